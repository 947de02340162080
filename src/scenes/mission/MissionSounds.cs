using Propwash.Game;
using Propwash.Platform;

namespace Propwash.Scenes;

/// <summary>
/// The run's sound sources: checkpoint "CPS", notice "Noti", touchdown "LandingSound", the briefing
/// voice, victory, the failure beep, the flying music, wind, and each aircraft's engine; the wind and
/// the engines follow the flight.
/// </summary>
public sealed class MissionSounds
{
    /// <summary>The flying music sits well under the effects.</summary>
    public const float MusicVolume = 0.45f;

    private MissionSounds(Runtime runtime, int levels, SceneObject[] planes)
    {
        var library = runtime.Audio.Sounds;
        var audio = runtime.CreateObject("Audio");
        Tagged(audio, RunTags.CheckpointSound, library.Get(SoundLibrary.Chime)).RingsOut = true;
        Tagged(audio, RunTags.NotificationSound, library.Get(SoundLibrary.Notify)).RingsOut = true;
        Tagged(audio, RunTags.TouchdownSound, library.Get(SoundLibrary.Touchdown));
        Talk = audio.AddChild("Talk").AddComponent<AudioSource>();
        Victory = audio.AddChild("Victory").AddComponent<AudioSource>();
        Victory.Clip = library.Get(SoundLibrary.Victory);
        Victory.RingsOut = true;
        FailureBeep = audio.AddChild("FailureBeep").AddComponent<AudioSource>();
        FailureBeep.Clip = library.Get(SoundLibrary.Beep);
        // The tower's call before each level: a radio chime, the same for every level until voices exist.
        Briefings = new AudioClip?[levels];
        Array.Fill(Briefings, library.Get(SoundLibrary.Notify));
        var windObject = audio.AddChild("Wind");
        var wind = windObject.AddComponent<AudioSource>();
        wind.Loop = true;
        wind.Clip = library.Get(SoundLibrary.Wind);
        wind.PlayOnEnable = true;
        Music.Play(audio, library.Get(SoundLibrary.FlyingMusic), MusicVolume);
        audio.AddComponent(new FlightSounds
        {
            Wind = windObject.AddComponent<WindSound>(),
            Planes = planes.Select(p => p.GetComponent<AeroplaneController>()).OfType<AeroplaneController>().ToArray(),
        });
    }

    public AudioSource Talk { get; }

    public AudioSource Victory { get; }

    public AudioSource FailureBeep { get; }

    public AudioClip?[] Briefings { get; }

    public static MissionSounds Build(Runtime runtime, int levels, SceneObject[] planes) => new(runtime, levels, planes);

    /// <summary>The engine's hum; the run's flight sounds keep it in step with the aircraft.</summary>
    public static void Engine(Runtime runtime, SceneObject aircraft)
    {
        var source = aircraft.AddComponent<AudioSource>();
        source.Loop = true;
        source.Clip = runtime.Audio.Sounds.Get(SoundLibrary.Engine);
        source.PlayOnEnable = true;
        aircraft.AddComponent<EngineSound>();
    }

    private static AudioSource Tagged(SceneObject audio, string tag, AudioClip clip)
    {
        var holder = audio.AddChild(tag);
        holder.Tag = tag;
        var source = holder.AddComponent<AudioSource>();
        source.Clip = clip;
        return source;
    }
}
