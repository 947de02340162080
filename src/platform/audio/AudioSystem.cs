namespace Propwash.Platform;

/// <summary>
/// The runtime's sound: the mixer, the backend it plays through (silent until a device is given), the
/// global pause that holds every sound where it is, and the game's synthesised sounds.
/// </summary>
public sealed class AudioSystem : IEngineSystem, IDisposable
{
    private readonly Clock clock;
    private readonly SettingsStore store;
    private IAudioBackend backend = new SilentAudioBackend();
    private VolumeKeys? volumeKeys;

    internal AudioSystem(Clock clock, SettingsStore store)
    {
        this.clock = clock;
        this.store = store;
    }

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
        var old = Mixer;
        Mixer = new AudioMixer(next.SampleRate) { Paused = old.Paused, Volume = old.Volume };
        foreach (var category in Enum.GetValues<SoundCategory>())
        {
            Mixer.SetCategoryVolume(category, old.CategoryVolume(category));
        }
    }

    /// <summary>
    /// Takes the master, effects and music volumes from these store keys (whole numbers 0 to 100, 100
    /// when missing) at the end of every frame, so a change is heard at once.
    /// </summary>
    public void FollowVolumeKeys(string master, string effects, string music)
    {
        volumeKeys = new VolumeKeys(master, effects, music);
        ApplyVolumes();
    }

    void IEngineSystem.EndFrame()
    {
        ApplyVolumes();
        backend.Pump(Mixer, clock.UnscaledDeltaTime);
    }

    /// <summary>Reads the volume keys now rather than at the end of the frame (a slider moved this frame).</summary>
    public void ApplyVolumes()
    {
        if (volumeKeys is not { } keys)
        {
            return;
        }
        Volume = Percent(keys.Master);
        Mixer.SetCategoryVolume(SoundCategory.Effects, Percent(keys.Effects));
        Mixer.SetCategoryVolume(SoundCategory.Music, Percent(keys.Music));
    }

    private float Percent(string key) => Math.Clamp(store.GetInt(key, 100), 0, 100) / 100f;

    private readonly record struct VolumeKeys(string Master, string Effects, string Music);

    public void Dispose() => backend.Dispose();
}
