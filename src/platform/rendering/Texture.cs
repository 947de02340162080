namespace Propwash.Platform;

/// <summary>
/// An RGBA picture of 8 bits a channel, rows from the bottom (UV 0,0 is the lower left corner). A picture
/// may be painted only when its pixels are first read, so that pictures nobody looks at cost nothing.
/// </summary>
public sealed class Texture
{
    private byte[]? pixels;
    private Func<byte[]>? paint;

    public Texture(string name, int width, int height, byte[] rgba, bool repeat = true, bool smooth = true)
        : this(name, width, height, repeat, smooth)
    {
        pixels = Checked(rgba);
    }

    /// <summary>A picture whose pixels <paramref name="paint"/> makes the first time they are read.</summary>
    public Texture(string name, int width, int height, Func<byte[]> paint, bool repeat = true, bool smooth = true)
        : this(name, width, height, repeat, smooth)
    {
        this.paint = paint;
    }

    private Texture(string name, int width, int height, bool repeat, bool smooth)
    {
        if (width <= 0 || height <= 0)
        {
            throw new ArgumentException($"Texture '{name}' must be at least 1 × 1, not {width} × {height}.");
        }
        Name = name;
        Width = width;
        Height = height;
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

    /// <summary>Whether the pixels are made yet; a picture painted on demand is not until they are read.</summary>
    public bool IsPainted => pixels is not null;

    public ReadOnlySpan<byte> Pixels => Painted();

    public Colour GetPixel(int x, int y)
    {
        var rgba = Painted();
        var i = (y * Width + x) * 4;
        return Colour.FromBytes(rgba[i], rgba[i + 1], rgba[i + 2], rgba[i + 3]);
    }

    private byte[] Painted()
    {
        if (pixels is null)
        {
            pixels = Checked(paint!());
            paint = null;
        }
        return pixels;
    }

    private byte[] Checked(byte[] rgba) => rgba.Length == Width * Height * 4
        ? rgba
        : throw new ArgumentException($"Texture '{Name}' needs {Width * Height * 4} bytes of RGBA, not {rgba.Length}.");
}
