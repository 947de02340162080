using Propwash.Game;
using Propwash.Platform;
using Propwash.Scenes;
using Propwash.Tests.Support;

namespace Propwash.Tests.Game.AutopilotFlights;

public sealed class RaceFlights : IDisposable
{
    private const float Frame = 1f / 50f;
    private const float GameSecondsAllowed = 240f;
    private const int StartingBalance = 700;

    private readonly TempFolder temp = new();

    public void Dispose() => temp.Dispose();

    // Every race can be won by a steady pilot: the rivals are set a little slower than the autopilot.
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(8)]
    [InlineData(9)]
    [InlineData(10)]
    [InlineData(11)]
    public void The_autopilot_beats_the_traffic_home_with_the_first_aircraft(int race)
    {
        var runtime = new Runtime(new RuntimeOptions { DataFolder = temp.Path });
        runtime.Settings.SetInt(StoreKeys.modedb, 1);
        runtime.Settings.SetInt(StoreKeys.RWhichLevel, StoreKeys.RWhichLevelOf(race));
        runtime.Settings.SetInt(StoreKeys.currentplane, 1);
        runtime.Settings.SetInt(StoreKeys.TotalScore, StartingBalance);
        SceneCatalog.Register(runtime.Scenes);
        runtime.Scenes.LoadNow(SceneCatalog.RacePlay);
        runtime.CreateObject("Autopilot").AddComponent<Autopilot>();
        var complete = runtime.Find("Canvas_PanelGame/Complete")!;
        var fail = runtime.Find("Canvas_PanelGame/Fail")!;
        runtime.Tick(Frame);

        for (var t = 0f; t < GameSecondsAllowed && !complete.IsShownInHierarchy && !fail.IsShownInHierarchy; t += Frame)
        {
            runtime.Tick(Frame);
        }
        runtime.Tick(Frame);

        Assert.True(complete.IsShownInHierarchy, $"race {race}: the completion panel should open within {GameSecondsAllowed} s");
        Assert.Equal(0, runtime.FindOfType<manager2>()!.counter);
        Assert.Equal(StartingBalance + LevelController.CompletionReward, runtime.Settings.GetInt(StoreKeys.TotalScore));
        Assert.Equal(1, runtime.Settings.GetInt(StoreKeys.RaceLevelDone(race)));
        var log = File.ReadAllText(Path.Combine(temp.Path, LocalAnalyticsService.FileName));
        Assert.Contains($"\"r_{race}_complete_oa\"", log);
        Assert.DoesNotContain("_fail_", log);
    }
}
