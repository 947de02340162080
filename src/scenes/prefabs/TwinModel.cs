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

    public static readonly AircraftLamps Lamps = new(new(-6.66f, 0.15f, 0.35f), new(6.66f, 0.15f, 0.35f), new(0f, 2.16f, -5.95f), new(0f, -0.62f, 4f), 0.15f);

    public static Mesh Body(Colour paint, Colour trim)
    {
        var b = new MeshBuilder();
        Section[] fuselage =
        [
            new(5.45f, 0.05f, 0.05f, -0.05f),
            new(5.1f, 0.36f, 0.32f, -0.05f),
            new(4.2f, 0.62f, 0.6f, 0f),
            new(2.8f, 0.78f, 0.8f, 0.05f),
            new(1f, 0.82f, 0.86f, 0.05f),
            new(-1f, 0.78f, 0.8f, 0.05f),
            new(-3f, 0.52f, 0.56f, 0.15f),
            new(-5f, 0.26f, 0.3f, 0.3f),
            new(-6.1f, 0.1f, 0.14f, 0.36f),
            new(-6.3f, 0.02f, 0.03f, 0.36f),
        ];
        var hull = Loft.Body("twin fuselage", fuselage, paint, 24, 2.2f, p => p.Y < -0.5f ? trim : paint);
        b.AddMesh(hull);
        b.AddMesh(Loft.Patch("twin windows", hull, Window, 0.012f, AircraftParts.Glass));
        // A low wing with a little dihedral, an engine nacelle on each side and the spinners in front of them.
        AircraftParts.Pair(b, Loft.Surface("twin wing", 6.6f, 2.05f, 1.25f, 0.35f, 0.35f, 0.14f, paint, trim, 0.7f), new Vector3(0f, -0.2f, 0.6f));
        var nacelle = AircraftParts.Pod(2.7f, -1.8f, 0.44f, paint, jet: false);
        var spinner = AircraftParts.Spinner(0.24f, 0.5f, trim);
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            b.AddMesh(nacelle, MeshBuilder.Place(new Vector3(side * 2.8f, -0.05f, 0f)));
            b.AddMesh(spinner, MeshBuilder.Place(new Vector3(side * 2.8f, -0.05f, 2.72f)));
        }
        AircraftParts.Pair(b, Loft.Surface("twin tailplane", 2.3f, 1.2f, 0.7f, 0.3f, 0.05f, 0.09f, paint, trim, 0.3f), new Vector3(0f, 0.32f, -5.55f));
        AircraftParts.Upright(b, Loft.Surface("twin fin", 1.95f, 1.6f, 0.8f, 0.7f, 0f, 0.07f, trim), new Vector3(0f, 0.35f, -5.75f));
        return b.Build("twin body");
    }

    private static bool Window(Vector3 p) =>
        AircraftParts.InWindows(p, 2.3f, 3.4f, 0.3f, 0.95f) || AircraftParts.InWindows(p, -1.6f, 2.2f, 0.15f, 0.6f, 0.55f);
}
