using Propwash.Platform;

namespace Propwash.Game;

public partial class LevelRun
{
    public static readonly Colour CountdownWarning = new(1f, 0f, 0f);

    private const int WarningBelowSeconds = 15;

    /// <summary>Where a failed engine holds the lever: closed, so the aircraft glides.</summary>
    public const float DeadLever = 0f;

    protected override void OnFrame()
    {
        if (!CountdownOff && HasCountdown && !CountdownHeld)
        {
            TickCountdown();
        }
        if (EngineDead && ThrottleLever.GetComponent<Slider>() is { Value: > DeadLever } lever)
        {
            lever.Value = DeadLever;
        }
    }

    protected override void OnAfterFrame()
    {
        if (HeldFrozen)
        {
            Runtime.Clock.TimeScale = 0f;
        }
    }

    protected override void OnAppPause(bool paused) => Runtime.Clock.TimeScale = paused || HeldFrozen ? 0f : 1f;

    protected override void OnDisabled()
    {
        CancelAllCalls();
        StopAllRoutines();
    }

    private void TickCountdown()
    {
        SecondsLeft -= Runtime.Clock.FrameDelta;
        (MinutesShown, SecondsShown) = CountdownText.Split(SecondsLeft);
        CountdownLabel.Text = countdown.For(MinutesShown, SecondsShown);
        if (SecondsLeft <= 0f)
        {
            FlyingScreen.Hide();
            PanelLayer.Show();
            if (ExtraTimeOfferPending)
            {
                ExtraTimeOffer.Show();
                ExtraTimeOfferPending = false;
            }
            Runtime.Audio.Paused = true;
            CallLater(nameof(Freeze), RunMode.FreezeDelay);
            CountdownHeld = true;
        }
        else if (MinutesShown == 0 && SecondsShown < WarningBelowSeconds && CountdownLabel.Colour != CountdownWarning)
        {
            CountdownLabel.Colour = CountdownWarning;
        }
    }

    /// <summary>The start button: the briefing and start events, the intro cameras, and the run is under way.</summary>
    public void Play()
    {
        LevelControl?.BeginBriefing();
        StartRun();
        TakeOffCue.Enabled = true;
        StartScreenLeft.Hide();
        StartScreenRight.Hide();
        ShowcaseCamera.Hide();
    }

    public virtual void StartRun()
    {
        Started = true;
        Runtime.Clock.TimeScale = 1f;
        Score?.Started();
        if (Cameras.IntroFor(Store.GetInt(StoreKeys.CurrentAircraft)) is { } rotation)
        {
            rotation.Enabled = true;
        }
        if (Level.AutoThrottle)
        {
            CallLater(nameof(OpenThrottle), Mode.AutoThrottleDelay);
        }
    }

    public void OpenThrottle()
    {
        ThrottleLever.GetComponent<Slider>()!.Value = 1f;
        AutoThrottleHint?.Hide();
    }

    public void Pause()
    {
        Events.Pause();
        CountdownHeld = true;
        Runtime.Clock.TimeScale = 0f;
        FlyingScreen.Hide();
        PanelLayer.Show();
        PausePanel.Show();
        Runtime.Audio.Paused = true;
        Banners.Show();
        HeldFrozen = true;
    }

    public void Resume()
    {
        Runtime.Clock.TimeScale = 1f;
        if (PlayServicesFlag == 1)
        {
            AdCalls.Raise(AdCall.Pause);
        }
        Events.Resume();
        CancelCall(nameof(Freeze));
        CountdownHeld = false;
        PausePanel.Hide();
        FlyingScreen.Show();
        PanelLayer.Hide();
        SoundSwitch.Release(Runtime);
        Banners.Hide();
        HeldFrozen = false;
    }

    /// <summary>Freezes the game; the panels call it 1.5 s after they open.</summary>
    public void Freeze() => Runtime.Clock.TimeScale = 0f;

    /// <summary>The camera button: main, cockpit, wing, and round again.</summary>
    public void CycleCamera()
    {
        CameraView = CameraView % 3 + 1;
        switch (CameraView)
        {
            case 2:
                ChaseCamera?.Hide();
                CockpitCamera.Show();
                WingCamera.Hide();
                break;
            case 3:
                ChaseCamera?.Hide();
                CockpitCamera.Hide();
                WingCamera.Show();
                break;
            default:
                ChaseCamera?.Show();
                CockpitCamera.Hide();
                WingCamera.Hide();
                break;
        }
    }
}
