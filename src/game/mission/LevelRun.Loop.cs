/*
 * Drives the run through its life: creation copies the level's limits and spawn points, the start
 * goes to startUp, and each frame ticks the countdown and holds a dead lever down. The start
 * button enters at Play, which runs the briefing and then StartRun. Time scale is shared state
 * here: freezing, pausing and starting all write it, and HeldFrozen has the last word after each
 * frame.
 */
using Propwash.Platform;

namespace Propwash.Game;

public partial class LevelRun
{
    /// <summary>Where a failed engine holds the lever: closed, so the aircraft glides.</summary>
    public const float DeadLever = 0f;

    protected override void OnCreate()
    {
        // The countdown is set before the index check, so it follows Setup even when the stored
        // level is not valid.
        HasCountdown = Setup.Timed;
        SecondsLeft = Setup.TimeLimit;
        var i = LevelIndex;
        if (!Mode.IsLevelIndex(i))
        {
            return;
        }
        TrainerSpawn = Placement.TrainerSpawns[i];
        TwinPropSpawn = Placement.TwinPropSpawns[i];
        JetAndAirlinerSpawn = Placement.JetAndAirlinerSpawns[i];
        EndsWithLanding = Level.Landing;
        // The value is an index into the rigs, so 0 is a real rig and only null means none.
        if (Level.LandingRig is { } rig)
        {
            startUp.HandOverLandingRig(Placement.LandingRigs[rig]);
        }
    }

    protected override void OnStart() => startUp.Start();

    protected override void OnFrame()
    {
        if (!Setup.CountdownOff && HasCountdown && !CountdownHeld)
        {
            Panels.TickCountdown();
        }
        // The lever is written only while it stands above the dead position, so a player's push is
        // undone on the next frame.
        if (EngineDead && Screens.ThrottleLever.GetComponent<Slider>() is { Value: > DeadLever } lever)
        {
            lever.Value = DeadLever;
        }
    }

    protected override void OnAfterFrame()
    {
        // Running after the frame's updates lets this override a time scale set during them.
        if (HeldFrozen)
        {
            Runtime.Clock.TimeScale = 0f;
        }
    }

    /// <summary>
    /// Returning to the app restarts time only if the run is not held frozen.
    /// </summary>
    protected override void OnAppPause(bool paused) => Runtime.Clock.TimeScale = paused || HeldFrozen ? 0f : 1f;

    protected override void OnDisabled()
    {
        // A delayed call such as OpenThrottle must not fire on a run that has been disabled.
        CancelAllCalls();
        StopAllRoutines();
    }

    /// <summary>The start button: the briefing and start events, the intro cameras, and the run is under way.</summary>
    public void Play()
    {
        LevelControl?.BeginBriefing();
        StartRun();
        StartScreen.TakeOffCue.Enabled = true;
        StartScreen.Left.Hide();
        StartScreen.Right.Hide();
        StartScreen.Showcase.Hide();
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
        Screens.ThrottleLever.GetComponent<Slider>()!.Value = 1f;
        Hints.AutoThrottle?.Hide();
    }

    public void Pause() => Panels.Pause();

    public void Resume() => Panels.Resume();

    public void ResumeFlying() => Panels.ResumeFlying();

    /// <summary>Freezes the game; the panels call it 1.5 s after they open.</summary>
    public void Freeze() => Runtime.Clock.TimeScale = 0f;
}
