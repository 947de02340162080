using Propwash.Platform;

namespace Propwash.Game;

/// <summary>The taxi light on the nose leg: on while the gear is down, off while it is up.</summary>
public sealed class GearLight : Script
{
    public Animator? anim;
    public PA46? gear;
    public bool Lon;

    protected override void OnStart() => Lon = false;

    protected override void OnFrame()
    {
        if (anim is null || gear is null || gear.ISGearDown == Lon)
        {
            return;
        }
        Lon = gear.ISGearDown;
        anim.SetBool("Lon", Lon);
    }
}
