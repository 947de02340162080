/*
 * Runs each pairing of a level or race with an aircraft for 900 frames under seeded random input.
 * The test lists the runs and sends them through Fly on several threads in two batches, measuring
 * settled memory after each. Fly builds its own runtime, so runs share no game state; it throws if
 * anything was logged as an error, and the caller gathers such failures to report them together.
 */
using System.Numerics;
using Propwash.Game;
using Propwash.Platform;
using Propwash.Scenes;
using Propwash.Tests.Support;
using Xunit.Abstractions;

namespace Propwash.Tests.Scenes.Soak;

/// <summary>Every level and race with every aircraft, flown by random hands: nothing throws, and memory stays where it was.</summary>
[Collection(AloneCollection.Name)]
[Trait("Category", "Long")]
public sealed class SoakTests(ITestOutputHelper output)
{
    /// <summary>
    /// 900 frames at 60 a second are 15 s of game time.
    /// </summary>
    private const int FramesPerRun = 900;
    private const float Frame = 1f / 60f;
    private static readonly Vector2 Screen = new(1280f, 720f);

    [Fact]
    public void Every_level_and_race_with_every_aircraft_under_random_input_runs_without_an_error_and_memory_stays_flat()
    {
        var runs = Enumerable.Range(1, StoreKeys.MissionLevels).Select(level => (Race: false, Level: level))
            .Concat(Enumerable.Range(1, StoreKeys.RaceLevels).Select(race => (Race: true, Level: race)))
            .SelectMany(level => Enumerable.Range(1, StoreKeys.Aircraft).Select(aircraft => (level.Race, level.Level, Aircraft: aircraft)))
            .ToList();
        var failures = new System.Collections.Concurrent.ConcurrentBag<string>();
        var started = 0;
        var sceneLoads = 0;
        // Half the processors but at least two: 8 gives 4, and 1 still gives 2.
        var parallel = new ParallelOptions { MaxDegreeOfParallelism = Math.Max(2, Environment.ProcessorCount / 2) };
        void RunAll(IEnumerable<(bool Race, int Level, int Aircraft)> batch) => Parallel.ForEach(batch, parallel, run =>
        {
            // Caught here so that one failed run does not stop the batch; the failed check at the
            // end of Fly arrives this way too.
            try
            {
                var (wasStarted, loads) = Fly(run.Race, run.Level, run.Aircraft);
                Interlocked.Add(ref started, wasStarted ? 1 : 0);
                // Takes off the load Fly makes itself, leaving those that came from play.
                Interlocked.Add(ref sceneLoads, loads - 1);
            }
            catch (Exception e)
            {
                failures.Add($"{(run.Race ? "race" : "mission")} {run.Level}, aircraft {run.Aircraft}: {e}");
            }
        });

        // The first aircraft over every level warms what is kept once per process: level files, sounds, compiled code.
        RunAll(runs.Where(r => r.Aircraft == 1));
        // RunAll returns when its whole batch is done, so no run is in progress while memory is
        // measured.
        var start = SettledMemory();
        RunAll(runs.Where(r => r.Aircraft != 1));
        var end = SettledMemory();

        output.WriteLine($"{runs.Count} runs of {FramesPerRun} frames, {started} past the start screen, {sceneLoads} scenes loaded by random clicks; managed memory {start / 1048576.0:0.0} MB after the first {runs.Count / StoreKeys.Aircraft}, {end / 1048576.0:0.0} MB at the end");
        Assert.Empty(failures);
        // A run stuck on the start screen would throw nothing and use little memory, so it has to
        // be caught by count.
        Assert.Equal(runs.Count, started);
        // Allows a tenth for noise: from 200 MB the end may reach 220 MB.
        Assert.True(end <= start * 1.1, $"memory grew from {start} to {end} bytes");
    }

    /// <summary>Whether the run got past the start screen, and how many scenes it loaded.</summary>
    private static (bool Started, int SceneLoads) Fly(bool race, int level, int aircraft)
    {
        var log = new Logger();
        var errors = new List<string>();
        // A logged error need not throw, so errors are collected here and turned into a failure
        // after the last frame.
        log.AddSink((lineLevel, text) =>
        {
            if (lineLevel >= LogLevel.Error)
            {
                errors.Add(text);
            }
        });
        // The same number seeds the random hands below, so a failing run can be repeated from its
        // level and aircraft: level 3 with aircraft 2 gives 32.
        var runtime = new Runtime(new RuntimeOptions { Logger = log, Seed = level * 10 + aircraft });
        runtime.Device.SetScreenSize((int)Screen.X, (int)Screen.Y);
        var store = runtime.Settings;
        store.SetInt(StoreKeys.CurrentAircraft, aircraft);
        store.SetInt(StoreKeys.RunKind, race ? 1 : 0);
        store.SetInt(race ? StoreKeys.RaceWhichLevel : StoreKeys.WhichLevel, race ? StoreKeys.RaceWhichLevelOf(level) : StoreKeys.WhichLevelOf(level));
        SceneCatalog.Register(runtime.Scenes);
        runtime.Scenes.LoadNow(race ? SceneCatalog.RacePlay : SceneCatalog.MissionPlay);
        runtime.Input.AddFeed(new RandomHands(level * 10 + aircraft, Screen));
        var started = false;
        for (var frame = 0; frame < FramesPerRun; frame++)
        {
            runtime.Tick(Frame);
            if (frame == 5)
            {
                // The random hands fly the level, not the start screen; a random key may have started it already.
                runtime.FindAllOfType<Button>().FirstOrDefault(b => b.SceneObject.Name == "Start")?.Click();
            }
            if (frame == 6)
            {
                // Looked at one tick after the click, which gives the start screen a frame to go
                // away.
                started = !runtime.FindAllOfType<Button>().Any(b => b.SceneObject.Name == "Start");
            }
        }
        Assert.True(errors.Count == 0, string.Join(" | ", errors));
        return (started, runtime.Scenes.LoadCount);
    }

    /// <summary>
    /// The first collection finds objects with finalizers, the wait lets these run, and the second
    /// frees what they held on to.
    /// </summary>
    private static long SettledMemory()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return GC.GetTotalMemory(forceFullCollection: true);
    }
}
