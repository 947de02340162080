using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Propwash.Platform;

/// <summary>Where a collider's own frame sits in the frame of the physics body that carries its shapes, with the collider's scale.</summary>
internal readonly record struct ShapePlacement(Vector3 Offset, Quaternion Rotation, Vector3 Scale)
{
    public Vector3 Scale { get; } = Vector3.Abs(Scale);

    /// <summary>A point of the collider's frame in the body's frame.</summary>
    public Vector3 Place(Vector3 local) => Offset + Vector3.Transform(local * Scale, Rotation);

    /// <summary>Puts a shape built around the origin at <paramref name="center"/> of the collider's frame.</summary>
    public RigidBodyShape Wrap(RigidBodyShape shape, Vector3 center)
    {
        var at = Place(center);
        if (Rotation.IsIdentity && at == Vector3.Zero)
        {
            return shape;
        }
        return new TransformedShape(shape, at.ToJitter(), JMatrix.CreateFromQuaternion(Rotation.ToJitter()));
    }
}
