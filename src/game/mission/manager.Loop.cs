/*
 * Runs the flight from the start button on: the countdown, the dead lever, pausing and the camera
 * button. Each frame counts down unless TimeStopper is set, then pulls a failed engine's lever
 * back; after the frame, IsAlreadyPaused forces the clock to zero. Pause sets both flags and
 * PauseRes clears both, and the outcome code shares them, so a new way to stop or resume the game
 * has to keep the flags, the time scale and the sound in step.
 */
using Propwash.Platform;

namespace Propwash.Game;

public partial class manager
{
    public static readonly Colour CountdownWarning = new(1f, 0f, 0f);

    private const int WarningBelowSeconds = 15;

    /// <summary>Where a failed engine holds the lever: closed, so the aircraft glides.</summary>
    public const float DeadLever = 0f;

    protected override void OnFrame()
    {
        if (!MissionPAss && Timer && !TimeStopper)
        {
            CountDown();
        }
        // HoldLeverClosed acts on the slider's change event; this check also catches a lever left
        // open without one.
        if (Level4SpeedSlow && Throtle.GetComponent<Slider>() is { Value: > DeadLever } lever)
        {
            lever.Value = DeadLever;
        }
    }

    protected override void OnAfterFrame()
    {
        // Applied after the frame so that code setting the scale to 1 during it can't wake a
        // paused game.
        if (IsAlreadyPaused)
        {
            Runtime.Clock.TimeScale = 0f;
        }
    }

    protected override void OnAppPause(bool paused) => Runtime.Clock.TimeScale = paused || IsAlreadyPaused ? 0f : 1f;

    protected override void OnDisabled()
    {
        CancelAllCalls();
        StopAllRoutines();
    }

    private void CountDown()
    {
        TimerValue -= Runtime.Clock.FrameDelta;
        (minutes, seconds) = CountdownText.Split(TimerValue);
        TimeText.Text = countdown.For(minutes, seconds);
        // TimeStopper makes this run once per expiry. If it is cleared while TimerValue is still
        // zero or less, the next frame comes here again.
        if (TimerValue <= 0f)
        {
            NormanlCanvas.Hide();
            UICanvas.Show();
            if (chekrewpanel)
            {
                rewpanel.Show();
                chekrewpanel = false;
            }
            Runtime.Audio.Paused = true;
            CallLater(nameof(Time0), RunMode.FreezeDelay);
            TimeStopper = true;
        }
        else if (minutes == 0 && seconds < WarningBelowSeconds && TimeText.Colour != CountdownWarning)
        {
            // At 0:14 the text turns red, at 0:15 or 1:14 it does not; the colour test skips
            // repeat assignments.
            TimeText.Colour = CountdownWarning;
        }
    }

    /// <summary>The start button: the briefing and start events, the intro cameras, and the run is under way.</summary>
    public void letsplay()
    {
        LCOBj?.AllAudioListernerOn();
        StartBtn_Click();
        CamTarget_1.Enabled = true;
        Left.Hide();
        Right.Hide();
        Mountain.Hide();
    }

    public virtual void StartBtn_Click()
    {
        Started = true;
        Runtime.Clock.TimeScale = 1f;
        Score?.Started();
        if (Cameras.IntroFor(Store.GetInt(StoreKeys.currentplane)) is { } rotation)
        {
            rotation.Enabled = true;
        }
        if (Level.AutoThrottle)
        {
            CallLater(nameof(ThrotleAuto), Mode.AutoThrottleDelay);
        }
    }

    public void ThrotleAuto()
    {
        Throtle.GetComponent<Slider>()!.Value = 1f;
        TutorialObj?.Hide();
    }

    public void Pause()
    {
        Events.Pause();
        TimeStopper = true;
        Runtime.Clock.TimeScale = 0f;
        NormanlCanvas.Hide();
        UICanvas.Show();
        PauseWindow.Show();
        Runtime.Audio.Paused = true;
        Banners.Show();
        IsAlreadyPaused = true;
    }

    public void PauseRes()
    {
        Runtime.Clock.TimeScale = 1f;
        if (plaservicesCheck == 1)
        {
            AdCalls.Raise(AdCall.Pause);
        }
        Events.Resume();
        // A panel's delayed freeze may still be pending and would stop the clock again after the
        // resume.
        CancelCall(nameof(Time0));
        TimeStopper = false;
        PauseWindow.Hide();
        NormanlCanvas.Show();
        UICanvas.Hide();
        SoundSwitch.Release(Runtime);
        Banners.Hide();
        // Left set, this would let OnAfterFrame put the time scale back to zero.
        IsAlreadyPaused = false;
    }

    /// <summary>Freezes the game; the panels call it 1.5 s after they open.</summary>
    public void Time0() => Runtime.Clock.TimeScale = 0f;

    /// <summary>The camera button: main, cockpit, wing, and round again.</summary>
    public void ChangeCAmera()
    {
        // 1 gives 2, 2 gives 3 and 3 gives 1; a value of 0 also gives 1, the main view.
        CamValue = CamValue % 3 + 1;
        switch (CamValue)
        {
            case 2:
                currentcam?.Hide();
                CockCamera.Show();
                WingCamera.Hide();
                break;
            case 3:
                currentcam?.Hide();
                CockCamera.Hide();
                WingCamera.Show();
                break;
            default:
                currentcam?.Show();
                CockCamera.Hide();
                WingCamera.Hide();
                break;
        }
    }
}
