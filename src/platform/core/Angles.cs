namespace Propwash.Platform;

/// <summary>Arithmetic on angles in degrees that takes the shorter way around the circle.</summary>
public static class Angles
{
    /// <summary>The signed difference from <paramref name="from"/> to <paramref name="to"/>, in (-180, 180].</summary>
    public static float Delta(float from, float to)
    {
        var d = (to - from) % 360f;
        if (d > 180f)
        {
            d -= 360f;
        }
        else if (d <= -180f)
        {
            d += 360f;
        }
        return d;
    }

    /// <summary>Moves from one angle towards another by a fraction clamped to [0, 1], the shorter way round.</summary>
    public static float Lerp(float from, float to, float fraction) => from + Delta(from, to) * Math.Clamp(fraction, 0f, 1f);
}
