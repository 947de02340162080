using System.Numerics;

namespace Propwash.Platform;

/// <summary>
/// The device's tilt mapped to −1..1 per axis (X right, Y forward) and smoothed, so a digital emulation
/// from keys moves like a hand tilting a phone rather than jumping.
/// </summary>
public sealed class TiltSource
{
    public const string HorizontalAxis = "Mouse X";
    public const string VerticalAxis = "Mouse Y";

    /// <summary>Seconds for the smoothed value to cover about two thirds of a change.</summary>
    public float Smoothing { get; set; } = 0.12f;

    /// <summary>Where the tilt is heading: the accelerometer's reading or its emulation.</summary>
    public Vector2 Target { get; set; }

    public Vector2 Value { get; private set; }

    public void Update(float seconds)
    {
        var target = Vector2.Clamp(Target, -Vector2.One, Vector2.One);
        if (Smoothing <= 0f || seconds <= 0f)
        {
            Value = seconds <= 0f ? Value : target;
            return;
        }
        var k = 1f - MathF.Exp(-seconds / Smoothing);
        Value += (target - Value) * k;
    }

    internal void Reset()
    {
        Target = Vector2.Zero;
        Value = Vector2.Zero;
    }
}
