/*
 * Flies mission levels in a headless Runtime and judges what each flight leaves behind: the panel,
 * the store and the analytics log. Fly is the shared path. It writes the settings, loads the
 * mission scene, adds the Autopilot if asked, ticks in fixed frames until the Complete panel shows
 * or the time is up, and packs the outcome into a Flight record. The tests then only compare
 * records. Each flight has its own Runtime and its own data folder under one temporary folder,
 * which is what lets the first test run flights in parallel.
 */
using System.Collections.Concurrent;
using Propwash.Game;
using Propwash.Platform;
using Propwash.Scenes;
using Propwash.Tests.Support;

namespace Propwash.Tests.Game.AutopilotFlights;

/// <summary>Every mission level flown headless with every aircraft, by the autopilot and by nobody.</summary>
[Trait("Category", "Long")]
public sealed class EveryLevelFlights : IDisposable
{
    private const float Frame = 1f / 50f;
    /// <summary>
    /// Simulated time, not wall time: 300 s at 50 frames a second is at most about 15000 ticks.
    /// </summary>
    private const float GameSecondsAllowed = 300f;
    private const int StartingBalance = 1200;

    // The terrain collider is a grid of 40-unit cells, so between its corners it may lie a little off the ground's formula.
    private const float BelowGroundTolerance = 3f;

    /// <summary>
    /// xUnit builds a new instance for each test case and disposes it afterwards, so this folder
    /// outlives the flights of its case.
    /// </summary>
    private readonly TempFolder temp = new();

    public void Dispose() => temp.Dispose();

    /// <summary>
    /// BelowGround is null unless the aircraft dipped under the floor. Moved is the straight
    /// distance from start to end, not the length of the path.
    /// </summary>
    private sealed record Flight(int Level, int Aircraft, bool Completed, int Score, int LevelDone, bool CompleteEvent, string? BelowGround, float Moved);

    [Fact]
    public void The_autopilot_completes_every_level_with_every_aircraft_and_never_goes_below_the_ground()
    {
        var table = new List<(int Level, int Aircraft)>();
        for (var level = 1; level <= LevelFiles.Count; level++)
        {
            for (var aircraft = 1; aircraft <= StoreKeys.Aircraft; aircraft++)
            {
                table.Add((level, aircraft));
            }
        }
        var flights = new ConcurrentBag<Flight>();
        // Flights end in any order on several threads, hence the concurrent bag here and the
        // sorting below. Half the processors are used but at least two: 16 give 8, a single one
        // gives 2.
        Parallel.ForEach(table, new ParallelOptions { MaxDegreeOfParallelism = Math.Max(2, Environment.ProcessorCount / 2) },
            run => flights.Add(Fly(run.Level, run.Aircraft, withAutopilot: true)));

        // Failures are gathered before asserting, so one message names each failing pair. The
        // exact score also catches a reward paid twice.
        var failed = flights.Where(f => !f.Completed || f.Score != StartingBalance + LevelController.CompletionReward || f.LevelDone != 1 || !f.CompleteEvent)
            .OrderBy(f => f.Level).ThenBy(f => f.Aircraft).Select(f => $"level {f.Level} aircraft {f.Aircraft}: {f}").ToList();
        Assert.True(failed.Count == 0, string.Join("\n", failed));
        var under = flights.Where(f => f.BelowGround is not null).Select(f => $"level {f.Level} aircraft {f.Aircraft}: {f.BelowGround}").ToList();
        Assert.True(under.Count == 0, string.Join("\n", under));
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(6, 2)]
    [InlineData(16, 3)]
    [InlineData(21, 4)]
    public void Nobody_at_the_controls_completes_nothing_and_the_aircraft_stays_on_its_start(int level, int aircraft)
    {
        // The panel should stay hidden, so this flight runs its whole 120 s.
        var flight = Fly(level, aircraft, withAutopilot: false, seconds: 120f);

        Assert.False(flight.Completed);
        Assert.Equal(0, flight.LevelDone);
        Assert.Equal(StartingBalance, flight.Score);
        Assert.Null(flight.BelowGround);
        Assert.True(flight.Moved < 0.5f, $"moved {flight.Moved} units with nobody at the controls");
    }

    private Flight Fly(int level, int aircraft, bool withAutopilot, float seconds = GameSecondsAllowed)
    {
        // The name is built from all three inputs, as in "6-2-True", so no two flights of a test
        // write to the same store.
        var folder = Path.Combine(temp.Path, $"{level}-{aircraft}-{withAutopilot}");
        Directory.CreateDirectory(folder);
        var runtime = new Runtime(new RuntimeOptions { DataFolder = folder });
        runtime.Settings.SetInt(StoreKeys.RunKind, 0);
        runtime.Settings.SetInt(StoreKeys.WhichLevel, StoreKeys.WhichLevelOf(level));
        runtime.Settings.SetInt(StoreKeys.CurrentAircraft, aircraft);
        runtime.Settings.SetInt(StoreKeys.TotalScore, StartingBalance);
        SceneCatalog.Register(runtime.Scenes);
        runtime.Scenes.LoadNow(SceneCatalog.MissionPlay);
        if (withAutopilot)
        {
            runtime.CreateObject("Autopilot").AddComponent<Autopilot>();
        }
        var panel = runtime.Find("Canvas_PanelGame/Complete")!;
        var ground = runtime.FindOfType<TerrainCollider>()!.Heights!;
        var plane = runtime.FindOfType<AeroplaneController>()!;
        // Taken before the first tick, so any settling on the runway counts towards Moved.
        var start = plane.Transform.Position;
        string? below = null;
        runtime.Tick(Frame);
        for (var t = 0f; t < seconds && !panel.IsShownInHierarchy; t += Frame)
        {
            runtime.Tick(Frame);
            var at = plane.Transform.Position;
            // Over water the sea level is the floor, so diving under the surface counts as below
            // ground even where the seabed is deeper.
            var floor = MathF.Max(ground.SampleHeight(at.X, at.Z), AirfieldLayout.SeaLevel);
            // Only the first dip is kept, and an inactive aircraft is not judged. With the floor
            // at 10, a height of 6.9 is reported and 7.1 is not.
            if (below is null && plane.IsActive && at.Y < floor - BelowGroundTolerance)
            {
                below = $"at {at} over ground at {floor}, {t:0.0} s in";
            }
        }
        // One more frame so the store and the analytics file are flushed.
        runtime.Tick(Frame);
        // Throws if there is no log, so even the flight with nobody at the controls has to produce
        // one.
        var log = File.ReadAllText(Path.Combine(folder, LocalAnalyticsService.FileName));
        return new Flight(level, aircraft, panel.IsShownInHierarchy, runtime.Settings.GetInt(StoreKeys.TotalScore),
            runtime.Settings.GetInt(StoreKeys.MissionLevelDone(level)), log.Contains($"\"m_{level}_complete_oa\""), below,
            System.Numerics.Vector3.Distance(start, plane.Transform.Position));
    }
}
