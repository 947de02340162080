/*
 * Covers the main menu from its first frame on: the defaults of a fresh store, the splash and
 * loading delays, the hand-over to a level page, reward answers and the windows. Tests set up the
 * store or the Runtime before the start, which reads both, and then move time with Frames. On a
 * first visit the splash goes at 2 seconds and the main window comes at 9, so tests that need that
 * window run 9.1 seconds. Parts are looked up by the scene names given in MenuFixture, some of
 * which read as the opposite of their use.
 */
using Propwash.Game;
using Propwash.Platform;
using Propwash.Tests.Support;

namespace Propwash.Tests.Game.Frontend;

public class MainMenuStartTests
{
    [Fact]
    public void A_fresh_store_starts_as_a_playable_game()
    {
        var menu = new MenuFixture().Start();
        var store = menu.Store;

        // The balance of 5000 comes with the first start, and the reward tests below count from
        // it.
        Assert.Equal(
            [1, 1, 1, 5000, 1, 1, 1],
            new[]
            {
                store.GetInt(StoreKeys.ControlMode), store.GetInt(StoreKeys.MenuStartedOnce), store.GetInt(StoreKeys.CurrentAircraft),
                store.GetInt(StoreKeys.TotalScore), store.GetInt(StoreKeys.Sound), store.GetInt(StoreKeys.Vibration), store.GetInt(StoreKeys.FirstRunDone),
            });
        Assert.Equal([true, true], menu.Runtime.Raised(AdCall.HideBanner, AdCall.HideRectangle));
        // Answer without an argument reads the pending reward answer, and null means that none is
        // waiting.
        Assert.Null(menu.Runtime.Answer());
        Assert.All(menu.Labels, l => Assert.Equal("5000", l.Text));
        Assert.Equal(1, menu.Menu.Hangar.AircraftOnShow);
        // SoundNo is the face for sound on and SoundYes the one for sound off; VibNo and VibYes
        // are paired the same way.
        Assert.True(menu.Shown("SoundNo") && !menu.Shown("SoundYes") && !menu.Runtime.Audio.Paused);
        Assert.True(menu.Shown("VibNo") && !menu.Shown("VibYes"));
        // Control mode 1 is the joystick, with the frame jt3 and the icon jtt.
        Assert.True(menu.Shown("jt3") && menu.Shown("jtt") && !menu.Shown("tt3"));
        Assert.True(menu.Shown("FokerOBJ") && menu.Shown("fokerpower") && menu.Shown("FlyButton"));
        Assert.False(menu.Menu.Hangar.Objects!.PreviousAircraftArrow.Interactable);
        Assert.True(menu.Menu.Hangar.Objects!.NextAircraftArrow.Interactable);
    }

    [Fact]
    public void The_first_run_defaults_are_written_once()
    {
        // Both markers are set, so the start must take the store as it is. The zeros for control
        // mode and sound matter: a start that took 0 for unset would overwrite them with 1.
        var menu = new MenuFixture(store: s =>
        {
            s.SetInt(StoreKeys.FirstRunDone, 1);
            s.SetInt(StoreKeys.MenuStartedOnce, 1);
            s.SetInt(StoreKeys.TotalScore, 120);
            s.SetInt(StoreKeys.CurrentAircraft, 3);
            s.SetInt(StoreKeys.PlaneOwned(3), 1);
            s.SetInt(StoreKeys.ControlMode, 0);
            s.SetInt(StoreKeys.Sound, 0);
        }).Start();

        Assert.Equal([120, 3, 0, 0], new[] { menu.Store.GetInt(StoreKeys.TotalScore), menu.Store.GetInt(StoreKeys.CurrentAircraft), menu.Store.GetInt(StoreKeys.ControlMode), menu.Store.GetInt(StoreKeys.Sound) });
        Assert.Equal(3, menu.Menu.Hangar.AircraftOnShow);
        Assert.True(menu.Shown("m2jet") && !menu.Shown("FokerOBJ"));
        Assert.True(menu.Runtime.Audio.Paused);
        Assert.True(menu.Shown("ttt") && menu.Shown("tt3") && !menu.Shown("jt3"));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(0)]
    public void The_main_window_follows_the_loading_delay_whatever_the_privacy_answer(int accepted)
    {
        // Declining leaves "load" at 0; the main window must come all the same.
        var menu = new MenuFixture(store: s => s.SetInt(StoreKeys.PrivacyAccepted, accepted)).Start();

        // The steps add up to 1.9, 2.1, 8.9 and 9.1 seconds, so each change is caught within 0.2
        // seconds: the splash ends at 2 and the main window replaces the loading overlay at 9.
        Frames.RunFor(menu.Runtime, 1.9f);
        Assert.True(menu.Shown("Splash"));
        Frames.RunFor(menu.Runtime, 0.2f);
        Assert.False(menu.Shown("Splash"));
        Frames.RunFor(menu.Runtime, 6.8f);
        Assert.False(menu.Shown("mainMenu"));
        Assert.True(menu.Shown("Loading"));
        Frames.RunFor(menu.Runtime, 0.2f);
        Assert.True(menu.Shown("mainMenu"));
        Assert.False(menu.Shown("Loading"));
    }

    [Fact]
    public void A_later_visit_in_the_same_run_skips_the_splash_and_waits_seven_seconds()
    {
        var runtime = new Runtime();
        // This fixture is needed for its registration: the loader it registers builds a new
        // fixture on every load of the menu scene and leaves it in first.Built.
        var first = new MenuFixture(runtime);
        runtime.Scenes.LoadNow(MenuFixture.MenuScene);
        Frames.RunFor(runtime, 10f);
        runtime.Scenes.LoadNow(MenuFixture.MenuScene);
        // Read after the second load, since each load replaces Built.
        var second = first.Built!;
        // A frame of no length runs the new menu's start, so the seven seconds are counted from
        // here.
        runtime.Tick(0f);

        Assert.False(second.Shown("Splash"));
        Frames.RunFor(runtime, 6.9f);
        Assert.False(second.Shown("mainMenu"));
        Frames.RunFor(runtime, 0.2f);
        Assert.True(second.Shown("mainMenu") && !second.Shown("Loading"));
    }

    [Theory]
    [InlineData(0, "Mode0_Levels")]
    [InlineData(1, "Mode1_Levels")]
    [InlineData(2, "Mode2_Levels")]
    [InlineData(3, "Mode3_Levels")]
    public void Going_on_to_the_next_level_opens_its_level_page_at_once(int mode, string page)
    {
        var menu = new MenuFixture(store: s =>
        {
            s.SetInt(StoreKeys.OpenLevelPage, 1);
            s.SetInt(StoreKeys.LevelPage, mode);
        }).Start();

        Assert.True(menu.Shown("Levels") && !menu.Shown("mainMenu"));
        Assert.Equal([page], new[] { "Mode0_Levels", "Mode1_Levels", "Mode2_Levels", "Mode3_Levels" }.Where(menu.Shown));
        // Both keys are cleared, so the request is used up and does not open the page again at the
        // next start.
        Assert.Equal([0, 0], new[] { menu.Store.GetInt(StoreKeys.OpenLevelPage), menu.Store.GetInt(StoreKeys.LevelPage) });
        // Hidden for the page, shown again by the last step: the aircraft stands behind the level selection.
        Assert.True(menu.Shown("FokerOBJ"));
        // Ten seconds pass the 9 second mark, which shows that the usual delayed main window was
        // not left waiting.
        Frames.RunFor(menu.Runtime, 10f);
        Assert.False(menu.Shown("mainMenu"));
        Assert.False(menu.Shown("Loading"));
    }

    /// <summary>
    /// Valid means OpenLevelPage at 1 with LevelPage from 0 to 3. The pages 4 and -1 lie just
    /// outside, and the last row has a good page but no request.
    /// </summary>
    [Theory]
    [InlineData(1, 4)]
    [InlineData(1, -1)]
    [InlineData(0, 2)]
    public void Without_a_valid_hand_over_the_menu_takes_the_normal_path_and_leaves_the_keys(int next, int mode)
    {
        var menu = new MenuFixture(store: s =>
        {
            s.SetInt(StoreKeys.OpenLevelPage, next);
            s.SetInt(StoreKeys.LevelPage, mode);
        }).Start();

        Assert.False(menu.Shown("Levels"));
        Assert.Equal([next, mode], new[] { menu.Store.GetInt(StoreKeys.OpenLevelPage), menu.Store.GetInt(StoreKeys.LevelPage) });
        Frames.RunFor(menu.Runtime, 9.1f);
        Assert.True(menu.Shown("mainMenu"));
    }

    [Fact]
    public void A_reward_granted_before_the_menu_started_is_discarded()
    {
        var runtime = new Runtime();
        // Answer with an argument posts an answer. Posted before the menu exists, it must be
        // dropped at the start and not paid.
        runtime.Answer(RewardAnswer.Granted);
        var menu = new MenuFixture(runtime).Start();
        Frames.Run(menu.Runtime, 3);

        Assert.Equal(5000, menu.Store.GetInt(StoreKeys.TotalScore));
        Assert.Null(menu.Runtime.Answer());
    }

    [Fact]
    public void A_reward_granted_while_the_menu_is_open_pays_once_within_a_frame()
    {
        var menu = new MenuFixture().Start();

        menu.Runtime.Answer(RewardAnswer.Granted);
        // One frame is enough for the payment, 5000 + 2000 = 7000. The three further frames would
        // show a second payment as 9000.
        menu.Runtime.Tick(Frames.Step);
        Frames.Run(menu.Runtime, 3);

        Assert.Equal(7000, menu.Store.GetInt(StoreKeys.TotalScore));
        Assert.Null(menu.Runtime.Answer());
        // The paint and sticker shops' badges too: they are open while a video can be watched from them.
        Assert.All(menu.Labels, l => Assert.Equal("7000", l.Text));
    }

    [Fact]
    public void No_rewarded_video_available_answers_no_video_once_and_pays_nothing()
    {
        var menu = new MenuFixture().Start();

        menu.Runtime.Answer(RewardAnswer.Unavailable);
        Frames.Run(menu.Runtime, 3);

        Assert.Equal(5000, menu.Store.GetInt(StoreKeys.TotalScore));
        Assert.Null(menu.Runtime.Answer());
        Assert.True(menu.Menu.Hangar.Objects!.NoVideoDialog.IsShown);
        menu.Menu.Hangar.CloseNoVideo();
        // More frames must not bring the dialog back, as they could if the answer were still
        // pending.
        Frames.Run(menu.Runtime, 3);
        Assert.False(menu.Menu.Hangar.Objects!.NoVideoDialog.IsShown);
    }

    /// <summary>
    /// Mode 0 shows the tilt indicators; 1 and the other values tried, 2 and 7, show the joystick
    /// ones. The lists follow the order of the names in the check below, because Where keeps it.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { "jtt", "tt3", "ttt" })]
    [InlineData(1, new[] { "jt3", "jtt" })]
    [InlineData(2, new[] { "jt3", "jtt" })]
    [InlineData(7, new[] { "jt3", "jtt" })]
    public void Every_frame_shows_the_indicators_of_the_stored_control_mode(int mode, string[] shown)
    {
        // The fresh start shows the joystick indicator; the two mode indicators are never hidden again.
        var menu = new MenuFixture().Start();

        menu.Store.SetInt(StoreKeys.ControlMode, mode);
        menu.Runtime.Tick(Frames.Step);

        Assert.Equal(shown, new[] { "jt3", "jtt", "tt3", "ttt" }.Where(menu.Shown));
    }

    [Fact]
    public void Leaving_the_menu_cancels_a_pending_level_start()
    {
        var menu = new MenuFixture().Start();

        menu.Menu.FlyMission();
        Frames.RunFor(menu.Runtime, 1f);
        // Disabling the menu drops its delayed calls. Seven seconds go by in all, longer than the
        // five a level start takes, and still no scene is loaded.
        menu.Menu.Enabled = false;
        Frames.RunFor(menu.Runtime, 6f);

        Assert.Equal(-1, menu.Runtime.Scenes.CurrentIndex);
        Assert.False(menu.Menu.IsAnyCallPending());
    }

    [Fact]
    public void The_menu_runs_at_full_speed_even_when_a_frozen_panel_left_the_time_scale_at_0()
    {
        var runtime = new Runtime();
        // Set before the menu is built, so the 1 read at the end must come from the menu's start.
        runtime.Clock.TimeScale = 0f;

        new MenuFixture(runtime).Start();

        Assert.Equal(1f, runtime.Clock.TimeScale);
    }

    [Theory]
    [InlineData(nameof(MainMenu.OpenHangar), "Garage", "mainMenu")]
    [InlineData(nameof(MainMenu.OpenSettings), "settingWindow", "mainMenu")]
    [InlineData(nameof(MainMenu.OpenQuitDialog), "QuitWindow", "mainMenu")]
    public void Windows_open_over_the_main_window(string command, string opened, string closed)
    {
        var menu = new MenuFixture().Start();
        Frames.RunFor(menu.Runtime, 9.1f);

        // Attribute arguments must be constants, so the command comes as a name and is called by
        // reflection. The method must therefore stay public, without parameters and without
        // overloads.
        typeof(MainMenu).GetMethod(command)!.Invoke(menu.Menu, null);

        Assert.True(menu.Shown(opened));
        Assert.False(menu.Shown(closed));
        // Of the three windows only the hangar shows the aircraft; behind settings and the quit
        // dialog it is hidden.
        Assert.Equal(command == nameof(MainMenu.OpenHangar), menu.Shown("FokerOBJ"));
    }

    [Theory]
    [InlineData(nameof(MainMenu.OpenSettings), nameof(MainMenu.CloseSettings), "settingWindow")]
    [InlineData(nameof(MainMenu.OpenQuitDialog), nameof(MainMenu.CloseQuitDialog), "QuitWindow")]
    public void Closing_a_window_brings_back_the_main_window_and_the_aircraft(string open, string close, string window)
    {
        var menu = new MenuFixture().Start();
        Frames.RunFor(menu.Runtime, 9.1f);

        typeof(MainMenu).GetMethod(open)!.Invoke(menu.Menu, null);
        typeof(MainMenu).GetMethod(close)!.Invoke(menu.Menu, null);

        Assert.True(menu.Shown("mainMenu") && menu.Shown("FokerOBJ"));
        Assert.False(menu.Shown(window));
    }

    [Fact]
    public void From_the_hangar_the_level_selection_comes_after_the_loading_overlay()
    {
        var menu = new MenuFixture().Start();
        Frames.RunFor(menu.Runtime, 9.1f);
        menu.Menu.OpenHangar();

        menu.Menu.OpenLevelsFromHangar();
        // The hangar stays open under the overlay, but the aircraft is hidden at once. The level
        // window takes over after 7 seconds, between the 6.9 and 7.1 checked here.
        Assert.True(menu.Shown("Loading") && menu.Shown("Garage") && !menu.Shown("FokerOBJ"));
        Frames.RunFor(menu.Runtime, 6.9f);
        Assert.False(menu.Shown("Levels"));
        Frames.RunFor(menu.Runtime, 0.2f);

        Assert.True(menu.Shown("Levels") && !menu.Shown("Garage") && !menu.Shown("Loading"));
        menu.Menu.CloseLevelWindow();
        Assert.True(menu.Shown("mainMenu") && menu.Shown("FokerOBJ") && !menu.Shown("Levels"));
    }

    [Theory]
    [InlineData(nameof(LevelSelection.ShowPreviousGroup), 1, "FokerOBJ", "fokerpower")]
    [InlineData(nameof(LevelSelection.ShowPreviousGroup), 3, "m2jet", "m2jetpower")]
    [InlineData(nameof(MainMenu.OpenLevelsFromHangar), 2, "TwoFanOBJ", "twofanpower")]
    public void The_hangar_button_of_the_level_selection_brings_the_aircraft_on_show_back_onto_its_stand(string hiddenBy, int plane, string model, string card)
    {
        var menu = new MenuFixture(store: s =>
        {
            // With both markers set, the first run defaults do not replace the aircraft chosen by
            // the row.
            s.SetInt(StoreKeys.FirstRunDone, 1);
            s.SetInt(StoreKeys.MenuStartedOnce, 1);
            s.SetInt(StoreKeys.PlaneOwned(plane), 1);
            s.SetInt(StoreKeys.CurrentAircraft, plane);
        }).Start();
        if (hiddenBy == nameof(LevelSelection.ShowPreviousGroup))
        {
            // The window is shown directly, without passing through the hangar. At group 1 the
            // arrow has nowhere to go, yet it hides the models all the same.
            menu.Menu.Windows!.LevelWindow.Show();
            menu.Menu.LevelSelect.ShowPreviousGroup();
        }
        else
        {
            menu.Menu.OpenHangar();
            menu.Menu.OpenLevelsFromHangar();
            Frames.RunFor(menu.Runtime, MainMenu.MidLoadTime + 0.1f);
            Assert.True(menu.Shown("Levels"));
        }
        // Makes sure that the models are gone first, or the check after the button would prove
        // nothing.
        Assert.DoesNotContain(menu.Models, m => m.IsShown);

        menu.Menu.OpenHangarFromLevels();

        Assert.True(menu.Shown("Garage") && !menu.Shown("Levels"));
        Assert.Equal([model], menu.Models.Where(m => m.IsShown).Select(m => m.Name));
        Assert.Equal([card], new[] { "fokerpower", "twofanpower", "m2jetpower", "boiengpower" }.Where(menu.Shown));
        Assert.True(menu.Shown("FlyButton"));
    }

    [Fact]
    public void Quitting_asks_the_device_to_quit()
    {
        var menu = new MenuFixture().Start();

        menu.Menu.Quit();

        Assert.True(menu.Runtime.Device.QuitRequested);
    }
}
