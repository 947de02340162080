using System.Numerics;
using Jitter2.LinearMath;

namespace Propwash.Platform;

/// <summary>Between System.Numerics and Jitter's own vector types; both use the same component order and rotation convention.</summary>
internal static class JitterConvert
{
    public static JVector ToJitter(this Vector3 v) => new(v.X, v.Y, v.Z);

    public static Vector3 ToNumerics(this JVector v) => new(v.X, v.Y, v.Z);

    public static JQuaternion ToJitter(this Quaternion q) => new(q.X, q.Y, q.Z, q.W);

    public static Quaternion ToNumerics(this JQuaternion q) => new(q.X, q.Y, q.Z, q.W);

    public static Vector3 Transform(in JSymmetricMatrix m, Vector3 v)
    {
        var j = v.ToJitter();
        return JVector.Transform(j, m).ToNumerics();
    }
}
