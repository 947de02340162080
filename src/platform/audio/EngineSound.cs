namespace Propwash.Platform;

/// <summary>
/// Makes the <see cref="AudioSource"/> beside it sound like a propeller engine: the pitch and the
/// loudness rise with the power, the propeller winds up with the airspeed, and a failing engine drops
/// to a rough, uneven windmill that only the airspeed turns.
/// </summary>
public sealed class EngineSound : Component
{
    private float throttle;
    private float airspeed;
    private bool failing;

    public float IdlePitch { get; set; } = 0.6f;

    public float FullPitch { get; set; } = 1.5f;

    public float IdleVolume { get; set; } = 0.35f;

    public float FullVolume { get; set; } = 1f;

    /// <summary>Pitch added at full airspeed, whatever the power.</summary>
    public float AirspeedPitch { get; set; } = 0.3f;

    /// <summary>Loudness added at full airspeed, whatever the power (the source keeps it at most 1).</summary>
    public float AirspeedVolume { get; set; } = 0.15f;

    /// <summary>0 idle, 1 full power.</summary>
    public float Throttle
    {
        get => throttle;
        set
        {
            throttle = Unit(value);
            Apply();
        }
    }

    /// <summary>0 standing still, 1 as fast as the aircraft flies.</summary>
    public float Airspeed
    {
        get => airspeed;
        set
        {
            airspeed = Unit(value);
            Apply();
        }
    }

    /// <summary>The engine has failed: it coughs and windmills instead of pulling.</summary>
    public bool Failing
    {
        get => failing;
        set
        {
            failing = value;
            Apply();
        }
    }

    protected internal override void Activated() => Apply();

    private static float Unit(float value) => Math.Clamp(float.IsFinite(value) ? value : 0f, 0f, 1f);

    private void Apply()
    {
        if (!IsActive || SceneObject.GetComponent<AudioSource>() is not { } source)
        {
            return;
        }
        if (failing)
        {
            var t = Runtime.Clock.Time;
            // Two slow beats that rarely line up: the coughs of an engine that will not catch.
            var cough = MathF.Max(0f, MathF.Sin(2f * MathF.PI * 2.3f * t) * MathF.Sin(2f * MathF.PI * 0.7f * t + 1f));
            source.Pitch = IdlePitch * 0.7f + AirspeedPitch * airspeed;
            source.Volume = IdleVolume * (0.5f + 0.9f * cough);
            return;
        }
        source.Pitch = IdlePitch + (FullPitch - IdlePitch) * throttle + AirspeedPitch * airspeed;
        source.Volume = IdleVolume + (FullVolume - IdleVolume) * throttle + AirspeedVolume * airspeed;
    }
}
