using Propwash.Platform;

namespace Propwash.Scenes;

/// <summary>The shape of an airfield's country: the runway's length and height and the hills round it.</summary>
public sealed record AirfieldLayout(float FieldHeight, float RunwayLength, int Seed, float Hills, float Ridge)
{
    /// <summary>Mountains and basins of the country beyond the field.</summary>
    public IReadOnlyList<ReliefShape> Relief { get; init; } = [];

    /// <summary>The sea's surface above the field, when the country has one: ground lower than it lies flat just under the water.</summary>
    public float? Sea { get; init; }

    /// <summary>The seabed's depth under the sea's surface.</summary>
    public const float SeaDepth = 3f;

    /// <summary>Ground height: flat round the runway, rolling farther out, with a ridge beyond the circuit to the north-east.</summary>
    public float Height(float x, float z)
    {
        var hills = (Noise.Fractal(x / 600f + 3f, z / 600f + 7f, 3 + Seed) - 0.4f) * Hills;
        var northEast = (x + z) * 0.7071f;
        var ridge = MathF.Max(0f, 1f - MathF.Abs(northEast - 2900f) / 450f) * Noise.Fractal(x / 300f, z / 300f, 5 + Seed) * Ridge;
        var dx = MathF.Max(MathF.Abs(x) - 120f, 0f);
        var dz = MathF.Max(MathF.Abs(z) - RunwayLength * 0.7f, 0f);
        var away = Easing.SmoothStep(0f, 300f, MathF.Sqrt(dx * dx + dz * dz));
        var relief = 0f;
        foreach (var shape in Relief)
        {
            relief += shape.At(x, z);
        }
        var height = FieldHeight + (hills + ridge + relief) * away;
        return Sea is { } sea ? MathF.Max(height, FieldHeight + sea - SeaDepth) : height;
    }
}
