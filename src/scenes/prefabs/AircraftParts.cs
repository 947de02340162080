using System.Numerics;
using Propwash.Platform;

namespace Propwash.Scenes;

/// <summary>Parts the four aircraft bodies share: mirrored surfaces, struts, spinners, engine pods and the colours of glass and metal.</summary>
public static class AircraftParts
{
    public static readonly Colour Glass = Colour.FromHex(0x1E3550);
    public static readonly Colour Frame = Colour.FromHex(0x2A2F36);
    public static readonly Colour Metal = Colour.FromHex(0x9AA3AB);
    public static readonly Colour Intake = Colour.FromHex(0x15181C);

    /// <summary>A half surface built along +X, added on both sides at <paramref name="root"/>.</summary>
    public static void Pair(MeshBuilder b, Mesh half, Vector3 root, Vector3 euler = default)
    {
        b.AddMesh(half, MeshBuilder.Place(root, euler));
        b.AddMesh(half, Matrix4x4.CreateScale(-1f, 1f, 1f) * MeshBuilder.Place(new Vector3(-root.X, root.Y, root.Z), new Vector3(euler.X, -euler.Y, -euler.Z)));
    }

    /// <summary>An upright surface (a fin) standing on <paramref name="root"/>, built along +X and turned up.</summary>
    public static void Upright(MeshBuilder b, Mesh half, Vector3 root) => b.AddMesh(half, MeshBuilder.Place(root, new Vector3(0f, 0f, 90f)));

    /// <summary>A round rod between two points, its ends on them.</summary>
    public static void Rod(MeshBuilder b, Vector3 from, Vector3 to, float radius, Colour colour)
    {
        var along = to - from;
        var length = along.Length();
        var direction = along / length;
        var axis = Vector3.Cross(Vector3.UnitY, direction);
        var rotation = axis.LengthSquared() < 1e-8f ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.Acos(Math.Clamp(direction.Y, -1f, 1f)));
        b.AddCylinder(radius, radius, length, 8, placement: Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation((from + to) * 0.5f), colour: colour);
    }

    /// <summary>A pointed spinner or cone, its base of <paramref name="radius"/> at <paramref name="z"/>, pointing along +Z.</summary>
    public static Mesh Spinner(float radius, float length, Colour colour, float y = 0f) => Loft.Body("spinner",
    [
        new(0f, radius, radius, y),
        new(length * 0.45f, radius * 0.82f, radius * 0.82f, y),
        new(length * 0.85f, radius * 0.35f, radius * 0.35f, y),
        new(length, 0.02f, 0.02f, y),
    ], colour, 16);

    /// <summary>An engine pod along Z from <paramref name="back"/> to <paramref name="front"/>, with a dark intake face.</summary>
    public static Mesh Pod(float front, float back, float radius, Colour colour, bool jet)
    {
        var length = front - back;
        Section[] sections = jet
            ?
            [
                new(front, radius * 0.82f, radius * 0.82f),
                new(front - length * 0.08f, radius, radius),
                new(front - length * 0.55f, radius * 0.96f, radius * 0.96f),
                new(back + length * 0.08f, radius * 0.72f, radius * 0.72f),
                new(back, radius * 0.6f, radius * 0.6f),
            ]
            :
            [
                new(front, radius * 0.7f, radius * 0.72f),
                new(front - length * 0.12f, radius, radius),
                new(front - length * 0.5f, radius * 0.95f, radius * 1.02f, -radius * 0.05f),
                new(back + length * 0.15f, radius * 0.6f, radius * 0.7f, -radius * 0.1f),
                new(back, radius * 0.12f, radius * 0.15f, -radius * 0.15f),
            ];
        var intakeFrom = front - length * 0.03f;
        return Loft.Body(jet ? "jet pod" : "engine nacelle", sections, colour, 18, paint: p => jet && (p.Z >= intakeFrom || p.Z <= back + 0.01f) ? Intake : colour);
    }

    /// <summary>Whether a point of a body lies in a band of windows along its sides, between two heights and two stations.</summary>
    public static bool InWindows(Vector3 p, float zFrom, float zTo, float yFrom, float yTo, float sideOver = 0f) =>
        p.Z >= zFrom && p.Z <= zTo && p.Y >= yFrom && p.Y <= yTo && MathF.Abs(p.X) >= sideOver;
}
