using Propwash.Platform;

namespace Propwash.Scenes;

/// <summary>The run's sound sources: checkpoint "CPS", notice "Noti", touchdown "LandingSound", the briefing voice, victory, the failure beep, wind, and each aircraft's engine.</summary>
public sealed class MissionSounds
{
    private MissionSounds(Runtime runtime, int levels)
    {
        var library = runtime.Audio.Sounds;
        var audio = runtime.CreateObject("Audio");
        Tagged(audio, "CPS", library.Get(SoundLibrary.Chime));
        Tagged(audio, "Noti", library.Get(SoundLibrary.Notify));
        Tagged(audio, "LandingSound", library.Get(SoundLibrary.Touchdown));
        Talk = audio.AddChild("Talk").AddComponent<AudioSource>();
        Victory = audio.AddChild("Victory").AddComponent<AudioSource>();
        Victory.Clip = library.Get(SoundLibrary.Victory);
        FailureBeep = audio.AddChild("FailureBeep").AddComponent<AudioSource>();
        FailureBeep.Clip = library.Get(SoundLibrary.Beep);
        // The tower's call before each level: a radio chime, the same for every level until voices exist.
        Briefings = new AudioClip?[levels];
        Array.Fill(Briefings, library.Get(SoundLibrary.Notify));
        var wind = audio.AddChild("Wind").AddComponent<AudioSource>();
        wind.Loop = true;
        wind.Volume = 0.25f;
        wind.Clip = library.Get(SoundLibrary.Wind);
        wind.PlayOnEnable = true;
    }

    public AudioSource Talk { get; }

    public AudioSource Victory { get; }

    public AudioSource FailureBeep { get; }

    public AudioClip?[] Briefings { get; }

    public static MissionSounds Build(Runtime runtime, int levels) => new(runtime, levels);

    /// <summary>The engine's hum, following the throttle lever.</summary>
    public static void Engine(Runtime runtime, SceneObject aircraft)
    {
        var source = aircraft.AddComponent<AudioSource>();
        source.Loop = true;
        source.Clip = runtime.Audio.Sounds.Get(SoundLibrary.Engine);
        source.PlayOnEnable = true;
        aircraft.AddComponent<EngineSound>();
    }

    private static void Tagged(SceneObject audio, string tag, AudioClip clip)
    {
        var holder = audio.AddChild(tag);
        holder.Tag = tag;
        holder.AddComponent<AudioSource>().Clip = clip;
    }
}
