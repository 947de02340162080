using System.Numerics;
using Propwash.Game;
using Propwash.Platform;

namespace Propwash.Scenes;

/// <summary>
/// A traffic aircraft: a kinematic body tagged "traffic" that its rivals' sensors see and that crosses
/// trigger volumes, moved by its traffic controller (switched off until the race starts), and under it
/// the model that banks and pitches in flight: one of the four aircraft's bodies in a racing livery,
/// turning propellers, gear that folds after take-off, and an engine heard louder the nearer it is.
/// </summary>
public static class TrafficPrefab
{
    /// <summary>How fast a traffic aircraft turns to its next waypoint.</summary>
    public const float Turning = 2.5f;

    public const string ModelName = "Model";

    /// <summary>A rival's engine note and how loud it is close by: a busy engine, a little under the player's own at full power.</summary>
    public const float EnginePitch = 1.35f;
    public const float EngineLoudness = 0.9f;

    /// <summary>The waypoints of a landing line from its approach on: where the gear comes down.</summary>
    public const int LandingWaypoints = 5;

    public static TrafficController Create(Runtime runtime, SceneObject group, RaceOpponent opponent, Colour livery, AirfieldLayout ground, LevelRun run, float speed, bool lands)
    {
        var spec = AircraftSpecs.ByNumber(opponent.Looks);
        var aircraft = group.AddChild(opponent.Name);
        aircraft.Tag = TrafficController.TrafficTag;
        var start = opponent.Start;
        aircraft.Transform.Position = new Vector3(start.X, ground.Height(start.X, start.Z) + start.Altitude + spec.StandingHeight, start.Z);
        aircraft.Transform.EulerAngles = new Vector3(0f, start.Heading, 0f);
        aircraft.AddComponent(new Body { IsKinematic = true });
        aircraft.AddComponent(new BoxCollider { Size = spec.Fuselage });
        var left = aircraft.AddChild("LeftSensor");
        left.Transform.LocalPosition = new Vector3(-spec.Wing.X / 2f, 0f, 0f);
        var right = aircraft.AddChild("RightSensor");
        right.Transform.LocalPosition = new Vector3(spec.Wing.X / 2f, 0f, 0f);

        var path = group.AddChild(opponent.Name + " path");
        foreach (var point in opponent.Path)
        {
            path.AddChild("Waypoint").Transform.Position = new Vector3(point.X, ground.Height(point.X, point.Z) + point.Height + spec.StandingHeight, point.Z);
        }
        var traffic = aircraft.AddComponent(new TrafficController
        {
            Enabled = false,
            PathGroup = path.Transform,
            CruiseSpeed = speed,
            TurnRate = Turning,
            LeftSensor = left.Transform,
            RightSensor = right.Transform,
            SensorOffset = Vector3.Zero,
            LoopWaypoint = opponent.Path.Count - 1,
            Run = run,
        });
        Model(runtime, aircraft, spec, opponent.Name, livery, traffic, lands);
        return traffic;
    }

    private static void Model(Runtime runtime, SceneObject aircraft, AircraftSpec spec, string name, Colour livery, TrafficController traffic, bool lands)
    {
        var model = aircraft.AddChild(ModelName);
        var looks = AircraftLooks.Of(runtime);
        model.AddComponent(new MeshRenderer { Mesh = looks.Body(spec.Number), Material = new Material(name + " livery", livery) });
        var blades = AircraftModel.Propeller();
        var bladeMaterial = new Material(name + " propeller");
        var discMaterial = PropellerArt.DiscMaterial(name);
        for (var i = 0; i < spec.Propellers.Length; i++)
        {
            var propeller = model.AddChild("Propeller " + (i + 1));
            propeller.Transform.LocalPosition = spec.Propellers[i];
            propeller.AddComponent(new MeshRenderer { Mesh = blades, Material = bladeMaterial });
            propeller.AddComponent<SpinningProp>();
            PropellerArt.AddDisc(propeller, discMaterial, running: true);
        }
        // The model banks and pitches, so its shadow does too; the ray skips the aircraft's own body.
        GroundShadow.Cast(model, AircraftLooks.Shadow(spec.Number)).CasterBody = aircraft.GetComponent<Body>();
        var legs = Undercarriage.Add(model, spec.Legs);
        var gear = legs.AddComponent(new Animator { Controller = GearAnimation.Bool(spec.Legs) });
        gear.SetBool(GearAnimation.GearBool, true);
        model.AddComponent(new TrafficPose { Traffic = traffic, Gear = gear, GearDownForLast = lands ? LandingWaypoints : 0 });

        var engine = model.AddComponent<AudioSource>();
        engine.Loop = true;
        engine.Clip = runtime.Audio.Sounds.Get(SoundLibrary.Engine);
        engine.Pitch = EnginePitch;
        engine.Volume = 0f;
        engine.PlayOnEnable = true;
        model.AddComponent(new DistanceFade { Loudness = EngineLoudness });
    }
}
