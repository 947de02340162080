namespace Propwash.Platform;

/// <summary>
/// Plays nothing but keeps time: sounds advance and end as they would on a device, so a run without a
/// sound card behaves like one with it.
/// </summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    private double owed;

    public SilentAudioBackend(int sampleRate = AudioMixer.DefaultSampleRate) => SampleRate = sampleRate;

    public string Name => "silent";

    public int SampleRate { get; }

    public void Pump(AudioMixer mixer, float seconds)
    {
        owed += seconds * SampleRate;
        var frames = (int)owed;
        owed -= frames;
        mixer.Advance(frames);
    }

    public void Dispose()
    {
    }
}
