namespace Propwash.Platform;

/// <summary>
/// Makes the <see cref="AudioSource"/> beside it sound like an engine at a throttle setting: the
/// pitch and the loudness rise together from idle to full power.
/// </summary>
public sealed class EngineSound : Component
{
    private float throttle;

    public float IdlePitch { get; set; } = 0.6f;

    public float FullPitch { get; set; } = 1.5f;

    public float IdleVolume { get; set; } = 0.35f;

    public float FullVolume { get; set; } = 1f;

    /// <summary>0 idle, 1 full power.</summary>
    public float Throttle
    {
        get => throttle;
        set
        {
            throttle = Math.Clamp(float.IsFinite(value) ? value : 0f, 0f, 1f);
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
        source.Pitch = IdlePitch + (FullPitch - IdlePitch) * throttle;
        source.Volume = IdleVolume + (FullVolume - IdleVolume) * throttle;
    }
}
