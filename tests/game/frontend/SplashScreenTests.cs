/*
 * Checks that the splash scene gives way to the menu, either when SplashScreen.ShowSeconds have
 * run or at once on a key, click or pad button. Each test registers two tiny scenes, index 0 with
 * the splash component and MenuScene with a single object, and tells from CurrentIndex which one
 * is loaded.
 */
using Propwash.Game;
using Propwash.Platform;
using Propwash.Tests.Platform.Input;
using Propwash.Tests.Support;

namespace Propwash.Tests.Game.Frontend;

public class SplashScreenTests
{
    [Fact]
    public void The_menu_loads_five_seconds_after_the_splash_starts()
    {
        var runtime = new Runtime();
        runtime.Scenes.Register(0, "splash", r => r.CreateObject("SplashScript").AddComponent<SplashScreen>());
        runtime.Scenes.Register(SplashScreen.MenuScene, "menu", r => r.CreateObject("Menu"));
        runtime.Scenes.LoadNow(0);

        // Stops 0.1 s short of the limit; the 0.2 s run below then ends 0.1 s past it, so the load
        // is pinned to that gap.
        Frames.RunFor(runtime, SplashScreen.ShowSeconds - 0.1f);
        var early = runtime.Scenes.CurrentIndex;
        Frames.RunFor(runtime, 0.2f);

        Assert.Equal(0, early);
        Assert.Equal(SplashScreen.MenuScene, runtime.Scenes.CurrentIndex);
        Assert.NotNull(runtime.Find("Menu"));
    }

    [Theory]
    [InlineData("key")]
    [InlineData("click")]
    [InlineData("pad")]
    public void A_key_click_or_pad_button_moves_on_to_the_menu_at_once(string press)
    {
        var (runtime, feed) = TestFeed.Attach();
        runtime.Scenes.Register(0, "splash", r => r.CreateObject("SplashScript").AddComponent<SplashScreen>());
        runtime.Scenes.Register(SplashScreen.MenuScene, "menu", r => r.CreateObject("Menu"));
        runtime.Scenes.LoadNow(0);
        // Well short of the full wait, so a menu loaded below must come from the press and not
        // from the timer.
        Frames.RunFor(runtime, 1f);

        switch (press)
        {
            case "key":
                feed.Hold(Key.Space);
                break;
            case "click":
                feed.LeftButton = true;
                break;
            default:
                feed.PadButtons.Add(GamepadButton.South);
                break;
        }
        Frames.Run(runtime, 2);

        Assert.Equal(SplashScreen.MenuScene, runtime.Scenes.CurrentIndex);
    }
}
