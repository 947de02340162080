using System.Numerics;
using Propwash.Platform;

namespace Propwash.Game;

public partial class manager
{
    public static readonly Colour CountdownWarning = new(1f, 0f, 0f);
    public static readonly Vector3 EngineFailurePush = new(0f, -0.02f, 0.1f);

    private const int WarningBelowSeconds = 15;

    /// <summary>Where a failed engine holds the lever: closed, so the aircraft glides.</summary>
    public const float DeadLever = 0f;

    protected override void OnFrame()
    {
        if (!MissionPAss && Timer && !TimeStopper)
        {
            CountDown();
        }
        if (Level4SpeedSlow && Throtle.GetComponent<Slider>() is { Value: > DeadLever } lever)
        {
            lever.Value = DeadLever;
        }
        if (startForce && PlaneRigidbody is not null && ForcePoint is not null)
        {
            PlaneRigidbody.AddForceAtPosition(EngineFailurePush, ForcePoint.Transform.LocalPosition);
        }
    }

    protected override void OnAfterFrame()
    {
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
        var rotation = Store.GetInt(StoreKeys.currentplane) switch
        {
            1 => roatationcameraplane1,
            2 => roatationcameraplane2,
            3 => roatationcameraplane3,
            4 => roatationcameraplane4,
            _ => null,
        };
        if (rotation is not null)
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
        AdCalls.Raise(AdCall.ShowBanner);
        IsAlreadyPaused = true;
        AdCalls.Raise(AdCall.ShowRectangle);
    }

    public void PauseRes()
    {
        Runtime.Clock.TimeScale = 1f;
        if (plaservicesCheck == 1)
        {
            AdCalls.Raise(AdCall.Pause);
        }
        Events.Resume();
        CancelCall(nameof(Time0));
        TimeStopper = false;
        PauseWindow.Hide();
        NormanlCanvas.Show();
        UICanvas.Hide();
        SoundSwitch.Release(Runtime);
        AdCalls.Raise(AdCall.HideBanner);
        AdCalls.Raise(AdCall.HideRectangle);
        IsAlreadyPaused = false;
    }

    /// <summary>Freezes the game; the panels call it 1.5 s after they open.</summary>
    public void Time0() => Runtime.Clock.TimeScale = 0f;

    public void Mute() => Runtime.Audio.Paused = true;

    /// <summary>The camera button: main, cockpit, wing, and round again.</summary>
    public void ChangeCAmera()
    {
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
