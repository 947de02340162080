namespace Propwash.Game;

/// <summary>
/// The engine force the throttle lever selects, in bands of a tenth. Most bounds are double-precision
/// tenths, so a lever at exactly 0.1f (a little over one tenth) is in the second band; 0, 0.5 and 1
/// are single precision. Above 1 the power stays as it was.
/// </summary>
public static class EnginePowerBands
{
    public static float Of(float lever, float current)
    {
        if (lever > 0f && lever <= 0.1)
        {
            return 3f;
        }
        if (lever > 0.1 && lever <= 0.2)
        {
            return 6f;
        }
        if (lever > 0.2 && lever <= 0.3)
        {
            return 9f;
        }
        if (lever > 0.3 && lever <= 0.4)
        {
            return 12f;
        }
        if (lever > 0.4 && lever <= 0.5f)
        {
            return 15f;
        }
        if (lever > 0.5f && lever <= 0.6)
        {
            return 18f;
        }
        if (lever > 0.6 && lever <= 0.7)
        {
            return 21f;
        }
        if (lever > 0.7 && lever <= 0.8)
        {
            return 24f;
        }
        if (lever > 0.8 && lever <= 0.9)
        {
            return 27f;
        }
        if (lever > 0.9 && lever <= 1.0f)
        {
            return 30f;
        }
        if (lever < 0.1)
        {
            return 0f;
        }
        return current;
    }
}
