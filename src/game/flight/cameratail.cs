using Propwash.Platform;

namespace Propwash.Game;

/// <summary>Chase camera orbiting the aircraft at 10 units; its cameras share one drag flag.</summary>
public sealed class cameratail : Script
{
    public OrbitCamera<cameratail> orbit = new(10f);

    protected override void OnStart() => orbit.Start(this);

    protected override void OnFrame() => orbit.Frame(this);

    protected override void OnAfterFrame() => orbit.AfterFrame(this);

    protected override void OnGui(GuiEvent e) => orbit.Gui(this, e, nameof(StartCounting));

    private void StartCounting() => orbit.StartCounting(this);
}
