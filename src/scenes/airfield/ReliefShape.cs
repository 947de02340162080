namespace Propwash.Scenes;

/// <summary>A mountain (height above 0) or a basin (below 0) laid over a field's country, falling smoothly to nothing at its radius.</summary>
public sealed record ReliefShape(float X, float Z, float Radius, float Height)
{
    public float At(float x, float z)
    {
        var dx = x - X;
        var dz = z - Z;
        var d2 = dx * dx + dz * dz;
        if (d2 >= Radius * Radius)
        {
            return 0f;
        }
        var t = MathF.Sqrt(d2) / Radius;
        return Height * 0.5f * (1f + MathF.Cos(MathF.PI * t));
    }
}
