using Propwash.Platform;

namespace Propwash.Game;

/// <summary>The taxi light on the nose leg: off at the start, then on each time the gear is lowered and off each time it is raised.</summary>
public sealed class GearLight : Script
{
    public Animator? LampAnimator { get; init; }
    public LandingGear? Gear { get; init; }
    internal bool IsLit;

    private bool? gearSeen;

    protected override void OnStart() => IsLit = false;

    protected override void OnFrame()
    {
        if (LampAnimator is null || Gear is null)
        {
            return;
        }
        var down = Gear.IsDown;
        if (gearSeen is { } before && before != down)
        {
            IsLit = down;
            LampAnimator.SetBool("Lon", IsLit);
        }
        gearSeen = down;
    }
}
