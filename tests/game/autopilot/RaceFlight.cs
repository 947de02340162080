/*
 * Runs a whole race inside a constructor and keeps the results as plain values. Fly supplies a
 * temporary data folder, and the constructor writes the settings, loads the race scene, adds the
 * Autopilot and ticks until the Complete or Fail panel shows or the time is up. It then reads the
 * store, the title and the log while the folder still exists. FlyAll spreads Fly over the chosen
 * races and all aircraft and returns the results in a fixed order.
 */
using Propwash.Game;
using Propwash.Platform;
using Propwash.Scenes;
using Propwash.Tests.Support;

namespace Propwash.Tests.Game.AutopilotFlights;

/// <summary>One race flown headless by the autopilot from the start button to its panel, with what the race left behind.</summary>
internal sealed class RaceFlight
{
    /// <summary>The program's headless frame.</summary>
    public const float Frame = 1f / 60f;
    public const float GameSecondsAllowed = 300f;
    /// <summary>
    /// Taken off the final score to get Coins, so a race that pays nothing gives 0.
    /// </summary>
    public const int StartingBalance = 700;

    /// <summary>
    /// Private so that flights go through Fly, which owns the data folder.
    /// </summary>
    private RaceFlight(int race, int aircraft, float? lever, string dataFolder)
    {
        Race = race;
        Aircraft = aircraft;
        var runtime = new Runtime(new RuntimeOptions { DataFolder = dataFolder });
        runtime.Settings.SetInt(StoreKeys.RunKind, 1);
        runtime.Settings.SetInt(StoreKeys.RaceWhichLevel, StoreKeys.RaceWhichLevelOf(race));
        runtime.Settings.SetInt(StoreKeys.CurrentAircraft, aircraft);
        runtime.Settings.SetInt(StoreKeys.TotalScore, StartingBalance);
        SceneCatalog.Register(runtime.Scenes);
        runtime.Scenes.LoadNow(SceneCatalog.RacePlay);
        runtime.CreateObject("Autopilot").AddComponent(new Autopilot { HeldLever = lever });
        var complete = runtime.Find("Canvas_PanelGame/Complete")!;
        var fail = runtime.Find("Canvas_PanelGame/Fail")!;
        runtime.Tick(Frame);
        // Fetched after the first tick and kept, since its cameras are watched in each later
        // frame.
        var run = runtime.FindOfType<RaceRun>()!;
        var t = 0f;
        // If time runs out with neither panel up, Won and Lost are both false, so a test cannot
        // take "not won" to mean "lost".
        for (; t < GameSecondsAllowed && !complete.IsShownInHierarchy && !fail.IsShownInHierarchy; t += Frame)
        {
            runtime.Tick(Frame);
            // The finish camera appearing is the sign that the player crossed the line. Only the
            // first such frame is noted, and t grows after the body, so a crossing in the loop's
            // first tick reads 0.
            if (PlayerHome is null && run.Cameras.Finish.IsShown)
            {
                PlayerHome = t;
            }
        }
        // One more frame so the store and the analytics file are flushed.
        runtime.Tick(Frame);
        Won = complete.IsShownInHierarchy;
        Lost = fail.IsShownInHierarchy;
        Counter = run.ArrivedAhead;
        Coins = runtime.Settings.GetInt(StoreKeys.TotalScore) - StartingBalance;
        Done = runtime.Settings.GetInt(StoreKeys.RaceLevelDone(race));
        WonTitle = complete.Find("Band/Title")?.GetComponent<Label>()?.Text;
        var log = Path.Combine(dataFolder, LocalAnalyticsService.FileName);
        // A missing log becomes empty text, so the flight still returns and the test's own check
        // on events reports the problem.
        Analytics = File.Exists(log) ? File.ReadAllText(log) : "";
    }

    public int Race { get; }

    public int Aircraft { get; }

    public bool Won { get; }

    public bool Lost { get; }

    public int Counter { get; }

    public int Coins { get; }

    public int Done { get; }

    public string? WonTitle { get; }

    public string Analytics { get; }

    /// <summary>Game seconds from the first frame to the player's crossing of the finish; null when it never came.</summary>
    public float? PlayerHome { get; private set; }

    public override string ToString() => $"race {Race} aircraft {Aircraft}: {(Won ? "won" : Lost ? "lost" : "no panel")}, home at {PlayerHome?.ToString("0.0") ?? "-"} s";

    public static RaceFlight Fly(int race, int aircraft, float? lever = null)
    {
        using var temp = new TempFolder();
        // The log has been read by the time the constructor returns, so the folder can be disposed
        // right after.
        return new RaceFlight(race, aircraft, lever, temp.Path);
    }

    /// <summary>Every race with every aircraft, flown side by side.</summary>
    public static RaceFlight[] FlyAll(float? lever = null, int firstRace = 1)
    {
        // Race is the outer loop and aircraft the inner one. With 20 races and firstRace 16 the
        // range has 20 - 16 + 1 = 5 races.
        var cases = (from race in Enumerable.Range(firstRace, StoreKeys.RaceLevels - firstRace + 1) from aircraft in Enumerable.Range(1, StoreKeys.Aircraft) select (race, aircraft)).ToArray();
        var flights = new RaceFlight[cases.Length];
        // Each flight writes only its own slot, so no lock is needed and the order of the cases is
        // kept whichever flight ends first.
        SideBySide.For(cases.Length, i => flights[i] = Fly(cases[i].race, cases[i].aircraft, lever));
        return flights;
    }
}
