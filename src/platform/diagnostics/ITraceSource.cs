using System.Numerics;

namespace Propwash.Platform;

/// <summary>The state of the player's aircraft that a flight trace records each physics step.</summary>
public interface ITraceSource
{
    /// <summary>Whether the source is flying now; rows are written only while it is.</summary>
    bool IsTracing { get; }

    Vector3 Position { get; }

    float ForwardSpeed { get; }

    float Altitude { get; }

    float Throttle { get; }

    /// <summary>Radians.</summary>
    float RollAngle { get; }

    /// <summary>Radians.</summary>
    float PitchAngle { get; }
}
