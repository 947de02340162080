namespace Propwash.Platform;

/// <summary>
/// Mixes the playing clips into one mono stream, with each voice's volume and pitch (pitch resamples,
/// as a faster tape would), the master and category volumes, and a limiter that holds the sum under
/// full scale. Voices are handed out as handles that go stale when their voice ends, so a source can
/// never stop a sound that has since been reused for another.
/// </summary>
public sealed class AudioMixer
{
    public const int DefaultSampleRate = 44100;
    public const int VoiceCount = 48;

    private readonly AudioVoice[] voices = new AudioVoice[VoiceCount];
    private readonly float[] categoryVolumes = [1f, 1f];
    private readonly Limiter limiter;
    private bool paused;

    public AudioMixer(int sampleRate = DefaultSampleRate)
    {
        SampleRate = sampleRate;
        limiter = new Limiter(sampleRate);
        for (var i = 0; i < voices.Length; i++)
        {
            voices[i] = new AudioVoice();
        }
    }

    public int SampleRate { get; }

    /// <summary>
    /// While set, sounds are held where they stand and resume there when it is cleared; only a sound
    /// that rings out and was already sounding when the pause began plays on to its end.
    /// </summary>
    public bool Paused
    {
        get => paused;
        set
        {
            if (value && !paused)
            {
                foreach (var voice in voices)
                {
                    voice.RingingOut = voice.Active && voice.RingsOut;
                }
            }
            paused = value;
        }
    }

    /// <summary>Gain on the whole mix (the master volume).</summary>
    public float Volume { get; set; } = 1f;

    /// <summary>The limiter on the mix, for looking at its gain.</summary>
    public Limiter Limiter => limiter;

    public float CategoryVolume(SoundCategory category) => categoryVolumes[(int)category];

    public void SetCategoryVolume(SoundCategory category, float volume) =>
        categoryVolumes[(int)category] = Math.Clamp(float.IsFinite(volume) ? volume : 0f, 0f, 1f);

    public int PlayingCount
    {
        get
        {
            var count = 0;
            foreach (var voice in voices)
            {
                count += voice.Active ? 1 : 0;
            }
            return count;
        }
    }

    /// <summary>Starts a clip; returns a handle, or -1 when every voice is busy.</summary>
    public int Start(AudioClip clip, object? owner, float volume, float pitch, bool loop, SoundCategory category = SoundCategory.Effects, bool ringsOut = false)
    {
        for (var i = 0; i < voices.Length; i++)
        {
            var voice = voices[i];
            if (voice.Active)
            {
                continue;
            }
            voice.Active = true;
            voice.Generation = (voice.Generation + 1) & 0x7FFFFF;
            voice.Clip = clip;
            voice.Owner = owner;
            voice.Position = 0;
            voice.Volume = volume;
            voice.Pitch = pitch;
            voice.Loop = loop;
            voice.Category = category;
            voice.RingsOut = ringsOut && !loop;
            voice.RingingOut = false;
            return Handle(i, voice.Generation);
        }
        return -1;
    }

    public bool IsPlaying(int handle) => Voice(handle) is not null;

    /// <summary>Seconds into the clip of a playing voice, or 0.</summary>
    public float TimeOf(int handle) => Voice(handle) is { } v ? (float)(v.Position / v.Clip!.SampleRate) : 0f;

    public void Set(int handle, float volume, float pitch, bool loop)
    {
        if (Voice(handle) is { } voice)
        {
            voice.Volume = volume;
            voice.Pitch = pitch;
            voice.Loop = loop;
        }
    }

    public void Stop(int handle)
    {
        if (Voice(handle) is { } voice)
        {
            End(voice);
        }
    }

    /// <summary>Stops every voice an owner started.</summary>
    public void StopAll(object owner)
    {
        foreach (var voice in voices)
        {
            if (voice.Active && voice.Owner == owner)
            {
                End(voice);
            }
        }
    }

    public void StopEverything()
    {
        foreach (var voice in voices)
        {
            if (voice.Active)
            {
                End(voice);
            }
        }
    }

    /// <summary>Mixes the next output frames into <paramref name="output"/>, limited to the ceiling.</summary>
    public void Render(Span<float> output)
    {
        output.Clear();
        foreach (var voice in voices)
        {
            if (voice.Active && Sounding(voice) && !voice.MixInto(output, SampleRate, Volume * categoryVolumes[(int)voice.Category]))
            {
                End(voice);
            }
        }
        limiter.Process(output);
    }

    /// <summary>Moves every voice on as if <paramref name="frames"/> output frames had been played.</summary>
    public void Advance(int frames)
    {
        if (frames <= 0)
        {
            return;
        }
        foreach (var voice in voices)
        {
            if (voice.Active && Sounding(voice) && !voice.Advance(frames, SampleRate))
            {
                End(voice);
            }
        }
    }

    private bool Sounding(AudioVoice voice) => !paused || voice.RingingOut;

    private AudioVoice? Voice(int handle)
    {
        if (handle < 0)
        {
            return null;
        }
        var voice = voices[handle & 0xFF];
        return voice.Active && voice.Generation == handle >> 8 ? voice : null;
    }

    private static int Handle(int index, int generation) => (generation << 8) | index;

    private static void End(AudioVoice voice)
    {
        voice.Active = false;
        voice.Clip = null;
        voice.Owner = null;
    }
}
