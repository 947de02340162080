using Propwash.Platform;

namespace Propwash.Game;

/// <summary>
/// A recorded run played again in a runtime of its own: the settings copied into a store kept in memory
/// (so nothing is paid, saved or sent), the clock and the random source as the run found them, the level
/// built the same way, and then every recorded frame ticked at its recorded length with the recorded inputs.
/// </summary>
public sealed class ReplayPlayback
{
    private readonly Replay replay;
    private int frameRun;
    private int inRun;
    private LevelRun? run;

    private ReplayPlayback(Replay replay, Runtime runtime)
    {
        this.replay = replay;
        Runtime = runtime;
    }

    public Runtime Runtime { get; }

    /// <summary>The recorded inputs' player, once <see cref="Begin"/> has built the level.</summary>
    public InputScriptPlayer? Player { get; private set; }

    public Replay Replay => replay;

    public int FramesPlayed { get; private set; }

    public bool Finished => frameRun >= replay.Frames.Count;

    /// <summary>Sets up and begins a replay at once.</summary>
    public static ReplayPlayback Start(Replay replay, Action<SceneManager> registerScenes, Logger? log = null)
    {
        var playback = Prepare(replay, registerScenes, log);
        playback.Begin();
        return playback;
    }

    /// <summary>
    /// The replay's runtime with its settings, device and scenes, before its level is built: systems that
    /// must watch the run from its start (a trace) are added now, in the place they had in the run.
    /// </summary>
    /// <param name="registerScenes">Puts the game's scenes into the new runtime.</param>
    /// <param name="log">Where the replayed run's lines go; null keeps them to itself.</param>
    public static ReplayPlayback Prepare(Replay replay, Action<SceneManager> registerScenes, Logger? log = null)
    {
        var runtime = new Runtime(new RuntimeOptions { Logger = log, Seed = replay.Seed });
        foreach (var setting in replay.Settings)
        {
            if (setting.Text is { } text)
            {
                runtime.Settings.SetString(setting.Key, text);
            }
            else
            {
                runtime.Settings.SetInt(setting.Key, setting.Int);
            }
        }
        var device = runtime.Device;
        device.SetScreenSize((int)replay.Screen.X, (int)replay.Screen.Y);
        device.Focused = replay.Focused;
        device.Platform = replay.Platform;
        device.Offline = replay.Offline;
        device.LanguageCode = replay.Language;
        PlayerSettings.Apply(runtime);
        registerScenes(runtime.Scenes);
        return new ReplayPlayback(replay, runtime);
    }

    /// <summary>Puts the clock and the random source where the run had them and builds its level.</summary>
    public void Begin()
    {
        Runtime.Clock.Restore(replay.Clock);
        Runtime.Random.Reseed(replay.Seed);
        Runtime.Scenes.LoadNow(replay.Mode.SceneIndex);
        Runtime.Input.Resume(replay.Pointer, replay.HeldKeys, replay.HeldButtons);
        Player = new InputScriptPlayer(Runtime, replay.Script());
        Player.Hold(replay.Pointer, replay.HeldKeys, replay.HeldButtons);
        Runtime.Input.AddFeed(Player);
    }

    /// <summary>Ticks the next recorded frame; false when every frame has been played.</summary>
    public bool Step()
    {
        if (Finished)
        {
            return false;
        }
        var (seconds, count) = replay.Frames[frameRun];
        Runtime.Tick(seconds);
        FramesPlayed++;
        if (++inRun >= count)
        {
            frameRun++;
            inRun = 0;
        }
        return true;
    }

    /// <summary>The replayed run's outcome so far; its run controller is looked up once it is there.</summary>
    public RunOutcome Outcome => RunOutcomes.Of(run ??= new RunControllers(Runtime).Current);
}
