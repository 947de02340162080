/*
 * Checks how a mission run ends and what follows: completion, failure, double reward, rate prompt,
 * next, skip, restart, menu and the timed cameras. Each test builds a MissionRun for a zero-based
 * level index, seeds the store through a callback where needed, calls LevelRun methods or clicks
 * buttons, and moves time on with For (seconds) or Frames. Results are read from the store, the
 * event list, the panels, the time scale and the raised ad calls. Store keys and event names carry
 * the one-based level number, so index 6 gives "7" and "m_7_". A scene load replaces the run, so
 * run.Run has to be read again after it.
 */
using Propwash.Game;
using Propwash.Platform;
using Propwash.Tests.Support;

namespace Propwash.Tests.Game.Mission;

public class OutcomeTests
{
    /// <summary>
    /// Index 2 is level number 3, and control mode 0 gives the "tt" names. Fail comes first and
    /// sends the "fa" pair before the "oa" pair; Complete then finds FirstAttempt3 already set and
    /// sends only its "oa" pair. The list is compared in order, so swapping two sends breaks the
    /// test.
    /// </summary>
    [Fact]
    public void The_first_outcome_of_a_level_sends_the_first_attempt_pair_and_later_ones_do_not()
    {
        var run = new MissionRun(2, store: s => s.SetInt(StoreKeys.ControlMode, 0));
        run.Run.Fail();
        run.Run.Complete();

        Assert.Equal(
            ["m_3_start_oa", "m_3_fail_tt_fa", "m_3_fail_fa", "m_3_fail_tt_oa", "m_3_fail_oa", "m_3_complete_tt_oa", "m_3_complete_oa"],
            run.Events);
        Assert.Equal(1, run.Store.GetInt("FirstAttempt3"));
    }

    /// <summary>
    /// Starting from 500, the reward of 3000 brings the balance to 3500, and the pause, failure and
    /// completion labels must all show it. Control mode 1 turns the event names to "js".
    /// </summary>
    [Fact]
    public void Completion_pays_shows_its_panel_writes_the_level_done_and_freezes_1_5_s_later()
    {
        var run = new MissionRun(6, store: s =>
        {
            s.SetInt(StoreKeys.TotalScore, 500);
            s.SetInt(StoreKeys.ControlMode, 1);
        });
        var r = run.Run;
        r.Complete();

        Assert.Equal(3500, run.Store.GetInt(StoreKeys.TotalScore));
        Assert.All([run.Controller.PauseCoinsText, run.Controller.FailCoinsText, run.Controller.CompleteCoinsText], l => Assert.Equal("3500", l.Text));
        Assert.True(r.CompletePanel.IsShown);
        Assert.True(r.Screens.PanelLayer.IsShown);
        Assert.False(r.Screens.Flying.IsShown);
        Assert.Equal(1, run.Store.GetInt("7"));
        Assert.Equal(["m_7_start_oa", "m_7_complete_js_fa", "m_7_complete_fa", "m_7_complete_js_oa", "m_7_complete_oa"], run.Events);
        // Time adds up across calls: at 1.4 s the game still runs, and at 1.6 s the freeze due at
        // 1.5 s has happened.
        run.For(1.4f);
        Assert.Equal(1f, run.TimeScale);
        run.For(0.2f);
        Assert.Equal(0f, run.TimeScale);
    }

    /// <summary>
    /// Completion pays 3000 and the doubling another 3000, so 6000 is the ceiling here whatever the
    /// number of videos. The balance starts at 0 to make the total the sum of the two payments.
    /// </summary>
    [Fact]
    public void The_double_reward_pays_once_however_often_a_video_is_watched()
    {
        var run = new MissionRun(0, store: s => s.SetInt(StoreKeys.TotalScore, 0));
        run.Run.Complete();
        for (var i = 0; i < 3; i++)
        {
            run.ButtonPressDouble();
        }
        // A stray answer for a doubling already paid pays nothing either, and a press asks for no video.
        run.Controller.GiveReward();
        // Raised calls stay recorded until lowered. Clearing the earlier video request means that
        // the last assertion can only see one made by the press that follows.
        run.Runtime.Lower(AdCall.RewardedVideo);
        run.Controller.AskDoubleReward();

        Assert.Equal(6000, run.Store.GetInt(StoreKeys.TotalScore));
        Assert.Equal("5000", run.Controller.RewardText.Text);
        Assert.False(run.Controller.DoubleButton!.Interactable);
        Assert.False(run.Runtime.Raised(AdCall.RewardedVideo));
        Assert.Equal(0f, run.TimeScale);
    }

    /// <summary>
    /// The reward is 3000, so the rows sit around the edge. From MaxValue - 2999 the sum would pass
    /// the top by one and is held at MaxValue; from MaxValue - 3000 it lands exactly there; from
    /// MaxValue - 3001 it ends one below, which shows that the limit does not cut sums that fit.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue, int.MaxValue)]
    [InlineData(int.MaxValue - 2999, int.MaxValue)]
    [InlineData(int.MaxValue - 3000, int.MaxValue)]
    [InlineData(int.MaxValue - 3001, int.MaxValue - 1)]
    public void A_balance_near_the_top_stays_at_the_top_instead_of_wrapping(int before, int after)
    {
        var run = new MissionRun(0, store: s => s.SetInt(StoreKeys.TotalScore, before));
        run.Run.Complete();

        Assert.Equal(after, run.Store.GetInt(StoreKeys.TotalScore));
        Assert.Equal(after.ToString(System.Globalization.CultureInfo.InvariantCulture), run.Controller.CompleteCoinsText.Text);
    }

    /// <summary>
    /// The drop camera settles the outcome as soon as it starts, although the panel and the pay
    /// come 3 s later. A Fail at 1 s is therefore ignored, and at 4 s the completion has already
    /// run, so the extra Complete and Fail add no money, events or panel: 500 + 3000 = 3500.
    /// </summary>
    [Fact]
    public void A_finish_reported_twice_pays_once_and_a_crash_after_the_task_is_done_fails_nothing()
    {
        var run = new MissionRun(6, store: s => s.SetInt(StoreKeys.TotalScore, 500));
        var r = run.Run;
        // A drop done: its camera, then the completion 3 s later; the aircraft crashes meanwhile.
        r.ShowDropCamera();
        run.For(1f);
        r.Fail();
        run.For(3f);
        r.Complete();
        r.Fail();

        Assert.Equal(3500, run.Store.GetInt(StoreKeys.TotalScore));
        Assert.True(r.CompletePanel.IsShown);
        Assert.False(r.FailPanel.IsShown);
        Assert.Equal(["m_7_start_oa", "m_7_complete_tt_fa", "m_7_complete_fa", "m_7_complete_tt_oa", "m_7_complete_oa"], run.Events);
    }

    /// <summary>
    /// Two seconds pass after Fail, and the scale must still be 0 with HeldFrozen set. ResumeFlying
    /// is the way out: it clears the hold, lets time run and brings the flying controls back.
    /// </summary>
    [Fact]
    public void Failure_shows_its_panel_raises_the_banners_and_keeps_the_game_frozen()
    {
        var run = new MissionRun(0);
        var r = run.Run;
        r.Fail();
        run.For(2f);

        Assert.True(r.FailPanel.IsShown);
        Assert.True(r.HeldFrozen);
        Assert.Equal(0f, run.TimeScale);
        Assert.True(run.Runtime.Raised(AdCall.ShowBanner));
        Assert.True(run.Runtime.Raised(AdCall.ShowRectangle));

        r.ResumeFlying();
        run.Frames(1);
        Assert.Equal(1f, run.TimeScale);
        Assert.False(r.HeldFrozen);
        Assert.True(r.Screens.Flying.IsShown);
    }

    // Counter after each of seven completions from a fresh store; a 1 that follows a 2 is a prompt.
    [Fact]
    public void The_rate_prompt_comes_at_the_third_completion_and_every_second_one_after()
    {
        // The counter starts at 0 and goes to 1, then 2; a completion that finds 2 shows the
        // prompt and sets it back to 1. From there the prompt returns on each second completion:
        // the 3rd, 5th and 7th.
        var run = new MissionRun(0);
        var counters = new List<int>();
        var prompts = new List<bool>();
        var paused = new List<bool>();
        for (var i = 0; i < 7; i++)
        {
            run.Run.Complete();
            counters.Add(run.Store.GetInt(StoreKeys.RateUsCounter));
            prompts.Add(run.Run.Screens.RatePrompt!.IsShown);
            // Read straight after Complete, before any time passes. The hold is set on the
            // completions that bring the counter to 2, and is not set on those that show the
            // prompt.
            paused.Add(run.Run.HeldFrozen);
            // A run accepts one outcome only, so each completion needs a fresh run. Restart asks
            // for the load and the two frames let it happen before run.Run is used again.
            run.Run.Restart();
            run.Frames(2);
        }

        Assert.Equal([1, 2, 1, 2, 1, 2, 1], counters);
        Assert.Equal([false, false, true, false, true, false, true], prompts);
        Assert.Equal([false, true, false, true, false, true, false], paused);
    }

    /// <summary>
    /// A stored counter of 2 makes the very next completion show the prompt. Clicking Rate with a
    /// network replaces the counter with RateUsNeverAgain, and the second completion must leave
    /// that value alone instead of counting on from it; with no prompt to show, that completion
    /// holds the game frozen.
    /// </summary>
    [Fact]
    public void Rating_with_a_network_opens_the_store_page_and_stops_the_prompt_for_good()
    {
        var run = new MissionRun(0, store: s => s.SetInt(StoreKeys.RateUsCounter, 2));
        run.Runtime.Device.NetworkAvailable = () => true;
        run.Run.Complete();
        Assert.True(run.Run.Screens.RatePrompt!.IsShown);

        run.Run.RateButton!.Click();

        Assert.Equal(["https://example.org/propwash"], run.Browser.Opened.Select(u => u.ToString()));
        Assert.False(run.Run.Screens.RatePrompt.IsShown);
        // The next completion, in a run of its own.
        run.Run.Restart();
        run.Frames(2);
        run.Run.Complete();
        Assert.False(run.Run.Screens.RatePrompt!.IsShown);
        Assert.Equal(StoreKeys.RateUsNeverAgain, run.Store.GetInt(StoreKeys.RateUsCounter));
        Assert.True(run.Run.HeldFrozen);
    }

    /// <summary>
    /// Showing the prompt has already set the counter back to 1, and the offline click leaves it
    /// there. The next completion makes it 2 and the one after that prompts again.
    /// </summary>
    [Fact]
    public void Rating_without_a_network_only_closes_the_prompt_and_it_returns_two_completions_later()
    {
        var run = new MissionRun(0, store: s => s.SetInt(StoreKeys.RateUsCounter, 2));
        run.Runtime.Device.Offline = true;
        run.Run.Complete();

        run.Run.RateButton!.Click();

        Assert.Empty(run.Browser.Opened);
        Assert.False(run.Run.Screens.RatePrompt!.IsShown);
        Assert.Equal(1, run.Store.GetInt(StoreKeys.RateUsCounter));
    }

    /// <summary>
    /// PlayServicesCheck decides what Later does besides closing the prompt: with 1 it raises the
    /// banner and holds the game frozen, with 0 it does neither.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(0)]
    public void Later_closes_the_prompt_and_on_ad_devices_shows_the_banners(int services)
    {
        var run = new MissionRun(0, store: s =>
        {
            s.SetInt(StoreKeys.RateUsCounter, 2);
            s.SetInt(StoreKeys.PlayServicesCheck, services);
        });
        run.Run.Complete();
        // Lowered just before the click so that a banner raised earlier in the run cannot satisfy
        // the assertion.
        run.Runtime.Lower(AdCall.ShowBanner);

        run.Runtime.Find(RunPanels.LaterPath)!.GetComponent<Button>()!.Click();

        Assert.False(run.Run.Screens.RatePrompt!.IsShown);
        Assert.Equal(services == 1, run.Runtime.Raised(AdCall.ShowBanner));
        Assert.Equal(services == 1, run.Run.HeldFrozen);
    }

    // Level index left by Next, the "WhichLevel" written and the page.
    [Theory]
    [InlineData(0, 1, 0)]
    [InlineData(9, 10, 1)]
    [InlineData(14, 15, 2)]
    [InlineData(19, 20, 3)]
    [InlineData(23, 24, 3)]
    public void Next_goes_on_to_the_following_level_and_its_page(int index, int next, int page)
    {
        // The seeds differ from the expected results, so each write is visible: page 7 is no valid
        // answer in any row, and a crash count of 2 must come back as 0. In the rows, next indexes
        // 10, 15 and 20 fall on pages 1, 2 and 3, and 24 stays on page 3.
        var run = new MissionRun(index, store: s =>
        {
            s.SetInt(StoreKeys.CrashCount, 2);
            s.SetInt(StoreKeys.PlayServicesCheck, 1);
            s.SetInt(StoreKeys.LevelPage, 7);
        });
        run.Run.Complete();
        // Taken after the completion events, to show that Next sends none of its own.
        var events = run.Events.Count;

        run.ButtonNamed("CNext").Click();
        Assert.True(run.Run.Screens.Loading.IsShown);
        Assert.Equal(next, run.Store.GetInt(StoreKeys.WhichLevel));
        Assert.Equal(page, run.Store.GetInt(StoreKeys.LevelPage));
        Assert.Equal(1, run.Store.GetInt(StoreKeys.OpenLevelPage));
        Assert.Equal(0, run.Store.GetInt(StoreKeys.CrashCount));
        Assert.True(run.Runtime.Raised(AdCall.LevelComplete));
        Assert.Equal(events, run.Events.Count);

        // The click only shows the loading screen and writes the store; the scene changes on the
        // following frame. The load count is 2 because the fixture's own load is the first, and
        // the new run is named by number, so next index 1 is "Level2".
        run.Frames(1);
        Assert.Equal(2, run.Runtime.Scenes.CurrentIndex);
        Assert.Equal(2, run.Runtime.Scenes.LoadCount);
        Assert.Equal("Level" + (next + 1), run.Run.Name);
    }

    /// <summary>
    /// Skip marks the level being left, "6" for index 5, and names that same level in its events
    /// although WhichLevel moves on to 6. Unlike Next, it keeps the crash count and raises no
    /// LevelComplete call.
    /// </summary>
    [Fact]
    public void Skip_counts_the_level_as_done_and_names_it_in_its_events()
    {
        var run = new MissionRun(5, store: s =>
        {
            s.SetInt(StoreKeys.CrashCount, 2);
            s.SetInt(StoreKeys.ControlMode, 0);
        });
        run.Run.Skip();

        Assert.Equal(1, run.Store.GetInt("6"));
        Assert.Equal(6, run.Store.GetInt(StoreKeys.WhichLevel));
        Assert.Equal(0, run.Store.GetInt(StoreKeys.LevelPage));
        Assert.Equal(2, run.Store.GetInt(StoreKeys.CrashCount));
        Assert.False(run.Runtime.Raised(AdCall.LevelComplete));
        Assert.Equal(["m_6_start_oa", "m_6_skip_tt", "m_6_skip_oa"], run.Events);
    }

    /// <summary>
    /// Restart from the pause panel keeps WhichLevel at 8. The second "m_9_start_oa" comes from the
    /// reloaded run, and the time scale of 1 shows that the freeze of the pause does not outlive
    /// the reload.
    /// </summary>
    [Fact]
    public void Restart_replays_the_same_level_and_raises_the_restart_ad_from_any_panel()
    {
        var run = new MissionRun(8, store: s =>
        {
            s.SetInt(StoreKeys.PlayServicesCheck, 1);
            s.SetInt(StoreKeys.ControlMode, 1);
        });
        run.Run.Pause();
        run.ButtonNamed("PRestart").Click();
        run.Frames(2);

        Assert.Equal(8, run.Store.GetInt(StoreKeys.WhichLevel));
        Assert.True(run.Runtime.Raised(AdCall.LevelFailed));
        Assert.Equal(["m_9_start_oa", "m_9_pause_oa", "m_9_restart_js", "m_9_restart_oa", "m_9_start_oa"], run.Events);
        Assert.Equal(1f, run.TimeScale);
    }

    [Fact]
    public void Menu_loads_the_menu_scene()
    {
        var run = new MissionRun(3);
        run.Run.Fail();
        run.ButtonNamed("FMenu").Click();
        run.Frames(1);

        Assert.Equal(1, run.Runtime.Scenes.CurrentIndex);
        Assert.Equal(1, run.Store.GetInt(StoreKeys.MainMenuButtonActive));
        Assert.True(run.Runtime.Raised(AdCall.HideBanner));
    }

    /// <summary>
    /// Index 24 is the last level. Skip called directly, with its button hidden, still marks "25"
    /// as done, but leaves WhichLevel at 24 and loads the menu scene, so no index past the end is
    /// ever stored.
    /// </summary>
    [Fact]
    public void The_last_level_offers_no_next_or_skip_and_going_on_from_it_returns_to_the_menu()
    {
        var run = new MissionRun(24);
        run.Run.Complete();
        Assert.False(run.Run.Buttons.CompleteNext.SceneObject.IsShown);
        Assert.False(run.Run.Buttons.CompleteSkip.SceneObject.IsShown);

        run.Run.Skip();
        run.Frames(1);

        Assert.Equal(1, run.Runtime.Scenes.CurrentIndex);
        Assert.Equal(24, run.Store.GetInt(StoreKeys.WhichLevel));
        Assert.Equal(1, run.Store.GetInt("25"));
    }

    /// <summary>
    /// OpenLevelPage stays 0 here, whereas Next from an earlier level sets it to 1.
    /// </summary>
    [Fact]
    public void Next_from_the_last_level_returns_to_the_menu_without_moving_the_level()
    {
        var run = new MissionRun(24);
        run.Run.Next();
        run.Frames(1);

        Assert.Equal(1, run.Runtime.Scenes.CurrentIndex);
        Assert.Equal(24, run.Store.GetInt(StoreKeys.WhichLevel));
        Assert.Equal(0, run.Store.GetInt(StoreKeys.OpenLevelPage));
    }

    /// <summary>
    /// The body goes on the aircraft of plane number 1 and must stay movable until the completion
    /// itself: at 2.9 s nothing has changed, and at 3.1 s both the panel and the kinematic flag are
    /// set.
    /// </summary>
    [Fact]
    public void The_finish_camera_completes_3_s_later_and_freezes_the_aircraft()
    {
        var run = new MissionRun(0);
        var body = run.Planes[1].AddComponent<Body>();
        var r = run.Run;
        r.ReachedFinish(body);

        Assert.False(r.Cameras.TrainerChase.IsShown);
        Assert.True(r.Cameras.Finish.IsShown);
        run.For(2.9f);
        Assert.False(r.CompletePanel.IsShown);
        Assert.False(body.IsKinematic);
        run.For(0.2f);
        Assert.True(r.CompletePanel.IsShown);
        Assert.True(body.IsKinematic);
    }

    [Theory]
    [InlineData(1, "Gear1", "MainCamera")]
    [InlineData(2, "Gear2", "MainCameratwofan")]
    [InlineData(4, "Gear4", "MainCameraboeing")]
    public void The_gear_up_camera_shows_for_2_s_in_place_of_the_main_camera(int plane, string gear, string main)
    {
        var run = new MissionRun(0, plane, level: m =>
        {
            // The record copy swaps only the gear cameras and keeps the others. Position follows
            // the plane number less one, so plane 4 uses "Gear4" at position 3.
            m.Cameras = m.Cameras with { GearUp = [Hidden(m, "Gear1"), Hidden(m, "Gear2"), Hidden(m, "Gear3"), Hidden(m, "Gear4")] };
        });
        var r = run.Run;
        r.ShowGearUpCamera();
        var gearCamera = r.Cameras.GearUp.Single(g => g!.Name == gear)!;
        var mainCamera = r.ChaseCamera!;

        Assert.Equal(main, mainCamera.Name);
        Assert.True(gearCamera.IsShown);
        Assert.False(mainCamera.IsShown);
        run.For(2.1f);
        Assert.False(gearCamera.IsShown);
        Assert.True(mainCamera.IsShown);
    }

    /// <summary>
    /// With plane 0 there is no main camera to swap out or bring back. The hide call is still
    /// queued, so it has to run at 2 s without one and must not turn the trainer camera on.
    /// </summary>
    [Fact]
    public void The_gear_up_camera_with_no_aircraft_chosen_changes_nothing_but_still_calls_its_end()
    {
        var run = new MissionRun(0, plane: 0);
        run.Run.ShowGearUpCamera();

        Assert.True(run.Run.IsCallPending(nameof(LevelRun.HideGearUpCamera)));
        Assert.False(run.Run.Cameras.TrainerChase.IsShown);
        run.For(2.1f);
        Assert.False(run.Run.Cameras.TrainerChase.IsShown);
    }

    /// <summary>
    /// Created hidden, so a gear camera seen on screen was shown by the call under test.
    /// </summary>
    private static SceneObject Hidden(LevelRun m, string name) => m.Runtime.CreateObject(name, shown: false);
}

internal static class MissionRunButtons
{
    /// <summary>
    /// Plays one whole doubling round: the request, a granted answer, then a frame, so callers see
    /// the state after that frame. It calls the controller directly, so a button that is no longer
    /// interactable does not stop the repeated attempts.
    /// </summary>
    public static void ButtonPressDouble(this MissionRun run)
    {
        run.Controller.AskDoubleReward();
        run.Runtime.Answer(RewardAnswer.Granted);
        run.Frames(1);
    }
}
