namespace Propwash.Platform;

/// <summary>The textures the game paints in code: runway, grass, water and particles.</summary>
public static class ProceduralTextures
{
    private static readonly Colour Asphalt = Colour.FromHex(0x4A4D52);
    private static readonly Colour Paint = Colour.FromHex(0xF2F2EC);

    /// <summary>
    /// A whole runway, across (U) by along (V): edge lines, threshold bars at both ends, touchdown
    /// blocks and centre-line dashes. Meant to be stretched over the runway once, not tiled.
    /// </summary>
    public static Texture Runway(int width = 128, int length = 2048) => TexturePainter.InBackground("runway", width, length, Asphalt, p =>
    {
        p.Mottle(seed: 11, scale: 6f, low: 0.82f);
        var edge = Math.Max(width / 40, 1);
        var margin = width / 24;
        p.FillRect(margin, 0, edge, length, Paint);
        p.FillRect(width - margin - edge, 0, edge, length, Paint);
        for (var end = 0; end < 2; end++)
        {
            // Measured from each threshold inwards, mirrored for the far end.
            void Mark(int from, int size, int x, int w)
            {
                var y = end == 0 ? from : length - from - size;
                p.FillRect(x, y, w, size, Paint);
            }
            var bars = 8;
            var barWidth = (width - 4 * margin) / (bars * 2);
            for (var i = 0; i < bars; i++)
            {
                Mark(length / 80, length / 25, 2 * margin + i * barWidth * 2 + barWidth / 2, barWidth);
            }
            Mark(length / 8, length / 30, width / 2 - width / 4, width / 9);
            Mark(length / 8, length / 30, width / 2 + width / 4 - width / 9, width / 9);
            Mark(length / 5, length / 50, width / 2 - width / 5, width / 14);
            Mark(length / 5, length / 50, width / 2 + width / 5 - width / 14, width / 14);
        }
        var dash = length / 40;
        var centre = Math.Max(width / 48, 1);
        for (var y = length / 4; y < length - length / 4; y += dash * 2)
        {
            p.FillRect(width / 2 - centre / 2, y, centre, dash, Paint);
        }
    }, repeat: false);

    /// <summary>A tiling light-grey mottle, multiplied over the terrain's vertex colours for texture.</summary>
    public static Texture Ground(int size = 128) =>
        TexturePainter.InBackground("ground", size, size, Colour.White, p => p.Mottle(seed: 5, scale: 8f, low: 0.78f));

    /// <summary>A tiling lawn green with darker tufts.</summary>
    public static Texture Grass(int size = 128)
    {
        var p = new TexturePainter(size, size, Colour.FromHex(0x6FA64A));
        p.Mottle(seed: 7, scale: 5f, low: 0.7f);
        return p.ToTexture("grass");
    }

    /// <summary>A tiling sea surface: blue with lighter wave streaks.</summary>
    public static Texture Water(int size = 128) => TexturePainter.InBackground("water", size, size, Colour.White, p =>
    {
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var n = Noise.Fractal(x / 16f, y / 4f, 23, size / 16f);
                var crest = MathF.Max(0f, n - 0.62f) * 2.4f;
                p.SetPixel(x, y, Colour.Lerp(new Colour(0.86f, 0.9f, 0.95f), Colour.White, crest));
            }
        }
    });

    /// <summary>A soft white disc on clear, for particles tinted by their colour.</summary>
    public static Texture SoftDot(int size = 32)
    {
        var p = new TexturePainter(size, size, Colour.White.WithAlpha(0f));
        p.FillCircle(size / 2f, size / 2f, size * 0.15f, Colour.White, softness: size * 0.33f);
        return p.ToTexture("soft-dot", repeat: false);
    }
}
