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

    public static readonly AircraftLamps Lamps = new(new(-5.85f, 1.02f, 0.5f), new(5.85f, 1.02f, 0.5f), new(0f, 1.76f, -5.62f), new(-2.2f, 0.84f, 1.3f), 0.13f);

    public static Mesh Body(Colour paint, Colour trim)
    {
        var b = new MeshBuilder();
        // One fuselage from cowling to tail cone: a boxy cabin under the wing that tapers into the boom.
        Section[] fuselage =
        [
            new(3.72f, 0.36f, 0.36f, 0f),
            new(3.3f, 0.58f, 0.6f, 0.02f),
            new(2.4f, 0.66f, 0.74f, 0.08f),
            new(1.2f, 0.66f, 0.82f, 0.1f),
            new(0f, 0.62f, 0.8f, 0.12f),
            new(-1.3f, 0.46f, 0.6f, 0.14f),
            new(-2.9f, 0.28f, 0.4f, 0.16f),
            new(-4.5f, 0.16f, 0.24f, 0.22f),
            new(-5.7f, 0.08f, 0.14f, 0.26f),
            new(-5.95f, 0.02f, 0.04f, 0.26f),
        ];
        var hull = Loft.Body("trainer fuselage", fuselage, paint, 24, 2.6f, p => p.Y < -0.4f && p.Z > -3.5f ? trim : paint);
        b.AddMesh(hull);
        b.AddMesh(Loft.Patch("trainer windows", hull, Window, 0.012f, AircraftParts.Glass));
        b.AddMesh(AircraftParts.Spinner(0.34f, 0.55f, trim), MeshBuilder.Place(new Vector3(0f, 0f, 3.72f)));
        // High wing on the cabin roof, trim at the tips, a strut from each side of the belly.
        var wing = Loft.Surface("trainer wing", 5.8f, 1.62f, 1.3f, 0.1f, 0.12f, 0.13f, paint, trim, 0.6f);
        AircraftParts.Pair(b, wing, new Vector3(0f, 0.9f, 0.5f));
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            AircraftParts.Rod(b, new Vector3(side * 0.58f, -0.42f, 0.55f), new Vector3(side * 2.75f, 0.86f, 0.55f), 0.045f, AircraftParts.Frame);
        }
        // Tailplane low on the boom and a swept fin over it.
        var tailplane = Loft.Surface("trainer tailplane", 1.85f, 1f, 0.6f, 0.3f, 0f, 0.09f, paint, trim, 0.25f);
        AircraftParts.Pair(b, tailplane, new Vector3(0f, 0.22f, -5.25f));
        AircraftParts.Upright(b, Loft.Surface("trainer fin", 1.5f, 1.35f, 0.72f, 0.55f, 0f, 0.07f, trim), new Vector3(0f, 0.3f, -5.4f));
        return b.Build("aircraft body");
    }

    /// <summary>Windscreen ahead of the wing and side windows under it.</summary>
    private static bool Window(Vector3 p) =>
        AircraftParts.InWindows(p, 1.3f, 2.2f, 0.45f, 1f) || AircraftParts.InWindows(p, -0.7f, 1.2f, 0.3f, 0.8f, 0.4f);

    /// <summary>Two twisted blades across the nose, centred on the spinner.</summary>
    public static Mesh Propeller() => PropellerArt.Blades(1.15f, Colour.FromHex(0x33302C));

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
