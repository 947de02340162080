using Propwash.Platform;

namespace Propwash.Game;

/// <summary>
/// How the aircraft meets the level: trigger volumes, collisions and the landing checks. Each contact
/// is recognised by the other object's tag or name and reported to the run controller "modedb" picks.
/// </summary>
public sealed partial class AeroplaneController
{
    /// <summary>The mission run told by the "Collider" trigger at the end of a landing rig.</summary>
    public manager? manage;
    public PA46? PA46OBJ;
    public SceneObject? gearupobj;
    public SceneObject? geardownobj;
    public SceneObject? tutofingeranimation;
    public SceneObject? stars;
    public SceneObject? startxt;
    public Button? skipbotn;
    public SceneObject? skipbotninternal;
    public SceneObject? Explosion;
    public AudioSource? Explosionsound;
    public SceneObject? fireon;
    public SceneObject? fireonnotification;
    public SceneObject? waterpresureeffectplane1;
    public bool runwayhit = true;
    public bool landingsoundonce = true;
    public bool CallOnce = true;
    public bool boolreducspeed;

    private RunControllers? runs;

    private manager? R => runs?.Current;

    public void checkgear()
    {
        gearupobj = R?.gearupobj;
        geardownobj = R?.geardownobj;
        gearupobj?.Hide();
        geardownobj?.Hide();
    }

    public void decplanelanding() => boolreducspeed = true;

    protected override void OnTriggerEnter(Collider other)
    {
        var volume = other.SceneObject;
        switch (other.Tag)
        {
            case "LN":
                onGround = false;
                m_ZeroLiftSpeed = LiftOffZeroLiftSpeed;
                myRigibody.Locks = BodyLocks.None;
                volume.Hide();
                GiveRot = false;
                break;
            case "OffBoolValue":
                if (PA46OBJ is not null)
                {
                    PA46OBJ.ISGearDown = false;
                }
                break;
            case "Collider":
                if (anim is not null)
                {
                    anim.Enabled = false;
                }
                manage?.MissonComp();
                break;
            case "OffLandButton":
                AutomaticLanding();
                break;
            case "checkpoint":
                Checkpoint(volume);
                break;
            case "completelvl":
                if (runs?.ModeDb == 1)
                {
                    R?.calculatepostion(0);
                }
                R?.lvlcompleteHandler(m_Rigidbody);
                volume.Hide();
                break;
            case "WaterIns":
                R?.CollectWaterFunc();
                break;
            case "ClickGear":
                Pointer?.Show();
                gearupobj?.Show();
                if (GearIsDown)
                {
                    Pointer?.Hide();
                    R?.NotificationFunc();
                }
                volume.Hide();
                break;
            case "ClickGeardown":
                tutofingeranimation?.Show();
                Pointer?.Show();
                geardownobj?.Show();
                gearupobj?.Hide();
                if (GearIsDown)
                {
                    geardownobj?.Hide();
                    gearupobj?.Hide();
                    Pointer?.Hide();
                    R?.NotificationFunc();
                }
                volume.Hide();
                break;
            case "autogeardown":
                gearupobj?.Hide();
                volume.Hide();
                break;
            case "fireon":
                fireon?.Show();
                fireonnotification?.Show();
                break;
            case "steady":
                R?.steady?.Show();
                CallLater(nameof(steadyfun), 5f);
                break;
            case "updowntag":
                R?.updowntag?.Show();
                CallLater(nameof(updownfun), 6f);
                break;
            case "lftright":
                R?.lftright?.Show();
                CallLater(nameof(lftrightfun), 7f);
                break;
            case "waterpresureeffect":
                waterpresureeffectplane1?.Show();
                break;
            case EngineFailureTag:
                // The engine fails: smoke, part power only and the countdown to land.
                R?.EngineProblem();
                volume.Hide();
                break;
        }
    }

    /// <summary>The tag of the volume where the engine fails.</summary>
    public const string EngineFailureTag = "EngineFailure";

    protected override void OnTriggerExit(Collider other)
    {
        switch (other.Tag)
        {
            case "steady":
                R?.steady?.Hide();
                break;
            case "updowntag":
                R?.updowntag?.Hide();
                break;
            case "lftright":
                R?.lftright?.Hide();
                break;
            case "waterpresureeffect":
                waterpresureeffectplane1?.Hide();
                break;
        }
    }

    protected override void OnCollisionBegin(Contact contact)
    {
        // The wreck's other wheels may still report touches from the same step.
        if (!SceneObject.IsShown)
        {
            return;
        }
        if (contact.OtherTag == "Hurdles" || IsCrash(contact))
        {
            Crash();
            return;
        }
        // The spot counts only for a touchdown: the aircraft may start on it.
        if (contact.OtherName == "Spot" && HasFlown)
        {
            // Standing on the runway at the start is no touchdown.
            if (landingsoundonce && HasFlown)
            {
                R?.LandingSound();
                VibrateIfOn();
                landingsoundonce = false;
            }
            R?.LandedOnSpot();
        }
        if (contact.OtherTag == PA46.RunwayTag && runwayhit)
        {
            CallLater(nameof(decplanelanding), 5f);
            // Standing on the runway at the start is no touchdown.
            if (landingsoundonce && HasFlown)
            {
                // On a spot-landing level the runway round the spot is not the spot.
                if (R is { SpotLanding: false } run)
                {
                    run.LandedOnSpot();
                }
                VibrateIfOn();
                landingsoundonce = false;
            }
            R?.LandingSoundFunc();
        }
    }

    protected override void OnCollisionStay(Contact contact)
    {
        if (!boolreducspeed)
        {
            return;
        }
        // Braking on the runway: grippier ground and a heavily damped body.
        var surface = contact.Other.Material;
        surface.DynamicFriction = 0.5f;
        surface.StaticFriction = 0.5f;
        surface.FrictionCombine = FrictionCombine.Maximum;
        m_Rigidbody.LinearDamping = 2f;
    }

    protected override void OnCollisionEnd(Contact contact)
    {
        if (contact.OtherTag == PA46.RunwayTag)
        {
            R?.LandUP();
        }
    }

    private bool GearIsDown => PA46OBJ is { ISGearDown: true };

    /// <summary>The tag of the sea round the level.</summary>
    public const string SeaTag = "Sea";

    /// <summary>A touchdown too hard, too fast, on the water or with the gear up; not before the first take-off.</summary>
    private bool IsCrash(Contact contact)
    {
        if (!CallOnce)
        {
            return false;
        }
        var gearDown = PA46OBJ is null || PA46OBJ.ISGearDown;
        var wheel = contact.Own is WheelCollider;
        var surface = SurfaceOf(contact);
        if (!ImpactRule.IsCrash(wheel, gearDown, HasFlown, surface, velocityBeforeStep, contact.Normal))
        {
            return false;
        }
        Runtime.Log.Debug($"Crash: {(wheel ? "wheel" : "airframe")} on {surface} {contact.OtherName}, gear {(gearDown ? "down" : "up")}, velocity {velocityBeforeStep}");
        return true;
    }

    private static GroundSurface SurfaceOf(Contact contact)
    {
        if (contact.Other.IsTrigger || contact.Other.AttachedBody is { IsKinematic: false })
        {
            return GroundSurface.Other;
        }
        if (contact.OtherTag == SeaTag)
        {
            return GroundSurface.Water;
        }
        if (contact.Other is TerrainCollider)
        {
            return GroundSurface.Rough;
        }
        return contact.OtherTag == PA46.RunwayTag || contact.OtherName is "Runway" or "Spot" ? GroundSurface.Prepared : GroundSurface.Other;
    }

    /// <summary>Set-up of the contact logic: the run controllers, the gear and the delayed gear-button lookup.</summary>
    private void FindContactPartners()
    {
        runs = new RunControllers(Runtime);
        PA46OBJ = Runtime.FindOfType<PA46>();
        CallLater(nameof(checkgear), 0.5f);
    }

    /// <summary>The landing checks of every frame; a level ends once, whichever rule fires first.</summary>
    private void CheckLanding()
    {
        var run = R;
        // Standing on the landing runway before the take-off is not a landing.
        if (run is null || !CallOnce || !run.islanded || !HasFlown)
        {
            return;
        }
        if (!run.SpotLanding && ForwardSpeed <= 1f)
        {
            m_Rigidbody.IsKinematic = true;
            Landed(run);
            CallOnce = false;
        }
        else if (run.SpotLanding && ForwardSpeed == 0f)
        {
            m_Rigidbody.IsKinematic = true;
            if (run.InArea)
            {
                Landed(run);
            }
            else
            {
                run.Fail();
            }
            CallOnce = false;
        }
    }

    /// <summary>A race that ends with a landing is still won only by landing before every traffic aircraft has finished.</summary>
    private void Landed(manager run)
    {
        if (runs?.ModeDb == RunMode.Race.ModeDb)
        {
            run.calculatepostion(0);
        }
        else
        {
            run.MissonComp();
        }
    }

    private void AutomaticLanding()
    {
        if (GearIsDown)
        {
            gearupobj?.Hide();
            geardownobj?.Hide();
            return;
        }
        geardownobj?.Hide();
        Pointer?.Hide();
        PA46OBJ?.DownSystem();
        if (Runtime.Settings.GetInt(StoreKeys.currentplane) is < 1 or > 4 || ParentSceneObject is null)
        {
            return;
        }
        // The rig carries the aircraft down the scripted landing; the lever at 0 winds the engine down.
        // Held kinematic, the body goes where the rig takes it instead of flying on with its own speed.
        m_Rigidbody.IsKinematic = true;
        Transform.SetParent(ParentSceneObject.Transform);
        Transform.LocalPosition = System.Numerics.Vector3.Zero;
        if (anim is not null)
        {
            anim.Enabled = true;
        }
        if (PowerSlider is not null)
        {
            PowerSlider.Value = 0f;
        }
        tutofingeranimation?.Hide();
    }

    private void Checkpoint(SceneObject volume)
    {
        Runtime.Log.Debug($"Checkpoint {volume.Name} passed at {Runtime.Clock.Time:0.0} s");
        R?.CheckPointHandler(m_Rigidbody);
        stars?.Show();
        CallLater(nameof(starsfundeactive), 0.4f);
        CallLater(nameof(txtstarsactive), 0.7f);
        CallLater(nameof(txtstarsfundeactive), 1.5f);
        if (volume.Name == "Drop" && R is { } run)
        {
            run.DropArea = true;
            run.OnDropButton();
            if (run.Level.AutoDrop == AutoDrop.Water)
            {
                CallLater(nameof(waterThroug_CAll), 2f);
            }
            else if (run.Level.AutoDrop == AutoDrop.Goods)
            {
                CallLater(nameof(GoodsThrough_Call), 2f);
            }
        }
        if (volume.Name == "NW")
        {
            R?.CollectedWaterFunc();
        }
        volume.Hide();
    }

    private void Crash()
    {
        var crashes = Runtime.Settings.GetInt(StoreKeys.respawnvalue) + 1;
        Runtime.Settings.SetInt(StoreKeys.respawnvalue, crashes);
        // Skipping the level is offered from the third crash on.
        var offerSkip = crashes >= 3;
        if (skipbotn is not null)
        {
            skipbotn.Interactable = offerSkip;
        }
        skipbotninternal?.SetShown(offerSkip);
        R?.allothercameraoffDestroy();
        if (Explosion is not null)
        {
            Runtime.Copy(Explosion, Transform.Position, System.Numerics.Quaternion.Identity).Show();
        }
        Explosionsound?.Play();
        CallLater(nameof(fail), 2f);
        SceneObject.Hide();
        VibrateIfOn();
    }

    private void VibrateIfOn()
    {
        if (Runtime.Settings.GetInt(StoreKeys.Vib) == 1)
        {
            Runtime.Device.Vibrate();
        }
    }

    /// <summary>The pilot flew out of the level's area and did not come back in time.</summary>
    public void LeftTheArea() => fail();

    private void fail()
    {
        if (CallOnce)
        {
            R?.Fail();
        }
        CallOnce = false;
    }

    private void waterThroug_CAll() => R?.WaterAidKit();

    private void GoodsThrough_Call()
    {
        R?.DropGoods();
        R?.waterKit?.Show();
    }

    private void steadyfun() => R?.steady?.Hide();

    private void updownfun() => R?.updowntag?.Hide();

    private void lftrightfun() => R?.lftright?.Hide();

    private void starsfundeactive() => stars?.Hide();

    private void txtstarsactive() => startxt?.Show();

    private void txtstarsfundeactive() => startxt?.Hide();
}
