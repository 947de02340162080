using Propwash.Platform;

namespace Propwash.Game;

/// <summary>The taxi light on the nose leg: off at the start, then on each time the gear is lowered and off each time it is raised.</summary>
public sealed class GearLight : Script
{
    public Animator? anim;
    public PA46? gear;
    public bool Lon;

    private bool? gearSeen;

    protected override void OnStart() => Lon = false;

    protected override void OnFrame()
    {
        if (anim is null || gear is null)
        {
            return;
        }
        var down = gear.ISGearDown;
        if (gearSeen is { } before && before != down)
        {
            Lon = down;
            anim.SetBool("Lon", Lon);
        }
        gearSeen = down;
    }
}
