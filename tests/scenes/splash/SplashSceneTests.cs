/*
 * Runs the splash scene in Japanese until its time is up, then checks the tagline, the change to
 * the menu scene and that an ad controller exists.
 */
using Propwash.Game;
using Propwash.Platform;
using Propwash.Scenes;
using Propwash.Tests.Support;

namespace Propwash.Tests.Scenes.Splash;

public class SplashSceneTests
{
    [Fact]
    public void The_splash_shows_its_title_and_hands_over_to_the_menu_after_five_seconds()
    {
        var runtime = new Runtime();
        runtime.Device.LanguageCode = "ja";
        SceneCatalog.Register(runtime.Scenes);
        runtime.Scenes.Register(SplashScreen.MenuScene, "menu", r => r.CreateObject("Menu"));
        runtime.Scenes.LoadNow(SceneCatalog.Splash);
        Frames.Run(runtime, 2);
        // Read now, while the splash is still the current scene; the check comes after the
        // handover.
        var tagline = runtime.Find("SplashCanvas/Tagline/Text")!.GetComponent<Label>()!.Text;

        Frames.RunFor(runtime, SplashScreen.ShowSeconds);

        Assert.Equal("アーケードフライト", tagline);
        Assert.Equal(SplashScreen.MenuScene, runtime.Scenes.CurrentIndex);
        Assert.NotNull(AdController.Instance(runtime));
    }
}
