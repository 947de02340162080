/*
 * Flies six mission levels with aircraft 1 under the autopilot, each from prepared settings to the
 * completion panel. The test fills the runtime's settings, loads the mission scene, adds the
 * autopilot, and ticks fixed frames until the panel opens or the allowed game time runs out. It
 * then checks the balance, the level's done mark and the analytics file. xUnit builds a new
 * instance for each case, so each level gets its own temporary folder.
 */
using Propwash.Game;
using Propwash.Platform;
using Propwash.Scenes;
using Propwash.Tests.Support;

namespace Propwash.Tests.Game.AutopilotFlights;

public sealed class DesignedLevelFlights : IDisposable
{
    private const float Frame = 1f / 50f;
    private const float GameSecondsAllowed = 300f;
    private const int StartingBalance = 1200;

    private readonly TempFolder temp = new();

    public void Dispose() => temp.Dispose();

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(7)]
    [InlineData(8)]
    public void The_autopilot_completes_the_level_with_the_first_aircraft(int level)
    {
        var runtime = new Runtime(new RuntimeOptions { DataFolder = temp.Path });
        runtime.Settings.SetInt(StoreKeys.modedb, 0);
        runtime.Settings.SetInt(StoreKeys.WhichLevel, StoreKeys.WhichLevelOf(level));
        runtime.Settings.SetInt(StoreKeys.currentplane, 1);
        runtime.Settings.SetInt(StoreKeys.TotalScore, StartingBalance);
        SceneCatalog.Register(runtime.Scenes);
        runtime.Scenes.LoadNow(SceneCatalog.MissionPlay);
        runtime.CreateObject("Autopilot").AddComponent<Autopilot>();
        var panel = runtime.Find("Canvas_PanelGame/Complete")!;
        // The panels are built shown and put away by the level's first frame.
        runtime.Tick(Frame);
        Assert.False(panel.IsShownInHierarchy);

        // Time is counted in frames, not by the clock: 300 s at 1/50 s is about 15,000 ticks.
        for (var t = 0f; t < GameSecondsAllowed && !panel.IsShownInHierarchy; t += Frame)
        {
            runtime.Tick(Frame);
        }
        // One more frame so the store and the analytics file are flushed.
        runtime.Tick(Frame);

        Assert.True(panel.IsShownInHierarchy, $"level {level}: the completion panel should open within {GameSecondsAllowed} s");
        // Starting from 1200 instead of zero shows that the reward is added to the balance and
        // does not replace it.
        Assert.Equal(StartingBalance + LevelController.CompletionReward, runtime.Settings.GetInt(StoreKeys.TotalScore));
        Assert.Equal(1, runtime.Settings.GetInt(StoreKeys.MissionLevelDone(level)));
        var log = File.ReadAllText(Path.Combine(temp.Path, LocalAnalyticsService.FileName));
        Assert.Contains($"\"m_{level}_complete_oa\"", log);
    }
}
