/*
 * Turns a radius, a full height and an axis into one Jitter capsule, and asks Collider to rebuild
 * it whenever one of them is set on an active collider.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Propwash.Platform;

/// <summary>A capsule along one local axis: 0 for X, 1 for Y, 2 for Z.</summary>
public sealed class CapsuleCollider : Collider
{
    private float radius = 0.5f;
    private float height = 2f;
    private int direction = 1;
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

    /// <summary>End to end, caps included.</summary>
    public float Height
    {
        get => height;
        set
        {
            height = value;
            Rebuild();
        }
    }

    public int Direction
    {
        get => direction;
        set
        {
            direction = value;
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
        var s = placement.Scale;
        var (along, across) = direction switch
        {
            0 => (s.X, MathF.Max(s.Y, s.Z)),
            2 => (s.Z, MathF.Max(s.X, s.Y)),
            _ => (s.Y, MathF.Max(s.X, s.Z)),
        };
        // The radius follows the larger of the two cross scales, so the capsule stays round.
        // CapsuleShape takes the length between the cap centres, hence the two radii taken off.
        // Radius 0.5, height 2 and scale (1, 2, 3) along Y give radius 1.5 and length 4 − 3 = 1.
        // If the caps alone fill the height, the length is 0 and a sphere remains.
        var scaledRadius = MathF.Max(radius * across, 1e-3f);
        var length = MathF.Max(height * along - 2f * scaledRadius, 0f);
        RigidBodyShape capsule = new CapsuleShape(scaledRadius, length);
        if (direction is 0 or 2)
        {
            // The shape lies along Y; turn it onto the chosen axis.
            var turn = direction == 0 ? JMatrix.CreateRotationZ(MathF.PI / 2f) : JMatrix.CreateRotationX(MathF.PI / 2f);
            capsule = new TransformedShape(capsule, JVector.Zero, turn);
        }
        shapes.Add(placement.Wrap(capsule, center));
    }
}
