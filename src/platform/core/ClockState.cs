namespace Propwash.Platform;

/// <summary>The clock at one instant, exactly: floats are kept as they are, never rounded through text.</summary>
public readonly record struct ClockState(float Time, float UnscaledTime, float PhysicsTime, float PhysicsAccumulator, float SceneLoadTime, int FrameCount, float TimeScale);
