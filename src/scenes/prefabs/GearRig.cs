using Propwash.Game;
using Propwash.Platform;

namespace Propwash.Scenes;

/// <summary>
/// Hands an aircraft's gear controller what it works: the animator that folds the visible gear (in
/// the style its type flags ask for), the landing light it switches on with the gear, the navigation
/// lights it turns on at start, and a taxi light on the nose leg that follows the gear. Any play scene
/// calls this once the flags are set.
/// </summary>
public static class GearRig
{
    public static void Fit(LandingGear gear, AircraftSpec spec)
    {
        var aircraft = gear.SceneObject;
        var legs = aircraft.Find(Undercarriage.Name) ?? Undercarriage.Add(aircraft, spec.Legs);
        gear.GearAnimator = Gear(legs, spec, gear);
        gear.LampAnimator = AircraftLights.Landing(aircraft, spec.Lamps);
        gear.Lights.Add(AircraftLights.Navigation(aircraft, spec.Lamps));
        var nose = spec.Legs[^1];
        if (legs.Find(nose.Name) is { } noseLeg)
        {
            aircraft.AddComponent(new GearLight { LampAnimator = AircraftLights.Taxi(noseLeg, nose, spec.Lamps), Gear = gear });
        }
    }

    /// <summary>No flag set: the gear stays as it is built, down, with nothing to play.</summary>
    private static Animator? Gear(SceneObject legs, AircraftSpec spec, LandingGear gear)
    {
        if (gear.IsTrainer)
        {
            var animator = legs.AddComponent(new Animator { Controller = GearAnimation.Bool(spec.Legs) });
            // Down until told otherwise, however the first frames fall.
            animator.SetBool(GearAnimation.GearBool, true);
            return animator;
        }
        return gear.IsTwinProp || gear.IsJetOrAirliner ? legs.AddComponent(new Animator { Controller = GearAnimation.Triggers(spec.Legs) }) : null;
    }
}
