using System.Numerics;
using Propwash.Platform;

namespace Propwash.Scenes;

/// <summary>
/// The aircraft's lamps, each set switched by an animator's bool "Lon": the navigation lights (red on
/// the left wingtip, green on the right, a flashing red beacon), the landing light, and
/// the taxi light on the nose leg that shows the gear's lamp.
/// </summary>
public static class AircraftLights
{
    public const string Lon = "Lon";

    /// <summary>Seconds between two flashes of the beacon.</summary>
    public const float BeaconPeriod = 1.2f;

    private const float Flash = 0.12f;

    private static readonly Colour Red = Colour.FromHex(0xFF3B30);
    private static readonly Colour Green = Colour.FromHex(0x34E36B);
    private static readonly Colour Warm = Colour.FromHex(0xFFF4D6);

    public static Animator Navigation(SceneObject aircraft, AircraftLamps lamps)
    {
        var set = aircraft.AddChild("NavLights");
        Lamp(set, "LeftNav", lamps.LeftTip, lamps.Size, Red);
        Lamp(set, "RightNav", lamps.RightTip, lamps.Size, Green);
        Lamp(set, "Beacon", lamps.Beacon, lamps.Size * 1.2f, Red);
        var on = new AnimationClip("On", loop: true)
            .Add(new ShownTrack("LeftNav", new Keyframe<bool>(0f, true)))
            .Add(new ShownTrack("RightNav", new Keyframe<bool>(0f, true)))
            .Add(new ShownTrack("Beacon", new(0f, true), new(Flash, false), new(BeaconPeriod, false)));
        return set.AddComponent(new Animator { Controller = Switch(on, "LeftNav", "RightNav", "Beacon") });
    }

    public static Animator Landing(SceneObject aircraft, AircraftLamps lamps)
    {
        var holder = aircraft.AddChild("LandingLight");
        holder.Transform.LocalPosition = lamps.Landing;
        Lamp(holder, "Lamp", Vector3.Zero, lamps.Size, Warm);
        return holder.AddComponent(new Animator { Controller = Steady("Lamp") });
    }

    /// <summary>A lamp on the front of the nose leg, above the wheel, so it folds away with the leg.</summary>
    public static Animator Taxi(SceneObject noseLeg, GearLeg leg, AircraftLamps lamps)
    {
        var axle = leg.Wheel - leg.Pivot;
        Lamp(noseLeg, "TaxiLight", axle * 0.45f + new Vector3(0f, 0f, leg.WheelRadius * 0.4f), lamps.Size * 0.8f, Warm);
        return noseLeg.AddComponent(new Animator { Controller = Steady("TaxiLight") });
    }

    private static AnimatorController Steady(string path) =>
        Switch(new AnimationClip("On").Add(new ShownTrack(path, new Keyframe<bool>(0f, true))), path);

    /// <summary>Everything on <paramref name="paths"/> hidden while "Lon" is off, <paramref name="on"/> playing while it is on.</summary>
    private static AnimatorController Switch(AnimationClip on, params string[] paths)
    {
        var off = new AnimationClip("Off");
        foreach (var path in paths)
        {
            off.Add(new ShownTrack(path, new Keyframe<bool>(0f, false)));
        }
        return new AnimatorController()
            .State("Off", off)
            .State("On", on)
            .Transition("Off", "On", new AnimatorCondition(Lon, ConditionKind.IsTrue))
            .Transition("On", "Off", new AnimatorCondition(Lon, ConditionKind.IsFalse));
    }

    /// <summary>A glowing bead with a soft halo, hidden until its switch turns it on.</summary>
    private static void Lamp(SceneObject parent, string name, Vector3 at, float size, Colour colour)
    {
        var lamp = parent.Runtime.CreateObject(name, parent, shown: false);
        lamp.Transform.LocalPosition = at;
        lamp.AddComponent(new MeshRenderer
        {
            Mesh = new MeshBuilder().AddSphere(size, 10, 6).Build(name),
            Material = new Material(name, colour) { Unlit = true },
        });
        var halo = lamp.AddChild("Halo");
        halo.AddComponent(new MeshRenderer
        {
            Mesh = new MeshBuilder().AddSphere(size * 2.4f, 12, 8).Build(name + " halo"),
            Material = new Material(name + " halo", colour.WithAlpha(0.28f)) { Unlit = true, Transparent = true },
        });
    }
}
