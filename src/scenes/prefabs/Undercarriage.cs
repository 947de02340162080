using System.Numerics;
using Propwash.Platform;

namespace Propwash.Scenes;

/// <summary>
/// The visible landing gear: a child "Undercarriage" of the aircraft holding one object per leg, placed
/// at the leg's top so that turning it folds the leg. Only looks: the wheels the aircraft stands on
/// are the physics wheels under "Gear".
/// </summary>
public static class Undercarriage
{
    public const string Name = "Undercarriage";

    private static readonly Vector3 AlongX = new(0f, 0f, 90f);
    private static readonly Colour Strut = Colour.FromHex(0xB9C0C7);
    private static readonly Colour Tyre = Colour.FromHex(0x1D2024);
    private static readonly Colour Hub = Colour.FromHex(0xD9DDE1);

    /// <summary>The gear, down.</summary>
    public static SceneObject Add(SceneObject aircraft, IReadOnlyList<GearLeg> legs)
    {
        var material = new Material("gear");
        var rig = aircraft.AddChild(Name);
        foreach (var leg in legs)
        {
            var part = rig.AddChild(leg.Name);
            part.Transform.LocalPosition = leg.Pivot;
            part.AddComponent(new MeshRenderer { Mesh = Leg(leg), Material = material });
        }
        return rig;
    }

    /// <summary>Height of the lowest tyre in the aircraft's frame, where the ground is when it stands.</summary>
    public static float Bottom(IReadOnlyList<GearLeg> legs)
    {
        var bottom = 0f;
        foreach (var leg in legs)
        {
            bottom = MathF.Min(bottom, leg.Bottom);
        }
        return bottom;
    }

    /// <summary>Strut from the pivot to the axle, with the tyre and hub on the axle, in the leg's frame.</summary>
    private static Mesh Leg(GearLeg leg)
    {
        var axle = leg.Wheel - leg.Pivot;
        var length = axle.Length();
        var thickness = leg.WheelRadius * 0.34f;
        var b = new MeshBuilder();
        var strut = Matrix4x4.CreateFromQuaternion(Hanging(axle / length)) * Matrix4x4.CreateTranslation(axle * 0.5f);
        b.AddBox(new Vector3(thickness, length, thickness), strut, Strut);
        // The thicker upper half is the shock strut the leg slides in.
        b.AddCylinder(thickness * 0.8f, thickness * 0.8f, length * 0.5f, 8, placement: Matrix4x4.CreateTranslation(0f, length * 0.25f, 0f) * strut, colour: Strut);
        b.AddCylinder(leg.WheelRadius, leg.WheelRadius, leg.WheelWidth, 16, placement: MeshBuilder.Place(axle, AlongX), colour: Tyre);
        b.AddCylinder(leg.WheelRadius * 0.5f, leg.WheelRadius * 0.5f, leg.WheelWidth * 1.1f, 10, placement: MeshBuilder.Place(axle, AlongX), colour: Hub);
        return b.Build(leg.Name);
    }

    /// <summary>The turn that points straight down along <paramref name="direction"/>.</summary>
    private static Quaternion Hanging(Vector3 direction)
    {
        var down = -Vector3.UnitY;
        var axis = Vector3.Cross(down, direction);
        var sine = axis.Length();
        return sine < 1e-5f ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(axis / sine, MathF.Atan2(sine, Vector3.Dot(down, direction)));
    }
}
