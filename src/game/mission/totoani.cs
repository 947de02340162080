using Propwash.Platform;

namespace Propwash.Game;

/// <summary>A pointing-finger hint shown for the first 15 s of a level.</summary>
public sealed class totoani : Script
{
    public SceneObject? tutofinger;

    public void tutofunc() => tutofinger?.Hide();

    protected override void OnStart()
    {
        tutofinger?.Show();
        CallLater(nameof(tutofunc), 15f);
    }
}
