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

    private const float SteadyHintFor = 5f;
    private const float PitchHintFor = 6f;
    private const float RollHintFor = 7f;

    private readonly AeroplaneController aircraft;
    private readonly Dictionary<string, Action<SceneObject>> onEnter;
    private readonly Dictionary<string, Action> onExit;
    private SceneObject? pointer;

    public TriggerRules(AeroplaneController aircraft)
    {
        this.aircraft = aircraft;
        onEnter = new()
        {
            [TriggerTags.LiftOffLine] = LiftOff,
            [TriggerTags.GearUpMark] = _ => MarkGearUp(),
            [TriggerTags.LandingRigEnd] = _ => EndLandingRide(),
            [TriggerTags.AutomaticLanding] = _ => AutomaticLanding(),
            [CourseTags.Checkpoint] = Checkpoint,
            [CourseTags.Finish] = Finish,
            [TriggerTags.WaterIntake] = _ => Run?.CollectWaterFunc(),
            [TriggerTags.GearUpPrompt] = PromptGearUp,
            [TriggerTags.GearDownPrompt] = PromptGearDown,
            [TriggerTags.GearUpPromptOff] = EndGearUpPrompt,
            [TriggerTags.Fire] = _ => CatchFire(),
            [TriggerTags.SteadyHint] = _ => ShowHint(Run?.steady, nameof(AeroplaneController.steadyfun), SteadyHintFor),
            [TriggerTags.PitchHint] = _ => ShowHint(Run?.updowntag, nameof(AeroplaneController.updownfun), PitchHintFor),
            [TriggerTags.RollHint] = _ => ShowHint(Run?.lftright, nameof(AeroplaneController.lftrightfun), RollHintFor),
            [TriggerTags.WaterSpray] = _ => aircraft.waterpresureeffectplane1?.Show(),
            [AeroplaneController.EngineFailureTag] = FailEngine,
        };
        onExit = new()
        {
            [TriggerTags.SteadyHint] = () => Run?.steady?.Hide(),
            [TriggerTags.PitchHint] = () => Run?.updowntag?.Hide(),
            [TriggerTags.RollHint] = () => Run?.lftright?.Hide(),
            [TriggerTags.WaterSpray] = () => aircraft.waterpresureeffectplane1?.Hide(),
        };
    }

    private manager? Run => aircraft.Runs?.Current;

    private bool GearIsDown => aircraft.PA46OBJ is { ISGearDown: true };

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
        aircraft.onGround = false;
        GroundRoll.LetLiftIn(aircraft);
        volume.Hide();
    }

    private void MarkGearUp()
    {
        if (aircraft.PA46OBJ is not null)
        {
            aircraft.PA46OBJ.ISGearDown = false;
        }
    }

    private void EndLandingRide()
    {
        if (aircraft.anim is not null)
        {
            aircraft.anim.Enabled = false;
        }
        aircraft.manage?.MissonComp();
    }

    private void Finish(SceneObject volume)
    {
        if (aircraft.Runs?.ModeDb == 1)
        {
            Run?.calculatepostion(0);
        }
        Run?.lvlcompleteHandler(aircraft.OwnBody);
        volume.Hide();
    }

    private void PromptGearUp(SceneObject volume)
    {
        pointer?.Show();
        aircraft.gearupobj?.Show();
        if (GearIsDown)
        {
            pointer?.Hide();
            Run?.NotificationFunc();
        }
        volume.Hide();
    }

    private void PromptGearDown(SceneObject volume)
    {
        aircraft.tutofingeranimation?.Show();
        pointer?.Show();
        aircraft.geardownobj?.Show();
        aircraft.gearupobj?.Hide();
        if (GearIsDown)
        {
            aircraft.geardownobj?.Hide();
            aircraft.gearupobj?.Hide();
            pointer?.Hide();
            Run?.NotificationFunc();
        }
        volume.Hide();
    }

    private void EndGearUpPrompt(SceneObject volume)
    {
        aircraft.gearupobj?.Hide();
        volume.Hide();
    }

    private void CatchFire()
    {
        aircraft.fireon?.Show();
        aircraft.fireonnotification?.Show();
    }

    /// <summary>Shows a hint and hides it again after a while, even if the aircraft is still inside.</summary>
    private void ShowHint(SceneObject? hint, string hideMethod, float seconds)
    {
        hint?.Show();
        aircraft.CallLater(hideMethod, seconds);
    }

    /// <summary>The engine fails: smoke, part power only and the countdown to land.</summary>
    private void FailEngine(SceneObject volume)
    {
        Run?.EngineProblem();
        volume.Hide();
    }

    private void AutomaticLanding()
    {
        if (GearIsDown)
        {
            aircraft.gearupobj?.Hide();
            aircraft.geardownobj?.Hide();
            return;
        }
        aircraft.geardownobj?.Hide();
        pointer?.Hide();
        aircraft.PA46OBJ?.DownSystem();
        if (aircraft.Runtime.Settings.GetInt(StoreKeys.currentplane) is < 1 or > 4 || aircraft.ParentSceneObject is null)
        {
            return;
        }
        // The rig carries the aircraft down the scripted landing; the lever at 0 winds the engine down.
        // Held kinematic, the body goes where the rig takes it instead of flying on with its own speed.
        aircraft.OwnBody.IsKinematic = true;
        aircraft.Transform.SetParent(aircraft.ParentSceneObject.Transform);
        aircraft.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        if (aircraft.anim is not null)
        {
            aircraft.anim.Enabled = true;
        }
        if (aircraft.ThrottleLever is not null)
        {
            aircraft.ThrottleLever.Value = 0f;
        }
        aircraft.tutofingeranimation?.Hide();
    }

    private void Checkpoint(SceneObject volume)
    {
        var runtime = aircraft.Runtime;
        runtime.Log.Debug($"Checkpoint {volume.Name} passed at {runtime.Clock.Time:0.0} s");
        Run?.CheckPointHandler(aircraft.OwnBody);
        aircraft.stars?.Show();
        aircraft.CallLater(nameof(AeroplaneController.starsfundeactive), 0.4f);
        aircraft.CallLater(nameof(AeroplaneController.txtstarsactive), 0.7f);
        aircraft.CallLater(nameof(AeroplaneController.txtstarsfundeactive), 1.5f);
        if (volume.Name == DropZoneName && Run is { } run)
        {
            run.DropArea = true;
            run.OnDropButton();
            if (run.Level.AutoDrop == AutoDrop.Water)
            {
                aircraft.CallLater(nameof(AeroplaneController.waterThroug_CAll), 2f);
            }
            else if (run.Level.AutoDrop == AutoDrop.Goods)
            {
                aircraft.CallLater(nameof(AeroplaneController.GoodsThrough_Call), 2f);
            }
        }
        if (volume.Name == WaterPickUpName)
        {
            Run?.CollectedWaterFunc();
        }
        volume.Hide();
    }
}
