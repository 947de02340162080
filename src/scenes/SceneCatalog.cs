using Propwash.Platform;

namespace Propwash.Scenes;

/// <summary>Every scene of the build by index. Indices 0 to 3 are kept for splash, menu, mission and race play.</summary>
public static class SceneCatalog
{
    public const int Splash = 0;

    public const int Menu = 1;

    /// <summary>Mission play: the 25 mission levels.</summary>
    public const int MissionPlay = MissionScene.BuildIndex;

    /// <summary>Race play: the 11 race levels.</summary>
    public const int RacePlay = RaceScene.BuildIndex;

    public const int Demo = 4;

    /// <summary>A camera and two marker boxes, for checking on screen that the world is not mirrored.</summary>
    public const int OrientationTest = 90;

    /// <summary>A button that counts its clicks in the store, for checking input end to end.</summary>
    public const int UiTest = 91;

    /// <summary>Buttons that raise every ad request, for seeing the house ads and checking their answers end to end.</summary>
    public const int AdsTest = 92;

    /// <summary>An explosion and a goods drop over an airfield, for seeing the effects.</summary>
    public const int EffectsTest = 93;

    /// <summary>Where the program starts: the splash, which hands over to the menu.</summary>
    public const int StartScene = Splash;

    public static void Register(SceneManager scenes)
    {
        // Read and lofted on spare cores while the program starts; a scene that wants them sooner waits for them.
        _ = Task.Run(() => (LevelFiles.All, RaceFiles.All));
        AircraftLooks.LoftAhead();
        scenes.Register(Splash, "splash", SplashScene.Build);
        scenes.Register(Menu, "main menu", MenuScene.Build);
        scenes.Register(MissionPlay, "mission play", MissionScene.Build);
        scenes.Register(RacePlay, "race play", RaceScene.Build);
        scenes.Register(Demo, "demo", DemoScene.Build);
        scenes.Register(OrientationTest, "orientation test", OrientationScene.Build);
        scenes.Register(UiTest, "ui test", UiTestScene.Build);
        scenes.Register(AdsTest, "ads test", AdsTestScene.Build);
        scenes.Register(EffectsTest, "effects test", EffectsScene.Build);
    }
}
