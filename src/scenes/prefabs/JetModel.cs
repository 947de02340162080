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

    public static readonly AircraftLamps Lamps = new(new(-5.22f, -0.05f, -2.1f), new(5.22f, -0.05f, -2.1f), new(0f, 0.8f, -0.5f), new(0f, -0.55f, 4.4f), 0.15f);

    public static Mesh Body(Colour paint, Colour trim)
    {
        var b = new MeshBuilder();
        Section[] fuselage =
        [
            new(6.2f, 0.03f, 0.03f, -0.1f),
            new(5.7f, 0.3f, 0.28f, -0.08f),
            new(4.6f, 0.6f, 0.58f, -0.02f),
            new(3.2f, 0.75f, 0.76f, 0f),
            new(0f, 0.76f, 0.78f, 0f),
            new(-2.5f, 0.7f, 0.72f, 0.1f),
            new(-4.5f, 0.45f, 0.5f, 0.3f),
            new(-5.8f, 0.22f, 0.26f, 0.45f),
            new(-6.3f, 0.05f, 0.07f, 0.5f),
        ];
        var hull = Loft.Body("jet fuselage", fuselage, paint, 24, 2f, p => p.Y < -0.45f ? trim : paint);
        b.AddMesh(hull);
        b.AddMesh(Loft.Patch("jet windows", hull, Window, 0.01f, AircraftParts.Glass));
        // Swept low wing with a lift of dihedral, engines on pylons at the tail, a T-tail.
        AircraftParts.Pair(b, Loft.Surface("jet wing", 5.25f, 2.6f, 1f, 2.1f, 0.3f, 0.1f, paint, trim, 0.5f), new Vector3(0f, -0.35f, -0.6f));
        var pod = AircraftParts.Pod(-2.5f, -4.7f, 0.42f, AircraftParts.Metal, jet: true);
        var pylon = Loft.Surface("jet pylon", 0.7f, 1.2f, 0.9f, 0.2f, 0f, 0.12f, paint);
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            b.AddMesh(pod, MeshBuilder.Place(new Vector3(side * 1.35f, 0.55f, 0f)));
        }
        AircraftParts.Pair(b, pylon, new Vector3(0.5f, 0.5f, -3.6f));
        AircraftParts.Upright(b, Loft.Surface("jet fin", 1.7f, 2f, 1.2f, 1.2f, 0f, 0.08f, trim), new Vector3(0f, 0.55f, -5.2f));
        AircraftParts.Pair(b, Loft.Surface("jet tailplane", 1.9f, 1.1f, 0.55f, 0.5f, 0.05f, 0.08f, paint, trim, 0.25f), new Vector3(0f, 2.2f, -6f));
        return b.Build("jet body");
    }

    private static bool Window(Vector3 p) =>
        AircraftParts.InWindows(p, 3.7f, 4.7f, 0.18f, 0.75f) || AircraftParts.InWindows(p, -2.2f, 3f, 0.02f, 0.34f, 0.55f);
}
