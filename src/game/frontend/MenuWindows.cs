using Propwash.Platform;

namespace Propwash.Game;

/// <summary>What the scene gives <see cref="MainMenu"/>: the windows it moves between and the covers over them.</summary>
public sealed record MenuWindows
{
    public required SceneObject MainWindow { get; init; }
    public required SceneObject LevelWindow { get; init; }
    public required SceneObject HangarWindow { get; init; }
    public required SceneObject SettingsWindow { get; init; }
    public required SceneObject QuitDialog { get; init; }

    /// <summary>The loading cover, up at the start and while a level run loads.</summary>
    public required SceneObject LoadingCover { get; init; }

    /// <summary>The splash cover of the first visit in an app run.</summary>
    public required SceneObject SplashCover { get; init; }

    /// <summary>The sparkle shown for a moment when a paint scheme is chosen.</summary>
    public required SceneObject Glitter { get; init; }
}
