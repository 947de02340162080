/*
 * Builds three covers that fill the canvas: a scatter of stars, a loading screen with a progress
 * bar and a title splash. Glitter starts hidden, while Loading and Splash are created shown.
 * Nothing here opens or closes them: MenuScene builds them after the windows and passes them to
 * the menu script through MenuWindows.
 */
using System.Numerics;
using Propwash.Platform;

namespace Propwash.Scenes;

/// <summary>The overlays on top of every window: the paint sparkle, the loading screen and the game's splash.</summary>
public static class MenuOverlays
{
    public static SceneObject Glitter(MenuBuild b)
    {
        var glitter = MenuKit.Window(b.Canvas, "gliters");
        // Offsets from the canvas centre with y downwards, so (-300, -120) lies up and to the
        // left. The loop follows the array's length, so spots can be added or removed freely.
        Vector2[] spots = [new(-300f, -120f), new(-170f, 40f), new(120f, -160f), new(260f, -20f), new(40f, 90f), new(330f, 130f), new(-60f, -60f)];
        for (var i = 0; i < spots.Length; i++)
        {
            // Sizes cycle through 34, 50 and 66 to keep the stars from looking alike; the fourth
            // star is 34 again.
            var size = 34f + (i % 3) * 16f;
            MenuKit.Icon(glitter, "Spark", b.Art.Star, MenuKit.Centre, spots[i], new Vector2(size, size), MenuStyle.Gold.WithAlpha(0.9f));
        }
        return glitter;
    }

    public static SceneObject Loading(MenuBuild b)
    {
        // Shown from creation, unlike the ordinary windows, so it covers the menu until something
        // hides it.
        var loading = MenuKit.Window(b.Canvas, "Loading", shown: true);
        MenuKit.Fill(loading, "Sky", Colour.White, b.Art.Night);
        MenuKit.Icon(loading, "Plane", b.Art.Plane, MenuKit.Centre, new Vector2(0f, -150f), new Vector2(96f, 96f), MenuStyle.Gold);
        MenuKit.Text(loading, "Name", "PROPWASH", MenuKit.Centre, new Vector2(0f, -50f), new Vector2(800f, 90f), 76f, TextAlign.Center, Colour.White);
        MenuKit.Text(loading, "Caption", "LOADING", MenuKit.Centre, new Vector2(0f, 40f), new Vector2(600f, 40f), 26f, TextAlign.Center, UiStyle.TextDim);
        var track = MenuKit.Place(loading, "Track", MenuKit.Centre, new Vector2(0f, 96f), new Vector2(560f, 18f));
        var trackImage = track.AddComponent<Image>();
        trackImage.Colour = Colour.FromHex(0x22304D);
        trackImage.CornerRadius = 9f;
        // The fill is a child of the track, anchored at its left end, and starts 24 wide out of
        // 560. Both use a radius of 9, half their height, for round ends.
        var fill = MenuKit.Place(track, "Fill", new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(24f, 18f));
        var fillImage = fill.AddComponent<Image>();
        fillImage.Colour = UiStyle.Primary;
        fillImage.CornerRadius = 9f;
        // The bar script sits on the loading window itself and is handed the fill's rectangle
        // before it is added, so Fill is set by the time the component joins the object.
        loading.AddComponent(new LoadingBar { Fill = fill.GetComponent<UiRect>() });
        MenuKit.Text(loading, "Tip", "Tip: full throttle for take-off, and lower the gear before you land.", MenuKit.BottomCentre, new Vector2(0f, -48f), new Vector2(1000f, 70f), 24f, TextAlign.Center, UiStyle.TextDim);
        return loading;
    }

    public static SceneObject Splash(MenuBuild b)
    {
        // Also created shown. MenuScene makes it after the loading cover, and the menu reaches it
        // as SplashCover.
        var splash = MenuKit.Window(b.Canvas, "Splash", shown: true);
        MenuKit.Fill(splash, "Sky", Colour.White, b.Art.Dusk);
        MenuKit.Icon(splash, "Plane", b.Art.Plane, MenuKit.Centre, new Vector2(0f, -120f), new Vector2(140f, 140f), Colour.White);
        MenuKit.Text(splash, "Name", "PROPWASH", MenuKit.Centre, new Vector2(0f, 10f), new Vector2(900f, 120f), 110f, TextAlign.Center, MenuStyle.Gold);
        MenuKit.Text(splash, "Tagline", "ARCADE FLIGHT", MenuKit.Centre, new Vector2(0f, 90f), new Vector2(600f, 44f), 30f, TextAlign.Center, Colour.White);
        return splash;
    }
}
