using Propwash.Game;
using Propwash.Platform;
using Propwash.Scenes;

namespace Propwash.Desktop;

public static class Program
{
    private const int UsageError = 2;
    private const int NoDisplay = 1;

    public static int Main(string[] args)
    {
        var options = new CommandLine().Parse(args, out var error);
        if (options is null)
        {
            return Fail(error);
        }
        // Made on spare cores while the first scene builds: the sounds, and for a window the main face's glyphs.
        SoundLibrary.PrepareAll();
        if (!options.Headless)
        {
            PackedFont.StartMainFace();
        }
        // Headless flight reaches its first contacts within a fraction of a second; a window waits for its first frame.
        using var warmer = options.Headless ? CodeWarmer.StartForGame() : null;
        if (options.DumpSounds is { } soundFolder)
        {
            return DumpSounds(soundFolder);
        }
        InputScript? script = null;
        if (options.Input is { } inputPath)
        {
            try
            {
                script = InputScript.Load(inputPath);
            }
            catch (InputScriptException e)
            {
                return Fail(e.Message);
            }
            if (options.Headless && script.Steps.FirstOrDefault(s => s is ScreenshotAction) is { } shot)
            {
                return Fail($"{inputPath}:{shot.Line}: screenshot needs a window to draw in; it cannot be used with --headless.");
            }
        }
        Replay? replay = null;
        if (options.Replay is { } replayPath)
        {
            try
            {
                replay = ReplayFile.Read(replayPath);
            }
            catch (ReplayFileException e)
            {
                return Fail(e.Message);
            }
        }
        if (!options.Headless && DisplayCheck.Problem() is { } noDisplay)
        {
            Console.Error.WriteLine($"propwash: {noDisplay}");
            return NoDisplay;
        }
        var log = new Logger();
        Runtime? running = null;
        if (options.Verbose)
        {
            log.AddWriter(Console.Error, LogLevel.Debug, () => running?.Clock.UnscaledTime ?? 0f);
        }
        else
        {
            log.AddWriter(Console.Error, LogLevel.Warning);
        }
        // A replay plays in a runtime of its own on a copy of its run's settings: nothing of the data folder is read or written.
        var playback = replay is null ? null : ReplayPlayback.Prepare(replay, SceneCatalog.Register, log);
        var runtime = running = playback?.Runtime ?? new Runtime(new RuntimeOptions
        {
            DataFolder = options.DataDir ?? DataFolder.Default(),
            Logger = log,
        });
        if (playback is null)
        {
            PlayerSettings.Apply(runtime);
            ApplyDeviceOptions(options, runtime.Device);
            SceneCatalog.Register(runtime.Scenes);
        }
        options = WithKeptWindow(options, runtime);
        var scene = options.Scene ?? (options.Mission is not null ? SceneCatalog.MissionPlay : options.Race is not null ? SceneCatalog.RacePlay : SceneCatalog.StartScene);
        if (!runtime.Scenes.Has(scene))
        {
            return Fail($"--scene {scene}: no scene has this build index.");
        }
        // As with analytics, a folder the store could not make keeps no replay files either; the store has said so once.
        using var runs = playback is not null ? null
            : new RunRecorder(runtime, Directory.Exists(runtime.DataFolder) ? new ReplayLibrary(runtime.DataFolder, log) : null);
        if (runs is not null)
        {
            runtime.AddSystem(runs);
        }
        TraceRecorder? trace = null;
        if (options.Trace is { } tracePath)
        {
            trace = TraceRecorder.Open(runtime, tracePath, out var traceError);
            if (trace is null)
            {
                return Fail(traceError);
            }
            runtime.AddSystem(trace);
        }
        using var traceFile = trace;
        using var physicsRecorder = options.RecordPhysics is { } physicsPath ? new PhysicsRecorder(physicsPath) : null;
        if (physicsRecorder is not null)
        {
            runtime.Physics.Observer = physicsRecorder;
        }
        try
        {
            if (playback is not null)
            {
                var buildStart = System.Diagnostics.Stopwatch.GetTimestamp();
                playback.Begin();
                return new DesktopHost(options, runtime, null, System.Diagnostics.Stopwatch.GetElapsedTime(buildStart)) { Replay = playback }.Run();
            }
            HandOver(runtime, options);
            return Play(options, runtime, scene, script);
        }
        catch (Exception e) when (e is ContentException or LevelDataException)
        {
            // A content file of the build that does not hold up: its name and field, not a stack trace.
            Console.Error.WriteLine($"propwash: {e.Message}");
            return 1;
        }
        finally
        {
            runs?.Finish();
            // Quitting is a moment that matters: what the last batch had not written yet goes now, and the
            // files still on their way to the disk get there before the process ends.
            runtime.Settings.SaveNow();
            runtime.Files.WaitForWrites();
        }
    }


    private static int Play(ProgramOptions options, Runtime runtime, int scene, InputScript? script)
    {
        var buildStart = System.Diagnostics.Stopwatch.GetTimestamp();
        runtime.Scenes.LoadNow(scene);
        var sceneBuild = System.Diagnostics.Stopwatch.GetElapsedTime(buildStart);
        if (options.Autopilot)
        {
            // It keeps itself across scene loads and takes whatever aircraft each level shows.
            runtime.CreateObject("Autopilot").AddComponent<Autopilot>();
        }
        var player = script is null ? null : new InputScriptPlayer(runtime, script) { Strict = options.StrictInput };
        return new DesktopHost(options, runtime, player, sceneBuild).Run();
    }

    /// <summary>Without --window or --fullscreen the window opens as the player last left it.</summary>
    private static ProgramOptions WithKeptWindow(ProgramOptions options, Runtime runtime)
    {
        if (!options.WindowGiven && PlayerSettings.KeptWindowSize(runtime) is { } size)
        {
            options = options with { Width = size.Width, Height = size.Height };
        }
        return options.Fullscreen || options.WindowGiven ? options : options with { Fullscreen = PlayerSettings.IsOn(runtime, StoreKeys.FullScreen) };
    }

    private static void ApplyDeviceOptions(ProgramOptions options, Device device)
    {
        device.Offline = options.Offline;
        device.Platform = options.Platform switch
        {
            "android" => DevicePlatform.Android,
            "ios" => DevicePlatform.IPhone,
            _ => DevicePlatform.Desktop,
        };
        if (options.Language is { } language)
        {
            device.LanguageCode = Languages.Primary(language);
        }
    }

    /// <summary>Writes every synthesised sound as a WAV file and ends; nothing else runs.</summary>
    private static int DumpSounds(string folder)
    {
        try
        {
            foreach (var file in new SoundLibrary().DumpAll(folder))
            {
                Console.WriteLine(file);
            }
            return 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"propwash: --dump-sounds: could not write into {folder}: {e.Message}");
            return 1;
        }
    }

    /// <summary>Writes the keys the menu leaves for a level run, so the level starts as the menu would start it.</summary>
    private static void HandOver(Runtime runtime, ProgramOptions options)
    {
        var store = runtime.Settings;
        if (options.Aircraft is { } plane)
        {
            store.SetInt(StoreKeys.CurrentAircraft, plane);
        }
        else if ((options.Mission is not null || options.Race is not null) && store.GetInt(StoreKeys.CurrentAircraft) is < 1 or > StoreKeys.Aircraft)
        {
            // A store the menu never saw has no aircraft chosen; the menu's first start picks the first one.
            store.SetInt(StoreKeys.CurrentAircraft, 1);
        }
        if (options.Mission is { } level)
        {
            runtime.Settings.SetInt(StoreKeys.RunKind, 0);
            runtime.Settings.SetInt(StoreKeys.WhichLevel, StoreKeys.WhichLevelOf(level));
        }
        if (options.Race is { } race)
        {
            runtime.Settings.SetInt(StoreKeys.RunKind, 1);
            runtime.Settings.SetInt(StoreKeys.RaceWhichLevel, StoreKeys.RaceWhichLevelOf(race));
        }
    }

    private static int Fail(string? error)
    {
        if (error is null)
        {
            return 0;
        }
        // Some parser messages list their choices on lines of their own; the error stays one line.
        Console.Error.WriteLine($"propwash: {string.Join(' ', error.Split((char[])['\n', '\r', '\t'], StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))}");
        return UsageError;
    }
}
