using System.Globalization;
using Propwash.Game;
using Propwash.Platform;
using Propwash.Scenes;

namespace Propwash.Tests.Game.Replays;

/// <summary>A mission run recorded as the program records it, traced, and its replay traced the same way.</summary>
public sealed class RecordedFlight : IDisposable
{
    private readonly string tracePath;
    private readonly StreamWriter trace;

    public RecordedFlight(string folder, int mission, int aircraft)
    {
        // On disk, so that tracing allocates nothing while the recording's allocations are measured.
        tracePath = Path.Combine(folder, "run.csv");
        trace = new StreamWriter(tracePath);
        Runtime = new Runtime(new RuntimeOptions { DataFolder = folder });
        Runtime.Settings.SetInt(StoreKeys.RunKind, 0);
        Runtime.Settings.SetInt(StoreKeys.WhichLevel, StoreKeys.WhichLevelOf(mission));
        Runtime.Settings.SetInt(StoreKeys.CurrentAircraft, aircraft);
        SceneCatalog.Register(Runtime.Scenes);
        Library = new ReplayLibrary(folder, Runtime.Log);
        Recorder = new RunRecorder(Runtime, Library);
        Runtime.AddSystem(Recorder);
        Runtime.AddSystem(new TraceRecorder(Runtime, trace));
        Runtime.Scenes.LoadNow(SceneCatalog.MissionPlay);
    }

    public Runtime Runtime { get; }

    public void Dispose() => trace.Dispose();

    public RunRecorder Recorder { get; }

    public ReplayLibrary Library { get; }

    public IReadOnlyList<float[]> Trace
    {
        get
        {
            trace.Flush();
            return Rows(File.ReadAllText(tracePath));
        }
    }

    /// <summary>Ticks frames of the given lengths until the run shows its outcome and a little more, or the frames run out.</summary>
    public void FlyUntilOutcome(Func<int, float> frameSeconds, int maxFrames)
    {
        var after = 0;
        for (var frame = 0; frame < maxFrames && after < 60; frame++)
        {
            Runtime.Tick(frameSeconds(frame));
            if (RunOutcomes.Of(Runtime) != RunOutcome.Unfinished)
            {
                after++;
            }
        }
    }

    /// <summary>Plays a replay to its last frame with a trace written as the run's was.</summary>
    public static (IReadOnlyList<float[]> Trace, ReplayPlayback Playback) Play(Replay replay)
    {
        var playback = ReplayPlayback.Prepare(replay, SceneCatalog.Register);
        var written = new StringWriter();
        playback.Runtime.AddSystem(new TraceRecorder(playback.Runtime, written));
        playback.Begin();
        while (playback.Step())
        {
        }
        return (Rows(written.ToString()), playback);
    }

    /// <summary>Both traces have the same steps, and every value of every step agrees within the tolerance.</summary>
    public static void AssertSameFlight(IReadOnlyList<float[]> run, IReadOnlyList<float[]> replay, float tolerance = 0.01f)
    {
        Assert.True(run.Count > 100, $"the run traced only {run.Count} steps");
        Assert.Equal(run.Count, replay.Count);
        for (var row = 0; row < run.Count; row++)
        {
            for (var column = 0; column < run[row].Length; column++)
            {
                var difference = MathF.Abs(run[row][column] - replay[row][column]);
                Assert.True(difference <= tolerance, $"step {row} (t {run[row][0]}), column {column}: run {run[row][column]}, replay {replay[row][column]}");
            }
        }
    }

    private static List<float[]> Rows(string csv) =>
        csv.Split('\n', StringSplitOptions.RemoveEmptyEntries).Skip(1)
            .Select(line => line.Split(',').Select(v => float.Parse(v, CultureInfo.InvariantCulture)).ToArray()).ToList();
}
