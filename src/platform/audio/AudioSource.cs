namespace Propwash.Platform;

/// <summary>
/// Plays clips from a scene object. <see cref="Play"/> plays the source's own clip (and restarts it);
/// <see cref="PlayOneShot"/> lays any clip over it without interrupting. Hiding or disabling the object
/// stops it, as does the global audio pause hold it where it is.
/// </summary>
public sealed class AudioSource : Component
{
    private int voice = -1;
    private float volume = 1f;
    private float pitch = 1f;
    private bool loop;
    private bool playOnEnable;
    private AudioClip? clip;

    public AudioClip? Clip
    {
        get => clip;
        set
        {
            clip = value;
            StartIfDue();
        }
    }

    public float Volume
    {
        get => volume;
        set
        {
            volume = Math.Clamp(float.IsFinite(value) ? value : 0f, 0f, 1f);
            Push();
        }
    }

    /// <summary>Playback speed: 2 plays an octave up and in half the time.</summary>
    public float Pitch
    {
        get => pitch;
        set
        {
            pitch = Math.Clamp(float.IsFinite(value) ? value : 1f, 0.01f, 8f);
            Push();
        }
    }

    public bool Loop
    {
        get => loop;
        set
        {
            loop = value;
            Push();
        }
    }

    /// <summary>Which volume besides the master this source answers to.</summary>
    public SoundCategory Category { get; set; } = SoundCategory.Effects;

    /// <summary>
    /// A sound of this source plays to its end: through a global pause that begins while it sounds, and
    /// under the next <see cref="Play"/> (a bell's tail, a fanfare).
    /// </summary>
    public bool RingsOut { get; set; }

    /// <summary>Starts the clip whenever the source becomes live (and at once, when set on a live source).</summary>
    public bool PlayOnEnable
    {
        get => playOnEnable;
        set
        {
            playOnEnable = value;
            StartIfDue();
        }
    }

    /// <summary>The source's own clip is playing (one-shots do not count).</summary>
    public bool IsPlaying => Runtime.Audio.Mixer.IsPlaying(voice);

    /// <summary>Seconds into the playing clip.</summary>
    public float Time => Runtime.Audio.Mixer.TimeOf(voice);

    public void Play()
    {
        if (!IsActive || clip is null)
        {
            return;
        }
        var mixer = Runtime.Audio.Mixer;
        // A bell struck again rings on under the new stroke; anything else starts over, and so does a
        // bell struck while the pause holds it, or held strokes would pile up unheard.
        if (!RingsOut || mixer.Paused)
        {
            mixer.Stop(voice);
        }
        voice = mixer.Start(clip, this, volume, pitch, loop, Category, RingsOut);
    }

    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        if (IsActive)
        {
            Runtime.Audio.Mixer.Start(clip, this, volume * Math.Clamp(volumeScale, 0f, 1f), pitch, false, Category, RingsOut);
        }
    }

    /// <summary>Stops the clip and every one-shot of this source.</summary>
    public void Stop()
    {
        var mixer = Runtime.Audio.Mixer;
        mixer.StopAll(this);
        voice = -1;
    }

    protected internal override void Activated()
    {
        if (playOnEnable)
        {
            Play();
        }
    }

    protected internal override void Deactivated() => Stop();

    protected internal override void Copied(Component original) => voice = -1;

    // A scene usually sets the clip and the flag after adding the source, when it is live already.
    private void StartIfDue()
    {
        if (playOnEnable && IsActive && !IsPlaying)
        {
            Play();
        }
    }

    private void Push()
    {
        if (voice >= 0)
        {
            Runtime.Audio.Mixer.Set(voice, volume, pitch, loop);
        }
    }
}
