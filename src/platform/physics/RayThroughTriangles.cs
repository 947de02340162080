using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Propwash.Platform;

/// <summary>
/// The nearest front face of mesh triangles along a ray. Edges and corners count as inside, so a ray
/// straight down a grid line of a terrain still meets the ground.
/// </summary>
internal struct RayThroughTriangles
{
    private const float EdgeTolerance = 1e-5f;

    private readonly Vector3 origin;
    private readonly Vector3 direction;

    public RayThroughTriangles(Vector3 origin, Vector3 direction, float maxDistance)
    {
        this.origin = origin;
        this.direction = direction;
        Distance = maxDistance;
    }

    public TriangleShape? Shape { get; private set; }

    public float Distance { get; private set; }

    public Vector3 Normal { get; private set; }

    public void Test(TriangleShape triangle)
    {
        triangle.GetWorldVertices(out JVector ja, out JVector jb, out JVector jc);
        var a = ja.ToNumerics();
        var e1 = jb.ToNumerics() - a;
        var e2 = jc.ToNumerics() - a;
        var p = Vector3.Cross(direction, e2);
        var det = Vector3.Dot(e1, p);
        // A positive determinant means the ray meets the front face.
        if (det <= 1e-12f)
        {
            return;
        }
        var inverse = 1f / det;
        var s = origin - a;
        var u = Vector3.Dot(s, p) * inverse;
        if (u < -EdgeTolerance || u > 1f + EdgeTolerance)
        {
            return;
        }
        var q = Vector3.Cross(s, e1);
        var v = Vector3.Dot(direction, q) * inverse;
        if (v < -EdgeTolerance || u + v > 1f + EdgeTolerance)
        {
            return;
        }
        var t = Vector3.Dot(e2, q) * inverse;
        if (t < 0f || t >= Distance)
        {
            return;
        }
        Shape = triangle;
        Distance = t;
        Normal = Vector3.Normalize(Vector3.Cross(e1, e2));
    }
}
