using System.Numerics;

namespace Propwash.Platform;

/// <summary>Paints a texture in code: fills, rectangles, discs and noise, then hands over the finished picture.</summary>
public sealed class TexturePainter
{
    /// <summary>
    /// Four bytes a pixel in the order R, G, B, A, row after row with no padding, which is the
    /// length and layout Texture expects.
    /// </summary>
    private readonly byte[] pixels;

    public TexturePainter(int width, int height, Colour background)
    {
        Width = width;
        Height = height;
        pixels = new byte[width * height * 4];
        FillRect(0, 0, width, height, background);
    }

    public int Width { get; }

    public int Height { get; }

    public void SetPixel(int x, int y, Colour c)
    {
        // A negative coordinate cast to uint becomes huge, so one comparison per axis rejects both
        // sides and painting outside the picture does nothing.
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height)
        {
            return;
        }
        var i = (y * Width + x) * 4;
        pixels[i] = c.RByte;
        pixels[i + 1] = c.GByte;
        pixels[i + 2] = c.BByte;
        pixels[i + 3] = c.AByte;
    }

    public Colour GetPixel(int x, int y)
    {
        // Unlike SetPixel this does not clip: an x past the edge can read a neighbouring row, and
        // an index outside the array throws. Callers must keep to the picture.
        var i = (y * Width + x) * 4;
        return Colour.FromBytes(pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]);
    }

    /// <summary>Fills the rectangle from (x, y) of the given size, clipped to the picture.</summary>
    public void FillRect(int x, int y, int width, int height, Colour c)
    {
        // The far edge is taken from the unclipped start, so x = -3 with width 5 fills columns 0
        // and 1 only.
        var x1 = Math.Min(x + width, Width);
        var y1 = Math.Min(y + height, Height);
        for (var py = Math.Max(y, 0); py < y1; py++)
        {
            for (var px = Math.Max(x, 0); px < x1; px++)
            {
                SetPixel(px, py, c);
            }
        }
    }

    /// <summary>A disc with a soft rim of <paramref name="softness"/> pixels, blended over what is there.</summary>
    public void FillCircle(float cx, float cy, float radius, Colour c, float softness = 1f)
    {
        var reach = radius + softness;
        for (var py = (int)MathF.Floor(cy - reach); py <= (int)MathF.Ceiling(cy + reach); py++)
        {
            for (var px = (int)MathF.Floor(cx - reach); px <= (int)MathF.Ceiling(cx + reach); px++)
            {
                // Blend reads the pixel before writing it, and that read is not clipped, so
                // outside pixels must be skipped here.
                if ((uint)px >= (uint)Width || (uint)py >= (uint)Height)
                {
                    continue;
                }
                var d = MathF.Sqrt((px + 0.5f - cx) * (px + 0.5f - cx) + (py + 0.5f - cy) * (py + 0.5f - cy));
                // Cover is full up to the radius and falls evenly to zero at reach. With radius 4
                // and softness 2, a distance of 5 gives (6 - 5) / 2 = 0.5. Zero softness gives a
                // hard edge and avoids dividing by zero.
                var cover = softness > 0f ? Math.Clamp((reach - d) / softness, 0f, 1f) : d <= radius ? 1f : 0f;
                if (cover > 0f)
                {
                    Blend(px, py, c, cover);
                }
            }
        }
    }

    /// <summary>Scales every pixel's brightness by a noise between <paramref name="low"/> and 1.</summary>
    public void Mottle(int seed, float scale, float low)
    {
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                var n = Noise.Fractal(x / scale, y / scale, seed, Width / scale);
                // With low at 0.8, noise of 0.5 scales the pixel by 0.9.
                SetPixel(x, y, GetPixel(x, y).Scaled(low + (1f - low) * n));
            }
        }
    }

    /// <summary>A filled polygon (even-odd rule), its edges smoothed by 4 × 4 samples per pixel, blended over what is there.</summary>
    public void FillPolygon(ReadOnlySpan<Vector2> points, Colour c)
    {
        CoverPolygon(points, (x, y, cover) => Blend(x, y, c, cover));
    }

    /// <summary>Clears a polygon back towards transparent, smoothed like <see cref="FillPolygon"/>: holes in a picture.</summary>
    public void ErasePolygon(ReadOnlySpan<Vector2> points)
    {
        CoverPolygon(points, Erase);
    }

    private void CoverPolygon(ReadOnlySpan<Vector2> points, Action<int, int, float> paint)
    {
        if (points.Length < 3)
        {
            return;
        }
        var min = points[0];
        var max = points[0];
        foreach (var p in points)
        {
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        var corners = points.ToArray();
        Cover(min, max, (x, y) => InsidePolygon(corners, x, y), paint);
    }

    public void EraseCircle(float cx, float cy, float radius)
    {
        var reach = new Vector2(radius, radius);
        var centre = new Vector2(cx, cy);
        Cover(centre - reach, centre + reach, (x, y) => (x - cx) * (x - cx) + (y - cy) * (y - cy) <= radius * radius, Erase);
    }

    /// <summary>A ring between two radii, smoothed like <see cref="FillPolygon"/>.</summary>
    public void FillRing(float cx, float cy, float inner, float outer, Colour c)
    {
        var reach = new Vector2(outer, outer);
        var centre = new Vector2(cx, cy);
        Cover(centre - reach, centre + reach, (x, y) =>
        {
            var d = (x - cx) * (x - cx) + (y - cy) * (y - cy);
            return d <= outer * outer && d >= inner * inner;
        }, (x, y, cover) => Blend(x, y, c, cover));
    }

    /// <summary>Turns the picture upside down: for pictures drawn with Y growing down, as on a screen, since textures keep their bottom row first.</summary>
    public void FlipRows()
    {
        // Rows are swapped in pairs through one spare row; with an odd height the middle row stays
        // where it is.
        var row = Width * 4;
        var swap = new byte[row];
        for (var y = 0; y < Height / 2; y++)
        {
            var top = pixels.AsSpan(y * row, row);
            var bottom = pixels.AsSpan((Height - 1 - y) * row, row);
            top.CopyTo(swap);
            bottom.CopyTo(top);
            swap.CopyTo(bottom);
        }
    }

    /// <summary>
    /// The copy keeps later painting on this painter from changing a texture already handed out.
    /// </summary>
    public Texture ToTexture(string name, bool repeat = true, bool smooth = true) => new(name, Width, Height, (byte[])pixels.Clone(), repeat, smooth);

    /// <summary>A picture that <paramref name="draw"/> paints on a fresh painter the first time its pixels are read.</summary>
    public static Texture OnDemand(string name, int width, int height, Colour background, Action<TexturePainter> draw, bool repeat = true, bool smooth = true) =>
        new(name, width, height, Painting(width, height, background, draw), repeat, smooth);

    /// <summary>A picture that <paramref name="draw"/> starts painting on a spare core at once, for a scene to build on meanwhile; the first read of its pixels waits for it.</summary>
    public static Texture InBackground(string name, int width, int height, Colour background, Action<TexturePainter> draw, bool repeat = true, bool smooth = true)
    {
        var painting = Task.Run(Painting(width, height, background, draw));
        return new(name, width, height, () => painting.Result, repeat, smooth);
    }

    private static Func<byte[]> Painting(int width, int height, Colour background, Action<TexturePainter> draw) => () =>
    {
        var painter = new TexturePainter(width, height, background);
        draw(painter);
        return painter.pixels;
    };

    /// <summary>
    /// Tests 16 evenly spaced points in each pixel of the box and calls apply with the share that
    /// fall inside, so 4 hits give 0.25. Pixels with no hits are left alone. The box is clipped to
    /// the picture, which lets apply read pixels without checking.
    /// </summary>
    private void Cover(Vector2 min, Vector2 max, Func<float, float, bool> inside, Action<int, int, float> apply)
    {
        const int Samples = 4;
        var x0 = Math.Max((int)MathF.Floor(min.X), 0);
        var y0 = Math.Max((int)MathF.Floor(min.Y), 0);
        var x1 = Math.Min((int)MathF.Ceiling(max.X), Width - 1);
        var y1 = Math.Min((int)MathF.Ceiling(max.Y), Height - 1);
        for (var py = y0; py <= y1; py++)
        {
            for (var px = x0; px <= x1; px++)
            {
                var hits = 0;
                for (var sy = 0; sy < Samples; sy++)
                {
                    for (var sx = 0; sx < Samples; sx++)
                    {
                        if (inside(px + (sx + 0.5f) / Samples, py + (sy + 0.5f) / Samples))
                        {
                            hits++;
                        }
                    }
                }
                if (hits > 0)
                {
                    apply(px, py, hits / (float)(Samples * Samples));
                }
            }
        }
    }

    private static bool InsidePolygon(Vector2[] corners, float x, float y)
    {
        var inside = false;
        // j trails i by one and starts at the last corner, so the closing edge is tested too.
        for (int i = 0, j = corners.Length - 1; i < corners.Length; j = i++)
        {
            var a = corners[i];
            var b = corners[j];
            // Counts edges crossed by a ray going right from the point; an odd count means inside.
            // Treating an end exactly at y as not above it counts a shared corner consistently,
            // and it rules out level edges, so the division is never by zero.
            if ((a.Y > y) != (b.Y > y) && x < (b.X - a.X) * (y - a.Y) / (b.Y - a.Y) + a.X)
            {
                inside = !inside;
            }
        }
        return inside;
    }

    /// <summary>
    /// Only alpha is scaled and the colour stays, so erasing twice at half cover leaves a quarter
    /// of the alpha.
    /// </summary>
    private void Erase(int x, int y, float cover)
    {
        var under = GetPixel(x, y);
        SetPixel(x, y, under.WithAlpha(under.A * (1f - cover)));
    }

    private void Blend(int x, int y, Colour c, float cover)
    {
        var under = GetPixel(x, y);
        var a = c.A * cover;
        // Colours are stored unmultiplied, so each is weighted by its alpha and the sum divided by
        // the resulting alpha. White at half cover over a clear pixel thus stays white with alpha
        // 0.5 instead of darkening. A zero result has no colour to recover and would divide by
        // zero.
        var outA = a + under.A * (1f - a);
        var mixed = outA <= 0f
            ? Colour.Clear
            : new Colour(
                (c.R * a + under.R * under.A * (1f - a)) / outA,
                (c.G * a + under.G * under.A * (1f - a)) / outA,
                (c.B * a + under.B * under.A * (1f - a)) / outA,
                outA);
        SetPixel(x, y, mixed);
    }
}
