namespace Propwash.Platform;

/// <summary>
/// Colours ground by height and slope: sand along the shore, grass above it, bare rock on steep faces,
/// snow on the high tops. Bands blend over a short height so the edges are not hard lines.
/// </summary>
public sealed class TerrainColouring
{
    public float SeaLevel { get; set; }

    /// <summary>Height above the sea up to which the shore is sand.</summary>
    public float SandHeight { get; set; } = 4f;

    /// <summary>Height where snow begins.</summary>
    public float SnowLine { get; set; } = 160f;

    /// <summary>Surfaces whose normal's upward part is below this are rock.</summary>
    public float RockSlope { get; set; } = 0.78f;

    /// <summary>Height over which neighbouring bands blend.</summary>
    public float Blend { get; set; } = 3f;

    public Colour Seabed { get; set; } = Colour.FromHex(0xB8A77A);

    public Colour Sand { get; set; } = Colour.FromHex(0xE3D39A);

    public Colour Grass { get; set; } = Colour.FromHex(0x78A94E);

    /// <summary>The darker grass of higher ground.</summary>
    public Colour HighGrass { get; set; } = Colour.FromHex(0x4E7F3A);

    public Colour Rock { get; set; } = Colour.FromHex(0x8C8379);

    public Colour Snow { get; set; } = Colour.FromHex(0xF4F6F8);

    /// <param name="height">World height of the surface.</param>
    /// <param name="upward">The upward part of the surface normal: 1 flat, 0 a cliff.</param>
    public Colour ColourAt(float height, float upward)
    {
        var above = height - SeaLevel;
        if (above < 0f)
        {
            return Seabed;
        }
        var grassShade = Math.Clamp((above - SandHeight) / MathF.Max(SnowLine - SandHeight, 1f), 0f, 1f);
        var ground = Colour.Lerp(Grass, HighGrass, grassShade);
        ground = Colour.Lerp(Sand, ground, Step(above, SandHeight));
        var steep = Math.Clamp((RockSlope - upward) / 0.08f + 0.5f, 0f, 1f);
        ground = Colour.Lerp(ground, Rock, steep * Step(above, SandHeight));
        // Snow lies on flat tops but slides off cliffs.
        var snow = Step(above, SnowLine) * Math.Clamp((upward - (RockSlope - 0.2f)) / 0.1f, 0f, 1f);
        return Colour.Lerp(ground, Snow, snow);
    }

    private float Step(float value, float edge) => Math.Clamp((value - edge) / MathF.Max(Blend, 1e-3f) + 0.5f, 0f, 1f);
}
