namespace Propwash.Platform;

/// <summary>Paints a texture in code: fills, rectangles, discs and noise, then hands over the finished picture.</summary>
public sealed class TexturePainter
{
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
        var i = (y * Width + x) * 4;
        return Colour.FromBytes(pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]);
    }

    /// <summary>Fills the rectangle from (x, y) of the given size, clipped to the picture.</summary>
    public void FillRect(int x, int y, int width, int height, Colour c)
    {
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
                if ((uint)px >= (uint)Width || (uint)py >= (uint)Height)
                {
                    continue;
                }
                var d = MathF.Sqrt((px + 0.5f - cx) * (px + 0.5f - cx) + (py + 0.5f - cy) * (py + 0.5f - cy));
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
                SetPixel(x, y, GetPixel(x, y).Scaled(low + (1f - low) * n));
            }
        }
    }

    public Texture ToTexture(string name, bool repeat = true, bool smooth = true) => new(name, Width, Height, (byte[])pixels.Clone(), repeat, smooth);

    private void Blend(int x, int y, Colour c, float cover)
    {
        var under = GetPixel(x, y);
        var a = c.A * cover;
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
