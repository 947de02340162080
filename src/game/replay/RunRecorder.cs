using Propwash.Platform;

namespace Propwash.Game;

/// <summary>
/// Records every mission and race run from the moment its scene is built: the level, the aircraft, a
/// fresh seed for the random source, the clock, the settings and what input is held, then the inputs and
/// frame lengths through the input recorder. When the scene is left, or <see cref="Finish"/> is called as
/// the program ends, the run is kept in the replay library (when there is one) and as <see cref="LastRun"/>.
/// </summary>
public sealed class RunRecorder : IEngineSystem, IDisposable
{
    private const string BodyFile = "recording.tmp";

    private readonly Runtime runtime;
    private readonly InputRecorder input;
    private readonly ReplayLibrary? library;
    private Replay? start;
    private TextWriter? body;
    private (int Stars, int TimeMs) bestBefore;

    public RunRecorder(Runtime runtime, ReplayLibrary? library)
    {
        this.runtime = runtime;
        this.library = library;
        input = new InputRecorder(runtime);
        runtime.Input.Recorder = input;
    }

    public bool Recording => start is not null;

    /// <summary>The last run that ended, whole.</summary>
    public Replay? LastRun { get; private set; }

    /// <summary>The run being recorded, as far as it has gone, or the last one when none is.</summary>
    public Replay? RunSoFar() => start is null ? LastRun : Take(RunOutcomes.Of(runtime));

    void IEngineSystem.SceneBuilding(int buildIndex)
    {
        Finish();
        if (buildIndex == RunMode.Mission.SceneIndex || buildIndex == RunMode.Race.SceneIndex)
        {
            Begin(buildIndex == RunMode.Race.SceneIndex ? RunMode.Race : RunMode.Mission);
        }
    }

    /// <summary>Ends the run being recorded and keeps it.</summary>
    public void Finish()
    {
        if (start is null)
        {
            return;
        }
        var run = Take(RunOutcomes.Of(runtime));
        input.Stop();
        body?.Dispose();
        body = null;
        start = null;
        TryDelete();
        LastRun = run;
        // While progress cannot reach the disk (said once already), neither do replays.
        if (runtime.Settings.SaveProblem is null)
        {
            library?.Keep(run, IsNewBest(run));
        }
    }

    public void Dispose() => Finish();

    private void Begin(RunMode mode)
    {
        var store = runtime.Settings;
        var seed = runtime.Random.Range(1, int.MaxValue);
        runtime.Random.Reseed(seed);
        var level = store.GetInt(mode.LevelKey) - mode.LevelOffset + 1;
        var settings = new List<StoredSetting>();
        foreach (var key in store.Keys)
        {
            if (store.HoldsText(key))
            {
                settings.Add(new StoredSetting(key, 0, store.GetString(key)));
            }
            else if (store.HoldsInt(key))
            {
                settings.Add(new StoredSetting(key, store.GetInt(key), null));
            }
        }
        var held = runtime.Input;
        var device = runtime.Device;
        start = new Replay
        {
            ModeDb = mode.ModeDb,
            Level = level,
            Aircraft = store.GetInt(StoreKeys.CurrentAircraft),
            Seed = seed,
            Clock = runtime.Clock.Capture(),
            Screen = device.ScreenSize,
            Focused = device.Focused,
            Platform = device.Platform,
            Offline = device.Offline,
            Language = device.LanguageCode,
            Settings = settings,
            Pointer = held.MousePosition,
            HeldKeys = Enum.GetValues<Key>().Where(k => k != Key.None && held.GetKey(k)).ToList(),
            HeldButtons = Enum.GetValues<MouseButton>().Where(held.GetMouseButton).ToList(),
            Frames = [],
            Body = "",
        };
        var keyNumber = start.LevelKeyNumber;
        bestBefore = (store.GetInt(StoreKeys.BestStars(keyNumber)), store.GetInt(StoreKeys.BestTimeMs(keyNumber)));
        body = OpenBody();
        input.Start(body);
    }

    private Replay Take(RunOutcome outcome)
    {
        body!.Flush();
        var text = body is StringWriter inMemory ? inMemory.ToString() : ReadBody();
        return start! with { Frames = input.Frames.ToList(), Outcome = outcome, Body = text };
    }

    private bool IsNewBest(Replay run)
    {
        var store = runtime.Settings;
        var keyNumber = run.LevelKeyNumber;
        return run.Outcome == RunOutcome.Completed
            && (store.GetInt(StoreKeys.BestStars(keyNumber)), store.GetInt(StoreKeys.BestTimeMs(keyNumber))) != bestBefore;
    }

    // On disk where there is a folder: a long run's lines then cost no memory that grows while flying.
    private TextWriter OpenBody()
    {
        if (library is null || runtime.Settings.SaveProblem is not null)
        {
            return new StringWriter();
        }
        try
        {
            Directory.CreateDirectory(library.Folder);
            return new StreamWriter(Path.Combine(library.Folder, BodyFile), append: false);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            runtime.Log.Warning($"The run is recorded in memory: {e.Message}");
            return new StringWriter();
        }
    }

    private string ReadBody()
    {
        var path = Path.Combine(library!.Folder, BodyFile);
        using var reader = new StreamReader(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete));
        return reader.ReadToEnd();
    }

    private void TryDelete()
    {
        if (library is null)
        {
            return;
        }
        try
        {
            File.Delete(Path.Combine(library.Folder, BodyFile));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            runtime.Log.Debug($"The recording's scratch file stays: {e.Message}");
        }
    }
}
