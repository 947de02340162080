/*
 * Fills the hangar window and connects its buttons to the menu, its Hangar and its Events, which
 * do the actual work. The cards, buy buttons and picker marks are arrays in aircraft order; the
 * code counts aircraft from 0 in arrays but from 1 in names and in AircraftOnShow. Cards and buy
 * buttons are built hidden and returned, so that the caller can show those that fit the aircraft
 * on show. Only the picker's frames look after themselves, through a ChoiceMark that asks for the
 * current aircraft each frame.
 */
using System.Globalization;
using System.Numerics;
using Propwash.Game;
using Propwash.Platform;

namespace Propwash.Scenes;

/// <summary>
/// The hangar: arrows and picker buttons through the four aircraft, each with its card (name, figures
/// and the recommended badge), the buy or fly button, the way on to the level selection, the paint
/// and sticker shops, and free coins for a video.
/// </summary>
public static class HangarWindow
{
    /// <summary>Prices of aircraft 2, 3 and 4: the first is in reach after three levels of 3000 coins.</summary>
    public static readonly int[] Prices = [12000, 24000, 40000];

    /// <summary>
    /// Indexed by aircraft like Figures and AircraftNames.All; the three must keep the same order.
    /// </summary>
    private static readonly string[] Roles = ["Light high-wing trainer", "Twin-engined utility aircraft", "Swift business jet", "Twin-jet airliner"];

    // Speed, handling and size out of five.
    private static readonly int[][] Figures = [[2, 5, 1], [3, 3, 3], [5, 4, 2], [4, 2, 5]];
    /// <summary>
    /// Names the columns of Figures: aircraft 0 has [2, 5, 1], so speed 2, handling 5 and size 1.
    /// </summary>
    private static readonly string[] FigureNames = ["SPEED", "HANDLING", "SIZE"];

    /// <summary>Builds the hangar window; returns what the hangar works on, per aircraft and its buttons.</summary>
    public static (SceneObject[] Cards, SceneObject[] Marks, Button Previous, Button Next, SceneObject Fly, SceneObject[] BuyButtons) Build(MenuBuild b, SceneObject window, SceneObject paintShop, SceneObject stickerShop)
    {
        var menu = b.Menu;
        var art = b.Art;
        // The bar's balance label joins the menu's list of balances, unlike the one on the
        // controls page, which is hidden instead.
        menu.Balance.Add(MenuKit.TopBar(window, art, "HANGAR", () =>
        {
            menu.PlayClick();
            window.Hide();
            // Windows is read when the button is pressed, not while this window is being built, so
            // it may still be unset at build time.
            menu.Windows?.MainWindow.Show();
        }));
        // The caption is made from the same constant that names the reward, so the two cannot
        // drift apart.
        var free = MenuKit.Button(window, "FreeCoins", "+" + HangarPanel.VideoRewardCoins.ToString(CultureInfo.InvariantCulture), MenuKit.TopRight,
            new Vector2(-MenuStyle.Margin - 226f, 14f), new Vector2(190f, 56f), MenuStyle.Buy, MenuStyle.BuyShade, art.Video, 26f);
        free.OnClick.AddListener(menu.PlayClick);
        free.OnClick.AddListener(menu.Hangar.RequestRewardedVideo);

        var previousArrow = MenuKit.Arrow(window, "Gbtnleft", art.ArrowLeft, new Vector2(0f, 0.58f), new Vector2(MenuStyle.Margin, 0f));
        previousArrow.OnClick.AddListener(menu.Hangar.ShowPreviousAircraft);
        var nextArrow = MenuKit.Arrow(window, "Gbtnright", art.ArrowRight, new Vector2(1f, 0.58f), new Vector2(-MenuStyle.Margin, 0f));
        nextArrow.OnClick.AddListener(menu.Hangar.ShowNextAircraft);

        var level = b.Runtime.Settings.GetInt(StoreKeys.WhichLevel);
        // The mission level is clamped to the valid range before the lookup, so a saved value
        // outside it still yields a recommendation. The result counts from 1 and has to be set
        // before the cards are built, as they compare it with k + 1.
        menu.Hangar.Recommended = LevelSelection.RecommendedAircraft(Math.Clamp(StoreKeys.MissionLevel(level), 1, StoreKeys.MissionLevels));
        var cards = new SceneObject[StoreKeys.Aircraft];
        var markers = new SceneObject[StoreKeys.Aircraft];
        for (var k = 0; k < cards.Length; k++)
        {
            (cards[k], markers[k]) = AircraftCard(window, art, k, menu.Hangar.Recommended == k + 1);
        }

        Picker(window, menu);
        // Sits 86 above the stickers button, which is 72 high, leaving a gap of 14.
        var paint = MenuKit.Secondary(window, "PaintButton", "PAINT", MenuKit.BottomLeft, new Vector2(MenuStyle.Margin, -MenuStyle.Margin - 86f), new Vector2(220f, 72f), art.Brush);
        paint.OnClick.AddListener(menu.PlayClick);
        paint.OnClick.AddListener(menu.Events.SendCustomisationOpened);
        paint.OnClick.AddListener(() =>
        {
            window.Hide();
            paintShop.Show();
        });
        var stickers = MenuKit.Secondary(window, "StickersButton", "STICKERS", MenuKit.BottomLeft, new Vector2(MenuStyle.Margin, -MenuStyle.Margin), new Vector2(220f, 72f), art.Star);
        stickers.OnClick.AddListener(menu.PlayClick);
        stickers.OnClick.AddListener(menu.Events.SendCustomisationOpened);
        stickers.OnClick.AddListener(() =>
        {
            window.Hide();
            stickerShop.Show();
        });

        var levels = MenuKit.Secondary(window, "LevelsButton", "LEVELS", MenuKit.BottomRight, new Vector2(-MenuStyle.Margin, -MenuStyle.Margin - 150f), new Vector2(260f, 64f), art.Flag);
        levels.OnClick.AddListener(menu.OpenLevelsFromHangar);
        // FLY and the buy buttons share one corner and one size, so they cover each other and
        // should be shown one at a time.
        var fly = MenuKit.Primary(window, "FlyButton", "FLY", MenuKit.BottomRight, new Vector2(-MenuStyle.Margin, -MenuStyle.Margin), new Vector2(260f, 84f), art.Play, 40f);
        fly.OnClick.AddListener(menu.FlyMission);
        fly.Role = FocusRole.Main;
        var next = Tag(fly.SceneObject, "NextLevel", new Vector2(0f, -10f));
        MenuText.Label(MenuKit.Place(next, "Caption", new Vector2(0f, 0.5f), new Vector2(14f, 0f), new Vector2(110f, 30f)), "MISSION", 20f, TextAlign.Start, UiStyle.TextDim);
        // Shows the mission level without the clamp used for the recommendation. It is written
        // once, while the window is built.
        UiKit.Label(MenuKit.Place(next, "Number", new Vector2(1f, 0.5f), new Vector2(-14f, 0f), new Vector2(60f, 30f)), "Number", StoreKeys.MissionLevel(level).ToString(CultureInfo.InvariantCulture), 24f, TextAlign.End);

        // The first aircraft has no price, so entry i belongs to aircraft i + 2: entry 0 is Buy2
        // at 12000.
        var buyButtons = new SceneObject[Prices.Length];
        for (var i = 0; i < Prices.Length; i++)
        {
            var buy = MenuKit.Button(window, "Buy" + (i + 2).ToString(CultureInfo.InvariantCulture), "BUY", MenuKit.BottomRight, new Vector2(-MenuStyle.Margin, -MenuStyle.Margin),
                new Vector2(260f, 84f), MenuStyle.Buy, MenuStyle.BuyShade, art.Coin, 40f);
            // The listener carries no index: what is bought follows from the aircraft on show, not
            // from the button pressed. The button in view therefore has to be the one for that
            // aircraft.
            buy.OnClick.AddListener(menu.Hangar.BuyAircraftOnShow);
            var price = Tag(buy.SceneObject, "Price", new Vector2(0f, -10f));
            MenuKit.Icon(price, "Coin", art.Coin, new Vector2(0f, 0.5f), new Vector2(12f, 0f), new Vector2(28f, 28f));
            UiKit.Label(MenuKit.Place(price, "Amount", new Vector2(1f, 0.5f), new Vector2(-14f, 0f), new Vector2(150f, 30f)), "Amount", Prices[i].ToString(CultureInfo.InvariantCulture), 24f, TextAlign.End, MenuStyle.Gold);
            buy.SceneObject.Hide();
            buyButtons[i] = buy.SceneObject;
        }
        return (cards, markers, previousArrow, nextArrow, fly.SceneObject, buyButtons);
    }

    /// <summary>A small pill sitting on top of a button, moving and hiding with it.</summary>
    private static SceneObject Tag(SceneObject button, string name, Vector2 offset)
    {
        // The pivot is the pill's bottom edge and the anchor the button's top, so an offset of -10
        // leaves a gap of 10 between them. As a child of the button it follows the button's place
        // and visibility.
        var pill = MenuKit.Place(button, name, MenuKit.TopCentre, offset, new Vector2(210f, 38f), new Vector2(0.5f, 1f));
        var image = pill.AddComponent<Image>();
        image.Colour = UiStyle.Pill;
        image.CornerRadius = 19f;
        // Lets presses pass through the pill instead of being caught by it.
        image.BlocksPointer = false;
        return pill;
    }

    /// <summary>
    /// Builds the card of aircraft k, counted from 0, and returns it with its recommended badge so
    /// that both can be switched later. The card starts hidden, so even a badge that is switched on
    /// stays out of sight until its card is shown.
    /// </summary>
    private static (SceneObject Card, SceneObject Marker) AircraftCard(SceneObject window, MenuArt art, int k, bool recommended)
    {
        var card = MenuKit.Card(window, "Aircraft" + (k + 1).ToString(CultureInfo.InvariantCulture), MenuKit.TopRight, new Vector2(-MenuStyle.Margin, MenuStyle.BarHeight + 20f), new Vector2(400f, 262f)).SceneObject;
        card.Hide();
        MenuKit.Text(card, "Name", AircraftNames.All[k], MenuKit.TopLeft, new Vector2(22f, 16f), new Vector2(320f, 44f), 36f, TextAlign.Start);
        MenuKit.Text(card, "Role", Roles[k], MenuKit.TopLeft, new Vector2(22f, 60f), new Vector2(320f, 28f), 20f, TextAlign.Start, UiStyle.TextDim);
        for (var f = 0; f < FigureNames.Length; f++)
        {
            var y = 104f + f * 36f;
            MenuKit.Text(card, FigureNames[f], FigureNames[f], MenuKit.TopLeft, new Vector2(22f, y), new Vector2(130f, 28f), 19f, TextAlign.Start, UiStyle.TextDim);
            for (var pip = 0; pip < 5; pip++)
            {
                // Pips count from 0, so a figure of 2 lights pips 0 and 1 and leaves three dark; a
                // 5 lights the whole row.
                var lit = pip < Figures[k][f];
                var cell = MenuKit.Place(card, "Pip", MenuKit.TopLeft, new Vector2(160f + pip * 36f, y + 4f), new Vector2(30f, 20f)).AddComponent<Image>();
                cell.Colour = lit ? UiStyle.Primary : Colour.FromHex(0x2A3550);
                cell.CornerRadius = 5f;
                cell.BlocksPointer = false;
            }
        }
        var marker = MenuKit.Place(card, "Recommended", MenuKit.BottomLeft, new Vector2(20f, -16f), new Vector2(184f, 36f));
        var badge = marker.AddComponent<Image>();
        badge.Colour = MenuStyle.Gold;
        badge.CornerRadius = 18f;
        badge.BlocksPointer = false;
        MenuKit.Icon(marker, "Star", art.Star, new Vector2(0f, 0.5f), new Vector2(10f, 0f), new Vector2(22f, 22f), Colour.FromHex(0x3A2A00));
        MenuText.Label(MenuKit.Place(marker, "Caption", new Vector2(1f, 0.5f), new Vector2(-10f, 0f), new Vector2(146f, 28f)), "RECOMMENDED", 16f, TextAlign.Center, Colour.FromHex(0x3A2A00));
        marker.SetShown(recommended);
        return (card, marker);
    }

    private static void Picker(SceneObject window, MainMenu menu)
    {
        // Both lists run in aircraft order, matching AircraftNames.All; swapping entries in one
        // would report or pick a different aircraft from the one named on the button.
        Action[] events = [menu.Events.SendTrainerPicked, menu.Events.SendTwinPropPicked, menu.Events.SendJetPicked, menu.Events.SendAirlinerPicked];
        Action[] values = [menu.Hangar.PickTrainer, menu.Hangar.PickTwinProp, menu.Hangar.PickJet, menu.Hangar.PickAirliner];
        // Buttons are 124 wide and start every 132, so there is a gap of 8 between them. Taking
        // off the gap after the last gives 4 * 132 - 8 = 520, which keeps the row centred.
        var row = MenuKit.Place(window, "Picker", MenuKit.BottomCentre, new Vector2(0f, -MenuStyle.Margin), new Vector2(4 * 132f - 8f, 72f));
        var marks = new SceneObject[StoreKeys.Aircraft];
        for (var k = 0; k < StoreKeys.Aircraft; k++)
        {
            var button = MenuKit.Quiet(row, (k + 1).ToString(CultureInfo.InvariantCulture), AircraftNames.All[k], MenuKit.TopLeft, new Vector2(k * 132f, 0f), new Vector2(124f, 72f), null, 18f);
            // A new local on each pass, so each listener hands over its own button rather than the
            // last one. The object is named with the aircraft's number, from 1.
            var pressed = button.SceneObject;
            button.OnClick.AddListener(() => menu.Hangar.ShowPressedAircraft(pressed));
            button.OnClick.AddListener(events[k]);
            button.OnClick.AddListener(values[k]);
            // The position in this array is what ChoiceMark compares with AircraftOnShow - 1, so
            // aircraft 3 is framed by entry 2.
            marks[k] = MenuKit.Outline(pressed, "Selected", 4f, UiStyle.Primary, 4f);
        }
        // The aircraft on show is framed, however it came on show: picker, arrows or the start.
        row.AddComponent(new ChoiceMark { Marks = marks, Chosen = () => menu.Hangar.AircraftOnShow - 1 });
    }
}
