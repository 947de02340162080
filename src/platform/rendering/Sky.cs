namespace Propwash.Platform;

/// <summary>A sky material: a gradient from the ground colour below the horizon up to the zenith, with a glow round the sun.</summary>
public sealed class Sky
{
    public Sky(string name, Colour zenith, Colour horizon, Colour ground, float sunGlow = 0.6f)
    {
        Name = name;
        Zenith = zenith;
        Horizon = horizon;
        Ground = ground;
        SunGlow = sunGlow;
    }

    public string Name { get; }

    public Colour Zenith { get; set; }

    public Colour Horizon { get; set; }

    /// <summary>Below the horizon, seen only where no ground is drawn.</summary>
    public Colour Ground { get; set; }

    /// <summary>Strength of the halo round the sun, 0 for none.</summary>
    public float SunGlow { get; set; }

    public static Sky ClearDay() => new("clear day", Colour.FromHex(0x3F7FD6), Colour.FromHex(0xC9DDEE), Colour.FromHex(0x8FA3B3));

    /// <summary>The grey sky of rainy levels.</summary>
    public static Sky Overcast() => new("overcast", Colour.FromHex(0x6B7682), Colour.FromHex(0xA9B1B8), Colour.FromHex(0x7C848B), sunGlow: 0.1f);
}
