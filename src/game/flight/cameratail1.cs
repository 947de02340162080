using Propwash.Platform;

namespace Propwash.Game;

/// <summary>Chase camera orbiting the aircraft at 12 units; its cameras share one drag flag.</summary>
public sealed class cameratail1 : Script
{
    public OrbitCamera<cameratail1> orbit = new(12f);

    protected override void OnStart() => orbit.Start(this);

    protected override void OnFrame() => orbit.Frame(this);

    protected override void OnAfterFrame() => orbit.AfterFrame(this);

    protected override void OnGui(GuiEvent e) => orbit.Gui(this, e, nameof(StartCounting));

    private void StartCounting() => orbit.StartCounting(this);
}
