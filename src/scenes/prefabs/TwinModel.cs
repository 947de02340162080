using System.Numerics;
using Propwash.Platform;

namespace Propwash.Scenes;

/// <summary>A low-wing twin with an engine on each wing, nose along +Z, origin the middle of the fuselage.</summary>
public static class TwinModel
{
    public static readonly Vector3[] Propellers = [new(-2.8f, -0.05f, 2.75f), new(2.8f, -0.05f, 2.75f)];

    /// <summary>Mains from the wing that fold in towards the fuselage, a nose leg that folds back.</summary>
    public static readonly GearLeg[] Legs =
    [
        .. GearLeg.Mains(new(-2.2f, -0.31f, -0.6f), new(-2.2f, -1.3f, -0.6f), 0.35f, 0.22f, new(0f, 0f, 90f)),
        new("NoseLeg", new(0f, -0.6f, 3.8f), new(0f, -1.3f, 3.8f), 0.3f, 0.18f, new(90f, 0f, 0f)),
    ];

    public static readonly AircraftLamps Lamps = new(new(-6.66f, -0.2f, 0.6f), new(6.66f, -0.2f, 0.6f), new(0f, 2.16f, -5.95f), new(0f, -0.62f, 4f), 0.15f);

    private static readonly Vector3 AlongZ = new(90f, 0f, 0f);

    public static Mesh Body(Colour paint, Colour trim)
    {
        var dark = Colour.FromHex(0x2A2F36);
        var glass = Colour.FromHex(0x2C4660);
        var b = new MeshBuilder();
        b.AddCylinder(0.25f, 0.7f, 4.5f, 14, placement: MeshBuilder.Place(new Vector3(0f, 0.15f, -3.9f), AlongZ), colour: paint);
        b.AddCylinder(0.7f, 0.8f, 4.6f, 14, placement: MeshBuilder.Place(new Vector3(0f, 0f, 0.6f), AlongZ), colour: paint);
        b.AddCylinder(0.8f, 0.45f, 1.8f, 14, placement: MeshBuilder.Place(new Vector3(0f, -0.05f, 3.8f), AlongZ), colour: paint);
        b.AddCone(0.45f, 0.7f, 14, placement: MeshBuilder.Place(new Vector3(0f, -0.05f, 5.05f), AlongZ), colour: trim);
        b.AddSphere(1f, 14, 8, MeshBuilder.Place(new Vector3(0f, 0.55f, 2.3f), scale: new Vector3(0.62f, 0.4f, 1.2f)), glass);
        b.AddCylinder(0.81f, 0.81f, 0.3f, 14, placement: MeshBuilder.Place(new Vector3(0f, 0f, -1f), AlongZ), colour: trim);
        b.AddBox(new Vector3(13f, 0.22f, 2f), MeshBuilder.Place(new Vector3(0f, -0.2f, 0.6f)), paint);
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            b.AddBox(new Vector3(1.2f, 0.23f, 2.01f), MeshBuilder.Place(new Vector3(side * 6f, -0.2f, 0.6f)), trim);
            b.AddCylinder(0.42f, 0.36f, 2.6f, 12, placement: MeshBuilder.Place(new Vector3(side * 2.8f, -0.05f, 1.3f), AlongZ), colour: paint);
            b.AddCone(0.3f, 0.4f, 10, placement: MeshBuilder.Place(new Vector3(side * 2.8f, -0.05f, 2.8f), AlongZ), colour: dark);
        }
        b.AddBox(new Vector3(4.4f, 0.12f, 1.1f), MeshBuilder.Place(new Vector3(0f, 0.3f, -5.6f)), paint);
        b.AddBox(new Vector3(0.12f, 1.9f, 1.4f), MeshBuilder.Place(new Vector3(0f, 1.2f, -5.7f), new Vector3(-14f, 0f, 0f)), trim);
        return b.Build("twin body");
    }
}
