using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Propwash.Platform;

/// <summary>A capsule along one local axis: 0 for X, 1 for Y, 2 for Z.</summary>
public sealed class CapsuleCollider : Collider
{
    public float Radius { get; set; } = 0.5f;

    /// <summary>End to end, caps included.</summary>
    public float Height { get; set; } = 2f;

    public int Direction { get; set; } = 1;

    public Vector3 Center { get; set; }

    internal override void BuildShapes(in ShapePlacement placement, List<RigidBodyShape> shapes)
    {
        var s = placement.Scale;
        var (along, across) = Direction switch
        {
            0 => (s.X, MathF.Max(s.Y, s.Z)),
            2 => (s.Z, MathF.Max(s.X, s.Y)),
            _ => (s.Y, MathF.Max(s.X, s.Z)),
        };
        var radius = MathF.Max(Radius * across, 1e-3f);
        var length = MathF.Max(Height * along - 2f * radius, 0f);
        RigidBodyShape capsule = new CapsuleShape(radius, length);
        if (Direction is 0 or 2)
        {
            // The shape lies along Y; turn it onto the chosen axis.
            var turn = Direction == 0 ? JMatrix.CreateRotationZ(MathF.PI / 2f) : JMatrix.CreateRotationX(MathF.PI / 2f);
            capsule = new TransformedShape(capsule, JVector.Zero, turn);
        }
        shapes.Add(placement.Wrap(capsule, Center));
    }
}
