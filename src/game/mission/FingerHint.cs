using Propwash.Platform;

namespace Propwash.Game;

/// <summary>A pointing-finger hint shown for the first 15 s of a level.</summary>
public sealed class FingerHint : Script
{
    public SceneObject? Finger { get; init; }

    public void HideFinger() => Finger?.Hide();

    protected override void OnStart()
    {
        Finger?.Show();
        CallLater(nameof(HideFinger), 15f);
    }
}
