using Propwash.Platform;

namespace Propwash.Scenes;

/// <summary>
/// The shape of an airfield's country: the runway's length and height, the hills round it and, when
/// given, a coast that far from the field in that direction. The land ends in sea at the edge of the
/// flying area all round.
/// </summary>
public sealed record AirfieldLayout(float FieldHeight, float RunwayLength, int Seed, float Hills, float Ridge, float? CoastHeading = null, float CoastDistance = 0f)
{
    /// <summary>Mountains and basins of the country beyond the field.</summary>
    public IReadOnlyList<ReliefShape> Relief { get; init; } = [];

    /// <summary>The sea's surface above the field, when the country has one: ground lower than it lies flat just under the water.</summary>
    public float? Sea { get; init; }

    /// <summary>The seabed's depth under the sea's surface.</summary>
    public const float SeaDepth = 3f;

    /// <summary>A second runway away from the field, its ground levelled at the field's height like the home runway's.</summary>
    public LevelStrip? Strip { get; init; }

    /// <summary>Where the land gives way to the sea all round, measured out from the field along either axis.</summary>
    public const float ShoreStart = 2700f;

    public const float ShoreEnd = 3150f;

    private const float ShoreWidth = 350f;

    /// <summary>The height of the sea round the land, and in the hollows that dip below it.</summary>
    public const float SeaLevel = 0f;

    /// <summary>The lowest a field may lie: its runway stands clear of the sea.</summary>
    public const float LowestField = 3f;

    private const float SeabedBelowSea = 10f;

    // Past the far end of the runway the ground rises slowly, so a heavy aircraft clears it in the climb.
    private const float ClimbOutWidth = 300f;
    private const float ClimbOutStretch = 3f;

    /// <summary>Ground height: flat round the runway, rolling farther out, with a ridge beyond the circuit to the north-east, falling to the seabed at the shore.</summary>
    public float Height(float x, float z)
    {
        var hills = (Noise.Fractal(x / 600f + 3f, z / 600f + 7f, 3 + Seed) - 0.4f) * Hills;
        var northEast = (x + z) * 0.7071f;
        var ridge = MathF.Max(0f, 1f - MathF.Abs(northEast - 2900f) / 450f) * Noise.Fractal(x / 300f, z / 300f, 5 + Seed) * Ridge;
        var fromRunways = FromRunway(x, MathF.Abs(x) < ClimbOutWidth && z > 0f ? z / ClimbOutStretch : z, RunwayLength);
        if (Strip is { } strip)
        {
            var radians = strip.Heading * MathF.PI / 180f;
            var (sin, cos) = MathF.SinCos(radians);
            var ex = x - strip.X;
            var ez = z - strip.Z;
            fromRunways = MathF.Min(fromRunways, FromRunway(ex * cos - ez * sin, ex * sin + ez * cos, strip.Length));
        }
        var away = Easing.SmoothStep(0f, 300f, fromRunways);
        var relief = 0f;
        foreach (var shape in Relief)
        {
            relief += shape.At(x, z);
        }
        var land = FieldHeight + (hills + ridge + relief) * away;
        var sea = MathF.Max(Easing.SmoothStep(ShoreStart, ShoreEnd, MathF.Max(MathF.Abs(x), MathF.Abs(z))), Coast(x, z));
        var height = land + (SeaLevel - SeabedBelowSea - land) * sea;
        return Sea is { } surface ? MathF.Max(height, FieldHeight + surface - SeaDepth) : height;
    }

    /// <summary>How far a point in a runway's own frame lies outside the level ground round it.</summary>
    private static float FromRunway(float across, float along, float length)
    {
        var dx = MathF.Max(MathF.Abs(across) - 120f, 0f);
        var dz = MathF.Max(MathF.Abs(along) - length * 0.7f, 0f);
        return MathF.Sqrt(dx * dx + dz * dz);
    }

    /// <summary>How far into the sea of the coast a point lies, 0 on land to 1 out at sea.</summary>
    private float Coast(float x, float z)
    {
        if (CoastHeading is not { } heading)
        {
            return 0f;
        }
        var radians = heading * MathF.PI / 180f;
        var outwards = x * MathF.Sin(radians) + z * MathF.Cos(radians);
        return Easing.SmoothStep(CoastDistance, CoastDistance + ShoreWidth, outwards);
    }
}
