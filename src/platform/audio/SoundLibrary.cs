namespace Propwash.Platform;

/// <summary>
/// The synthesised sounds by name. Each is made once in the process, on a spare core, from the first time
/// it is asked for (or from <see cref="PrepareAll"/>); a scene can take a clip still being made and build on.
/// </summary>
public sealed class SoundLibrary
{
    public const string Engine = "engine";
    public const string Wind = "wind";
    public const string Rain = "rain";
    public const string Beep = "beep";
    public const string Notify = "notify";
    public const string Chime = "chime";
    public const string Victory = "victory";
    public const string Explosion = "explosion";
    public const string Click = "click";
    public const string Touchdown = "touchdown";
    public const string MenuMusic = "menu-music";
    public const string FlyingMusic = "flying-music";

    /// <summary>
    /// Holds the makers, not clips, so listing names synthesises nothing. A new sound needs a row
    /// here, as a constant alone leaves Get throwing. Row order is also the order of Names and
    /// DumpAll.
    /// </summary>
    private static readonly (string Name, Func<AudioClip> Make)[] Recipes =
    [
        (Engine, SoundSynth.EngineHum),
        (Wind, SoundSynth.Wind),
        (Rain, SoundSynth.Rain),
        (Beep, SoundSynth.Beep),
        (Notify, SoundSynth.Notify),
        (Chime, SoundSynth.Chime),
        (Victory, SoundSynth.Victory),
        (Explosion, SoundSynth.Explosion),
        (Click, SoundSynth.Click),
        (Touchdown, SoundSynth.Touchdown),
        (MenuMusic, MusicSynth.Menu),
        (FlyingMusic, MusicSynth.Flying),
    ];

    private static readonly Lazy<Task<AudioClip>>[] Making = Array.ConvertAll(Recipes, r => new Lazy<Task<AudioClip>>(() => Task.Run(r.Make)));

    /// <summary>
    /// Ordinal comparison matches the == in Get: "Engine" does not find "engine".
    /// </summary>
    private readonly Dictionary<string, AudioClip> made = new(StringComparer.Ordinal);

    public static IEnumerable<string> Names
    {
        get
        {
            foreach (var recipe in Recipes)
            {
                yield return recipe.Name;
            }
        }
    }

    /// <summary>Starts making every sound, so that they are ready by the time a scene plays them.</summary>
    public static void PrepareAll()
    {
        foreach (var making in Making)
        {
            _ = making.Value;
        }
    }

    public AudioClip Get(string name)
    {
        if (made.TryGetValue(name, out var clip))
        {
            return clip;
        }
        for (var i = 0; i < Recipes.Length; i++)
        {
            if (Recipes[i].Name == name)
            {
                var making = Making[i].Value;
                clip = making.IsCompletedSuccessfully ? making.Result : new AudioClip(name, making);
                made.Add(name, clip);
                return clip;
            }
        }
        throw new KeyNotFoundException($"There is no synthesised sound named '{name}'.");
    }

    /// <summary>Writes every sound as <c>NAME.wav</c> into a folder; returns the files written.</summary>
    public List<string> DumpAll(string folder)
    {
        Directory.CreateDirectory(folder);
        var written = new List<string>();
        foreach (var name in Names)
        {
            // The sound's name becomes the file name, so it must be valid as one.
            var path = Path.Combine(folder, name + ".wav");
            WavWriter.Write(path, Get(name));
            written.Add(path);
        }
        return written;
    }
}
