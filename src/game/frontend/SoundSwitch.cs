using Propwash.Platform;

namespace Propwash.Game;

/// <summary>The player's sound switch as the global audio pause: whatever releases the pause leaves sound off when the switch is off.</summary>
public static class SoundSwitch
{
    public static bool IsOn(Runtime runtime) => runtime.Settings.GetInt(StoreKeys.Sound) == 1;

    /// <summary>Lets sound play again, unless the player turned it off.</summary>
    public static void Release(Runtime runtime) => runtime.Audio.Paused = !IsOn(runtime);
}
