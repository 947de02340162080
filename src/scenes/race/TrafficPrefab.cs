using System.Numerics;
using Propwash.Game;
using Propwash.Platform;

namespace Propwash.Scenes;

/// <summary>
/// A traffic aircraft: the body of one of the four aircraft in a racing livery, with no flight model,
/// on a kinematic body tagged "traffic" that its rivals' sensors see and that crosses trigger volumes,
/// and its traffic controller switched off until the race starts.
/// </summary>
public static class TrafficPrefab
{
    /// <summary>How fast a traffic aircraft turns to its next waypoint.</summary>
    public const float Turning = 2.5f;

    public static TrafficController Create(Runtime runtime, SceneObject group, RaceOpponent opponent, Colour livery, AirfieldLayout ground, manager run)
    {
        var spec = AircraftSpecs.ByNumber(opponent.Looks);
        var aircraft = group.AddChild(opponent.Name);
        aircraft.Tag = TrafficController.TrafficTag;
        var start = opponent.Start;
        aircraft.Transform.Position = new Vector3(start.X, ground.Height(start.X, start.Z) + start.Altitude + spec.StandingHeight, start.Z);
        aircraft.Transform.EulerAngles = new Vector3(0f, start.Heading, 0f);
        var looks = AircraftLooks.Of(runtime);
        aircraft.AddComponent(new MeshRenderer { Mesh = looks.Body(spec.Number), Material = new Material(opponent.Name + " livery", livery) });
        var blades = AircraftModel.Propeller();
        var bladeMaterial = new Material(opponent.Name + " propeller");
        var discMaterial = PropellerArt.DiscMaterial(opponent.Name);
        for (var i = 0; i < spec.Propellers.Length; i++)
        {
            var propeller = aircraft.AddChild("Propeller " + (i + 1));
            propeller.Transform.LocalPosition = spec.Propellers[i];
            propeller.AddComponent(new MeshRenderer { Mesh = blades, Material = bladeMaterial });
            propeller.AddComponent<SpinningProp>();
            PropellerArt.AddDisc(propeller, discMaterial, running: true);
        }
        aircraft.AddComponent(new Body { IsKinematic = true });
        GroundShadow.Cast(aircraft, looks.Body(spec.Number));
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
        return aircraft.AddComponent(new TrafficController
        {
            Enabled = false,
            PathGroup = path.Transform,
            carSpeed = opponent.Speed,
            damping = Turning,
            LeftRaycastPosition = left.Transform,
            RightRaycastPosition = right.Transform,
            sensorOrigin = Vector3.Zero,
            RestartingPoint = opponent.Path.Count - 1,
            objman2 = run,
        });
    }
}
