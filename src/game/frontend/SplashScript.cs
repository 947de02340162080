using Propwash.Platform;

namespace Propwash.Game;

/// <summary>The splash scene's script: the picture stays 5 seconds, then the main menu loads.</summary>
public sealed class SplashScript : Script
{
    public const float ShowSeconds = 5f;
    public const int MenuScene = 1;

    public void LoadScene() => Runtime.Scenes.Load(MenuScene);

    protected override void OnStart() => CallLater(nameof(LoadScene), ShowSeconds);
}
