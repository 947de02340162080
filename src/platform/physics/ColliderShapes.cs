/*
 * Keeps the physics world in line with the scene's colliders by sorting each one into the kind of
 * place its shapes need. Attach finds the carrying body, builds the shapes in that body's frame or
 * in the collider's own, and files the collider in the matching list. Detach undoes this from the
 * state Attach left on the collider, namely its shapes, holder and attached body. Owners covers
 * shapes added to rigid bodies, so a hit on such a shape can be led back to its collider.
 */
using System.Numerics;
using Jitter2;
using Jitter2.Dynamics;

namespace Propwash.Platform;

/// <summary>
/// Where each collider's shapes live in the world: on the body that carries it, on a static holder of
/// its own, as a trigger's loose shapes, or as a wheel's ray. Knows which collider owns every shape.
/// </summary>
internal sealed class ColliderShapes
{
    private readonly World world;
    private readonly RayMemory rays;

    public ColliderShapes(World world, RayMemory rays)
    {
        this.world = world;
        this.rays = rays;
    }

    public Dictionary<ulong, Collider> Owners { get; } = new();

    /// <summary>Colliders held by static bodies of their own.</summary>
    public List<Collider> Statics { get; } = new();

    public List<Collider> Triggers { get; } = new();

    public List<WheelCollider> Wheels { get; } = new();

    public void Attach(Collider collider)
    {
        var body = CarrierOf(collider);
        collider.AttachedBody = body;
        collider.SeenHandMoves = collider.Transform.HandMoves;
        switch (collider)
        {
            case WheelCollider wheel:
                // A wheel builds no shapes here, and one with no body above it is not listed.
                if (body is not null)
                {
                    Wheels.Add(wheel);
                }
                return;
            case { IsTrigger: true }:
                // Built about the origin with only the scale baked in, so whoever tests the
                // trigger must supply its current position and rotation.
                collider.BuildShapes(new ShapePlacement(Vector3.Zero, Quaternion.Identity, collider.Transform.LossyScale), collider.Shapes);
                Triggers.Add(collider);
                return;
        }
        RigidBody rigid;
        if (body?.Rigid is { } carrier)
        {
            var bodyRotation = body.Transform.Rotation;
            var inverse = Quaternion.Inverse(bodyRotation);
            // World offset turned into the body's frame. With the body at (10, 0, 0) turned 90°
            // about Y and the collider at (10, 0, 2), the offset (0, 0, 2) becomes (-2, 0, 0).
            var offset = Vector3.Transform(collider.Transform.Position - body.Transform.Position, inverse);
            var rotation = Quaternion.Normalize(inverse * collider.Transform.Rotation);
            collider.BuildShapes(new ShapePlacement(offset, rotation, collider.Transform.LossyScale), collider.Shapes);
            rigid = carrier;
            body.MassDirty = true;
        }
        else
        {
            collider.BuildShapes(new ShapePlacement(Vector3.Zero, Quaternion.Identity, collider.Transform.LossyScale), collider.Shapes);
            // With no shapes there is no holder to create, and Detach then finds nothing to remove
            // from the world.
            if (collider.Shapes.Count == 0)
            {
                return;
            }
            rigid = world.CreateRigidBody();
            rigid.Tag = collider;
            rigid.Position = collider.Transform.Position.ToJitter();
            rigid.Orientation = collider.Transform.Rotation.ToJitter();
            collider.Holder = rigid;
            Statics.Add(collider);
        }
        // Preserve leaves mass and inertia alone; for a carried collider MassDirty marks them as
        // out of date instead.
        rigid.AddShapes(collider.Shapes, MassInertiaUpdateMode.Preserve);
        foreach (var shape in collider.Shapes)
        {
            Owners[shape.ShapeId] = collider;
        }
        if (collider.Holder is not null)
        {
            rigid.MotionType = MotionType.Static;
        }
    }

    public void Detach(Collider collider)
    {
        rays.Forget();
        switch (collider)
        {
            case WheelCollider wheel:
                Wheels.Remove(wheel);
                break;
            case { IsTrigger: true }:
                Triggers.Remove(collider);
                break;
        }
        foreach (var shape in collider.Shapes)
        {
            Owners.Remove(shape.ShapeId);
        }
        if (collider.Holder is { } holder)
        {
            world.Remove(holder);
            collider.Holder = null;
            Statics.Remove(collider);
        }
        else if (collider.AttachedBody?.Rigid is { } rigid && collider.Shapes.Count > 0 && !collider.IsTrigger)
        {
            rigid.RemoveShapes(collider.Shapes, MassInertiaUpdateMode.Preserve);
            collider.AttachedBody.MassDirty = true;
        }
        // Cleared last, because the steps above still read the shapes and the attached body.
        collider.Shapes.Clear();
        collider.AttachedBody = null;
    }

    /// <summary>The nearest body in the world at or above the collider's object.</summary>
    private static Body? CarrierOf(Collider collider)
    {
        // Starts at the collider's own object. A body whose Rigid is null is passed over and the
        // search goes on to its parents.
        for (var o = collider.SceneObject; o is not null; o = o.Parent)
        {
            if (o.GetComponent<Body>() is { Rigid: not null } body)
            {
                return body;
            }
        }
        return null;
    }
}
