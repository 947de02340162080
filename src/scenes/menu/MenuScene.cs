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
        var stands = HangarShowroom.Build(runtime);
        var controller = runtime.CreateObject("MainMenu");
        var menu = controller.AddComponent<MainMenu>();
        menu.ButtonSound = controller.AddComponent(new AudioSource { Clip = runtime.Audio.Sounds.Get(SoundLibrary.Click) });
        Music.Play(controller, runtime.Audio.Sounds.Get(SoundLibrary.MenuMusic), MenuMusicVolume);
        (menu.Hangar.FokerOBJ, menu.Hangar.TwoFanOBJ, menu.Hangar.m2jet, menu.Hangar.BoiengOBJ) = (stands[0].Model, stands[1].Model, stands[2].Model, stands[3].Model);

        var canvas = UiKit.Canvas(runtime, "MenuCanvas");
        var b = new MenuBuild(runtime, canvas, menu, runtime.Shared<MenuArt>());
        MainWindow.Build(b);
        LevelWindow.Build(b);
        var garage = MenuKit.Window(canvas, "Garage");
        var paint = MenuKit.Window(canvas, "PaintShop");
        var stickers = MenuKit.Window(canvas, "StickerShop");
        HangarWindow.Build(b, garage, paint, stickers);
        PaintShop.Build(b, paint, garage);
        var tailTray = StickerShop.Build(b, stickers, garage);
        SettingsWindow.Build(b);
        MenuDialogs.Quit(b);
        MenuDialogs.NotEnoughCoins(b);
        MenuDialogs.NoVideo(b);
        MenuOverlays.Glitter(b);
        MenuOverlays.Loading(b);
        MenuOverlays.Splash(b);

        var eye = runtime.CreateObject("Main Camera");
        eye.Tag = "MainCamera";
        eye.AddComponent(new Camera { FieldOfView = 42f, FarClip = 900f, Clear = CameraClear.SolidColour, ClearColour = Colour.FromHex(0x1A2230) });
        eye.AddComponent(new HangarCamera
        {
            Menu = menu,
            Stands = [.. stands.Select(s => s.Pivot)],
            Turntables = [.. stands.Select(s => s.Turntable)],
            Framing = [.. stands.Select(s => s.Framing)],
            MainWindow = menu.mainMenu,
            PaintView = paint,
            StickerView = stickers,
            TailStickers = tailTray,
            Mirrored = RightToLeftLayout.Applies(runtime),
        });
        PrivacyDialog.Build(runtime);
        ServiceObjects.Add(runtime, rectangleBanner: true, servicesCheck: true);
        LanguageLabels.AttachAll(runtime);
        var art = runtime.Shared<MenuArt>();
        RightToLeftLayout.Mirror(canvas, (art.ArrowLeft, art.ArrowRight));
    }
}
