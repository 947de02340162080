/*
 * Paints one strip of four round gauge faces, left to right, inside the callback handed to the
 * texture painter. Each pass of the loop lays a bezel and a dark face, then either the horizon
 * picture or optional coloured arcs, tick marks and a hub. Later shapes cover earlier ones, so the
 * order of the calls matters. All drawing counts rows downwards, and the flip comes last because
 * it must turn the finished strip.
 */
using System.Numerics;
using Propwash.Platform;

namespace Propwash.Scenes;

/// <summary>The faces of the cockpit's four dials side by side: airspeed, altitude, the artificial horizon and the throttle.</summary>
public static class InstrumentArt
{
    /// <summary>
    /// The radii below are fixed pixels, not fractions of this: a bezel of radius 60 needs a cell
    /// of at least 120 to stay clear of its neighbours.
    /// </summary>
    public const int Cell = 128;
    public const int Count = 4;

    private static readonly Colour Face = Colour.FromHex(0x101214);
    private static readonly Colour Bezel = Colour.FromHex(0x5A6068);
    private static readonly Colour Tick = Colour.FromHex(0xE9ECEF);
    private static readonly Colour Green = Colour.FromHex(0x37C26B);
    private static readonly Colour Amber = Colour.FromHex(0xF2B233);
    private static readonly Colour Red = Colour.FromHex(0xE5484D);
    private static readonly Colour Sky = Colour.FromHex(0x3B82C4);
    private static readonly Colour Earth = Colour.FromHex(0x8A5A2E);

    public static Texture Dials() => TexturePainter.InBackground("instrument dials", Cell * Count, Cell, Colour.FromHex(0x30353D), p =>
    {
        for (var i = 0; i < Count; i++)
        {
            // Centres fall at 64, 192, 320 and 448.
            var cx = Cell * (i + 0.5f);
            var cy = Cell * 0.5f;
            p.FillCircle(cx, cy, 60f, Bezel);
            p.FillCircle(cx, cy, 54f, Face);
            if (i == 2)
            {
                Horizon(p, cx, cy, 50f);
                continue;
            }
            // Coloured arcs: the speed's safe band, the throttle's power range.
            if (i == 0)
            {
                Arc(p, cx, cy, 46f, 52f, 0.2f, 0.75f, Green);
                Arc(p, cx, cy, 46f, 52f, 0.75f, 0.9f, Amber);
                Arc(p, cx, cy, 46f, 52f, 0.9f, 1f, Red);
            }
            else if (i == 3)
            {
                Arc(p, cx, cy, 46f, 52f, 0f, 0.7f, Green);
                Arc(p, cx, cy, 46f, 52f, 0.7f, 1f, Amber);
            }
            for (var t = 0; t <= 10; t++)
            {
                // Eleven ticks stand 27° apart; those at 0, 5 and 10 are longer and thicker.
                var (sin, cos) = MathF.SinCos(Angle(t / 10f));
                var inner = t % 5 == 0 ? 36f : 42f;
                for (var r = inner; r < 50f; r += 0.5f)
                {
                    // Sine is subtracted because rows grow downwards: tick 0, at 225°, lands at
                    // the bottom left.
                    p.FillCircle(cx + cos * r, cy - sin * r, t % 5 == 0 ? 2.2f : 1.4f, Tick);
                }
            }
            p.FillCircle(cx, cy, 6f, Bezel);
        }
        // Rows run top down in the painter and bottom up in the texture.
        p.FlipRows();
    }, repeat: false);

    /// <summary>Radians of a dial's fraction, clockwise from the bottom left (135°) to the bottom right.</summary>
    private static float Angle(float fraction) => (225f - fraction * 270f) * MathF.PI / 180f;

    private static void Arc(TexturePainter p, float cx, float cy, float inner, float outer, float from, float to, Colour colour)
    {
        // A step of 0.004 turns about 1.08°, under one pixel at radius 49, so the dots of radius 3
        // merge into a solid band.
        for (var f = from; f <= to; f += 0.004f)
        {
            var (sin, cos) = MathF.SinCos(Angle(f));
            p.FillCircle(cx + cos * (inner + outer) * 0.5f, cy - sin * (inner + outer) * 0.5f, (outer - inner) * 0.5f, colour);
        }
    }

    private static void Horizon(TexturePainter p, float cx, float cy, float radius)
    {
        for (var y = (int)(cy - radius); y <= (int)(cy + radius); y++)
        {
            for (var x = (int)(cx - radius); x <= (int)(cx + radius); x++)
            {
                // Measured from the pixel's middle, so with the centre at 64 row 63 is sky and row
                // 64 earth.
                var d = new Vector2(x + 0.5f - cx, y + 0.5f - cy);
                if (d.Length() <= radius)
                {
                    p.SetPixel(x, y, d.Y < 0f ? Sky : Earth);
                }
            }
        }
        // The little aircraft in the middle, against which the horizon bar turns.
        p.FillRect((int)(cx - 26f), (int)cy - 2, 18, 4, Amber);
        p.FillRect((int)(cx + 8f), (int)cy - 2, 18, 4, Amber);
        p.FillCircle(cx, cy, 4f, Amber);
    }
}
