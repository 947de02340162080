using Propwash.Platform;

namespace Propwash.Game;

public partial class LevelRun
{
    /// <summary>Where a failed engine holds the lever: closed, so the aircraft glides.</summary>
    public const float DeadLever = 0f;

    protected override void OnCreate()
    {
        var i = LevelIndex;
        if (!Mode.IsLevelIndex(i))
        {
            return;
        }
        TrainerSpawn = TrainerSpawns[i];
        TwinPropSpawn = TwinPropSpawns[i];
        JetAndAirlinerSpawn = JetAndAirlinerSpawns[i];
        EndsWithLanding = Level.Landing;
        if (Level.LandingRig is { } rig)
        {
            startUp.HandOverLandingRig(LandingRigs[rig]);
        }
    }

    protected override void OnStart() => startUp.Start();

    protected override void OnFrame()
    {
        if (!CountdownOff && HasCountdown && !CountdownHeld)
        {
            Panels.TickCountdown();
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

    public void Pause() => Panels.Pause();

    public void Resume() => Panels.Resume();

    public void ResumeFlying() => Panels.ResumeFlying();

    /// <summary>Freezes the game; the panels call it 1.5 s after they open.</summary>
    public void Freeze() => Runtime.Clock.TimeScale = 0f;
}
