/*
 * Vector helpers that guard against normalising a vector of almost no length, from which
 * MeshBuilder takes its normals.
 */
using System.Numerics;

namespace Propwash.Platform;

internal static class MeshMath
{
    public static Vector3 SafeNormalize(Vector3 v, Vector3 fallback)
    {
        var length = v.Length();
        return length > 1e-12f ? v / length : fallback;
    }

    /// <summary>Any unit vector at right angles to <paramref name="n"/>.</summary>
    public static Vector3 Perpendicular(Vector3 n)
    {
        // Within about 26 degrees of the Y axis the cross product with Y shrinks towards zero, so
        // X replaces it.
        var other = MathF.Abs(n.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX;
        return Vector3.Normalize(Vector3.Cross(other, n));
    }
}
