using Propwash.Platform;

namespace Propwash.Game;

/// <summary>
/// How the player's aircraft meets the ground: crashes, touchdowns on the runway or the spot, the
/// braking roll and the landing checks of every frame that end a level.
/// </summary>
public sealed class TouchdownRules
{
    /// <summary>The tag of obstacles that wreck the aircraft on any touch.</summary>
    public const string HurdleTag = "Hurdles";

    /// <summary>The name of the landing spot of a spot-landing level.</summary>
    public const string SpotName = "Spot";

    /// <summary>The name of the runway.</summary>
    public const string RunwayName = "Runway";

    // Skipping the level is offered from the third crash on.
    private const int CrashesBeforeSkip = 3;

    private readonly AeroplaneController aircraft;

    public TouchdownRules(AeroplaneController aircraft) => this.aircraft = aircraft;

    private LevelRun? Run => aircraft.Runs?.Current;

    private Runtime Runtime => aircraft.Runtime;

    public void Begin(Contact contact)
    {
        // The wreck's other wheels may still report touches from the same step.
        if (!aircraft.SceneObject.IsShown)
        {
            return;
        }
        if (contact.OtherTag == HurdleTag || IsCrash(contact))
        {
            Crash();
            return;
        }
        // The spot counts only for a touchdown: the aircraft may start on it.
        if (contact.OtherName == SpotName && aircraft.HasFlown)
        {
            // Standing on the runway at the start is no touchdown.
            if (aircraft.TouchdownPending && aircraft.HasFlown)
            {
                Run?.PlayTouchdownSound();
                VibrateIfOn();
                aircraft.TouchdownPending = false;
            }
            Run?.LandedOnSpot();
        }
        if (contact.OtherTag == LandingGear.RunwayTag)
        {
            aircraft.CallLater(nameof(AeroplaneController.StartRunwayBraking), 5f);
            // Standing on the runway at the start is no touchdown.
            if (aircraft.TouchdownPending && aircraft.HasFlown)
            {
                // On a spot-landing level the runway round the spot is not the spot.
                if (Run is { Setup.SpotLanding: false } run)
                {
                    run.LandedOnSpot();
                }
                VibrateIfOn();
                aircraft.TouchdownPending = false;
            }
            Run?.TouchedDown();
        }
    }

    /// <summary>Braking on the runway: grippier ground and a heavily damped body.</summary>
    public void Stay(Contact contact)
    {
        if (!aircraft.RunwayBraking)
        {
            return;
        }
        var surface = contact.Other.Material;
        surface.DynamicFriction = 0.5f;
        surface.StaticFriction = 0.5f;
        surface.FrictionCombine = FrictionCombine.Maximum;
        aircraft.OwnBody.LinearDamping = 2f;
    }

    public void End(Contact contact)
    {
        if (contact.OtherTag == LandingGear.RunwayTag)
        {
            Run?.LeftGround();
        }
    }

    /// <summary>The landing checks of every frame; a level ends once, whichever rule fires first.</summary>
    public void CheckLanding()
    {
        var run = Run;
        // Standing on the landing runway before the take-off is not a landing.
        if (run is null || !aircraft.OutcomePending || !run.OnGround || !aircraft.HasFlown)
        {
            return;
        }
        if (!run.Setup.SpotLanding && aircraft.ForwardSpeed <= 1f)
        {
            aircraft.OwnBody.IsKinematic = true;
            Landed(run);
            aircraft.OutcomePending = false;
        }
        else if (run.Setup.SpotLanding && aircraft.ForwardSpeed == 0f)
        {
            aircraft.OwnBody.IsKinematic = true;
            if (run.OnSpot)
            {
                Landed(run);
            }
            else
            {
                run.Fail();
            }
            aircraft.OutcomePending = false;
        }
    }

    private void VibrateIfOn()
    {
        if (Runtime.Settings.GetInt(StoreKeys.Vibration) == 1)
        {
            Runtime.Device.Vibrate();
        }
    }

    /// <summary>A race that ends with a landing is still won only by landing before every traffic aircraft has finished.</summary>
    private void Landed(LevelRun run)
    {
        if (aircraft.Runs?.ModeDb == RunMode.Race.ModeDb)
        {
            run.ReportArrival(0);
        }
        else
        {
            run.Complete();
        }
    }

    /// <summary>A touchdown too hard, too fast, on the water or with the gear up; not before the first take-off.</summary>
    private bool IsCrash(Contact contact)
    {
        if (!aircraft.OutcomePending)
        {
            return false;
        }
        var gear = aircraft.Gear;
        var gearDown = gear is null || gear.IsDown;
        var wheel = contact.Own is WheelCollider;
        var surface = SurfaceOf(contact);
        var velocity = aircraft.VelocityBeforeStep;
        if (!ImpactRule.IsCrash(wheel, gearDown, aircraft.HasFlown, surface, velocity, contact.Normal))
        {
            return false;
        }
        Runtime.Log.Debug($"Crash: {(wheel ? "wheel" : "airframe")} on {surface} {contact.OtherName}, gear {(gearDown ? "down" : "up")}, velocity {velocity}");
        return true;
    }

    private static GroundSurface SurfaceOf(Contact contact)
    {
        if (contact.Other.IsTrigger || contact.Other.AttachedBody is { IsKinematic: false })
        {
            return GroundSurface.Other;
        }
        if (contact.OtherTag == AeroplaneController.SeaTag)
        {
            return GroundSurface.Water;
        }
        if (contact.Other is TerrainCollider)
        {
            return GroundSurface.Rough;
        }
        return contact.OtherTag == LandingGear.RunwayTag || contact.OtherName is RunwayName or SpotName ? GroundSurface.Prepared : GroundSurface.Other;
    }

    private void Crash()
    {
        var crashes = Runtime.Settings.GetInt(StoreKeys.CrashCount) + 1;
        Runtime.Settings.SetInt(StoreKeys.CrashCount, crashes);
        var offerSkip = crashes >= CrashesBeforeSkip;
        if (aircraft.Effects.SkipButton is not null)
        {
            aircraft.Effects.SkipButton.Interactable = offerSkip;
        }
        aircraft.Effects.SkipOffer?.SetShown(offerSkip);
        Run?.HideCockpitAndWingCameras();
        if (aircraft.Effects.Explosion is not null)
        {
            Runtime.Copy(aircraft.Effects.Explosion, aircraft.Transform.Position, System.Numerics.Quaternion.Identity).Show();
        }
        aircraft.Effects.ExplosionSound?.Play();
        aircraft.CallLater(nameof(AeroplaneController.FailOnce), 2f);
        aircraft.SceneObject.Hide();
        VibrateIfOn();
    }
}
