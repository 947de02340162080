/*
 * Builds three modal dialogs and wires their buttons to the menu script. Quit and NoVideo get
 * their icon, title and text from the shared Message and add their own buttons to the card it
 * hands out; NotEnoughCoins lays out its own card because its text includes a coin amount. Each
 * method returns the whole dialog, still hidden, and leaves opening it to whoever holds that
 * object. MenuScene gives the quit dialog to the menu's windows and the other two to its hangar
 * objects.
 */
using System.Globalization;
using System.Numerics;
using Propwash.Game;
using Propwash.Platform;

namespace Propwash.Scenes;

/// <summary>The quit question, the no-video answer and the not-enough-coins offer, each over a dimmed backdrop.</summary>
public static class MenuDialogs
{
    public static SceneObject Quit(MenuBuild b)
    {
        // The delegates below bind to the menu and to its Hangar as they are at build time, so
        // both must exist before any dialog is built.
        var menu = b.Menu;
        var dialog = Message(b, "QuitWindow", b.Art.Power, "QUIT PROPWASH?", "Your progress is saved.", 36f, out var card);
        MenuKit.Button(card, "QuitYes", "QUIT", MenuKit.BottomLeft, new Vector2(36f, -30f), new Vector2(220f, 72f), UiStyle.Danger, UiStyle.DangerShade).OnClick.AddListener(menu.Quit);
        var stay = MenuKit.Secondary(card, "QuitNo", "STAY", MenuKit.BottomRight, new Vector2(-36f, -30f), new Vector2(220f, 72f));
        stay.OnClick.AddListener(menu.CloseQuitDialog);
        // STAY takes both focus roles, so the choice that loses nothing is the one marked as main
        // and as back; QUIT is given neither.
        stay.Role = FocusRole.Main | FocusRole.Back;
        return dialog;
    }

    /// <summary>The answer to a free-coins press when no video can be shown, as offline.</summary>
    public static SceneObject NoVideo(MenuBuild b)
    {
        var menu = b.Menu;
        var dialog = Message(b, "NoVideo", b.Art.Video, "NO VIDEO", "No video is ready right now. Please try again in a moment.", 60f, out var card);
        MenuKit.Button(card, "NoVideoOk", "OK", MenuKit.BottomCentre, new Vector2(0f, -30f), new Vector2(220f, 72f), MenuStyle.Buy, MenuStyle.BuyShade).OnClick.AddListener(menu.Hangar.CloseNoVideo);
        return dialog;
    }

    public static SceneObject NotEnoughCoins(MenuBuild b)
    {
        var menu = b.Menu;
        var dialog = MenuKit.Dialog(b.Canvas, "NotEnoughCoins", new Vector2(620f, 330f), out var card);
        MenuKit.Icon(card, "Coin", b.Art.Coin, MenuKit.TopCentre, new Vector2(0f, 24f), new Vector2(72f, 72f));
        MenuKit.Text(card, "Title", "NOT ENOUGH COINS", MenuKit.TopCentre, new Vector2(0f, 104f), new Vector2(560f, 50f), 38f);
        // The sentence and the amount share one row: 440 and 110 wide in a box of 560, with the
        // sentence aligned to its end and the amount to its start so that they read as one line.
        var body = MenuKit.Place(card, "Body", MenuKit.TopCentre, new Vector2(0f, 154f), new Vector2(560f, 40f));
        MenuText.Label(MenuKit.Place(body, "Offer", new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(440f, 40f)), "Watch a short video for free coins:", 24f, TextAlign.End, UiStyle.TextDim);
        // The amount is read from VideoRewardCoins, so the offer follows the reward. It goes
        // through UiKit rather than MenuText because it is a number and not one of the menu's
        // fixed texts.
        UiKit.Label(MenuKit.Place(body, "Amount", new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(110f, 40f)), "Amount", "+" + HangarPanel.VideoRewardCoins.ToString(CultureInfo.InvariantCulture), 28f, TextAlign.Start, MenuStyle.Gold);
        var watch = MenuKit.Button(card, "Watch", "WATCH", MenuKit.BottomLeft, new Vector2(36f, -30f), new Vector2(250f, 72f), MenuStyle.Buy, MenuStyle.BuyShade, b.Art.Video);
        // WATCH has three listeners: the offer is accepted, the video requested, and the dialog
        // hidden here directly. LATER instead closes through the hangar panel.
        watch.OnClick.AddListener(menu.Hangar.AcceptVideoOffer);
        watch.OnClick.AddListener(menu.Hangar.RequestRewardedVideo);
        watch.OnClick.AddListener(dialog.Hide);
        var later = MenuKit.Quiet(card, "Later", "LATER", MenuKit.BottomRight, new Vector2(-36f, -30f), new Vector2(220f, 72f));
        later.OnClick.AddListener(menu.Hangar.CloseNotEnoughCoins);
        later.Role = FocusRole.Main | FocusRole.Back;
        return dialog;
    }

    /// <summary>A dialog with an icon, a title and a line or two of text; the caller adds its buttons to <paramref name="card"/>.</summary>
    private static SceneObject Message(MenuBuild b, string name, Texture icon, string title, string body, float bodyHeight, out SceneObject card)
    {
        var dialog = MenuKit.Dialog(b.Canvas, name, new Vector2(560f, 300f), out card);
        MenuKit.Icon(card, "Icon", icon, MenuKit.TopCentre, new Vector2(0f, 26f), new Vector2(56f, 56f), UiStyle.TextDim);
        MenuKit.Text(card, "Title", title, MenuKit.TopCentre, new Vector2(0f, 90f), new Vector2(500f, 50f), 38f);
        MenuKit.Text(card, "Body", body, MenuKit.TopCentre, new Vector2(0f, 140f), new Vector2(500f, bodyHeight), 24f, TextAlign.Center, UiStyle.TextDim);
        return dialog;
    }
}
