/*
 * Turns a local size and centre into one Jitter box, rebuilding it through Collider whenever
 * either is set on an active collider.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Propwash.Platform;

public sealed class BoxCollider : Collider
{
    private Vector3 size = Vector3.One;
    private Vector3 center;

    public Vector3 Size
    {
        get => size;
        set
        {
            size = value;
            Rebuild();
        }
    }

    public Vector3 Center
    {
        get => center;
        set
        {
            center = value;
            Rebuild();
        }
    }

    internal override void BuildShapes(in ShapePlacement placement, List<RigidBodyShape> shapes)
    {
        // Sides stop at 0.001, so a zero or negative size or scale still gives a box.
        var scaled = Vector3.Max(size * placement.Scale, new Vector3(1e-3f));
        shapes.Add(placement.Wrap(new BoxShape(scaled.X, scaled.Y, scaled.Z), center));
    }
}
