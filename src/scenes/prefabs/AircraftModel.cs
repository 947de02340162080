using System.Numerics;
using Propwash.Platform;

namespace Propwash.Scenes;

/// <summary>
/// A high-wing trainer built from parts, nose along +Z. Its origin is the middle of the fuselage; the
/// wheels touch the ground <see cref="WheelDrop"/> below it. The propeller is its own mesh so it can turn.
/// </summary>
public static class AircraftModel
{
    public const float WheelDrop = 1.45f;

    /// <summary>Mains on short legs from the belly and a nose leg; all three fold back into the fuselage.</summary>
    public static readonly GearLeg[] Legs =
    [
        .. GearLeg.Mains(new(-0.5f, -0.5f, -0.4f), new(-1.15f, -1.15f, -0.4f), 0.3f, 0.2f, new(90f, 0f, 0f)),
        new("NoseLeg", new(0f, -0.5f, 2.75f), new(0f, -1.19f, 2.75f), 0.26f, 0.16f, new(90f, 0f, 0f)),
    ];

    public static readonly AircraftLamps Lamps = new(new(-5.8f, 0.92f, 0.5f), new(5.8f, 0.92f, 0.5f), new(0f, 1.76f, -5.62f), new(-2.2f, 0.84f, 1.3f), 0.13f);

    private static readonly Vector3 AlongZ = new(90f, 0f, 0f);

    public static Mesh Body(Colour paint, Colour trim)
    {
        var dark = Colour.FromHex(0x2A2F36);
        var glass = Colour.FromHex(0x2C4660);
        var b = new MeshBuilder();
        // Fuselage: tail boom, cabin and nose, each a tapered cylinder along Z.
        b.AddCylinder(0.16f, 0.5f, 4.2f, 12, placement: MeshBuilder.Place(new Vector3(0f, 0.1f, -3.6f), AlongZ), colour: paint);
        b.AddCylinder(0.5f, 0.78f, 3.2f, 12, placement: MeshBuilder.Place(new Vector3(0f, 0f, -0.1f), AlongZ), colour: paint);
        b.AddCylinder(0.78f, 0.62f, 1.8f, 12, placement: MeshBuilder.Place(new Vector3(0f, 0f, 2.4f), AlongZ), colour: paint);
        b.AddCylinder(0.63f, 0.63f, 0.35f, 12, placement: MeshBuilder.Place(new Vector3(0f, 0f, 1.0f), AlongZ), colour: trim);
        b.AddCone(0.36f, 0.6f, 12, placement: MeshBuilder.Place(new Vector3(0f, 0f, 3.6f), AlongZ), colour: dark);
        b.AddSphere(1f, 14, 8, MeshBuilder.Place(new Vector3(0f, 0.55f, 0.9f), scale: new Vector3(0.6f, 0.42f, 1.1f)), glass);
        // High wing with coloured tips, struts down to the fuselage.
        b.AddBox(new Vector3(9.4f, 0.16f, 1.55f), MeshBuilder.Place(new Vector3(0f, 0.92f, 0.5f)), paint);
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            b.AddBox(new Vector3(1.1f, 0.17f, 1.56f), MeshBuilder.Place(new Vector3(side * 5.2f, 0.92f, 0.5f)), trim);
            b.AddBox(new Vector3(0.08f, 1.5f, 0.12f), MeshBuilder.Place(new Vector3(side * 1.55f, 0.15f, 0.55f), new Vector3(0f, 0f, side * -52f)), dark);
        }
        // Tail: stabiliser and fin with trim.
        b.AddBox(new Vector3(3.6f, 0.1f, 0.95f), MeshBuilder.Place(new Vector3(0f, 0.2f, -5.3f)), paint);
        b.AddBox(new Vector3(0.1f, 1.5f, 1.1f), MeshBuilder.Place(new Vector3(0f, 0.95f, -5.45f), new Vector3(-12f, 0f, 0f)), trim);
        return b.Build("aircraft body");
    }

    /// <summary>Two blades across the nose, centred on the spinner.</summary>
    public static Mesh Propeller()
    {
        var b = new MeshBuilder();
        var blade = Colour.FromHex(0x33302C);
        b.AddBox(new Vector3(0.16f, 2.3f, 0.05f), MeshBuilder.Place(Vector3.Zero, new Vector3(0f, 8f, 0f)), blade);
        b.AddBox(new Vector3(0.17f, 0.2f, 0.06f), MeshBuilder.Place(new Vector3(0f, 1.05f, 0f)), Colour.FromHex(0xE8C547));
        b.AddBox(new Vector3(0.17f, 0.2f, 0.06f), MeshBuilder.Place(new Vector3(0f, -1.05f, 0f)), Colour.FromHex(0xE8C547));
        return b.Build("propeller");
    }

    /// <summary>The aircraft as a scene object with its propeller as a child "Propeller" and its gear down.</summary>
    public static SceneObject Create(Runtime runtime, string name, Colour paint, Colour trim)
    {
        var material = new Material(name + " paint");
        var aircraft = runtime.CreateObject(name);
        var body = aircraft.AddComponent<MeshRenderer>();
        body.Mesh = Body(paint, trim);
        body.Material = material;
        var propeller = aircraft.AddChild("Propeller");
        propeller.Transform.LocalPosition = new Vector3(0f, 0f, 3.78f);
        var blades = propeller.AddComponent<MeshRenderer>();
        blades.Mesh = Propeller();
        blades.Material = material;
        Undercarriage.Add(aircraft, Legs);
        return aircraft;
    }
}
