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
}
