using Propwash.Platform;

namespace Propwash.Game;

/// <summary>The splash scene's script: the picture stays 5 seconds, then the main menu loads, or at once on a key, click or gamepad button.</summary>
public sealed class SplashScreen : Script
{
    public const float ShowSeconds = 5f;
    public const int MenuScene = 1;

    public void LoadMenu() => Runtime.Scenes.Load(MenuScene);

    protected override void OnStart() => CallLater(nameof(LoadMenu), ShowSeconds);

    protected override void OnFrame()
    {
        if (Runtime.Input.AnyPressed && IsCallPending(nameof(LoadMenu)))
        {
            CancelCall(nameof(LoadMenu));
            LoadMenu();
        }
    }
}
