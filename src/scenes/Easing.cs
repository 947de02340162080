namespace Propwash.Scenes;

/// <summary>Smooth blends for shaping ground and placing things, shared by the scenes.</summary>
public static class Easing
{
    /// <summary>0 up to <paramref name="from"/>, 1 from <paramref name="to"/> on, an S-curve in between.</summary>
    public static float SmoothStep(float from, float to, float value)
    {
        var t = Math.Clamp((value - from) / (to - from), 0f, 1f);
        return t * t * (3f - 2f * t);
    }

    /// <summary>Fast at first and settling at the end, for 0..1.</summary>
    public static float OutCubic(float t)
    {
        var left = 1f - Math.Clamp(t, 0f, 1f);
        return 1f - left * left * left;
    }
}
