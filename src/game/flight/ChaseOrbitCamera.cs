using Propwash.Platform;

namespace Propwash.Game;

/// <summary>
/// Chase camera orbiting the aircraft. The cameras of one <see cref="OrbitDragGroup"/> share one drag
/// flag, so a drag seen by one camera's GUI pass swings them all; the cameras of other groups stay put.
/// </summary>
public sealed class ChaseOrbitCamera : Script
{
    public required OrbitCamera Orbit;

    /// <summary>The start screen's orbit round the shown aircraft, at 10 units.</summary>
    public static ChaseOrbitCamera Showcase(Transform? target = null, float driftSpeed = 0f) =>
        new() { Orbit = new OrbitCamera(10f, OrbitDragGroup.Showcase) { Target = target, DriftSpeed = driftSpeed } };

    /// <summary>A wider orbit, at 12 units, with a drag of its own.</summary>
    public static ChaseOrbitCamera Wide() => new() { Orbit = new OrbitCamera(12f, OrbitDragGroup.Wide) };

    /// <summary>The drag state this camera shares with its group.</summary>
    public OrbitDragFlags DragFlags => Orbit.DragFlags(this);

    protected override void OnStart() => Orbit.Start(this);

    protected override void OnFrame() => Orbit.Frame(this);

    protected override void OnAfterFrame() => Orbit.AfterFrame(this);

    protected override void OnGui(GuiEvent e) => Orbit.Gui(this, e, nameof(StartCounting));

    private void StartCounting() => Orbit.StartCounting(this);
}
