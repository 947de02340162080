/*
 * Builds three sticker trays in one window, with a tab for each, and wires their buttons to the
 * menu's sticker actions. Build makes the trays first because the tab handlers switch between
 * them, then leaves the tail tray and its tab frame showing and returns that tray. Tray lays out a
 * two-row grid in which a picture's index is also the number handed to the choose action and the
 * slot of its frame. The choice itself is not kept here: it is read back from the runtime's
 * settings through a delegate.
 */
using System.Globalization;
using System.Numerics;
using Propwash.Game;
using Propwash.Platform;

namespace Propwash.Scenes;

/// <summary>
/// The sticker shop: a tab for the tail and one for each wing, each a tray of its stickers with a
/// remove button. The choice is stored for every aircraft and shown at once on the model on show.
/// </summary>
public static class StickerShop
{
    private const float Cell = 78f;
    private const float Gap = 10f;

    /// <returns>The tray of tail stickers, shown while the tail is being decorated.</returns>
    public static SceneObject Build(MenuBuild b, SceneObject window, SceneObject garage)
    {
        var menu = b.Menu;
        var looks = AircraftLooks.Of(b.Runtime);
        menu.Balance.Add(MenuKit.TopBar(window, b.Art, "STICKERS", () => PaintShop.Back(menu, window, garage)));
        var store = b.Runtime.Settings;
        var tail = Tray(window, b.Art, "TailTray", looks.TailStickers, menu.Stickers.ChooseTailSticker, menu.Stickers.RemoveTailSticker, menu.PlayClick, () => store.GetInt(StoreKeys.TailSticker));
        // Both wings offer the same pictures, but each has its own actions and store key, so they
        // can wear different stickers.
        var left = Tray(window, b.Art, "LeftWingTray", looks.WingStickers, menu.Stickers.ChooseLeftWingSticker, menu.Stickers.RemoveLeftWingSticker, menu.PlayClick, () => store.GetInt(StoreKeys.LeftWingSticker));
        var right = Tray(window, b.Art, "RightWingTray", looks.WingStickers, menu.Stickers.ChooseRightWingSticker, menu.Stickers.RemoveRightWingSticker, menu.PlayClick, () => store.GetInt(StoreKeys.RightWingSticker));
        SceneObject[] trays = [tail, left, right];
        string[] names = ["TAIL", "LEFT WING", "RIGHT WING"];
        var marks = new SceneObject[trays.Length];
        for (var t = 0; t < trays.Length; t++)
        {
            // A copy for the click handler: the loop has a single t, which would read 3 in every
            // handler once the loop ends.
            var shown = t;
            var tab = MenuKit.Quiet(window, "Tab" + names[t].Replace(' ', '_'), names[t], MenuKit.TopLeft, new Vector2(MenuStyle.Margin, MenuStyle.BarHeight + 24f + t * 84f), new Vector2(230f, 68f), null, 24f);
            marks[t] = Selected(tab.SceneObject);
            tab.OnClick.AddListener(menu.PlayClick);
            tab.OnClick.AddListener(() =>
            {
                // The handler holds the marks array, not its elements, so a click sees all the
                // frames although later ones are made after this handler.
                for (var i = 0; i < trays.Length; i++)
                {
                    trays[i].SetShown(i == shown);
                    marks[i].SetShown(i == shown);
                }
            });
        }
        // Matches the returned tail tray, index 0 in both arrays; without this all three trays
        // would start on top of one another.
        left.Hide();
        right.Hide();
        marks[1].Hide();
        marks[2].Hide();
        return tail;
    }

    /// <summary>An orange frame round the tab in use.</summary>
    private static SceneObject Selected(SceneObject tab)
    {
        return MenuKit.Outline(tab, "Selected", 4f, UiStyle.Primary, 4f);
    }

    /// <summary>
    /// The stored choice comes as a function, so it can be read again after the tray is built.
    /// </summary>
    private static SceneObject Tray(SceneObject window, MenuArt art, string name, IReadOnlyList<Texture> pictures, Action<int> choose, Action remove, Action click, Func<int> chosen)
    {
        var marks = new SceneObject[pictures.Count];
        const int rows = 2;
        // Rounds up, so an odd count gets a last column with one cell: 7 pictures give (7 + 1) / 2
        // = 4 columns.
        var columns = (pictures.Count + rows - 1) / rows;
        // The last column has no gap after it: 4 columns take 4 * 88 - 10 = 342.
        var gridWidth = columns * (Cell + Gap) - Gap;
        var width = gridWidth + 200f + 3f * Gap;
        var tray = MenuKit.Card(window, name, MenuKit.BottomCentre, new Vector2(0f, -MenuStyle.Margin), new Vector2(width, rows * (Cell + Gap) + 2f * Gap)).SceneObject;
        for (var i = 0; i < pictures.Count; i++)
        {
            var index = i;
            // Fills row by row: with 4 columns, index 5 lands in column 1, row 1, at (108, 103).
            var cell = MenuKit.Place(tray, index.ToString(CultureInfo.InvariantCulture), MenuKit.TopLeft,
                new Vector2(2f * Gap + (i % columns) * (Cell + Gap), 1.5f * Gap + (i / columns) * (Cell + Gap)), new Vector2(Cell, Cell));
            var chip = cell.AddComponent<Image>();
            chip.Colour = Colour.FromHex(0xDCE3EC);
            chip.CornerRadius = 12f;
            chip.ShadowDepth = 4f;
            chip.ShadowColour = Colour.FromBytes(0, 0, 0, 90);
            var button = cell.AddComponent<Button>();
            MenuKit.Icon(cell, "Picture", pictures[i], MenuKit.Centre, Vector2.Zero, new Vector2(Cell - 12f, Cell - 12f));
            button.OnClick.AddListener(click);
            button.OnClick.AddListener(() => choose(index));
            marks[i] = Selected(cell);
        }
        // The stored sticker is framed, so the tray shows which one the aircraft wears.
        tray.AddComponent(new ChoiceMark { Marks = marks, Chosen = chosen });
        var removeButton = MenuKit.Button(tray, "Remove", "REMOVE", new Vector2(1f, 0.5f), new Vector2(-2f * Gap, 0f), new Vector2(200f, 72f), UiStyle.Danger, UiStyle.DangerShade, art.Close, 24f);
        removeButton.OnClick.AddListener(click);
        removeButton.OnClick.AddListener(remove);
        return tray;
    }
}
