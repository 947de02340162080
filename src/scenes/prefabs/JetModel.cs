using System.Numerics;
using Propwash.Platform;

namespace Propwash.Scenes;

/// <summary>A small swept-wing business jet with its engines at the tail, nose along +Z, origin the middle of the fuselage.</summary>
public static class JetModel
{
    /// <summary>Mains under the wing roots that fold in under the fuselage, a nose leg that folds back.</summary>
    public static readonly GearLeg[] Legs =
    [
        .. GearLeg.Mains(new(-1.6f, -0.45f, -0.8f), new(-1.6f, -1.3f, -0.8f), 0.3f, 0.2f, new(0f, 0f, 90f)),
        new("NoseLeg", new(0f, -0.5f, 4f), new(0f, -1.3f, 4f), 0.28f, 0.16f, new(90f, 0f, 0f)),
    ];

    public static readonly AircraftLamps Lamps = new(new(-5.22f, -0.35f, -2.11f), new(5.22f, -0.35f, -2.11f), new(0f, 0.8f, -0.5f), new(0f, -0.55f, 4.4f), 0.15f);

    private static readonly Vector3 AlongZ = new(90f, 0f, 0f);

    public static Mesh Body(Colour paint, Colour trim)
    {
        var glass = Colour.FromHex(0x223A52);
        var metal = Colour.FromHex(0x9AA3AB);
        var b = new MeshBuilder();
        b.AddCylinder(0.3f, 0.75f, 4.5f, 16, placement: MeshBuilder.Place(new Vector3(0f, 0.15f, -3.9f), AlongZ), colour: paint);
        b.AddCylinder(0.75f, 0.75f, 5f, 16, placement: MeshBuilder.Place(new Vector3(0f, 0f, 0.85f), AlongZ), colour: paint);
        b.AddCylinder(0.75f, 0.3f, 1.9f, 16, placement: MeshBuilder.Place(new Vector3(0f, -0.05f, 4.3f), AlongZ), colour: paint);
        b.AddCone(0.3f, 0.6f, 16, placement: MeshBuilder.Place(new Vector3(0f, -0.05f, 5.55f), AlongZ), colour: trim);
        b.AddSphere(1f, 14, 8, MeshBuilder.Place(new Vector3(0f, 0.45f, 3.7f), scale: new Vector3(0.55f, 0.35f, 0.9f)), glass);
        b.AddBox(new Vector3(1.52f, 0.18f, 9f), MeshBuilder.Place(new Vector3(0f, 0.25f, 0.3f)), trim);
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            // Swept half-wing and tailplane, engine pod on a short pylon.
            b.AddBox(new Vector3(4.6f, 0.2f, 2.2f), MeshBuilder.Place(new Vector3(side * 2.7f, -0.35f, -1.1f), new Vector3(0f, side * 22f, 0f)), paint);
            b.AddBox(new Vector3(0.6f, 0.22f, 1.2f), MeshBuilder.Place(new Vector3(side * 4.9f, -0.35f, -2f), new Vector3(0f, side * 22f, 0f)), trim);
            b.AddBox(new Vector3(1.8f, 0.12f, 0.9f), MeshBuilder.Place(new Vector3(side * 1f, 2.1f, -6f), new Vector3(0f, side * 25f, 0f)), paint);
            b.AddCylinder(0.42f, 0.38f, 2f, 12, placement: MeshBuilder.Place(new Vector3(side * 1.3f, 0.55f, -3.6f), AlongZ), colour: metal);
            b.AddBox(new Vector3(0.5f, 0.15f, 0.8f), MeshBuilder.Place(new Vector3(side * 0.9f, 0.5f, -3.6f)), metal);
        }
        b.AddBox(new Vector3(0.14f, 2.1f, 1.6f), MeshBuilder.Place(new Vector3(0f, 1.15f, -5.6f), new Vector3(-28f, 0f, 0f)), trim);
        return b.Build("jet body");
    }
}
