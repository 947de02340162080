/*
 * Checks what stops and restarts a mission: the pause button, the app going to the background, the
 * end of a time limit, and the start button with its delayed throttle. It also covers the sound
 * switch, the start event and the camera button. Two kinds of freeze matter: a pause or failure
 * holds the game until the player leaves the panel, while other freezes end when the app resumes.
 * Tests set up a MissionRun, call LevelRun or click its buttons, move time with For or Frames, and
 * read the time scale, panels, audio and events.
 */
using Propwash.Game;
using Propwash.Platform;
using Propwash.Tests.Support;

namespace Propwash.Tests.Game.Mission;

public class PauseTests
{
    /// <summary>
    /// The scale is read with no frame in between, because the pause must act within the click. The
    /// app pause and resume that follow would restart a flying game, but here the hold wins, even
    /// three frames later; only PResume releases it. The pause and resume events come in the "oa"
    /// form alone.
    /// </summary>
    [Fact]
    public void Pause_freezes_at_once_and_stays_frozen_across_an_app_pause_and_resume()
    {
        var run = new MissionRun(2, store: s => s.SetInt(StoreKeys.PlayServicesCheck, 1));
        var r = run.Run;
        run.ButtonNamed("Pausebtn").Click();

        Assert.Equal(0f, run.TimeScale);
        Assert.True(r.HeldFrozen);
        Assert.True(r.PausePanel.IsShown);
        Assert.False(r.Screens.Flying.IsShown);
        Assert.True(run.Runtime.Audio.Paused);
        Assert.True(run.Runtime.Raised(AdCall.ShowBanner));
        Assert.True(run.Runtime.Raised(AdCall.ShowRectangle));

        run.Runtime.SetAppPaused(true);
        run.Runtime.SetAppPaused(false);
        run.Frames(3);
        Assert.Equal(0f, run.TimeScale);

        run.ButtonNamed("PResume").Click();
        run.Frames(1);
        Assert.Equal(1f, run.TimeScale);
        Assert.False(r.PausePanel.IsShown);
        Assert.True(r.Screens.Flying.IsShown);
        Assert.False(r.Screens.PanelLayer.IsShown);
        Assert.True(run.Runtime.Raised(AdCall.Pause));
        Assert.Equal(["m_3_start_oa", "m_3_pause_oa", "m_3_resume_oa"], run.Events);
    }

    /// <summary>
    /// Nothing runs between Fail and the app pause, so the failure must already count as a hold at
    /// that moment.
    /// </summary>
    [Fact]
    public void Resuming_the_app_while_the_failure_panel_is_open_keeps_the_game_frozen()
    {
        var run = new MissionRun(2);
        run.Run.Fail();
        run.Runtime.SetAppPaused(true);
        run.Runtime.SetAppPaused(false);

        Assert.Equal(0f, run.TimeScale);
    }

    [Fact]
    public void Resuming_the_app_in_flight_or_at_the_extra_time_offer_runs_the_game_again()
    {
        var flying = new MissionRun(2);
        flying.Runtime.SetAppPaused(true);
        Assert.Equal(0f, flying.TimeScale);
        flying.Runtime.SetAppPaused(false);
        Assert.Equal(1f, flying.TimeScale);

        // A limit of 0.1 s is long over after 2 s, and the offer has frozen the game. App resume
        // sets the scale back to 1, yet CountdownHeld stays true, so the expired countdown does
        // not run on while the offer is open.
        var offer = new MissionRun(2, setup: s => s with { Timed = true, TimeLimit = 0.1f });
        offer.For(2f);
        Assert.Equal(0f, offer.TimeScale);
        offer.Runtime.SetAppPaused(true);
        offer.Runtime.SetAppPaused(false);
        Assert.Equal(1f, offer.TimeScale);
        Assert.True(offer.Run.CountdownHeld);
    }

    /// <summary>
    /// At 0.5 s the 0.1 s limit has passed but its freeze is still waiting to happen. Pausing and
    /// resuming has to drop that waiting call, or the game would stop by itself in the next 2 s.
    /// </summary>
    [Fact]
    public void Resume_cancels_a_pending_freeze()
    {
        var run = new MissionRun(2, setup: s => s with { Timed = true, TimeLimit = 0.1f });
        run.For(0.5f);
        run.Run.Pause();
        run.Run.Resume();
        // Switching the countdown off keeps the expired limit from ordering a new freeze, so the
        // result depends on the old one alone.
        run.Run.HasCountdown = false;

        run.For(2f);

        Assert.Equal(1f, run.TimeScale);
    }

    // Level index, whether the throttle goes to full 8.5 s after the start button.
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void The_first_two_levels_open_the_throttle_8_5_s_after_the_start(int index, bool auto)
    {
        var run = new MissionRun(index);
        var lever = run.Run.Screens.ThrottleLever.GetComponent<Slider>()!;
        run.Run.Play();

        // The readings at 8.4 s and 8.6 s enclose the moment of opening. Index 2 reads 0 at both,
        // as its lever is left to the player.
        run.For(8.4f);
        Assert.Equal(0f, lever.Value);
        run.For(0.2f);
        Assert.Equal(auto ? 1f : 0f, lever.Value);
    }

    /// <summary>
    /// The delay counts flown time only. 4 s before the pause and 4.4 s after it make 8.4 s, just
    /// short of 8.5, and the 10 s in between add nothing; 0.2 s more opens the throttle.
    /// </summary>
    [Fact]
    public void Pausing_holds_the_automatic_throttle_back()
    {
        var run = new MissionRun(0);
        var lever = run.Run.Screens.ThrottleLever.GetComponent<Slider>()!;
        run.Run.Play();
        run.For(4f);
        run.Run.Pause();
        run.For(10f);
        run.Run.Resume();
        run.For(4.4f);
        Assert.Equal(0f, lever.Value);

        run.For(0.2f);
        Assert.Equal(1f, lever.Value);
    }

    /// <summary>
    /// Plane numbers start at 1 and the dollies at 0, so plane 3 must switch on entry 2 and leave
    /// entry 0 off. Control mode 2 shares the "js" event with mode 1.
    /// </summary>
    [Fact]
    public void The_start_button_sends_the_control_mode_event_and_starts_the_intro_cameras()
    {
        var run = new MissionRun(6, plane: 3, store: s => s.SetInt(StoreKeys.ControlMode, 2));
        var r = run.Run;
        // Set by hand so that the later false can only come from Play.
        run.Runtime.Audio.Paused = true;

        r.Play();

        Assert.Equal(["m_7_start_oa", "m_7_start_js"], run.Events);
        Assert.False(run.Runtime.Audio.Paused);
        Assert.True(r.StartScreen.TakeOffCue.Enabled);
        Assert.True(r.Cameras.IntroDollies[2]!.Enabled);
        Assert.False(r.Cameras.IntroDollies[0]!.Enabled);
        Assert.False(r.StartScreen.Left.IsShown || r.StartScreen.Right.IsShown || r.StartScreen.Showcase.IsShown);
    }

    // Each way back into flight releases the global pause only as far as the sound switch allows.
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void Start_resume_extra_time_and_leaving_a_panel_keep_sound_off_when_it_is_switched_off(int sound, bool paused)
    {
        var run = new MissionRun(2, store: s => s.SetInt(StoreKeys.Sound, sound), setup: s => s with { Timed = true, TimeLimit = 0.5f });
        var r = run.Run;
        var after = new List<bool>();

        r.Play();
        after.Add(run.Runtime.Audio.Paused);
        r.Pause();
        r.Resume();
        after.Add(run.Runtime.Audio.Paused);
        // One second passes the 0.5 s limit, so the extra time is granted to a run whose countdown
        // has ended.
        run.For(1f);
        run.Controller.GiveExtraTime();
        after.Add(run.Runtime.Audio.Paused);
        r.Pause();
        r.ResumeFlying();
        after.Add(run.Runtime.Audio.Paused);

        Assert.Equal([paused, paused, paused, paused], after);
    }

    /// <summary>
    /// A mode with no name, such as 5, sends no start event of its own, leaving only the one from
    /// set-up.
    /// </summary>
    [Theory]
    [InlineData(0, "m_1_start_tt")]
    [InlineData(1, "m_1_start_js")]
    [InlineData(5, null)]
    public void The_start_event_names_the_control_mode(int mode, string? expected)
    {
        var run = new MissionRun(0, store: s => s.SetInt(StoreKeys.ControlMode, mode));
        run.Run.Play();

        Assert.Equal(expected is null ? ["m_1_start_oa"] : ["m_1_start_oa", expected], run.Events);
    }

    [Fact]
    public void The_camera_button_cycles_main_cockpit_wing_and_back()
    {
        var run = new MissionRun(0);
        var r = run.Run;
        var camera = run.Runtime.FindWithTag("Cambtn")!.GetComponent<Button>()!;
        // Joins the names of all visible cameras, so comparing with a single name also proves that
        // the other two are hidden. After three clicks the view number is back at 1.
        string Shown() => string.Join(",", new[] { r.Cameras.TrainerChase, r.CockpitCamera, r.WingCamera }.Where(c => c.IsShown).Select(c => c.Name));

        Assert.Equal("MainCamera", Shown());
        camera.Click();
        Assert.Equal("CockCamera", Shown());
        camera.Click();
        Assert.Equal("WingCamera", Shown());
        camera.Click();
        Assert.Equal("MainCamera", Shown());
        Assert.Equal(1, r.CameraView);
    }
}
