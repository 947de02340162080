namespace Propwash.Game;

/// <summary>What the menu keeps for the whole app run (never saved): later visits skip the splash and load faster.</summary>
public sealed class MainMenuRunState
{
    /// <summary>The menu's splash overlay has not yet been dismissed in this app run.</summary>
    internal bool SplashPending = true;

    /// <summary>Delay of the loading overlay and of the main window.</summary>
    internal float StartLoadTime = MainMenu.FirstLoadTime;
}
