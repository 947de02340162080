/*
 * Checks that a scene holding SplashScript hands over to the menu scene once ShowSeconds have run,
 * by looking at the current scene 0.1 s before the limit and again 0.1 s after it.
 */
using Propwash.Game;
using Propwash.Platform;
using Propwash.Tests.Support;

namespace Propwash.Tests.Game.Frontend;

public class SplashScriptTests
{
    [Fact]
    public void The_menu_loads_five_seconds_after_the_splash_starts()
    {
        var runtime = new Runtime();
        runtime.Scenes.Register(0, "splash", r => r.CreateObject("SplashScript").AddComponent<SplashScript>());
        runtime.Scenes.Register(SplashScript.MenuScene, "menu", r => r.CreateObject("Menu"));
        runtime.Scenes.LoadNow(0);

        Frames.RunFor(runtime, SplashScript.ShowSeconds - 0.1f);
        // Read here because the next run of frames replaces the scene.
        var early = runtime.Scenes.CurrentIndex;
        Frames.RunFor(runtime, 0.2f);

        Assert.Equal(0, early);
        Assert.Equal(SplashScript.MenuScene, runtime.Scenes.CurrentIndex);
        Assert.NotNull(runtime.Find("Menu"));
    }
}
