using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Propwash.Platform;

public sealed class BoxCollider : Collider
{
    public Vector3 Size { get; set; } = Vector3.One;

    public Vector3 Center { get; set; }

    internal override void BuildShapes(in ShapePlacement placement, List<RigidBodyShape> shapes)
    {
        var size = Vector3.Max(Size * placement.Scale, new Vector3(1e-3f));
        shapes.Add(placement.Wrap(new BoxShape(size.X, size.Y, size.Z), Center));
    }
}
