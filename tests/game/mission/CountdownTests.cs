/*
 * Checks the mission countdown from its text to the time-out, the extra-time offer and the rewards
 * for watched videos. The text tests use CountdownText alone; the others build a MissionRun, step
 * it in frames of 0.02 s and read the run, the clock and the store. Video outcomes are set with
 * Runtime.Answer(value) and take effect in the next frame, after which Runtime.Answer() shows
 * whether one is still waiting.
 */
using Propwash.Game;
using Propwash.Platform;
using Propwash.Tests.Support;

namespace Propwash.Tests.Game.Mission;

public class CountdownTests
{
    [Theory]
    [InlineData(75.9f, "01:15")]
    [InlineData(60f, "01:00")]
    [InlineData(59.99f, "00:59")]
    [InlineData(14.5f, "00:14")]
    [InlineData(0.4f, "00:00")]
    [InlineData(-0.5f, "00:00")]
    [InlineData(-0.99f, "00:00")]
    [InlineData(605f, "10:05")]
    public void The_label_truncates_the_remaining_time_toward_zero(float remaining, string text)
    {
        // Truncating and rounding down part ways below zero: -0.5 must give 00:00, where rounding
        // down would give -1 seconds.
        var (minutes, seconds) = CountdownText.Split(remaining);

        Assert.Equal(text, new CountdownText().For(minutes, seconds));
    }

    [Fact]
    public void The_same_minute_and_second_reuse_the_text()
    {
        var countdown = new CountdownText();

        // Asks for the same string object, not just equal text, so an unchanged second needs no
        // new string.
        Assert.Same(countdown.For(1, 5), countdown.For(1, 5));
    }

    [Fact]
    public void The_label_turns_red_when_it_first_shows_00_14()
    {
        // After 0.2 s, 15.1 s are left and show as 00:15; after another 0.2 s, 14.9 s truncate to
        // 00:14, where the colour must change.
        var run = new MissionRun(0, setup: Timed(15.3f));
        var label = run.Run.CountdownLabel;

        run.For(0.2f);
        Assert.Equal("00:15", label.Text);
        Assert.Equal(Colour.White, label.Colour);

        run.For(0.2f);
        Assert.Equal("00:14", label.Text);
        Assert.Equal(RunPanels.CountdownWarning, label.Colour);
    }

    [Fact]
    public void Time_out_comes_once_on_the_first_frame_at_zero_and_freezes_the_game_1_5_s_later()
    {
        var run = new MissionRun(0, setup: Timed(0.1f));
        var r = run.Run;

        // The limit of 0.1 s is five frames of 0.02 s, so four must leave the countdown running
        // and the fifth must stop it.
        run.Frames(4);
        Assert.False(r.CountdownHeld);
        run.Frames(1);

        Assert.True(r.CountdownHeld);
        Assert.True(r.Screens.ExtraTimeOffer.IsShown);
        Assert.True(r.Screens.PanelLayer.IsShown);
        Assert.False(r.Screens.Flying.IsShown);
        Assert.False(r.ExtraTimeOfferPending);
        Assert.True(run.Runtime.Audio.Paused);
        Assert.Equal("00:00", r.CountdownLabel.Text);
        var stopped = r.SecondsLeft;

        // The two runs land on either side of the 1.5 s delay, at 1.4 s and 1.6 s after the
        // time-out.
        run.For(1.4f);
        Assert.Equal(1f, run.TimeScale);
        run.For(0.2f);
        Assert.Equal(0f, run.TimeScale);
        Assert.Equal(stopped, r.SecondsLeft);
    }

    [Fact]
    public void A_passed_mission_or_a_level_without_a_timer_never_counts_down()
    {
        // This run is timed but has its countdown switched off, so its panel stays up; the next
        // has a limit without the Timed flag, so its panel is hidden.
        var passed = new MissionRun(0, setup: s => Timed(10f)(s) with { CountdownOff = true });
        var untimed = new MissionRun(0, setup: s => s with { TimeLimit = 10f });

        passed.For(1f);
        untimed.For(1f);

        Assert.Equal(10f, passed.Run.SecondsLeft);
        Assert.Equal(10f, untimed.Run.SecondsLeft);
        Assert.False(untimed.Run.CountdownPanel.IsShown);
        Assert.True(passed.Run.CountdownPanel.IsShown);
    }

    [Fact]
    public void Extra_time_restarts_the_minute_in_white_and_re_arms_the_offer()
    {
        var run = new MissionRun(0, setup: Timed(0.5f));
        var r = run.Run;
        run.For(1f);
        Assert.True(r.Screens.ExtraTimeOffer.IsShown);
        // The time-out came 0.5 s into the previous second, so this brings the wait to 1.7 s, past
        // the freeze.
        run.For(1.2f);
        Assert.Equal(0f, run.TimeScale);

        run.Controller.AskExtraTime();
        Assert.True(run.Runtime.Raised(AdCall.RewardedVideo));
        run.Runtime.Answer(RewardAnswer.Granted);
        run.Frames(1);

        Assert.Null(run.Runtime.Answer());
        Assert.Equal(0, run.Controller.RewardChoice);
        Assert.False(r.Screens.ExtraTimeOffer.IsShown);
        Assert.True(r.Screens.Flying.IsShown);
        Assert.False(r.Screens.PanelLayer.IsShown);
        Assert.True(r.ExtraTimeOfferPending);
        Assert.Equal(Colour.White, r.CountdownLabel.Colour);
        Assert.Equal(1f, run.TimeScale);
        Assert.False(run.Runtime.Audio.Paused);

        // One frame takes the new minute to 59.98 s, which truncates to 00:59.
        run.Frames(1);
        Assert.Equal("00:59", r.CountdownLabel.Text);
        run.For(60f);
        Assert.True(r.Screens.ExtraTimeOffer.IsShown);
        Assert.False(r.ExtraTimeOfferPending);
    }

    [Fact]
    public void Without_the_reward_a_time_out_opens_the_offer_only_once()
    {
        var run = new MissionRun(0, setup: Timed(0.1f));
        var r = run.Run;
        run.For(0.5f);
        // Hidden by hand, so that a second opening would be noticed.
        r.Screens.ExtraTimeOffer.Hide();

        // Resuming from a pause restarts the stopped countdown; the next zero finds the offer already used.
        r.Pause();
        r.Resume();
        run.Frames(1);

        Assert.True(r.CountdownHeld);
        Assert.False(r.Screens.ExtraTimeOffer.IsShown);
    }

    [Fact]
    public void A_watched_video_with_nothing_pending_pays_nothing_and_no_video_keeps_the_pending_reward()
    {
        var run = new MissionRun(0, store: s => s.SetInt(StoreKeys.TotalScore, 100));
        run.Runtime.Answer(RewardAnswer.Granted);
        run.Frames(1);
        Assert.Equal(100, run.Store.GetInt(StoreKeys.TotalScore));

        // Sets the pending choice to 2. An unavailable video uses up the outcome but leaves the
        // choice, so the later granted one still pays: 100 + 3000 = 3100.
        run.Controller.AskDoubleReward();
        run.Runtime.Answer(RewardAnswer.Unavailable);
        run.Frames(1);
        Assert.True(run.Controller.NoAdsNotice.IsShown);
        Assert.Equal(2, run.Controller.RewardChoice);
        Assert.Null(run.Runtime.Answer());

        run.Runtime.Answer(RewardAnswer.Granted);
        run.Frames(1);
        Assert.Equal(3100, run.Store.GetInt(StoreKeys.TotalScore));
    }

    [Fact]
    public void An_outcome_left_from_before_the_run_is_not_paid()
    {
        var runtime = new Runtime();
        // Set before the MissionRun exists, hence the runtime passed in. The later request must
        // stay pending instead of being paid by this old outcome.
        runtime.Answer(RewardAnswer.Granted);
        var run = new MissionRun(0, store: s => s.SetInt(StoreKeys.TotalScore, 10), runtime: runtime);
        run.Controller.AskDoubleReward();
        run.Frames(1);

        Assert.Equal(10, run.Store.GetInt(StoreKeys.TotalScore));
        Assert.Equal(2, run.Controller.RewardChoice);
    }

    /// <summary>
    /// Returns a change to a set-up, so it can be passed as it is or combined with further changes.
    /// Both values are needed: a limit alone does not start a countdown.
    /// </summary>
    private static Func<RunSetup, RunSetup> Timed(float seconds) => s => s with { Timed = true, TimeLimit = seconds };
}
