namespace Propwash.Platform;

/// <summary>Game time, advanced by the runtime's frame loop. Scripts read time here, never from the system clock.</summary>
public sealed class Clock
{
    public const float PhysicsStep = 0.02f;

    // Caps catch-up after a stall so one slow frame cannot snowball into many physics steps.
    public const float MaxFrameDelta = 0.1f;

    private float timeScale = 1f;

    /// <summary>Scaled seconds since the runtime started.</summary>
    public float Time { get; private set; }

    /// <summary>Scaled seconds of the current frame; inside a physics step it is the step length.</summary>
    public float DeltaTime => InPhysicsStep ? PhysicsStep : FrameDelta;

    public float FrameDelta { get; private set; }

    public float UnscaledTime { get; private set; }

    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled seconds of simulated physics.</summary>
    public float PhysicsTime { get; private set; }

    public float SceneLoadTime { get; internal set; }

    public float TimeSinceSceneLoad => Time - SceneLoadTime;

    public int FrameCount { get; private set; }

    public bool InPhysicsStep { get; internal set; }

    public float TimeScale
    {
        get => timeScale;
        set => timeScale = value < 0f || float.IsNaN(value) ? 0f : value;
    }

    internal float PhysicsAccumulator { get; set; }

    /// <summary>Every value the frame loop advances, so that a replay can start from the same instant.</summary>
    public ClockState Capture() => new(Time, UnscaledTime, PhysicsTime, PhysicsAccumulator, SceneLoadTime, FrameCount, timeScale);

    public void Restore(ClockState state)
    {
        Time = state.Time;
        UnscaledTime = state.UnscaledTime;
        PhysicsTime = state.PhysicsTime;
        PhysicsAccumulator = state.PhysicsAccumulator;
        SceneLoadTime = state.SceneLoadTime;
        FrameCount = state.FrameCount;
        timeScale = state.TimeScale;
    }

    internal void BeginFrame(float realSeconds)
    {
        var real = float.IsFinite(realSeconds) && realSeconds > 0f ? MathF.Min(realSeconds, MaxFrameDelta) : 0f;
        FrameCount++;
        UnscaledDeltaTime = real;
        UnscaledTime += real;
        FrameDelta = real * timeScale;
        Time += FrameDelta;
        PhysicsAccumulator += FrameDelta;
    }

    internal bool TakePhysicsStep()
    {
        // A small tolerance keeps 1/50 s frames from drifting to zero or two steps by rounding.
        if (PhysicsAccumulator + 1e-6f < PhysicsStep)
        {
            return false;
        }
        PhysicsAccumulator -= PhysicsStep;
        PhysicsTime += PhysicsStep;
        return true;
    }
}
