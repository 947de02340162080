/*
 * Gives a collider one sphere, calling Rebuild whenever its radius or centre is set.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Propwash.Platform;

public sealed class SphereCollider : Collider
{
    private float radius = 0.5f;
    private Vector3 center;

    public float Radius
    {
        get => radius;
        set
        {
            radius = value;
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
        // The largest axis scale wins: radius 0.5 at scale (1, 2, 3) becomes 1.5.
        var scale = MathF.Max(placement.Scale.X, MathF.Max(placement.Scale.Y, placement.Scale.Z));
        // Zero or negative radii become 1e-3; the centre stays unscaled here because Wrap scales
        // it.
        shapes.Add(placement.Wrap(new SphereShape(MathF.Max(radius * scale, 1e-3f)), center));
    }
}
