using Propwash.Platform;

namespace Propwash.Game;

/// <summary>Gear lights on the desktop keys: "C" switches them on, "V" off.</summary>
public sealed class GearLight : Script
{
    public Animator? anim;
    public bool Lon;

    protected override void OnStart() => Lon = false;

    protected override void OnFrame()
    {
        if (anim is null)
        {
            return;
        }
        if (Runtime.Input.GetKeyDown(Key.C))
        {
            anim.SetBool("Lon", true);
        }
        if (Runtime.Input.GetKeyDown(Key.V))
        {
            anim.SetBool("Lon", false);
        }
    }
}
