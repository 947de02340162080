/*
 * Fills the paint shop window with a top bar and a tray of swatches, one per livery. A
 * PaintChoices component on the window holds the shared materials and each aircraft's textures;
 * pressing a swatch plays the click, passes the swatch's index to that component and shows the
 * glitter. Leaving goes through Back, which returns to the garage.
 */
using System.Numerics;
using Propwash.Game;
using Propwash.Platform;

namespace Propwash.Scenes;

/// <summary>The paint shop: six schemes for the aircraft on show, painted onto its shared material at a touch.</summary>
public static class PaintShop
{
    private const float SwatchWidth = 150f;
    private const float Gap = 14f;

    public static void Build(MenuBuild b, SceneObject window, SceneObject garage)
    {
        var menu = b.Menu;
        menu.Balance.Add(MenuKit.TopBar(window, b.Art, "PAINT SHOP", () => Back(menu, window, garage)));
        var looks = AircraftLooks.Of(b.Runtime);
        // Aircraft are numbered from 1 but the array starts at 0, so entry 0 holds the liveries of
        // aircraft 1.
        var colours = window.AddComponent(new PaintChoices
        {
            Materials = [.. looks.Paints],
            Schemes = [.. Enumerable.Range(1, StoreKeys.Aircraft).Select(a => new PaintSchemes { Textures = looks.Liveries(a) })],
            Menu = menu,
        });
        // Each swatch brings one gap and a last gap closes the row: six swatches give 6 * 164 + 14
        // = 998.
        var width = LiveryArt.Count * (SwatchWidth + Gap) + Gap;
        var tray = MenuKit.Card(window, "Schemes", MenuKit.BottomCentre, new Vector2(0f, -MenuStyle.Margin), new Vector2(width, 186f)).SceneObject;
        MenuKit.Text(tray, "Heading", "CHOOSE A PAINT SCHEME", MenuKit.TopLeft, new Vector2(Gap + 4f, 10f), new Vector2(width - 2f * Gap, 30f), 21f, TextAlign.Start, UiStyle.TextDim);
        for (var i = 0; i < LiveryArt.Count; i++)
        {
            // A for loop has one variable for all its closures; without this copy every swatch
            // would pass the final value, LiveryArt.Count, to SetColor.
            var index = i;
            var swatch = MenuKit.Place(tray, "Scheme" + i, MenuKit.TopLeft, new Vector2(Gap + i * (SwatchWidth + Gap), 46f), new Vector2(SwatchWidth, 126f));
            var face = swatch.AddComponent<Image>();
            // The swatches show the liveries of aircraft 1, whichever aircraft is on show.
            face.Texture = looks.Liveries(1)[i];
            var button = swatch.AddComponent<Button>();
            var strip = MenuKit.Place(swatch, "Name", MenuKit.BottomLeft, Vector2.Zero, new Vector2(0f, 36f));
            // Stretches the name strip, placed with width 0, along the swatch's bottom edge.
            strip.GetComponent<UiRect>()!.AnchorMax = new Vector2(1f, 1f);
            var back = strip.AddComponent<Image>();
            back.Colour = UiStyle.Pill;
            // Lets a press on the name reach the swatch's button beneath.
            back.BlocksPointer = false;
            MenuText.Label(strip, LiveryArt.Names[i], 19f);
            button.OnClick.AddListener(menu.PlayClick);
            button.OnClick.AddListener(() => colours.SetColor(index));
            button.OnClick.AddListener(menu.ShowGlitter);
        }
    }

    /// <summary>
    /// Shows the garage whatever was open before, so it suits only windows that are entered from
    /// there.
    /// </summary>
    internal static void Back(MainMenu menu, SceneObject window, SceneObject garage)
    {
        menu.PlayClick();
        window.Hide();
        garage.Show();
    }
}
