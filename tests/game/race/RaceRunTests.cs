/*
 * Checks a race from start to result: countdown, finish, rewards and stored keys, event names,
 * moving to the next race, pause, the load ad and the celebration. MissionRun.Race builds a race
 * by its number from 1 to 11, and LevelIndex is one less. The tests drive it through calls such as
 * Play, ReportArrival, Complete and Restart, then read panels, the store and the event list.
 * Restart and Next load a scene, so frames must run before their results can be read. After a load
 * the tests go through run.Run or run.RaceRun again and keep no earlier run in a local.
 */
using System.Numerics;
using Propwash.Game;
using Propwash.Platform;
using Propwash.Tests.Support;
using Propwash.Tests.Game.Mission;

namespace Propwash.Tests.Game.Race;

public class RaceRunTests
{
    /// <summary>
    /// The count begins 2 s after Play, so it is still hidden at 1.9 s. The loop then covers the
    /// next 4.3 s, up to about 6.2 s, which takes in three seconds of counting, GO and the hiding
    /// of the countdown.
    /// </summary>
    [Fact]
    public void Race_1_counts_down_after_the_start_and_sets_the_traffic_off_on_GO()
    {
        var run = MissionRun.Race(1);
        var race = run.RaceRun!;
        var traffic = Traffic(race);
        race.Traffic = [traffic];
        Assert.Equal(0, race.LevelIndex);
        Assert.Equal(["r_1_start_oa"], run.Events);
        Assert.False(run.TrafficGroups[0].IsShown);

        race.Play();
        Assert.True(run.TrafficGroups[0].IsShown);
        Assert.False(run.TrafficGroups[1].IsShown);
        Assert.True(run.Runtime.Shared<GearRequest>().RaiseRequested);
        run.For(1.9f);
        Assert.False(run.Countdown.IsShown);
        Assert.NotEqual(1f, race.Screens.ThrottleLever.GetComponent<Slider>()!.Value);

        // Notes a label only when the countdown is visible and the text differs from the last one,
        // so many frames of the same number give one entry.
        var seen = new List<string>();
        for (var t = 0f; t < 4.3f; t += 0.02f)
        {
            run.Frames(1);
            if (run.Countdown.IsShown && (seen.Count == 0 || seen[^1] != race.CountLabel.Text))
            {
                seen.Add(race.CountLabel.Text);
            }
            // Checked in every frame, so traffic may not be enabled while GO is still on the
            // screen.
            Assert.False(traffic.Enabled && run.Countdown.IsShown);
        }
        Assert.Equal(["3", "2", "1", "GO"], seen);
        Assert.Equal(1f, race.Screens.ThrottleLever.GetComponent<Slider>()!.Value);
        Assert.False(run.Countdown.IsShown);
        Assert.False(race.CountLabel.Enabled);
        Assert.True(traffic.Enabled);
        Assert.True(race.PauseButtonObject.IsShown);
    }

    /// <summary>
    /// The cases sit at the edges of the tables: the automatic throttle is on for races 1 and 3 and
    /// off from 4, and a landing is asked for in 9 and 10 but not in 11.
    /// </summary>
    [Theory]
    [InlineData(1, false, false, true)]
    [InlineData(3, true, false, true)]
    [InlineData(4, false, false, false)]
    [InlineData(9, false, true, false)]
    [InlineData(10, true, true, false)]
    [InlineData(11, true, false, false)]
    public void Rain_landing_and_the_automatic_throttle_follow_the_race_tables(int raceLevel, bool rain, bool landing, bool autoThrottle)
    {
        var run = MissionRun.Race(raceLevel);
        Assert.Equal(rain, run.Rain.IsShown);
        Assert.Equal(landing, run.Run.EndsWithLanding);

        run.Run.Play();
        // The automatic throttle of a race comes with GO, 2 s to the count and 3 s of it after the start.
        run.For(5.1f);
        Assert.Equal(autoThrottle, run.Run.Screens.ThrottleLever.GetComponent<Slider>()!.Value == 1f);
    }

    /// <summary>
    /// The player's arrival and the gate are both reported, as in a real finish. Completion falls
    /// between 2.7 s and 2.9 s. The score grows by 3000, from 100 to 3100, and race 1 is stored
    /// under key 26, which is 25 plus the race number.
    /// </summary>
    [Fact]
    public void Crossing_first_completes_2_8_s_later_with_the_reward_the_done_key_and_race_events()
    {
        var run = MissionRun.Race(1, store: s =>
        {
            s.SetInt(StoreKeys.TotalScore, 100);
            s.SetInt(StoreKeys.ControlMode, 1);
        });
        var race = run.Run;
        race.ReportArrival(0);
        race.ReachedFinish(new Body());
        run.For(2.7f);
        Assert.False(race.CompletePanel.IsShown);

        run.For(0.2f);
        Assert.True(race.CompletePanel.IsShown);
        Assert.Equal(3100, run.Store.GetInt(StoreKeys.TotalScore));
        Assert.Equal(1, run.Store.GetInt("26"));
        Assert.Equal(1, run.Store.GetInt("FirstAttempt26"));
        // The order matters here: names with the control mode come before the plain ones, and the
        // fa pair before the oa pair. Control mode 1 gives js; mode 0, in the failure test below,
        // gives tt.
        Assert.Equal(["r_1_start_oa", "r_1_complete_js_fa", "r_1_complete_fa", "r_1_complete_js_oa", "r_1_complete_oa"], run.Events);
        // The flying screen went at the gate, so nothing of it is left under the panel.
        Assert.False(race.Screens.Flying.IsShown);
        // 2.9 + 1.6 = 4.5 s after the finish, time has stopped; the panel was already up before
        // that.
        run.For(1.6f);
        Assert.Equal(0f, run.TimeScale);
    }

    /// <summary>
    /// The second report comes 1 s later, while the first is still waiting to complete. Deciding
    /// twice would pay the reward again and give 6100 instead of 3100.
    /// </summary>
    [Fact]
    public void A_landing_finish_reported_by_both_the_gate_and_the_touchdown_is_decided_once()
    {
        var run = MissionRun.Race(9, store: s => s.SetInt(StoreKeys.TotalScore, 100));
        run.Run.ReportArrival(0);
        run.For(1f);
        run.Run.ReportArrival(0);
        run.For(4f);

        Assert.Equal(3100, run.Store.GetInt(StoreKeys.TotalScore));
        Assert.Single(run.Events, e => e == "r_9_complete_oa");
        Assert.Single(run.Events, e => e == "r_9_start_oa");
    }

    /// <summary>
    /// ReachedFinish only switches the camera. Without ReportArrival, 5 s pass, well over the 2.8 s
    /// delay, and nothing completes.
    /// </summary>
    [Fact]
    public void The_finish_camera_alone_never_completes_a_race()
    {
        var run = MissionRun.Race(2);
        run.Run.ReachedFinish(new Body());
        run.For(5f);

        Assert.False(run.Run.CompletePanel.IsShown);
        Assert.True(run.Run.Cameras.Finish.IsShown);
    }

    /// <summary>
    /// Each report of 1 adds one to ArrivedAhead. The failure shows with no time passing, and the 4
    /// s afterwards prove that no delayed completion is left to follow it. Key 29 belongs to race 4
    /// and stays at 0.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Traffic_home_first_makes_the_players_finish_fail_at_once(int aheadOfThePlayer)
    {
        var run = MissionRun.Race(4, store: s => s.SetInt(StoreKeys.ControlMode, 0));
        for (var i = 0; i < aheadOfThePlayer; i++)
        {
            run.Run.ReportArrival(1);
        }
        run.Run.ReportArrival(0);

        Assert.Equal(aheadOfThePlayer, run.Run.ArrivedAhead);
        Assert.True(run.Run.FailPanel.IsShown);
        Assert.Equal(["r_4_start_oa", "r_4_fail_tt_fa", "r_4_fail_fa", "r_4_fail_tt_oa", "r_4_fail_oa"], run.Events);
        run.For(4f);
        Assert.False(run.Run.CompletePanel.IsShown);
        Assert.Equal(0, run.Store.GetInt("29"));
    }

    /// <summary>
    /// RaceWhichLevel holds 24 plus the race number: 29 for race 5, kept by the restart, and 30 for
    /// race 6 after Next. The page starts at 3 so that its reset to 0 can be seen. Both moves end
    /// in scene 3.
    /// </summary>
    [Fact]
    public void Next_after_race_5_plays_race_6_on_the_first_page_and_restart_keeps_the_race()
    {
        var run = MissionRun.Race(5, store: s => s.SetInt(StoreKeys.LevelPage, 3));
        run.Run.Restart();
        run.Frames(2);
        Assert.Equal(29, run.Store.GetInt(StoreKeys.RaceWhichLevel));
        Assert.Equal(3, run.Runtime.Scenes.CurrentIndex);
        Assert.Contains("r_5_restart_oa", run.Events);

        run.Run.Complete();
        run.ButtonNamed("CNext").Click();
        run.Frames(1);
        Assert.Equal(30, run.Store.GetInt(StoreKeys.RaceWhichLevel));
        Assert.Equal(0, run.Store.GetInt(StoreKeys.LevelPage));
        Assert.Equal(1, run.Store.GetInt(StoreKeys.OpenLevelPage));
        Assert.Equal(3, run.Runtime.Scenes.CurrentIndex);
        Assert.Equal(5, run.RaceRun!.LevelIndex);
    }

    [Fact]
    public void The_last_race_offers_no_next_race()
    {
        var run = MissionRun.Race(11);
        run.Run.Complete();

        Assert.False(run.Run.Buttons.CompleteNext.SceneObject.IsShown);
        Assert.True(run.Run.Buttons.CompleteRestart.SceneObject.IsShown);
    }

    /// <summary>
    /// Resume is called while time stands still, so it has to work without a frame passing.
    /// </summary>
    [Fact]
    public void Pause_and_resume_send_race_events()
    {
        var run = MissionRun.Race(7);
        run.Run.Pause();
        Assert.True(run.Run.PausePanel.IsShown);
        Assert.Equal(0f, run.TimeScale);
        run.Run.Resume();

        Assert.Equal(["r_7_start_oa", "r_7_pause_oa", "r_7_resume_oa"], run.Events);
    }

    /// <summary>
    /// The race shares the mission's runtime, which stands for one process. The flag is lowered
    /// after each raise so that a new raise can be told from the old one; the race must raise its
    /// own once, and its restart must not.
    /// </summary>
    [Fact]
    public void The_first_race_of_a_process_raises_the_load_ad_even_after_a_mission_did_and_only_once()
    {
        var mission = new MissionRun(0, store: s => s.SetInt(StoreKeys.PlayServicesCheck, 1));
        Assert.True(mission.Runtime.Raised(AdCall.LevelLoad));
        mission.Runtime.Lower(AdCall.LevelLoad);

        var race = MissionRun.Race(1, runtime: mission.Runtime);
        Assert.True(race.Runtime.Raised(AdCall.LevelLoad));
        race.Runtime.Lower(AdCall.LevelLoad);

        race.Run.Restart();
        race.Frames(2);
        Assert.False(race.Runtime.Raised(AdCall.LevelLoad));
    }

    /// <summary>
    /// Complete is called in both cases, so ArrivedAhead alone decides. The holder is hidden before
    /// the component is added, which keeps the celebration from starting early. Once shown, the
    /// effect is still absent at 0.06 s and due by 0.16 s.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void The_celebration_shows_on_the_completion_panel_only_for_a_win(int ahead, bool shown)
    {
        var run = MissionRun.Race(3);
        var effect = run.Runtime.CreateObject("Confetti", shown: false);
        var holder = run.Run.CompletePanel.AddChild("Celebration");
        holder.Hide();
        holder.AddComponent(new FinishCelebration { Effect = effect });
        run.Run.ArrivedAhead = ahead;
        run.Run.Complete();
        holder.Show();
        run.For(0.06f);
        Assert.False(effect.IsShown);

        run.For(0.1f);
        Assert.Equal(shown, effect.IsShown);
    }

    /// <summary>
    /// Starts disabled so that a test can see the race switch it on at GO. The aircraft serves as
    /// both of its own sensors, as the race tests never steer it past anything.
    /// </summary>
    private static TrafficController Traffic(LevelRun run)
    {
        var path = run.Runtime.CreateObject("Path");
        path.AddChild("Waypoint").Transform.Position = new Vector3(0f, 50f, 500f);
        var aircraft = run.Runtime.CreateObject("Opponent");
        return aircraft.AddComponent(new TrafficController
        {
            Enabled = false,
            PathGroup = path.Transform,
            LeftSensor = aircraft.Transform,
            RightSensor = aircraft.Transform,
            Run = run,
        });
    }
}
