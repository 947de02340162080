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
    private Collider? aside;
    private RigidBody? asideHolder;
    private Vector3 asideScale;
    private Task? joining;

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
                if (body is not null)
                {
                    Wheels.Add(wheel);
                }
                return;
            case { IsTrigger: true }:
                collider.BuildShapes(new ShapePlacement(Vector3.Zero, Quaternion.Identity, collider.Transform.LossyScale), collider.Shapes);
                Triggers.Add(collider);
                return;
        }
        RigidBody rigid;
        if (body?.Rigid is { } carrier)
        {
            var bodyRotation = body.Transform.Rotation;
            var inverse = Quaternion.Inverse(bodyRotation);
            var offset = Vector3.Transform(collider.Transform.Position - body.Transform.Position, inverse);
            var rotation = Quaternion.Normalize(inverse * collider.Transform.Rotation);
            collider.BuildShapes(new ShapePlacement(offset, rotation, collider.Transform.LossyScale), collider.Shapes);
            rigid = carrier;
            body.MassDirty = true;
        }
        else
        {
            collider.BuildShapes(new ShapePlacement(Vector3.Zero, Quaternion.Identity, collider.Transform.LossyScale), collider.Shapes);
            if (collider.Shapes.Count == 0)
            {
                return;
            }
            rigid = NewHolder(collider);
            Statics.Add(collider);
        }
        Join(collider, rigid);
        if (collider.Holder is not null)
        {
            rigid.MotionType = MotionType.Static;
        }
    }

    /// <summary>Whether a collider joins on a spare core: a terrain, static, with no body to carry it.</summary>
    public static bool JoinsAside(Collider collider) =>
        collider is TerrainCollider { Heights: not null, IsTrigger: false } && CarrierOf(collider) is null;

    /// <summary>
    /// Starts joining a static collider's shapes to the tree on a spare core, for a terrain's tens of thousands
    /// of triangles take a good part of a scene's build. Its holder is made and made static here, so that the
    /// other thread touches nothing but the shapes and the tree; nothing may use the world until <see cref="Settle"/>.
    /// </summary>
    public void BeginAside(Collider collider)
    {
        collider.AttachedBody = null;
        collider.SeenHandMoves = collider.Transform.HandMoves;
        asideScale = collider.Transform.LossyScale;
        var placement = new ShapePlacement(Vector3.Zero, Quaternion.Identity, asideScale);
        var holder = NewHolder(collider);
        holder.MotionType = MotionType.Static;
        aside = collider;
        asideHolder = holder;
        joining = Task.Run(() =>
        {
            collider.BuildShapes(placement, collider.Shapes);
            Join(collider, holder);
        });
    }

    /// <summary>Waits for the collider joining on a spare core before a collider leaves, unless it never joined the world.</summary>
    public void SettleFor(Collider collider)
    {
        if (collider == aside || collider.Holder is not null || collider.AttachedBody is not null || collider.Shapes.Count > 0)
        {
            Settle();
        }
    }

    /// <summary>Waits for the collider joining on a spare core, if there is one, and brings it to where its object now stands.</summary>
    public void Settle()
    {
        if (joining is not { } job || aside is not { } collider || asideHolder is not { } holder)
        {
            return;
        }
        joining = null;
        aside = null;
        asideHolder = null;
        job.GetAwaiter().GetResult();
        if (collider.Shapes.Count == 0)
        {
            world.Remove(holder);
            collider.Holder = null;
            return;
        }
        Statics.Add(collider);
        var transform = collider.Transform;
        if (transform.LossyScale != asideScale)
        {
            Detach(collider);
            Attach(collider);
        }
        else if (transform.HandMoves != collider.SeenHandMoves)
        {
            Place(holder, transform);
            collider.SeenHandMoves = transform.HandMoves;
        }
    }

    public void Place(RigidBody rigid, Transform transform)
    {
        var position = transform.Position.ToJitter();
        var orientation = transform.Rotation.ToJitter();
        // A script that sets the pose it already had moves nothing a ray could see, and a static holder
        // left where it was keeps its shapes where they are in the tree: a terrain has tens of thousands.
        if (rigid.Position != position || rigid.Orientation != orientation)
        {
            rays.Forget();
        }
        else if (rigid.MotionType == MotionType.Static)
        {
            return;
        }
        rigid.Position = position;
        rigid.Orientation = orientation;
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
        collider.Shapes.Clear();
        collider.AttachedBody = null;
    }

    private RigidBody NewHolder(Collider collider)
    {
        var rigid = world.CreateRigidBody();
        rigid.Tag = collider;
        rigid.Position = collider.Transform.Position.ToJitter();
        rigid.Orientation = collider.Transform.Rotation.ToJitter();
        collider.Holder = rigid;
        return rigid;
    }

    private void Join(Collider collider, RigidBody rigid)
    {
        rigid.AddShapes(collider.Shapes, MassInertiaUpdateMode.Preserve);
        foreach (var shape in collider.Shapes)
        {
            Owners[shape.ShapeId] = collider;
        }
    }

    /// <summary>The nearest body in the world at or above the collider's object.</summary>
    private static Body? CarrierOf(Collider collider)
    {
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
