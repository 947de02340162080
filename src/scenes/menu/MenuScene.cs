/*
 * Assembles the menu scene in one pass. Build creates the aircraft stands and the menu script
 * first, then the canvas, and bundles them in a MenuBuild that the window builders share. The
 * objects those builders return are then handed to the menu's hangar panel, its window set and the
 * hangar camera. Language labels and right-to-left mirroring come at the end, because they work on
 * the finished objects.
 */
using System.Numerics;
using Propwash.Game;
using Propwash.Platform;

namespace Propwash.Scenes;

/// <summary>
/// Scene 1, the main menu: the hangar with the four aircraft on their stands behind the menu's windows,
/// all wired to one <see cref="MainMenu"/>, with the privacy dialog above them. Every window starts
/// hidden; the splash and loading overlays start shown and the menu takes it from there.
/// </summary>
public static class MenuScene
{
    /// <summary>The menu's tune, a little under the button clicks.</summary>
    public const float MenuMusicVolume = 0.6f;

    public static void Build(Runtime runtime)
    {
        // The stands come first because their models go to the hangar panel and their pivots,
        // turntables and framing to the camera further down.
        var stands = HangarShowroom.Build(runtime);
        var controller = runtime.CreateObject("MainMenu");
        var click = new AudioSource { Clip = runtime.Audio.Sounds.Get(SoundLibrary.Click) };
        // The same AudioSource is given to the menu as its click sound and added to the menu's
        // object as a component.
        var menu = controller.AddComponent(new MainMenu { ClickSound = click });
        controller.AddComponent(click);
        Music.Play(controller, runtime.Audio.Sounds.Get(SoundLibrary.MenuMusic), MenuMusicVolume);

        var canvas = UiKit.Canvas(runtime, "MenuCanvas");
        var b = new MenuBuild(runtime, canvas, menu, runtime.Shared<MenuArt>());
        var mainWindow = MainWindow.Build(b);
        var levelWindow = LevelWindow.Build(b);
        // These three windows are created empty before they are filled because they refer to each
        // other: the hangar needs both shops, and each shop needs the garage to return to.
        var garage = MenuKit.Window(canvas, "Garage");
        var paint = MenuKit.Window(canvas, "PaintShop");
        var stickers = MenuKit.Window(canvas, "StickerShop");
        var hangar = HangarWindow.Build(b, garage, paint, stickers);
        PaintShop.Build(b, paint, garage);
        var tailTray = StickerShop.Build(b, stickers, garage);
        var settingsWindow = SettingsWindow.Build(b);
        var quit = MenuDialogs.Quit(b);
        var notEnoughCoins = MenuDialogs.NotEnoughCoins(b);
        var noVideo = MenuDialogs.NoVideo(b);
        // Can only be filled once the hangar window and both dialogs exist. The prices are cloned,
        // so a change to the panel's array cannot reach the static HangarWindow.Prices.
        menu.Hangar.Objects = new HangarObjects
        {
            Models = [.. stands.Select(s => s.Model)],
            Cards = hangar.Cards,
            RecommendedMarks = hangar.Marks,
            PreviousAircraftArrow = hangar.Previous,
            NextAircraftArrow = hangar.Next,
            FlyButton = hangar.Fly,
            BuyButtons = hangar.BuyButtons,
            Prices = (int[])HangarWindow.Prices.Clone(),
            NotEnoughCoinsDialog = notEnoughCoins,
            NoVideoDialog = noVideo,
        };
        var glitter = MenuOverlays.Glitter(b);
        var loading = MenuOverlays.Loading(b);
        // The splash is made inside this initializer, after the loading cover. Keep the overlays
        // behind the window builders in this order, as they are meant to lie on top.
        menu.Windows = new MenuWindows
        {
            MainWindow = mainWindow,
            LevelWindow = levelWindow,
            HangarWindow = garage,
            SettingsWindow = settingsWindow,
            QuitDialog = quit,
            Glitter = glitter,
            LoadingCover = loading,
            SplashCover = MenuOverlays.Splash(b),
        };

        var eye = runtime.CreateObject("Main Camera");
        eye.Tag = "MainCamera";
        eye.AddComponent(new Camera { FieldOfView = 42f, FarClip = 900f, Clear = CameraClear.SolidColour, ClearColour = Colour.FromHex(0x1A2230) });
        // Stands, Turntables and Framing are drawn from the same list in the same order, as are
        // the hangar's Models, so one index means the same aircraft in each of them.
        eye.AddComponent(new HangarCamera
        {
            Menu = menu,
            Stands = [.. stands.Select(s => s.Pivot)],
            Turntables = [.. stands.Select(s => s.Turntable)],
            Framing = [.. stands.Select(s => s.Framing)],
            MainWindow = mainWindow,
            PaintView = paint,
            StickerView = stickers,
            TailStickers = tailTray,
            Mirrored = RightToLeftLayout.Applies(runtime),
        });
        PrivacyDialog.Build(runtime);
        ServiceObjects.Add(runtime, rectangleBanner: true, servicesCheck: true);
        // Takes the whole runtime rather than a list of labels, so it belongs after the builders
        // that create the texts.
        LanguageLabels.AttachAll(runtime);
        var art = runtime.Shared<MenuArt>();
        // Called without a condition, so whether to mirror is decided by RightToLeftLayout, which
        // the camera's Mirrored flag also asks. The two arrow pictures are passed as a pair.
        RightToLeftLayout.Mirror(canvas, (art.ArrowLeft, art.ArrowRight));
    }
}
