using System.Numerics;
using Propwash.Platform;

namespace Propwash.Scenes;

/// <summary>A twin-engined airliner with swept low wings, nose along +Z, origin the middle of the fuselage.</summary>
public static class AirlinerModel
{
    /// <summary>Mains behind the wing that fold in under the fuselage, a nose leg that folds back.</summary>
    public static readonly GearLeg[] Legs =
    [
        .. GearLeg.Mains(new(-2.6f, -0.8f, -1.2f), new(-2.6f, -2.1f, -1.2f), 0.5f, 0.35f, new(0f, 0f, 90f)),
        new("NoseLeg", new(0f, -1.1f, 8f), new(0f, -2.1f, 8f), 0.45f, 0.3f, new(90f, 0f, 0f)),
    ];

    public static readonly AircraftLamps Lamps = new(new(-12.1f, -0.6f, -3.67f), new(12.1f, -0.6f, -3.67f), new(0f, 1.35f, -1f), new(0f, -1.2f, 9.3f), 0.25f);

    private static readonly Vector3 AlongZ = new(90f, 0f, 0f);

    public static Mesh Body(Colour paint, Colour trim)
    {
        var glass = Colour.FromHex(0x1E3347);
        var metal = Colour.FromHex(0xA9B1B8);
        var b = new MeshBuilder();
        b.AddCylinder(1.3f, 1.3f, 15f, 20, placement: MeshBuilder.Place(new Vector3(0f, 0f, 0.5f), AlongZ), colour: paint);
        b.AddCylinder(1.3f, 0.45f, 5.5f, 20, placement: MeshBuilder.Place(new Vector3(0f, 0.45f, -9.75f), AlongZ), colour: paint);
        b.AddCylinder(1.3f, 0.7f, 3f, 20, placement: MeshBuilder.Place(new Vector3(0f, -0.1f, 9.5f), AlongZ), colour: paint);
        b.AddSphere(0.72f, 16, 10, MeshBuilder.Place(new Vector3(0f, -0.15f, 11f), scale: new Vector3(1f, 1f, 1.4f)), paint);
        b.AddBox(new Vector3(1.4f, 0.35f, 0.5f), MeshBuilder.Place(new Vector3(0f, 0.45f, 10.6f), new Vector3(25f, 0f, 0f)), glass);
        b.AddBox(new Vector3(2.62f, 0.3f, 20f), MeshBuilder.Place(new Vector3(0f, 0.55f, 0.5f)), trim);
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            b.AddBox(new Vector3(11f, 0.35f, 3.6f), MeshBuilder.Place(new Vector3(side * 6.2f, -0.6f, -0.8f), new Vector3(0f, side * 25f, 0f)), paint);
            b.AddBox(new Vector3(1.2f, 0.36f, 1.6f), MeshBuilder.Place(new Vector3(side * 11.5f, -0.6f, -3.4f), new Vector3(0f, side * 25f, 0f)), trim);
            b.AddBox(new Vector3(4f, 0.2f, 1.8f), MeshBuilder.Place(new Vector3(side * 2.6f, 0.6f, -11.2f), new Vector3(0f, side * 28f, 0f)), paint);
            b.AddCylinder(0.85f, 0.7f, 3.4f, 16, placement: MeshBuilder.Place(new Vector3(side * 5f, -1.55f, 1.2f), AlongZ), colour: metal);
            b.AddBox(new Vector3(0.3f, 0.6f, 1.6f), MeshBuilder.Place(new Vector3(side * 5f, -0.9f, 0.9f)), metal);
        }
        b.AddBox(new Vector3(0.22f, 3.6f, 3f), MeshBuilder.Place(new Vector3(0f, 2.6f, -10.8f), new Vector3(-30f, 0f, 0f)), trim);
        return b.Build("airliner body");
    }
}
