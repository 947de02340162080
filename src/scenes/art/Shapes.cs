using System.Numerics;
using Propwash.Platform;

namespace Propwash.Scenes;

/// <summary>Outlines for painting pictures in code: stars, regular polygons, bolts, flames and block digits.</summary>
public static class Shapes
{
    /// <summary>A star of <paramref name="points"/> tips, the first pointing up (texture Y grows down).</summary>
    public static Vector2[] Star(Vector2 centre, float outer, float inner, int points = 5, float turnDegrees = 0f)
    {
        var corners = new Vector2[points * 2];
        for (var i = 0; i < corners.Length; i++)
        {
            var angle = (turnDegrees - 90f) * MathF.PI / 180f + MathF.PI * i / points;
            var radius = i % 2 == 0 ? outer : inner;
            corners[i] = centre + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius;
        }
        return corners;
    }

    /// <summary>Moves and scales an outline drawn in a 0..1 square into a square of <paramref name="size"/> at <paramref name="origin"/>.</summary>
    public static Vector2[] Fit(ReadOnlySpan<Vector2> unit, Vector2 origin, float size)
    {
        var placed = new Vector2[unit.Length];
        for (var i = 0; i < unit.Length; i++)
        {
            placed[i] = origin + unit[i] * size;
        }
        return placed;
    }

    /// <summary>A lightning bolt in a 0..1 square.</summary>
    public static readonly Vector2[] Bolt =
    [
        new(0.58f, 0.02f), new(0.2f, 0.55f), new(0.46f, 0.55f), new(0.34f, 0.98f),
        new(0.8f, 0.4f), new(0.54f, 0.4f), new(0.7f, 0.02f),
    ];

    /// <summary>A chevron pointing up in a 0..1 square.</summary>
    public static readonly Vector2[] Chevron =
    [
        new(0.5f, 0.1f), new(0.95f, 0.55f), new(0.95f, 0.8f), new(0.5f, 0.36f), new(0.05f, 0.8f), new(0.05f, 0.55f),
    ];

    /// <summary>A drop with its round end at <paramref name="back"/> and its point <paramref name="length"/> away along <paramref name="towards"/>.</summary>
    public static Vector2[] Teardrop(Vector2 back, float radius, float length, Vector2 towards, int steps = 24)
    {
        var along = Vector2.Normalize(towards);
        var across = new Vector2(-along.Y, along.X);
        var corners = new Vector2[steps + 1];
        for (var i = 0; i < steps; i++)
        {
            var angle = MathF.PI * 0.5f + MathF.PI * i / (steps - 1);
            corners[i] = back + (along * MathF.Cos(angle) + across * MathF.Sin(angle)) * radius;
        }
        corners[steps] = back + along * length;
        return corners;
    }

    /// <summary>Block digits in segments, filling a box: a white edge first, then the colour.</summary>
    public static void Digits(TexturePainter painter, string digits, Rect box, Colour fill, Colour edge)
    {
        var width = box.Width / digits.Length;
        for (var i = 0; i < digits.Length; i++)
        {
            var cell = new Rect(box.X + i * width + width * 0.08f, box.Y, width * 0.84f, box.Height);
            foreach (var segment in SegmentsOf(digits[i]))
            {
                painter.FillPolygon(Segment(cell, segment, grow: 0.055f), edge);
            }
            foreach (var segment in SegmentsOf(digits[i]))
            {
                painter.FillPolygon(Segment(cell, segment, grow: 0f), fill);
            }
        }
    }

    // Segments a (top), b (top right), c (bottom right), d (bottom), e (bottom left), f (top left), g (middle).
    private static string SegmentsOf(char digit) => digit switch
    {
        '0' => "abcdef",
        '1' => "bc",
        '2' => "abged",
        '3' => "abgcd",
        '4' => "fgbc",
        '5' => "afgcd",
        '6' => "afgedc",
        '7' => "abc",
        '8' => "abcdefg",
        '9' => "abcdfg",
        _ => "",
    };

    private static Vector2[] Segment(Rect cell, char segment, float grow)
    {
        var t = cell.Width * (0.22f + grow * 2f);
        var g = cell.Width * grow;
        float l = cell.X - g, r = cell.Right + g, top = cell.Y - g, bottom = cell.Bottom + g, mid = cell.Y + cell.Height * 0.5f;
        var (x0, y0, x1, y1) = segment switch
        {
            'a' => (l, top, r, top + t),
            'd' => (l, bottom - t, r, bottom),
            'g' => (l, mid - t * 0.5f, r, mid + t * 0.5f),
            'b' => (r - t, top, r, mid + t * 0.5f),
            'c' => (r - t, mid - t * 0.5f, r, bottom),
            'e' => (l, mid - t * 0.5f, l + t, bottom),
            _ => (l, top, l + t, mid + t * 0.5f),
        };
        // A slight slant reads as a racing number.
        var slant = cell.Width * 0.12f;
        float Lean(float y) => (cell.Bottom - y) / cell.Height * slant;
        return [new(x0 + Lean(y0), y0), new(x1 + Lean(y0), y0), new(x1 + Lean(y1), y1), new(x0 + Lean(y1), y1)];
    }
}
