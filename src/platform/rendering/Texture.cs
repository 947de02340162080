namespace Propwash.Platform;

/// <summary>An RGBA picture of 8 bits a channel, rows from the bottom (UV 0,0 is the lower left corner).</summary>
public sealed class Texture
{
    private readonly byte[] pixels;

    public Texture(string name, int width, int height, byte[] rgba, bool repeat = true, bool smooth = true)
    {
        if (width <= 0 || height <= 0)
        {
            throw new ArgumentException($"Texture '{name}' must be at least 1 × 1, not {width} × {height}.");
        }
        if (rgba.Length != width * height * 4)
        {
            throw new ArgumentException($"Texture '{name}' needs {width * height * 4} bytes of RGBA, not {rgba.Length}.");
        }
        Name = name;
        Width = width;
        Height = height;
        pixels = rgba;
        Repeat = repeat;
        Smooth = smooth;
    }

    public string Name { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Repeats past the edges (tiling) rather than clamping.</summary>
    public bool Repeat { get; }

    /// <summary>Filtered and mip-mapped rather than shown with hard pixels.</summary>
    public bool Smooth { get; }

    public ReadOnlySpan<byte> Pixels => pixels;

    public Colour GetPixel(int x, int y)
    {
        var i = (y * Width + x) * 4;
        return Colour.FromBytes(pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]);
    }
}
