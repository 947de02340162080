using System.Numerics;
using Propwash.Game;
using Propwash.Platform;

namespace Propwash.Scenes;

/// <summary>Builds a flyable aircraft: sticker groups, body, visible gear, colliders, physics wheels and the flight model with its tuning.</summary>
public static class AircraftPrefab
{
    public const string PlayerTag = "Player";

    /// <summary>The aircraft standing on its wheels with its origin at <paramref name="ground"/> plus its standing height.</summary>
    public static SceneObject Create(Runtime runtime, AircraftSpec spec, Vector3 ground, float heading = 0f)
    {
        var aircraft = runtime.CreateObject(spec.Name, shown: false);
        aircraft.Tag = PlayerTag;
        aircraft.Transform.Position = ground + new Vector3(0f, spec.StandingHeight, 0f);
        aircraft.Transform.EulerAngles = new Vector3(0f, heading, 0f);
        // The sticker groups come first: the level run finds them as the aircraft's first three children.
        StickerDecals.Add(aircraft, spec.Number);
        // The hangar's paint: the material is shared with the menu's model, so the chosen colour flies too.
        var looks = AircraftLooks.Of(runtime);
        aircraft.AddComponent(new MeshRenderer { Mesh = looks.Body(spec.Number), Material = looks.Paint(spec.Number) });
        var blades = AircraftModel.Propeller();
        var bladeMaterial = new Material(spec.Name + " propeller");
        var discMaterial = PropellerArt.DiscMaterial(spec.Name);
        for (var i = 0; i < spec.Propellers.Length; i++)
        {
            var propeller = aircraft.AddChild(i == 0 ? "Propeller" : "Propeller " + (i + 1));
            propeller.Transform.LocalPosition = spec.Propellers[i];
            propeller.AddComponent(new MeshRenderer { Mesh = blades, Material = bladeMaterial });
            var disc = PropellerArt.AddDisc(propeller, discMaterial, running: false);
            // Turns with the throttle; the blades blur into the disc as it opens.
            aircraft.AddComponent(new PropellerAnimator
            {
                PropellerModel = propeller.Transform,
                PropellerBlur = disc.Transform,
                PropellerBlurTextures = [.. PropellerArt.BlurTextures],
                MaxRpm = 30f,
            });
        }
        Undercarriage.Add(aircraft, spec.Legs);
        var body = aircraft.AddComponent(new Body { Mass = spec.Mass, LinearDamping = spec.Drag, AngularDamping = spec.AngularDrag });
        GroundShadow.Cast(aircraft, AircraftLooks.Shadow(spec.Number));
        Dust(aircraft, spec);
        ControlSurfaces.Add(aircraft, spec.Number, looks.Paint(spec.Number));
        aircraft.AddComponent(new BoxCollider { Size = spec.Fuselage });
        aircraft.AddComponent(new BoxCollider { Size = spec.Wing, Center = spec.WingCentre });
        var gear = aircraft.AddChild("Gear");
        for (var i = 0; i < spec.Wheels.Length; i++)
        {
            var wheel = gear.AddChild(i == spec.Wheels.Length - 1 ? "NoseWheel" : "MainWheel");
            wheel.Transform.LocalPosition = spec.WheelMount(i);
            wheel.AddComponent(new WheelCollider
            {
                Radius = spec.WheelRadius,
                SuspensionDistance = spec.Suspension,
                Spring = spec.Spring,
                Damper = spec.Damper,
            });
        }
        aircraft.AddComponent(new AeroplaneController
        {
            GroundRollBody = body,
            Lift = spec.Lift,
            ZeroLiftSpeed = spec.GroundZeroLiftSpeed,
            RollEffect = spec.RollEffect,
            PitchEffect = spec.PitchEffect,
            YawEffect = spec.YawEffect,
            BankedTurnEffect = spec.BankedTurnEffect,
            AerodynamicEffect = spec.AerodynamicEffect,
            AutoTurnPitch = spec.AutoTurnPitch,
            AutoRollLevel = spec.AutoRollLevel,
            AutoPitchLevel = spec.AutoPitchLevel,
            ThrottleChangeSpeed = spec.ThrottleChangeSpeed,
            DragIncreaseFactor = spec.DragIncreaseFactor,
        });
        // The pilot's controls wait for the flight model to enable them, three seconds into the level.
        aircraft.AddComponent(new PilotControl
        {
            MaxRollAngle = spec.MaxRollAngle,
            MaxPitchAngle = spec.MaxPitchAngle,
            Enabled = false,
        });
        return aircraft;
    }

    /// <summary>The dust of touchdowns under the main wheels and of the propeller's wash behind the aircraft.</summary>
    private static void Dust(SceneObject aircraft, AircraftSpec spec)
    {
        var wash = aircraft.AddChild("PropWash");
        wash.Transform.LocalPosition = new Vector3(0f, -spec.StandingHeight, -spec.Fuselage.Z * 0.3f);
        var washDust = wash.AddComponent<ParticleEmitter>();
        Dusts.Style(washDust, spec.Fuselage.X);
        washDust.Speed = 9f;
        var touchdown = aircraft.AddChild("TouchdownDust");
        touchdown.Transform.LocalPosition = new Vector3(0f, -spec.StandingHeight, spec.WheelMount(0).Z);
        var puff = touchdown.AddComponent<ParticleEmitter>();
        Dusts.Style(puff, spec.Fuselage.X * 1.2f);
        aircraft.AddComponent(new GroundDust { Wash = washDust, Touchdown = puff });
    }
}
