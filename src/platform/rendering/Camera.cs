using System.Numerics;

namespace Propwash.Platform;

/// <summary>
/// Looks along its object's forward (+Z) with +X to the right of the picture and +Y up. Cameras draw in
/// order of <see cref="Depth"/>, the highest last, on top.
/// </summary>
public sealed class Camera : Component
{
    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    public float NearClip { get; set; } = 0.3f;

    public float FarClip { get; set; } = 1000f;

    public float Depth { get; set; }

    public CameraClear Clear { get; set; } = CameraClear.Sky;

    public Colour ClearColour { get; set; } = Colour.FromHex(0x30455E);

    /// <summary>Bit per layer of the objects this camera shows.</summary>
    public int CullingMask { get; set; } = -1;

    public bool Shows(int layer) => (CullingMask & (1 << layer)) != 0;

    /// <summary>World to camera space (left-handed, +Z forward), for row vectors.</summary>
    public Matrix4x4 ViewMatrix =>
        Matrix4x4.CreateTranslation(-Transform.Position) * Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(Transform.Rotation));

    /// <summary>
    /// Where a world point lands in the picture: X from 0 at the left edge to 1 at the right, Y from 0 at
    /// the bottom to 1 at the top, Z the distance in front of the camera (negative behind it).
    /// </summary>
    public Vector3 WorldToViewport(Vector3 world, float aspect)
    {
        var p = Vector3.Transform(world, ViewMatrix);
        var tanY = MathF.Tan(FieldOfView * 0.5f * Rotations.Deg2Rad);
        var depth = MathF.Abs(p.Z) < 1e-6f ? 1e-6f : p.Z;
        return new Vector3(0.5f + 0.5f * p.X / (depth * tanY * aspect), 0.5f + 0.5f * p.Y / (depth * tanY), p.Z);
    }

    /// <summary>Whether any part of a world-space sphere can be inside the view, no farther than <paramref name="maxDistance"/> when that is above 0.</summary>
    public bool CanSee(Vector3 centre, float radius, float aspect, float maxDistance = 0f)
    {
        var p = Vector3.Transform(centre, ViewMatrix);
        var far = maxDistance > 0f ? MathF.Min(FarClip, maxDistance) : FarClip;
        if (p.Z + radius < NearClip || p.Z - radius > far)
        {
            return false;
        }
        var tanY = MathF.Tan(FieldOfView * 0.5f * Rotations.Deg2Rad);
        var tanX = tanY * aspect;
        // Distance to each side plane through the eye, outward normals (±1, 0, −tan) normalised.
        var sideX = (MathF.Abs(p.X) - p.Z * tanX) / MathF.Sqrt(1f + tanX * tanX);
        var sideY = (MathF.Abs(p.Y) - p.Z * tanY) / MathF.Sqrt(1f + tanY * tanY);
        return sideX <= radius && sideY <= radius;
    }

    protected internal override void Activated() => Runtime.Rendering.Add(this);

    protected internal override void Deactivated() => Runtime.Rendering.Remove(this);
}
