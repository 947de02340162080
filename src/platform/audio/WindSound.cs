namespace Propwash.Platform;

/// <summary>
/// Makes the <see cref="AudioSource"/> beside it the rush of air past an aircraft: a whisper at rest,
/// louder and brighter with the airspeed, with gusts on slow beats that do not repeat in step.
/// </summary>
public sealed class WindSound : Component
{
    private float airspeed;

    public float RestVolume { get; set; } = 0.03f;

    public float FullVolume { get; set; } = 0.6f;

    /// <summary>0 standing still, 1 as fast as the aircraft flies.</summary>
    public float Airspeed
    {
        get => airspeed;
        set
        {
            airspeed = Math.Clamp(float.IsFinite(value) ? value : 0f, 0f, 1f);
            Apply();
        }
    }

    protected internal override void Activated() => Apply();

    private void Apply()
    {
        if (!IsActive || SceneObject.GetComponent<AudioSource>() is not { } source)
        {
            return;
        }
        var t = Runtime.Clock.Time;
        var gust = 1f + 0.2f * MathF.Sin(2f * MathF.PI * t / 4.7f) * MathF.Sin(2f * MathF.PI * t / 7.9f + 0.5f);
        source.Volume = (RestVolume + (FullVolume - RestVolume) * airspeed * MathF.Sqrt(airspeed)) * gust;
        source.Pitch = 0.8f + 0.45f * airspeed;
    }
}
