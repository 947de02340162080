using Propwash.Platform;

namespace Propwash.Game;

/// <summary>Desktop shortcut: key 1 opens and key 2 closes the animation of its object.</summary>
public sealed class control : Script
{
    private Animator? anim;

    protected override void OnStart() => anim = GetComponent<Animator>();

    protected override void OnFrame()
    {
        var input = Runtime.Input;
        if (input.GetKeyDown(Key.Digit1))
        {
            anim?.SetTrigger("open");
        }
        if (input.GetKeyDown(Key.Digit2))
        {
            anim?.SetTrigger("close");
        }
    }
}
