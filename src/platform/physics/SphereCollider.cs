using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Propwash.Platform;

public sealed class SphereCollider : Collider
{
    public float Radius { get; set; } = 0.5f;

    public Vector3 Center { get; set; }

    internal override void BuildShapes(in ShapePlacement placement, List<RigidBodyShape> shapes)
    {
        var scale = MathF.Max(placement.Scale.X, MathF.Max(placement.Scale.Y, placement.Scale.Z));
        shapes.Add(placement.Wrap(new SphereShape(MathF.Max(Radius * scale, 1e-3f)), Center));
    }
}
