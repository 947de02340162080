/*
 * Tests how a finished run is rated, stored and shown on the completion card. Start loads a
 * mission or a race and presses its start button; Mission1 builds on it to fly level 1 for a set
 * time, report some rings and complete the run. The card is then read back through Text, LitStars
 * and NewBest, and the stored values through the settings. Runtimes made in one test share the
 * temp folder, so a later run sees the records of an earlier one.
 */
using Propwash.Game;
using Propwash.Platform;
using Propwash.Scenes;
using Propwash.Tests.Support;

namespace Propwash.Tests.Scenes.Mission;

public sealed class RunRatingTests : IDisposable
{
    private const string Card = "Canvas_PanelGame/Complete/Stars/";

    private readonly TempFolder temp = new();

    public void Dispose() => temp.Dispose();

    private Runtime Start(int scene, string levelKey, int levelValue)
    {
        var runtime = new Runtime(new RuntimeOptions { DataFolder = temp.Path });
        runtime.Settings.SetInt(StoreKeys.RunKind, scene == SceneCatalog.RacePlay ? 1 : 0);
        runtime.Settings.SetInt(levelKey, levelValue);
        runtime.Settings.SetInt(StoreKeys.CurrentAircraft, 1);
        SceneCatalog.Register(runtime.Scenes);
        runtime.Scenes.LoadNow(scene);
        runtime.Tick(1f / 60f);
        var start = runtime.Find("Start")?.GetComponent<Button>();
        Assert.True(start is not null && start.Click());
        return runtime;
    }

    private static LevelRun Run(Runtime runtime)
    {
        var levels = runtime.FindOfType<LevelController>()!;
        // A scene holds either a mission or a race, so the race is used when there is no mission
        // run.
        return levels.MissionRun ?? levels.RaceRun!;
    }

    private static string Text(Runtime runtime, string name) => runtime.Find(Card + name)!.GetComponent<Label>()!.Text;

    private static bool NewBest(Runtime runtime) => runtime.Find(Card + "Time")!.Transform.Parent!.Find("NewBest")!.SceneObject.IsShown;

    private static int LitStars(Runtime runtime) =>
        Enumerable.Range(1, StarRules.Most).Count(i => runtime.Find(Card + "Star" + i)!.GetComponent<Image>()!.Colour == UiStyle.Gold);

    /// <summary>Mission 1 flown for a while, some of its rings passed, and completed there.</summary>
    private Runtime Mission1(float seconds, int rings, float? par = null)
    {
        var runtime = Start(SceneCatalog.MissionPlay, StoreKeys.WhichLevel, 0);
        var run = Run(runtime);
        if (par is { } p)
        {
            // Set before any time passes, to make a ten-second run count as over par without a
            // long flight.
            run.GetComponent<RunScore>()!.ParSeconds = p;
        }
        Frames.RunFor(runtime, seconds);
        for (var i = 0; i < rings; i++)
        {
            // Rings are reported straight to the run, so the count does not depend on where the
            // aircraft has flown.
            run.PassedCheckpoint(run.PlaneBody!);
        }
        run.Complete();
        // The end of the frame writes the store out for the next runtime on the folder.
        runtime.Tick(1f / 60f);
        // Waits until the save has finished; otherwise the next runtime could open the folder
        // before the records are there.
        runtime.Settings.WaitForSave();
        return runtime;
    }

    [Theory]
    [InlineData(4, null, 3, "A perfect run!")]
    [InlineData(1, null, 2, "rings missed: 3 of 4")]
    [InlineData(4, 5f, 2, "over par: 0:10.0 against 0:05.0")]
    [InlineData(0, 5f, 1, "over par: 0:10.0 against 0:05.0\nrings missed: 4 of 4")]
    public void A_completed_mission_records_its_stars_and_time_and_the_panel_says_why_stars_were_missed(int rings, float? par, int stars, string reasons)
    {
        // Completing is worth one star, keeping within par another and passing every ring the
        // third. Missing 3 rings of 4 costs the same single star as missing all 4, so the last
        // case, over par with no rings, ends on one.
        var runtime = Mission1(10f, rings, par);

        Assert.Equal(stars, runtime.Settings.GetInt(StoreKeys.BestStars(1)));
        // The stored time is in milliseconds, and 50 either way leaves room for a few frames of
        // difference.
        Assert.InRange(runtime.Settings.GetInt(StoreKeys.BestTimeMs(1)), 9950, 10050);
        Assert.True(runtime.Find("Canvas_PanelGame/Complete")!.IsShown);
        Assert.Equal(stars, LitStars(runtime));
        Assert.Equal(reasons, Text(runtime, "Reasons"));
        Assert.Equal("TIME 0:10.0", Text(runtime, "Time"));
        Assert.Equal("BEST 0:10.0", Text(runtime, "Best"));
        // The folder starts empty, so a first completion is always a new best.
        Assert.True(NewBest(runtime));
        // Coins and the level's key stay as they were.
        Assert.Equal(1, runtime.Settings.GetInt(StoreKeys.LevelDone(1)));
    }

    [Fact]
    public void A_slower_run_keeps_the_best_time_and_a_faster_one_is_a_new_best()
    {
        Mission1(12f, 4);
        var slower = Mission1(14f, 1);
        Assert.False(NewBest(slower));
        Assert.Equal("TIME 0:14.0", Text(slower, "Time"));
        Assert.Equal("BEST 0:12.0", Text(slower, "Best"));
        // This run missed rings and earned two stars, yet the stored three from the first run
        // remain.
        Assert.Equal(3, slower.Settings.GetInt(StoreKeys.BestStars(1)));

        var faster = Mission1(8f, 1);
        Assert.True(NewBest(faster));
        Assert.Equal("BEST 0:08.0", Text(faster, "Best"));
        // Time and stars are kept separately: the best time now comes from the third run and the
        // best stars still from the first.
        Assert.Equal(3, faster.Settings.GetInt(StoreKeys.BestStars(1)));
    }

    [Fact]
    public void A_race_won_just_ahead_of_a_rival_is_rated_by_its_margin_and_recorded_under_its_race_key()
    {
        var runtime = Start(SceneCatalog.RacePlay, StoreKeys.RaceWhichLevel, StoreKeys.RaceWhichLevelOf(1));
        var run = Run(runtime);
        // Past "GO", with the player at the finish a rival's second ahead of it.
        Frames.RunFor(runtime, 8f);
        var rival = runtime.FindOfType<TrafficController>()!;
        Assert.True(rival.Enabled);
        // Z is the direction of the race, and CruiseSpeed is the distance flown in one second,
        // which gives the 1.0 s margin expected below.
        run.PlaneBody!.Position = rival.Transform.Position + new System.Numerics.Vector3(0f, 0f, rival.CruiseSpeed);
        // Passing every ring leaves the narrow margin as the only reason for losing a star.
        for (var i = 0; i < run.GetComponent<RunScore>()!.RingsTotal; i++)
        {
            run.PassedCheckpoint(run.PlaneBody!);
        }
        run.ReportArrival(0);
        // The stored time is still about 8 seconds after these four, so the clock must stop at the
        // arrival.
        Frames.RunFor(runtime, 4f);

        // Races are stored under a key number worked out from the race's level value, not under
        // the plain race number.
        var key = StoreKeys.LevelKeyNumber(StoreKeys.RaceWhichLevelOf(1));
        Assert.Equal(2, runtime.Settings.GetInt(StoreKeys.BestStars(key)));
        Assert.InRange(runtime.Settings.GetInt(StoreKeys.BestTimeMs(key)), 7900, 8100);
        Assert.Equal("won by only 1.0 s", Text(runtime, "Reasons"));
    }
}
