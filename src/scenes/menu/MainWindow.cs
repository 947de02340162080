/*
 * Builds the main window in a single pass: a shaded left column with the name and three buttons,
 * and a coin badge at the top right. The buttons only call methods of the menu, and Play leads to
 * the hangar, not straight to the levels.
 */
using System.Numerics;
using Propwash.Platform;

namespace Propwash.Scenes;

/// <summary>The main window: the game's name, the balance, and Play, Settings and Quit beside the aircraft on show.</summary>
public static class MainWindow
{
    public static SceneObject Build(MenuBuild b)
    {
        var menu = b.Menu;
        var window = MenuKit.Window(b.Canvas, "MainWindow");
        var shade = MenuKit.Place(window, "Shade", MenuKit.TopLeft, Vector2.Zero, new Vector2(560f, 0f));
        // Runs the shade down the full height of the window: the anchors span it, so the size
        // gives only the width of 560.
        shade.GetComponent<UiRect>()!.AnchorMax = new Vector2(0f, 1f);
        shade.AddComponent<Image>().Colour = Colour.FromHex(0x0B1220).WithAlpha(0.55f);
        MenuKit.Text(window, "Logo", "PROPWASH", MenuKit.TopLeft, new Vector2(56f, 54f), new Vector2(520f, 86f), 78f, TextAlign.Start, MenuStyle.Gold);
        MenuKit.Text(window, "Tagline", "ARCADE FLIGHT", MenuKit.TopLeft, new Vector2(60f, 138f), new Vector2(500f, 32f), 24f, TextAlign.Start, UiStyle.TextDim);
        // Joins the same Balance collection as the level selection's top bar, so the menu can
        // reach both displays.
        menu.Balance.Add(MenuKit.CoinBadge(window, b.Art, MenuKit.TopRight, new Vector2(-MenuStyle.Margin, MenuStyle.Margin)));

        var play = MenuKit.Primary(window, "PlayButton", "PLAY", MenuKit.TopLeft, new Vector2(56f, 250f), new Vector2(400f, 104f), b.Art.Play, 46f);
        play.OnClick.AddListener(menu.OpenHangar);
        play.Role = FocusRole.Main;
        var settings = MenuKit.Secondary(window, "SettingsButton", "SETTINGS", MenuKit.TopLeft, new Vector2(56f, 384f), new Vector2(400f, 76f), b.Art.Gear);
        settings.OnClick.AddListener(menu.OpenSettings);
        settings.OnClick.AddListener(menu.Events.SendSettingsOpened);
        var quit = MenuKit.Quiet(window, "QuitButton", "QUIT", MenuKit.TopLeft, new Vector2(56f, 490f), new Vector2(400f, 76f), b.Art.Power);
        quit.OnClick.AddListener(menu.OpenQuitDialog);
        // Play holds the Main role and Quit the Back role, the one the level pages give their
        // closing arrow.
        quit.Role = FocusRole.Back;
        quit.OnClick.AddListener(menu.Events.SendQuitOpened);
        MenuKit.Text(window, "Hint", "Choose an aircraft in the hangar and take off.", MenuKit.BottomLeft, new Vector2(60f, -40f), new Vector2(480f, 60f), 21f, TextAlign.Start, UiStyle.TextDim);
        return window;
    }
}
