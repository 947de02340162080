/*
 * Turns a sticker number into a 128-pixel texture. Wing and Tail wrap their index in a paint
 * callback and hand it to Paint, which registers it with TexturePainter.OnDemand; DrawWing or
 * DrawTail then picks a motif method and its colours. Motif methods keep no state and work by
 * overpainting: backing or outline first, details last, so the order of fill calls decides what
 * stays visible. Coordinates are pixels with y growing downwards, and Paint flips the rows once
 * the motif is finished.
 */
using System.Numerics;
using Propwash.Platform;

namespace Propwash.Scenes;

/// <summary>
/// The sticker pictures, painted in code on a clear ground: 16 for the wings and 20 for the tail —
/// roundels and emblems, race numbers, flames, stars, bolts, chevrons and stripes.
/// </summary>
public static class StickerArt
{
    /// <summary>
    /// Must agree with DrawWing: cases 0 to 14 plus the default, which serves 15. A new motif needs
    /// both a case there and a higher count here.
    /// </summary>
    public const int WingCount = 16;
    /// <summary>
    /// Matches DrawTail in the same way: cases 0 to 18, with the default serving 19.
    /// </summary>
    public const int TailCount = 20;
    /// <summary>
    /// Many motifs use literal pixel positions laid out for 128, such as the teeth and the heart.
    /// Changing this moves Middle and the canvas edge but not those literals.
    /// </summary>
    public const int Size = 128;

    private static readonly Colour Red = Colour.FromHex(0xD7263D);
    private static readonly Colour Blue = Colour.FromHex(0x1B4F9C);
    private static readonly Colour Sky = Colour.FromHex(0x2E9BDA);
    private static readonly Colour Gold = Colour.FromHex(0xF2B705);
    private static readonly Colour Orange = Colour.FromHex(0xF26B1D);
    private static readonly Colour Green = Colour.FromHex(0x2A9D5C);
    private static readonly Colour Purple = Colour.FromHex(0x7B3FA0);
    private static readonly Colour Ink = Colour.FromHex(0x1C1F26);
    private static readonly Colour White = Colour.White;

    private static readonly Vector2 Middle = new(Size / 2f, Size / 2f);

    /// <summary>
    /// The index is not range-checked: 16 or -1 would still give a texture, named with that number
    /// but showing the default motif.
    /// </summary>
    public static Texture Wing(int index) => Paint("wing sticker " + index, p => DrawWing(p, index));

    public static Texture Tail(int index) => Paint("tail sticker " + index, p => DrawTail(p, index));

    // Painted when first drawn: a run shows a few stickers at most.
    private static Texture Paint(string name, Action<TexturePainter> draw) =>
        TexturePainter.OnDemand(name, Size, Size, Colour.Clear, painter =>
        {
            draw(painter);
            // Has to follow the drawing, because it reverses rows already painted. The motifs are
            // laid out top-down: the heart has its lobes at y 48 and its tip at y 112.
            painter.FlipRows();
        }, repeat: false);

    private static void DrawWing(TexturePainter p, int index)
    {
        switch (index)
        {
            case 0: Roundel(p, Blue, White, Red); break;
            case 1: StarDisc(p, Blue, White); break;
            case 2: Flames(p, Orange, Gold); break;
            case 3: Number(p, "7", Red); break;
            case 4: Number(p, "21", Blue); break;
            case 5: Chevrons(p, Gold, 3); break;
            case 6: Checker(p, Ink, White); break;
            case 7: BoltDisc(p, Purple, Gold); break;
            case 8: BigStar(p, Gold, Orange); break;
            case 9: WingsBadge(p, Sky, Gold); break;
            case 10: Teeth(p); break;
            case 11: Stripes(p, Red, White, 3); break;
            case 12: Roundel(p, Green, Gold, Red); break;
            case 13: Target(p, Red); break;
            case 14: Number(p, "99", Green); break;
            default: Sunburst(p, Orange, Gold); break;
        }
    }

    private static void DrawTail(TexturePainter p, int index)
    {
        switch (index)
        {
            case 0: Number(p, "1", Red); break;
            case 1: Number(p, "3", Blue); break;
            case 2: Number(p, "8", Ink); break;
            case 3: Number(p, "42", Orange); break;
            case 4: Number(p, "77", Purple); break;
            case 5: BigStar(p, Red, White); break;
            case 6: TwinStars(p, Gold, Blue); break;
            case 7: Flames(p, Red, Orange); break;
            case 8: BoltDisc(p, Ink, Gold); break;
            case 9: Roundel(p, Red, White, Blue); break;
            case 10: Chevrons(p, Sky, 2); break;
            case 11: Stripes(p, Blue, Gold, 4); break;
            case 12: Checker(p, Red, White); break;
            case 13: PropellerBadge(p, Green, White); break;
            case 14: Crown(p, Gold); break;
            case 15: Heart(p, Red); break;
            case 16: WingsBadge(p, Ink, Red); break;
            case 17: Sunburst(p, Red, Gold); break;
            case 18: Diamond(p, Sky, White); break;
            default: Arrows(p, Orange); break;
        }
    }

    /// <summary>
    /// Discs go from largest to smallest, each hiding the middle of the one before. What remains is
    /// a white rim of 4, an outer band of 17, a middle band of 18 and a core of radius 19.
    /// </summary>
    private static void Roundel(TexturePainter p, Colour outer, Colour middle, Colour inner)
    {
        p.FillCircle(Middle.X, Middle.Y, 58f, White);
        p.FillCircle(Middle.X, Middle.Y, 54f, outer);
        p.FillCircle(Middle.X, Middle.Y, 37f, middle);
        p.FillCircle(Middle.X, Middle.Y, 19f, inner);
    }

    private static void StarDisc(TexturePainter p, Colour disc, Colour star)
    {
        p.FillCircle(Middle.X, Middle.Y, 58f, White);
        p.FillCircle(Middle.X, Middle.Y, 54f, disc);
        // The points reach 48 from the centre, leaving 6 pixels of disc between them and the white
        // rim at 54.
        p.FillPolygon(Shapes.Star(Middle, 48f, 19f), star);
    }

    private static void BigStar(TexturePainter p, Colour star, Colour edge)
    {
        // The edge is a larger star under the real one, about the same centre (64, 68): 10 longer
        // at the points and 5 at the inner corners.
        p.FillPolygon(Shapes.Star(Middle + new Vector2(0f, 4f), 62f, 26f), edge);
        p.FillPolygon(Shapes.Star(Middle + new Vector2(0f, 4f), 52f, 21f), star);
    }

    private static void TwinStars(TexturePainter p, Colour star, Colour edge)
    {
        // Inner radii are 0.42 of the outer, so the first star is 34 by about 14.3 over an edge of
        // 40 by 16.8. The second pair is painted later and wins wherever the two overlap.
        foreach (var (x, y, r) in new[] { (40f, 70f, 34f), (88f, 48f, 30f) })
        {
            p.FillPolygon(Shapes.Star(new Vector2(x, y), r + 6f, (r + 6f) * 0.42f), edge);
            p.FillPolygon(Shapes.Star(new Vector2(x, y), r, r * 0.42f), star);
        }
    }

    /// <summary>Three tongues of fire licking forward, each a hotter drop inside a cooler one.</summary>
    private static void Flames(TexturePainter p, Colour outer, Colour inner)
    {
        (Vector2 Back, float Radius, float Length, Vector2 Towards)[] tongues =
        [
            (new(30f, 40f), 20f, 94f, new(1f, -0.32f)),
            (new(26f, 68f), 22f, 100f, new(1f, 0.02f)),
            (new(30f, 94f), 19f, 84f, new(1f, 0.3f)),
        ];
        // White outlines for all the tongues come first, in a loop of their own; in a single loop
        // the outline of one tongue could cut across the fire of its neighbour.
        foreach (var (back, radius, length, towards) in tongues)
        {
            p.FillPolygon(Shapes.Teardrop(back, radius + 5f, length + 8f, towards), White);
        }
        foreach (var (back, radius, length, towards) in tongues)
        {
            p.FillPolygon(Shapes.Teardrop(back, radius, length, towards), outer);
            // The hot core starts 4 pixels further right and is scaled down: the first tongue's
            // radius of 20 becomes 11 and its length of 94 about 58.
            p.FillPolygon(Shapes.Teardrop(back + new Vector2(4f, 0f), radius * 0.55f, length * 0.62f, towards), inner);
        }
    }

    private static void Number(TexturePainter p, string digits, Colour colour)
    {
        // One digit gets a box 62 wide starting at x 33; anything longer shares a box 112 wide
        // starting at x 8.
        var width = digits.Length == 1 ? 62f : 112f;
        Shapes.Digits(p, digits, new Rect((Size - width) / 2f, 14f, width, 100f), colour, White);
    }

    private static void Chevrons(TexturePainter p, Colour colour, int count)
    {
        const float size = 80f;
        // Spreads the chevrons over 52 pixels but at most 40 apart: three give 26, two give 40. A
        // count of one divides by zero in floating point, giving infinity, and Min then settles on
        // 40.
        var step = MathF.Min(40f, 52f / (count - 1));
        for (var i = 0; i < count; i++)
        {
            var at = new Vector2((Size - size) / 2f, 8f + i * step);
            // The outline box is 10 larger and starts 5 further up and left, so it stays centred
            // on the coloured one. Painting outline and fill together lets the next chevron's
            // white edge separate it from the last.
            p.FillPolygon(Shapes.Fit(Shapes.Chevron, at - new Vector2(5f, 5f), size + 10f), White);
            p.FillPolygon(Shapes.Fit(Shapes.Chevron, at, size), colour);
        }
    }

    private static void Checker(TexturePainter p, Colour dark, Colour light)
    {
        const int cells = 6;
        const int cell = 18;
        // Six cells of 18 make 108, so the board starts at 10 and ends at 118; the white border
        // adds 4 on every side.
        const int start = (Size - cells * cell) / 2;
        p.FillRect(start - 4, start - 4, cells * cell + 8, cells * cell + 8, White);
        for (var y = 0; y < cells; y++)
        {
            for (var x = 0; x < cells; x++)
            {
                // Cells whose column and row add up to an even number are dark, so the corner cell
                // (0, 0) is dark and its neighbours light.
                p.FillRect(start + x * cell, start + y * cell, cell, cell, (x + y) % 2 == 0 ? dark : light);
            }
        }
    }

    private static void BoltDisc(TexturePainter p, Colour disc, Colour bolt)
    {
        p.FillCircle(Middle.X, Middle.Y, 58f, White);
        p.FillCircle(Middle.X, Middle.Y, 54f, disc);
        p.FillPolygon(Shapes.Fit(Shapes.Bolt, new Vector2(22f, 18f), 88f), bolt);
    }

    private static void WingsBadge(TexturePainter p, Colour wings, Colour centre)
    {
        // The sign mirrors the same three feathers to the left and right of the middle.
        foreach (var side in new[] { -1f, 1f })
        {
            for (var feather = 0; feather < 3; feather++)
            {
                var y = 46f + feather * 13f;
                // Lower feathers are shorter: reaches of 58, 46 and 34. Roots are 11 tall and 13
                // apart, which leaves a clear gap of 2.
                var reach = 58f - feather * 12f;
                p.FillPolygon([new(Middle.X + side * 12f, y), new(Middle.X + side * reach, y - 10f), new(Middle.X + side * (reach - 8f), y + 9f), new(Middle.X + side * 12f, y + 11f)], wings);
            }
        }
        // The badge is drawn last so that it overlaps the feather roots, which start 12 from the
        // centre.
        p.FillCircle(Middle.X, Middle.Y, 22f, White);
        p.FillCircle(Middle.X, Middle.Y, 17f, centre);
    }

    private static void Teeth(TexturePainter p)
    {
        p.FillPolygon([new(4f, 30f), new(124f, 30f), new(124f, 98f), new(4f, 98f)], Red);
        p.FillRect(4, 58, 120, 12, Ink);
        for (var i = 0; i < 6; i++)
        {
            // Teeth are 16 wide at a pitch of 19, so gaps of 3 remain and the sixth ends at x 121,
            // inside the red that stops at 124. Both rows have their bases on the edges of the
            // dark band, y 58 and 70.
            var x = 10f + i * 19f;
            p.FillPolygon([new(x, 58f), new(x + 16f, 58f), new(x + 8f, 40f)], White);
            p.FillPolygon([new(x, 70f), new(x + 16f, 70f), new(x + 8f, 88f)], White);
        }
    }

    private static void Stripes(TexturePainter p, Colour colour, Colour between, int count)
    {
        // There are count coloured bands with count - 1 between them. Integer division keeps whole
        // pixels: three stripes give 5 bands of 20, four give 7 of 14, filling 98 of the 100.
        var band = 100 / (count * 2 - 1);
        for (var i = 0; i < count * 2 - 1; i++)
        {
            var y = 14 + i * band;
            // Each band leans 22 pixels and starts again at the same x, so the sides of the stack
            // are stepped. Even bands take the main colour, which puts it both first and last.
            p.FillPolygon([new(12f, y + band), new(34f, y), new(122f, y), new(100f, y + band)], i % 2 == 0 ? colour : between);
        }
    }

    /// <summary>
    /// Has no white backing, so the gaps between rings stay clear. The cross arms run from 60 to 24
    /// pixels off the centre, from just outside the outer ring to the inner edge of the inner one.
    /// </summary>
    private static void Target(TexturePainter p, Colour colour)
    {
        p.FillRing(Middle.X, Middle.Y, 46f, 56f, colour);
        p.FillRing(Middle.X, Middle.Y, 24f, 32f, colour);
        p.FillCircle(Middle.X, Middle.Y, 9f, colour);
        p.FillRect(60, 4, 8, 36, colour);
        p.FillRect(60, 88, 8, 36, colour);
        p.FillRect(4, 60, 36, 8, colour);
        p.FillRect(88, 60, 36, 8, colour);
    }

    private static void Sunburst(TexturePainter p, Colour rays, Colour sun)
    {
        for (var i = 0; i < 12; i++)
        {
            var a = MathF.Tau * i / 12f;
            // Rays start 30 degrees apart but are only about 12.9 wide, leaving some 17 degrees
            // clear between them. The discs painted afterwards cover the point where they meet.
            var b = a + MathF.Tau / 28f;
            p.FillPolygon([Middle, Middle + new Vector2(MathF.Cos(a), MathF.Sin(a)) * 62f, Middle + new Vector2(MathF.Cos(b), MathF.Sin(b)) * 62f], rays);
        }
        p.FillCircle(Middle.X, Middle.Y, 30f, White);
        p.FillCircle(Middle.X, Middle.Y, 26f, sun);
    }

    private static void PropellerBadge(TexturePainter p, Colour disc, Colour blades)
    {
        p.FillCircle(Middle.X, Middle.Y, 58f, blades);
        p.FillCircle(Middle.X, Middle.Y, 53f, disc);
        for (var i = 0; i < 3; i++)
        {
            // Subtracting a quarter turn makes the first blade point up, along (0, -1); the others
            // follow at 120-degree steps.
            var a = MathF.Tau * i / 3f - MathF.PI / 2f;
            var along = new Vector2(MathF.Cos(a), MathF.Sin(a));
            var across = new Vector2(-along.Y, along.X);
            // The tip is lopsided, 11 to one side and 4 to the other, so the blades seem to sweep
            // round. The gold hub of radius 10 then hides the roots, which are 7 either side of
            // the centre.
            p.FillPolygon([Middle + across * 7f, Middle + along * 46f + across * 11f, Middle + along * 48f - across * 4f, Middle - across * 7f], blades);
        }
        p.FillCircle(Middle.X, Middle.Y, 10f, Gold);
    }

    private static void Crown(TexturePainter p, Colour colour)
    {
        Vector2[] crown = [new(12f, 100f), new(12f, 36f), new(38f, 62f), new(64f, 22f), new(90f, 62f), new(116f, 36f), new(116f, 100f)];
        // The outline is the crown enlarged about the middle. Points are mapped to unit
        // coordinates by dividing by 116 and fitted into a box of 132, a scale of about 1.14: the
        // left edge at x 12 moves to about 4.8.
        p.FillPolygon(Shapes.Fit(crown.Select(c => (c - Middle) / 116f + new Vector2(0.5f, 0.5f)).ToArray(), new Vector2(-2f, -2f), 132f), White);
        p.FillPolygon(crown, colour);
        p.FillCircle(38f, 84f, 7f, Red);
        p.FillCircle(64f, 84f, 7f, Blue);
        p.FillCircle(90f, 84f, 7f, Green);
    }

    private static void Heart(TexturePainter p, Colour colour)
    {
        // White goes first, grown by 6, then the heart itself at its true size on top.
        foreach (var (grow, c) in new[] { (6f, White), (0f, colour) })
        {
            p.FillCircle(42f, 48f, 26f + grow, c);
            p.FillCircle(86f, 48f, 26f + grow, c);
            // The top corners sit where the lobes' outlines cross y 56, about x 17 and 111, so
            // triangle and circles join without a step; growing both by 6 keeps that fit.
            p.FillPolygon([new(17f - grow, 56f), new(111f + grow, 56f), new(64f, 112f + grow)], c);
        }
    }

    private static void Diamond(TexturePainter p, Colour colour, Colour shine)
    {
        p.FillPolygon([new(64f, 2f), new(124f, 64f), new(64f, 126f), new(4f, 64f)], White);
        p.FillPolygon([new(64f, 10f), new(116f, 64f), new(64f, 118f), new(12f, 64f)], colour);
        p.FillPolygon([new(64f, 24f), new(90f, 64f), new(64f, 52f), new(38f, 64f)], shine.WithAlpha(0.55f));
    }

    private static void Arrows(TexturePainter p, Colour colour)
    {
        for (var i = 0; i < 3; i++)
        {
            var x = 6f + i * 38f;
            // An arrow's tip at x + 54 stops 12 short of the next one's notch at x + 66. The
            // middle arrow is gold whatever colour is passed.
            p.FillPolygon([new(x, 20f), new(x + 26f, 20f), new(x + 54f, 64f), new(x + 26f, 108f), new(x, 108f), new(x + 28f, 64f)], i == 1 ? Gold : colour);
        }
    }
}
