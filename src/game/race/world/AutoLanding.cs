using Propwash.Platform;

namespace Propwash.Game;

/// <summary>Holds the landing rig's animation controller, taken from the object the scene names.</summary>
public sealed class AutoLanding : Script
{
    public Animator anim = null!;

    protected override void OnStart() => anim = anim.SceneObject.GetComponent<Animator>()!;
}
