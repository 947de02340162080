/*
 * Works out one tower position from the airfield layout at start, then hangs the beacon and radar
 * on it as child objects built from simple meshes. The motion is left to components attached here,
 * so nothing runs per frame in this class. It needs a LevelSite on the same object, whose data
 * gives the runway length and field height.
 */
using System.Numerics;
using Propwash.Game;
using Propwash.Platform;

namespace Propwash.Scenes;

/// <summary>
/// Moving furniture of a level's airfield, added once the site has built its ground: a beacon turning
/// on the tower, a radar sweeping beside it, and the lake's water drifting.
/// </summary>
public sealed class SiteBehaviours : Script
{
    private const float TowerRoof = 20.2f;
    private const float TowerFromRunwayEnd = 190f;
    private const float TowerOffRunway = 60f;

    protected override void OnStart()
    {
        var layout = GetComponent<LevelSite>()!.Data.Airfield;
        // Z is measured from the runway's negative end, taking the runway as centred on zero: a
        // length of 1000 gives -500 + 190 = -310.
        var tower = new Vector3(TowerOffRunway, layout.FieldHeight, -layout.RunwayLength / 2f + TowerFromRunwayEnd);
        Beacon(tower + new Vector3(0f, TowerRoof, 0f));
        Radar(tower + new Vector3(16f, 0f, 6f));
        // The lake is optional: when the path finds nothing, no water component is added.
        if (Transform.Find("Course/Lake")?.SceneObject is { } lake)
        {
            lake.AddComponent(new ScrollingWater { HorizontalSpeed = 0.03f, VerticalSpeed = 0.02f });
        }
    }

    private void Beacon(Vector3 at)
    {
        var beacon = SceneObject.AddChild("Beacon");
        beacon.Transform.Position = at;
        var lamp = new Material("beacon", Colour.FromHex(0xFFC23A)) { Unlit = true };
        var post = beacon.AddChild("Beacon post");
        post.Transform.LocalPosition = new Vector3(0f, 0.6f, 0f);
        post.AddComponent(new MeshRenderer { Mesh = Mesh.Cylinder(0.35f, 1.2f, 8), Material = new Material("beacon post", Colour.FromHex(0x444444)) });
        var bar = beacon.AddChild("Beacon bar");
        bar.Transform.LocalPosition = new Vector3(0f, 1.6f, 0f);
        bar.AddComponent(new MeshRenderer { Mesh = Mesh.Box(new Vector3(7f, 1.1f, 1.1f)), Material = lamp });
        beacon.AddComponent<RotatingLight>();
    }

    private void Radar(Vector3 foot)
    {
        var metal = new Material("radar", Colour.FromHex(0xD8DDE2)) { FlatShading = true };
        var mast = SceneObject.AddChild("Radar mast");
        mast.Transform.Position = foot + new Vector3(0f, 6f, 0f);
        mast.AddComponent(new MeshRenderer { Mesh = Mesh.Cylinder(0.4f, 12f, 8), Material = metal });
        // The head is a sibling of the mast, not its child, so the rotator turns only the dish
        // below it, which keeps its 15-degree tilt throughout.
        var head = SceneObject.AddChild("Radar");
        head.Transform.Position = foot + new Vector3(0f, 12.6f, 0f);
        var dish = head.AddChild("Radar dish");
        dish.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
        dish.Transform.LocalEulerAngles = new Vector3(-15f, 0f, 0f);
        dish.AddComponent(new MeshRenderer { Mesh = Mesh.Box(new Vector3(9f, 2.6f, 0.5f)), Material = metal });
        head.AddComponent(new AxisRotator { Axis = new Vector3(0f, 72f, 0f) });
    }
}
