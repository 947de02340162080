/*
 * Plays whole race scenes with simulated time: each race must build, count down and release its
 * traffic, and a rival that finishes first must turn the player's arrival into a failure. Both
 * tests load through Race, run one tick before looking for the RaceRun, and press Start by its
 * object name. The temporary folder is the runtime's data folder, so the analytics log can be read
 * back from it.
 */
using System.Numerics;
using Propwash.Game;
using Propwash.Platform;
using Propwash.Scenes;
using Propwash.Tests.Support;

namespace Propwash.Tests.Scenes.Race;

public sealed class RaceSceneTests : IDisposable
{
    private const float Frame = 1f / 50f;

    private readonly TempFolder temp = new();

    public void Dispose() => temp.Dispose();

    /// <summary>
    /// Indices from zero, as RaceFiles.Facts and TrafficGroups use them; the test adds 1 to get the
    /// race number.
    /// </summary>
    public static TheoryData<int> RaceIndices()
    {
        var data = new TheoryData<int>();
        for (var k = 0; k < StoreKeys.RaceLevels; k++)
        {
            data.Add(k);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(RaceIndices))]
    public void Every_race_builds_counts_down_and_sets_its_traffic_off(int k)
    {
        var runtime = Race(k + 1, 2);
        runtime.Tick(Frame);
        var run = runtime.FindOfType<RaceRun>()!;
        Assert.Equal(k, run.LevelIndex);
        var facts = RaceFiles.Facts[k];
        Assert.Equal(facts.Rain, run.Placement.Rain.IsShown);
        Assert.Equal(facts.Landing, run.EndsWithLanding);
        // An object with the runway tag may be present only in races that end with a landing.
        Assert.Equal(facts.Landing, runtime.FindWithTag(LandingGear.RunwayTag) is not null);
        Assert.False(run.PauseButtonObject.IsShown);

        Press(runtime, "Start");
        // 400 frames outlast the countdown, so the traffic is flying and the pause button has
        // replaced the count panel.
        Frames.Run(runtime, 400);

        var group = run.TrafficGroups[k];
        Assert.True(group.IsShownInHierarchy);
        Assert.NotEmpty(run.Traffic);
        Assert.All(run.Traffic, (TrafficController traffic) =>
        {
            Assert.True(traffic.Enabled);
            Assert.True(traffic.SceneObject.Transform.IsChildOf(group.Transform));
            Assert.Same(run, traffic.Run);
        });
        Assert.True(run.PauseButtonObject.IsShown);
        Assert.False(run.CountPanel.IsShown);
        Assert.False(run.Screens.PanelLayer.IsShown);
    }

    [Fact]
    public void A_rival_home_first_makes_the_players_finish_a_failure_at_once()
    {
        var runtime = Race(4, 1);
        runtime.Tick(Frame);
        var run = runtime.FindOfType<RaceRun>()!;
        Press(runtime, "Start");
        // Ends at the first rival's arrival, or after 150 simulated seconds, 7500 ticks, so a
        // rival that never arrives fails the assertion below instead of hanging the test.
        for (var t = 0f; t < 150f && run.ArrivedAhead == 0; t += Frame)
        {
            runtime.Tick(Frame);
        }
        Assert.True(run.ArrivedAhead > 0, "a rival should reach the finish while the player waits on the runway");

        // The player arrives: the finish gate is on show once the last ring is passed.
        var gate = runtime.Find("Site4")!.Transform.Find("Course/Finish")!.SceneObject;
        Assert.Equal(LevelCourse.FinishTag, gate.Tag);
        gate.Show();
        var player = runtime.FindOfType<AeroplaneController>()!;
        // The player is set down on the gate instead of flying the course, and the next frames let
        // the finish notice it.
        player.Transform.Position = gate.Transform.Position;
        Frames.Run(runtime, 3);

        Assert.True(run.FailPanel.IsShownInHierarchy);
        Assert.False(run.CompletePanel.IsShown);
        Frames.Run(runtime, 2);
        var log = File.ReadAllText(Path.Combine(temp.Path, LocalAnalyticsService.FileName));
        Assert.Contains("\"r_4_fail_fa\"", log);
        Assert.Contains("\"r_4_fail_oa\"", log);
        Assert.DoesNotContain("_complete_", log);
        // A lost race must not be stored as done, nor leave any completion event in the log.
        Assert.Equal(0, runtime.Settings.GetInt(StoreKeys.RaceLevelDone(4)));
    }

    private Runtime Race(int race, int plane) => RacePlay.Load(race, plane, temp.Path);

    private static void Press(Runtime runtime, string button) =>
        runtime.Find(button)!.GetComponent<Button>()!.Click();
}
