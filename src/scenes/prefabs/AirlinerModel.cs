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

    public static readonly AircraftLamps Lamps = new(new(-12.1f, 0.2f, -3.45f), new(12.1f, 0.2f, -3.45f), new(0f, 1.35f, -1f), new(0f, -1.2f, 9.3f), 0.25f);

    public static Mesh Body(Colour paint, Colour trim)
    {
        var b = new MeshBuilder();
        Section[] fuselage =
        [
            new(12.2f, 0.05f, 0.05f, -0.2f),
            new(11.6f, 0.72f, 0.66f, -0.15f),
            new(10.4f, 1.15f, 1.15f, -0.05f),
            new(8.5f, 1.3f, 1.32f, 0f),
            new(-6.5f, 1.3f, 1.32f, 0f),
            new(-9.5f, 0.95f, 1f, 0.3f),
            new(-12f, 0.45f, 0.5f, 0.8f),
            new(-13f, 0.12f, 0.15f, 0.95f),
            new(-13.3f, 0.02f, 0.03f, 0.95f),
        ];
        var hull = Loft.Body("airliner fuselage", fuselage, paint, 28, 2f, p => p.Y < -0.75f ? trim : paint);
        b.AddMesh(hull);
        b.AddMesh(Loft.Patch("airliner windows", hull, Window, 0.015f, AircraftParts.Glass));
        // Swept wing with dihedral, an engine under each wing on its pylon, tailplane and a tall fin.
        AircraftParts.Pair(b, Loft.Surface("airliner wing", 12.2f, 5.5f, 1.6f, 5.6f, 0.8f, 0.11f, paint, trim, 0.9f), new Vector3(0f, -0.6f, 0.2f));
        var pod = AircraftParts.Pod(2.9f, -0.6f, 0.85f, AircraftParts.Metal, jet: true);
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            b.AddMesh(pod, MeshBuilder.Place(new Vector3(side * 5f, -1.55f, 0f)));
            b.AddBox(new Vector3(0.28f, 0.7f, 2.4f), MeshBuilder.Place(new Vector3(side * 5f, -0.7f, 0.7f)), paint);
        }
        AircraftParts.Pair(b, Loft.Surface("airliner tailplane", 4.6f, 2.6f, 1.1f, 2.2f, 0.35f, 0.09f, paint, trim, 0.5f), new Vector3(0f, 0.6f, -10.9f));
        AircraftParts.Upright(b, Loft.Surface("airliner fin", 3.8f, 4.2f, 1.8f, 2.4f, 0f, 0.065f, trim), new Vector3(0f, 1f, -10.3f));
        return b.Build("airliner body");
    }

    private static bool Window(Vector3 p) =>
        AircraftParts.InWindows(p, 10f, 11.3f, 0.25f, 0.85f) || AircraftParts.InWindows(p, -8.5f, 9f, 0.2f, 0.5f, 1f);
}
