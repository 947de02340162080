/*
 * Paints the menu's pictures in code and turns them into textures. Each public method hands a name
 * and a drawing routine to Paint, which runs the routine on a clear painter, flips the rows and
 * returns the texture, so every call paints afresh. Routines work in pixels from the top left with
 * Y growing down. Later shapes cover or cut into earlier ones, so their order matters. Coin and
 * App bring their own colours; the others draw in white.
 */
using System.Numerics;
using Propwash.Platform;

namespace Propwash.Scenes;

/// <summary>
/// The menu's icons, painted in code at 64 × 64. All but the coin are white on a clear ground, so an
/// image's colour tints them.
/// </summary>
public static class IconArt
{
    /// <summary>
    /// The drawings use literal coordinates for a 64-pixel square, so changing this alone resizes
    /// the canvas without scaling the pictures.
    /// </summary>
    public const int Size = 64;

    private static readonly Colour W = Colour.White;

    public static Texture Coin() => Paint("coin", p =>
    {
        // This dark disc reaches down to y 63 and the lighter one over it only to y 60, which
        // leaves a 3-pixel crescent as the coin's lower edge.
        p.FillCircle(32f, 33f, 30f, Colour.FromHex(0xB7791F));
        p.FillCircle(32f, 31f, 29f, Colour.FromHex(0xF6C344));
        p.FillRing(32f, 31f, 20f, 23f, Colour.FromHex(0xD99A1E));
        p.FillPolygon(Shapes.Star(new Vector2(32f, 32f), 15f, 6.5f), Colour.FromHex(0xFFF3C4));
    });

    public static Texture Lock() => Paint("lock", p =>
    {
        p.FillRing(32f, 26f, 10f, 16f, W);
        p.FillRect(12, 28, 40, 30, W);
        p.EraseCircle(32f, 40f, 5f);
        p.FillRect(30, 40, 4, 10, Colour.Clear);
    });

    public static Texture Gear() => Paint("gear", p =>
    {
        p.FillPolygon(Shapes.Star(new Vector2(32f, 32f), 29f, 22f, 8, 11f), W);
        p.FillCircle(32f, 32f, 22f, W);
        p.EraseCircle(32f, 32f, 9f);
    });

    public static Texture SoundOn() => Paint("sound on", p =>
    {
        Speaker(p);
        p.FillRing(30f, 32f, 15f, 19f, W);
        p.FillRing(30f, 32f, 24f, 28f, W);
        // Clearing columns 0 to 35 cuts the rings down to their right-hand arcs. The speaker lies
        // at x 6 to 32, inside the cleared part, so it has to be painted after this.
        p.FillRect(0, 0, 36, 64, Colour.Clear);
        Speaker(p);
    });

    public static Texture SoundOff() => Paint("sound off", p =>
    {
        Speaker(p);
        p.FillPolygon([new(40f, 20f), new(44f, 16f), new(60f, 40f), new(56f, 44f)], W);
        p.FillPolygon([new(56f, 16f), new(60f, 20f), new(44f, 44f), new(40f, 40f)], W);
    });

    public static Texture Vibrate() => Paint("vibrate", p =>
    {
        p.FillRect(22, 8, 20, 48, W);
        p.FillRect(25, 13, 14, 34, Colour.Clear);
        foreach (var side in new[] { -1f, 1f })
        {
            // The zigzag starts at x 13 on the left and 51 on the right; multiplying its offsets
            // by side mirrors it, so both bulge away from the phone.
            var x = 32f + side * 19f;
            p.FillPolygon([new(x, 20f), new(x + side * 5f, 26f), new(x, 32f), new(x + side * 5f, 38f), new(x, 44f), new(x + side * 2f, 44f), new(x + side * 7f, 38f), new(x + side * 2f, 32f), new(x + side * 7f, 26f), new(x + side * 2f, 20f)], W);
        }
    });

    public static Texture Joystick() => Paint("joystick", p =>
    {
        p.FillRect(8, 44, 48, 12, W);
        p.FillRect(29, 22, 6, 24, W);
        p.FillCircle(32f, 18f, 11f, W);
    });

    public static Texture Tilt() => Paint("tilt", p =>
    {
        p.FillPolygon([new(14f, 22f), new(50f, 12f), new(56f, 38f), new(20f, 48f)], W);
        p.ErasePolygon([new(19f, 25f), new(47f, 17f), new(51f, 35f), new(23f, 43f)]);
        p.FillPolygon([new(8f, 52f), new(20f, 56f), new(8f, 60f)], W);
        p.FillPolygon([new(56f, 4f), new(44f, 4f), new(56f, 12f)], W);
    });

    public static Texture Share() => Paint("share", p =>
    {
        Vector2 a = new(46f, 16f), b = new(18f, 32f), c = new(46f, 48f);
        // The discs of radius 9 painted afterwards hide the square ends of these bars.
        Line(p, a, b, 4f);
        Line(p, b, c, 4f);
        p.FillCircle(a.X, a.Y, 9f, W);
        p.FillCircle(b.X, b.Y, 9f, W);
        p.FillCircle(c.X, c.Y, 9f, W);
    });

    public static Texture Shield() => Paint("shield", p =>
    {
        p.FillPolygon([new(32f, 4f), new(56f, 13f), new(54f, 36f), new(32f, 60f), new(10f, 36f), new(8f, 13f)], W);
        p.ErasePolygon([new(20f, 32f), new(28f, 40f), new(44f, 22f), new(48f, 26f), new(28f, 48f), new(16f, 36f)]);
    });

    public static Texture ArrowLeft() => Paint("arrow left", p => p.FillPolygon([new(42f, 8f), new(48f, 14f), new(30f, 32f), new(48f, 50f), new(42f, 56f), new(18f, 32f)], W));

    /// <summary>
    /// ArrowLeft mirrored about x 32: each x becomes 64 - x, so the tip at 18 moves to 46. Change
    /// the two together.
    /// </summary>
    public static Texture ArrowRight() => Paint("arrow right", p => p.FillPolygon([new(22f, 8f), new(46f, 32f), new(22f, 56f), new(16f, 50f), new(34f, 32f), new(16f, 14f)], W));

    public static Texture Close() => Paint("close", p =>
    {
        Line(p, new Vector2(14f, 14f), new Vector2(50f, 50f), 6f);
        Line(p, new Vector2(50f, 14f), new Vector2(14f, 50f), 6f);
    });

    public static Texture Play() => Paint("play", p => p.FillPolygon([new(18f, 8f), new(54f, 32f), new(18f, 56f)], W));

    public static Texture Video() => Paint("video", p =>
    {
        p.FillRect(6, 18, 36, 28, W);
        p.FillPolygon([new(42f, 30f), new(58f, 18f), new(58f, 46f), new(42f, 34f)], W);
        p.ErasePolygon([new(18f, 24f), new(30f, 32f), new(18f, 40f)]);
    });

    public static Texture Brush() => Paint("brush", p =>
    {
        p.FillPolygon([new(50f, 4f), new(58f, 10f), new(32f, 38f), new(26f, 32f)], W);
        p.FillPolygon([new(24f, 34f), new(30f, 40f), new(22f, 56f), new(6f, 58f), new(14f, 44f)], W);
    });

    /// <summary>
    /// The centre sits below the middle because the top tip rises the full 30, to y 4, while the
    /// lowest tips drop only 30 × cos 36°, about 24, to y 58.
    /// </summary>
    public static Texture StarBadge() => Paint("star", p => p.FillPolygon(Shapes.Star(new Vector2(32f, 34f), 30f, 12f), W));

    public static Texture Flag() => Paint("flag", p =>
    {
        p.FillRect(10, 6, 5, 54, W);
        for (var y = 0; y < 4; y++)
        {
            for (var x = 0; x < 5; x++)
            {
                if ((x + y) % 2 == 0)
                {
                    p.FillRect(15 + x * 8, 8 + y * 7, 8, 7, W);
                }
            }
        }
        p.FillRect(15, 8, 40, 28, W.WithAlpha(0.35f));
    });

    /// <summary>An aircraft seen from above, nose up; the program's icon (dist/propwash.svg) draws the same outline.</summary>
    private static readonly Vector2[] PlaneOutline =
    [
        new(30f, 4f), new(34f, 4f), new(36f, 22f), new(60f, 34f), new(60f, 40f), new(36f, 34f), new(35f, 50f), new(44f, 56f),
        new(44f, 60f), new(20f, 60f), new(20f, 56f), new(29f, 50f), new(28f, 34f), new(4f, 40f), new(4f, 34f), new(28f, 22f),
    ];

    public static Texture Plane() => Paint("plane", p => p.FillPolygon(PlaneOutline, W));

    /// <summary>The program's icon: the aircraft, white on a sky-blue disc.</summary>
    public static Texture App() => Paint("app", p =>
    {
        // The disc goes down first. The outline's farthest corners, at the tail, lie about 30.5
        // from the centre, just inside its radius of 31.
        p.FillCircle(32f, 32f, 31f, Colour.FromHex(0x2F80D0));
        p.FillPolygon(PlaneOutline, W);
    });

    public static Texture Power() => Paint("power", p =>
    {
        p.FillRing(32f, 34f, 18f, 24f, W);
        // The gap is cut before the bar is painted, since it spans the bar's columns: 24 to 39 are
        // cleared, then 29 to 34 filled, leaving 5 pixels free on each side.
        p.FillRect(24, 2, 16, 30, Colour.Clear);
        p.FillRect(29, 4, 6, 28, W);
    });

    public static Texture Trophy() => Paint("trophy", p =>
    {
        p.FillPolygon([new(14f, 8f), new(50f, 8f), new(46f, 30f), new(32f, 40f), new(18f, 30f)], W);
        p.FillRing(14f, 18f, 5f, 9f, W);
        p.FillRing(50f, 18f, 5f, 9f, W);
        p.FillRect(29, 38, 6, 12, W);
        p.FillRect(18, 50, 28, 8, W);
    });

    /// <summary>
    /// The flip must come after all drawing and before the texture is made, or the picture would be
    /// upside down.
    /// </summary>
    private static Texture Paint(string name, Action<TexturePainter> draw)
    {
        var painter = new TexturePainter(Size, Size, Colour.Clear);
        draw(painter);
        painter.FlipRows();
        return painter.ToTexture("icon " + name, repeat: false);
    }

    private static void Speaker(TexturePainter p) => p.FillPolygon([new(6f, 24f), new(16f, 24f), new(32f, 10f), new(32f, 54f), new(16f, 40f), new(6f, 40f)], W);

    private static void Line(TexturePainter p, Vector2 from, Vector2 to, float halfWidth)
    {
        // The bar is twice halfWidth thick and ends square at its two points. These must differ,
        // as a zero-length direction cannot be normalised. From (14, 14) to (50, 50) with
        // halfWidth 6, across is about (-4.2, 4.2).
        var along = Vector2.Normalize(to - from);
        var across = new Vector2(-along.Y, along.X) * halfWidth;
        p.FillPolygon([from + across, to + across, to - across, from - across], W);
    }
}
