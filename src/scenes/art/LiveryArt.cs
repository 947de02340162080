using Propwash.Platform;

namespace Propwash.Scenes;

/// <summary>
/// The paint schemes of the hangar, as textures over the aircraft's white body. Every aircraft has the
/// same six schemes; its factory scheme uses its own colours.
/// </summary>
public static class LiveryArt
{
    public const int Count = 6;
    public const int Size = 128;

    /// <summary>Names of the schemes in button order.</summary>
    public static readonly string[] Names = ["FACTORY", "SUNRISE", "NAVY", "RACER", "ARCTIC", "JUNGLE"];

    /// <summary>A scheme, painted when it is first drawn: most schemes of most aircraft are never seen in a run.</summary>
    public static Texture Paint(int index, AircraftSpec spec) =>
        TexturePainter.OnDemand($"{spec.Name} livery {Names[index]}", Size, Size, Colour.White, p =>
        {
            for (var y = 0; y < Size; y++)
            {
                for (var x = 0; x < Size; x++)
                {
                    p.SetPixel(x, y, At(index, spec, (x + 0.5f) / Size, (y + 0.5f) / Size));
                }
            }
        });

    // Bands run across V only: V goes along each fuselage part and across each wing's chord, so a band
    // rings the fuselage and runs the length of both wings alike.
    private static Colour At(int index, AircraftSpec spec, float u, float v) => index switch
    {
        0 => Band(v, 0.7f, 0.8f) ? spec.Trim : spec.Paint,
        1 => Band(v, 0.74f, 0.8f) ? Colour.FromHex(0xC8321E) : Band(v, 0.5f, 0.74f) ? Colour.FromHex(0xF08A24) : Colour.FromHex(0xF6C344),
        2 => Band(v, 0.18f, 0.23f) || Band(v, 0.77f, 0.82f) ? Colour.FromHex(0xE8B53A) : Colour.FromHex(0x1F3A68),
        3 => Band(v, 0.38f, 0.46f) || Band(v, 0.54f, 0.62f) ? Colour.White : Colour.FromHex(0xD7263D),
        4 => Band(v, 0.12f, 0.3f) || Band(v, 0.62f, 0.8f) ? Colour.FromHex(0xF26B1D) : Colour.FromHex(0xF4F6F8),
        _ => Camouflage(u, v),
    };

    private static bool Band(float v, float from, float to) => v >= from && v < to;

    private static Colour Camouflage(float u, float v)
    {
        var n = Noise.Fractal(u * 5f, v * 5f, 41, 5f);
        var m = Noise.Fractal(u * 7f + 3f, v * 7f, 59, 7f);
        if (n > 0.58f)
        {
            return Colour.FromHex(0x6B5A3A);
        }
        return m > 0.55f ? Colour.FromHex(0x2F4A2A) : Colour.FromHex(0x4F6B35);
    }
}
