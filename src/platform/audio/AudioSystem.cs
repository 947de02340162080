namespace Propwash.Platform;

/// <summary>
/// The runtime's sound: the mixer, the backend it plays through (silent until a device is given), the
/// global pause that holds every sound where it is, and the game's synthesised sounds.
/// </summary>
public sealed class AudioSystem : IEngineSystem, IDisposable
{
    private readonly Clock clock;
    private IAudioBackend backend = new SilentAudioBackend();

    internal AudioSystem(Clock clock) => this.clock = clock;

    public AudioMixer Mixer { get; private set; } = new();

    public IAudioBackend Backend => backend;

    /// <summary>Every sound held where it is while set; released, they play on.</summary>
    public bool Paused
    {
        get => Mixer.Paused;
        set => Mixer.Paused = value;
    }

    public float Volume
    {
        get => Mixer.Volume;
        set => Mixer.Volume = Math.Clamp(float.IsFinite(value) ? value : 0f, 0f, 1f);
    }

    public SoundLibrary Sounds { get; } = new();

    /// <summary>Plays through another backend from now on; sounds already playing are dropped.</summary>
    public void UseBackend(IAudioBackend next)
    {
        backend.Dispose();
        backend = next;
        Mixer = new AudioMixer(next.SampleRate) { Paused = Mixer.Paused, Volume = Mixer.Volume };
    }

    void IEngineSystem.EndFrame() => backend.Pump(Mixer, clock.UnscaledDeltaTime);

    public void Dispose() => backend.Dispose();
}
