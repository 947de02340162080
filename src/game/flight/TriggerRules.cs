/*
 * Turns the aircraft's contact with tagged volumes into changes to the aircraft, its on-screen
 * controls and the current run. The constructor builds two tables from tag to rule, and Enter and
 * Exit only look the volume's tag up in them, so a new kind of volume needs an entry there. Start
 * has to run before a gear prompt can show the pointer. The rules that are handed the volume hide
 * it as their last step; the others leave it in place.
 */
using Propwash.Platform;

namespace Propwash.Game;

/// <summary>
/// What the player's aircraft does on entering and leaving the trigger volumes of a level, one rule per
/// volume tag (<see cref="TriggerTags"/>); volumes with other tags are ignored.
/// </summary>
public sealed class TriggerRules
{
    /// <summary>The name of the checkpoint where the load is dropped.</summary>
    public const string DropZoneName = "Drop";

    /// <summary>The name of the checkpoint where water is picked up.</summary>
    public const string WaterPickUpName = "NW";

    /// <summary>
    /// Seconds after entry at which ShowHint takes each hint away; leaving the volume hides it
    /// sooner.
    /// </summary>
    private const float SteadyHintFor = 5f;
    private const float PitchHintFor = 6f;
    private const float RollHintFor = 7f;

    private readonly AeroplaneController aircraft;
    private readonly Dictionary<string, Action<SceneObject>> onEnter;
    private readonly Dictionary<string, Action> onExit;
    /// <summary>
    /// Null until Start has run, and afterwards if the level has no object with that tag, so its
    /// uses are null-conditional.
    /// </summary>
    private SceneObject? pointer;

    public TriggerRules(AeroplaneController aircraft)
    {
        this.aircraft = aircraft;
        // The lambdas read Run when they fire, not when the table is built, so they act on
        // whichever run is current at that moment.
        onEnter = new()
        {
            [TriggerTags.LiftOffLine] = LiftOff,
            [TriggerTags.GearUpMark] = _ => MarkGearUp(),
            [TriggerTags.LandingRigEnd] = _ => EndLandingRide(),
            [TriggerTags.AutomaticLanding] = _ => AutomaticLanding(),
            [CourseTags.Checkpoint] = Checkpoint,
            [CourseTags.Finish] = Finish,
            [TriggerTags.WaterIntake] = _ => Run?.ShowCollectWater(),
            [TriggerTags.GearUpPrompt] = PromptGearUp,
            [TriggerTags.GearDownPrompt] = PromptGearDown,
            [TriggerTags.GearUpPromptOff] = EndGearUpPrompt,
            [TriggerTags.Fire] = _ => CatchFire(),
            [TriggerTags.SteadyHint] = _ => ShowHint(Run?.Hints.Steady, nameof(AeroplaneController.HideSteadyHint), SteadyHintFor),
            [TriggerTags.PitchHint] = _ => ShowHint(Run?.Hints.UpDown, nameof(AeroplaneController.HidePitchHint), PitchHintFor),
            [TriggerTags.RollHint] = _ => ShowHint(Run?.Hints.LeftRight, nameof(AeroplaneController.HideRollHint), RollHintFor),
            [TriggerTags.WaterSpray] = _ => aircraft.Effects.WaterSpray?.Show(),
            [AeroplaneController.EngineFailureTag] = FailEngine,
        };
        // Only effects that last while the aircraft is inside have an exit rule; leaving any other
        // volume does nothing.
        onExit = new()
        {
            [TriggerTags.SteadyHint] = () => Run?.Hints.Steady?.Hide(),
            [TriggerTags.PitchHint] = () => Run?.Hints.UpDown?.Hide(),
            [TriggerTags.RollHint] = () => Run?.Hints.LeftRight?.Hide(),
            [TriggerTags.WaterSpray] = () => aircraft.Effects.WaterSpray?.Hide(),
        };
    }

    private LevelRun? Run => aircraft.Runs?.Current;

    /// <summary>
    /// An aircraft without gear counts as not down, so AutomaticLanding goes past its early return
    /// for it.
    /// </summary>
    private bool GearIsDown => aircraft.Gear is { IsDown: true };

    /// <summary>Finds the gear pointer and hides it until a gear prompt shows it.</summary>
    public void Start(Runtime runtime)
    {
        pointer = runtime.FindWithTag(HudTags.GearPointer);
        pointer?.Hide();
    }

    public void Enter(Collider volume)
    {
        if (onEnter.TryGetValue(volume.Tag, out var rule))
        {
            rule(volume.SceneObject);
        }
    }

    public void Exit(Collider volume)
    {
        if (onExit.TryGetValue(volume.Tag, out var rule))
        {
            rule();
        }
    }

    private void LiftOff(SceneObject volume)
    {
        aircraft.OnTakeOffRun = false;
        GroundRoll.LetLiftIn(aircraft);
        volume.Hide();
    }

    private void MarkGearUp()
    {
        // Only the flag changes; no movement is requested. GearIsDown is false from here on, so a
        // later AutomaticLanding does not return early and calls Lower.
        if (aircraft.Gear is not null)
        {
            aircraft.Gear.IsDown = false;
        }
    }

    private void EndLandingRide()
    {
        // Stops the animator that AutomaticLanding switched on. The rig's run is completed even
        // when there is no animator.
        if (aircraft.LandingRigAnimator is not null)
        {
            aircraft.LandingRigAnimator.Enabled = false;
        }
        aircraft.LandingRigRun?.Complete();
    }

    private void Finish(SceneObject volume)
    {
        if (aircraft.Runs?.ModeDb == 1)
        {
            Run?.ReportArrival(0);
        }
        Run?.ReachedFinish(aircraft.OwnBody);
        volume.Hide();
    }

    private void PromptGearUp(SceneObject volume)
    {
        pointer?.Show();
        aircraft.GearUpButton?.Show();
        if (GearIsDown)
        {
            pointer?.Hide();
            Run?.PlayNotification();
        }
        volume.Hide();
    }

    private void PromptGearDown(SceneObject volume)
    {
        aircraft.GearFingerHint?.Show();
        pointer?.Show();
        aircraft.GearDownButton?.Show();
        aircraft.GearUpButton?.Hide();
        // With the gear already down there is nothing to press, so the buttons and pointer go
        // again within the same call and the notification plays instead.
        if (GearIsDown)
        {
            aircraft.GearDownButton?.Hide();
            aircraft.GearUpButton?.Hide();
            pointer?.Hide();
            Run?.PlayNotification();
        }
        volume.Hide();
    }

    private void EndGearUpPrompt(SceneObject volume)
    {
        aircraft.GearUpButton?.Hide();
        volume.Hide();
    }

    private void CatchFire()
    {
        aircraft.Effects.Fire?.Show();
        aircraft.Effects.FireNotice?.Show();
    }

    /// <summary>Shows a hint and hides it again after a while, even if the aircraft is still inside.</summary>
    private void ShowHint(SceneObject? hint, string hideMethod, float seconds)
    {
        // The hide is queued by name, so hideMethod must name a method of AeroplaneController;
        // nameof at the callers keeps it in step with renames.
        hint?.Show();
        aircraft.CallLater(hideMethod, seconds);
    }

    /// <summary>The engine fails: smoke, part power only and the countdown to land.</summary>
    private void FailEngine(SceneObject volume)
    {
        Run?.FailEngine();
        volume.Hide();
    }

    private void AutomaticLanding()
    {
        // A pilot who already has the gear down keeps flying: only the buttons go, and the rig is
        // not used.
        if (GearIsDown)
        {
            aircraft.GearUpButton?.Hide();
            aircraft.GearDownButton?.Hide();
            return;
        }
        aircraft.GearDownButton?.Hide();
        pointer?.Hide();
        aircraft.Gear?.Lower();
        // Lower has already been called, so an aircraft numbered 0 or 5, or a level without a rig,
        // still gets its gear but no scripted ride; numbers 1 to 4 go on.
        if (aircraft.Runtime.Settings.GetInt(StoreKeys.CurrentAircraft) is < 1 or > 4 || aircraft.LandingRig is null)
        {
            return;
        }
        // The rig carries the aircraft down the scripted landing; the lever at 0 winds the engine down.
        // Held kinematic, the body goes where the rig takes it instead of flying on with its own speed.
        aircraft.OwnBody.IsKinematic = true;
        aircraft.Transform.SetParent(aircraft.LandingRig.Transform);
        // Must follow SetParent: the local position is relative to the parent, so zero puts the
        // aircraft at the rig's origin.
        aircraft.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        if (aircraft.LandingRigAnimator is not null)
        {
            aircraft.LandingRigAnimator.Enabled = true;
        }
        if (aircraft.ThrottleLever is not null)
        {
            aircraft.ThrottleLever.Value = 0f;
        }
        aircraft.GearFingerHint?.Hide();
    }

    private void Checkpoint(SceneObject volume)
    {
        var runtime = aircraft.Runtime;
        runtime.Log.Debug($"Checkpoint {volume.Name} passed at {runtime.Clock.Time:0.0} s");
        Run?.PassedCheckpoint(aircraft.OwnBody);
        aircraft.Effects.CheckpointStars?.Show();
        // All three delays count from the passing: the stars go at 0.4 s, and the praise shows
        // from 0.7 s to 1.5 s, thus for 0.8 s.
        aircraft.CallLater(nameof(AeroplaneController.HideCheckpointStars), 0.4f);
        aircraft.CallLater(nameof(AeroplaneController.ShowCheckpointPraise), 0.7f);
        aircraft.CallLater(nameof(AeroplaneController.HideCheckpointPraise), 1.5f);
        // Special checkpoints share the ordinary tag and are told apart by object name, so
        // renaming one in a level turns it into a plain checkpoint.
        if (volume.Name == DropZoneName && Run is { } run)
        {
            run.OverDropZone = true;
            run.ShowDropButton();
            // The automatic drop comes two seconds after the button appears; with any other
            // AutoDrop value nothing is queued.
            if (run.Level.AutoDrop == AutoDrop.Water)
            {
                aircraft.CallLater(nameof(AeroplaneController.DropWaterKit), 2f);
            }
            else if (run.Level.AutoDrop == AutoDrop.Goods)
            {
                aircraft.CallLater(nameof(AeroplaneController.DropGoodsAndWaterKit), 2f);
            }
        }
        if (volume.Name == WaterPickUpName)
        {
            Run?.ShowWaterCollected();
        }
        volume.Hide();
    }
}
