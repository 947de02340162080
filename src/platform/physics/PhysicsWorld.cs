using System.Numerics;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Propwash.Platform;

/// <summary>
/// The rigid-body world of a runtime, stepped by Jitter in the runtime's fixed physics step. Bodies and
/// colliders join and leave it as their objects are shown, hidden and destroyed. After each step the
/// world reports trigger overlaps and collisions to the scripts of both objects.
/// </summary>
public sealed class PhysicsWorld : IEngineSystem, IDisposable
{
    public const int AllLayers = ~0;

    private readonly World world = new();
    private readonly List<Body> bodies = new();
    private readonly List<Collider> colliders = new();
    private readonly List<Collider> statics = new();
    private readonly List<Collider> triggers = new();
    private readonly List<WheelCollider> wheels = new();
    private readonly List<Collider> pending = new();
    private readonly Dictionary<ulong, Collider> shapeOwners = new();
    private readonly PairBook collisions = new();
    private readonly PairBook overlaps = new();
    private readonly List<PhysicsEvent> events = new();
    private readonly List<IDynamicTreeProxy> candidates = new();
    private readonly RayMemory rays = new();
    private readonly DynamicTree.RayCastFilterPre rayFilter;
    private readonly Action<Arbiter> arbiterBegan;
    private int nextId = 1;
    private int stamp;
    private int rayMask;
    private RigidBody? rayIgnored;
    private RayThroughTriangles rayTriangles;

    public PhysicsWorld()
    {
        world.Gravity = JVector.Zero;
        // The tree is tidied once when a scene is built instead of a little in every step.
        world.DynamicTree.EnableAutomaticOptimization = false;
        rayFilter = AcceptsRay;
        arbiterBegan = SetFriction;
        // Read before the step drops its broken contacts: a fast hit that the solver turns away within
        // one step is gone by the step's end.
        world.PostSubStep += _ => FindCollisions();
    }

    ~PhysicsWorld() => world.Dispose();

    /// <summary>Gravity applied to every dynamic body that uses it.</summary>
    public Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    public int BodyCount => bodies.Count;

    /// <summary>Hears every step and ray of the world, for recording a run; null in play.</summary>
    public IPhysicsObserver? Observer { get; set; }

    public int ColliderCount => colliders.Count;

    /// <summary>The nearest collider along a ray that is on a layer of the mask; triggers are never hit.</summary>
    public bool RayCast(Vector3 origin, Vector3 direction, out RayHit hit, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers) =>
        Cast(origin, direction, maxDistance, layerMask, null, out hit);

    public void Dispose()
    {
        world.Dispose();
        GC.SuppressFinalize(this);
    }

    void IEngineSystem.BeforeFrame()
    {
        Flush();
        FollowHandMoves();
    }

    void IEngineSystem.PhysicsStep(float seconds)
    {
        Flush();
        FollowHandMoves();
        stamp++;
        RunWheels(seconds);
        foreach (var body in bodies)
        {
            Integrate(body, seconds);
        }
        SetFrictions();
        Observer?.Stepping(world, seconds);
        world.Step(seconds, multiThread: false);
        rays.Forget();
        foreach (var body in bodies)
        {
            body.PublishPose();
        }
        FindOverlaps();
        collisions.Sweep(stamp, PhysicsEventKind.CollisionEnd, events);
        overlaps.Sweep(stamp, PhysicsEventKind.TriggerExit, events);
        Deliver();
    }

    void IEngineSystem.SceneLoaded(int buildIndex)
    {
        rays.Forget();
        // Terrain triangles join in Z-order, which grows a tree as quick to search as a tidied one, without the
        // tidying that took a third of a mission scene's build.
        Flush();
        collisions.Clear();
        overlaps.Clear();
        collisions.Recycle();
        overlaps.Recycle();
    }

    /// <summary>A ray cast that sees through every collider of one body, for rays that start inside their own object.</summary>
    public bool RayCastIgnoring(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, Body? ignored, out RayHit hit) =>
        Cast(origin, direction, maxDistance, layerMask, ignored, out hit);

    internal void Add(Body body)
    {
        if (body.Rigid is not null)
        {
            return;
        }
        rays.Forget();
        var rigid = world.CreateRigidBody();
        rigid.Tag = body;
        // Only static geometry sleeps: an awake static body would have every one of its shapes refreshed each step.
        rigid.DeactivationTime = TimeSpan.MaxValue;
        rigid.Damping = (0f, 0f);
        rigid.AffectedByGravity = false;
        rigid.Position = body.Transform.Position.ToJitter();
        rigid.Orientation = body.Transform.Rotation.ToJitter();
        rigid.MotionType = body.IsKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        rigid.AllowedMotion = Body.AllowedMotion(body.Locks);
        rigid.BeginCollide += arbiterBegan;
        body.Rigid = rigid;
        body.PhysicsId = nextId++;
        body.SeenHandMoves = body.Transform.HandMoves;
        body.MassDirty = true;
        if (!body.IsKinematic)
        {
            rigid.Velocity = body.KeptVelocity.ToJitter();
            rigid.AngularVelocity = body.KeptAngularVelocity.ToJitter();
        }
        bodies.Add(body);
        // Colliders below the new body now move with it.
        foreach (var collider in colliders)
        {
            if (collider.Transform.IsChildOf(body.Transform) && collider.AttachedBody != body)
            {
                Detach(collider);
                Queue(collider);
            }
        }
    }

    internal void Remove(Body body)
    {
        if (body.Rigid is not { } rigid)
        {
            return;
        }
        rays.Forget();
        collisions.Forget(body.PhysicsId, null);
        overlaps.Forget(body.PhysicsId, null);
        foreach (var collider in colliders)
        {
            if (collider.AttachedBody == body)
            {
                Detach(collider);
                Queue(collider);
            }
        }
        body.KeepState(rigid);
        rigid.BeginCollide -= arbiterBegan;
        world.Remove(rigid);
        body.Rigid = null;
        bodies.Remove(body);
    }

    internal void Add(Collider collider)
    {
        if (collider.Registered)
        {
            return;
        }
        collider.Registered = true;
        collider.PhysicsId = nextId++;
        colliders.Add(collider);
        Queue(collider);
    }

    internal void Remove(Collider collider)
    {
        if (!collider.Registered)
        {
            return;
        }
        collisions.Forget(collider.PhysicsId, collider);
        overlaps.Forget(collider.PhysicsId, collider);
        Detach(collider);
        pending.Remove(collider);
        colliders.Remove(collider);
        collider.Registered = false;
    }

    internal void Rebuild(Collider collider)
    {
        if (!collider.Registered)
        {
            return;
        }
        collisions.Forget(collider.PhysicsId, collider);
        overlaps.Forget(collider.PhysicsId, collider);
        Detach(collider);
        Queue(collider);
    }

    private void Queue(Collider collider)
    {
        if (!pending.Contains(collider))
        {
            pending.Add(collider);
        }
    }

    /// <summary>Attaches colliders that joined since the last step and refreshes masses that changed.</summary>
    private void Flush()
    {
        if (pending.Count > 0)
        {
            rays.Forget();
            foreach (var collider in pending)
            {
                Attach(collider);
            }
            pending.Clear();
        }
        foreach (var body in bodies)
        {
            if (body.MassDirty && body.Rigid is { } rigid)
            {
                rigid.SetMassInertia(body.Mass);
                body.MassDirty = false;
            }
        }
    }

    private void Attach(Collider collider)
    {
        var body = CarrierOf(collider);
        collider.AttachedBody = body;
        collider.SeenHandMoves = collider.Transform.HandMoves;
        switch (collider)
        {
            case WheelCollider wheel:
                if (body is not null)
                {
                    wheels.Add(wheel);
                }
                return;
            case { IsTrigger: true }:
                collider.BuildShapes(new ShapePlacement(Vector3.Zero, Quaternion.Identity, collider.Transform.LossyScale), collider.Shapes);
                triggers.Add(collider);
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
            rigid = world.CreateRigidBody();
            rigid.Tag = collider;
            rigid.Position = collider.Transform.Position.ToJitter();
            rigid.Orientation = collider.Transform.Rotation.ToJitter();
            collider.Holder = rigid;
            statics.Add(collider);
        }
        rigid.AddShapes(collider.Shapes, MassInertiaUpdateMode.Preserve);
        foreach (var shape in collider.Shapes)
        {
            shapeOwners[shape.ShapeId] = collider;
        }
        if (collider.Holder is not null)
        {
            rigid.MotionType = MotionType.Static;
        }
    }

    private void Detach(Collider collider)
    {
        rays.Forget();
        switch (collider)
        {
            case WheelCollider wheel:
                wheels.Remove(wheel);
                break;
            case { IsTrigger: true }:
                triggers.Remove(collider);
                break;
        }
        foreach (var shape in collider.Shapes)
        {
            shapeOwners.Remove(shape.ShapeId);
        }
        if (collider.Holder is { } holder)
        {
            world.Remove(holder);
            collider.Holder = null;
            statics.Remove(collider);
        }
        else if (collider.AttachedBody?.Rigid is { } rigid && collider.Shapes.Count > 0 && !collider.IsTrigger)
        {
            rigid.RemoveShapes(collider.Shapes, MassInertiaUpdateMode.Preserve);
            collider.AttachedBody.MassDirty = true;
        }
        collider.Shapes.Clear();
        collider.AttachedBody = null;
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

    /// <summary>Objects placed by hand since the last look jump there; their velocity is kept.</summary>
    private void FollowHandMoves()
    {
        foreach (var body in bodies)
        {
            var transform = body.Transform;
            if (transform.HandMoves != body.SeenHandMoves && body.Rigid is { } rigid)
            {
                Place(rigid, transform);
                body.SeenHandMoves = transform.HandMoves;
            }
        }
        foreach (var collider in statics)
        {
            var transform = collider.Transform;
            if (transform.HandMoves != collider.SeenHandMoves && collider.Holder is { } holder)
            {
                Place(holder, transform);
                collider.SeenHandMoves = transform.HandMoves;
            }
        }
    }

    private void Place(RigidBody rigid, Transform transform)
    {
        var position = transform.Position.ToJitter();
        var orientation = transform.Rotation.ToJitter();
        // A script that sets the pose it already had moves nothing a ray could see.
        if (rigid.Position != position || rigid.Orientation != orientation)
        {
            rays.Forget();
        }
        rigid.Position = position;
        rigid.Orientation = orientation;
    }

    /// <summary>Something rays can meet changed outside the world's own work: a body placed, a layer changed.</summary>
    internal void Changed() => rays.Forget();

    private void RunWheels(float dt)
    {
        if (wheels.Count == 0)
        {
            return;
        }
        foreach (var body in bodies)
        {
            body.GroundedWheels = 0;
        }
        foreach (var wheel in wheels)
        {
            if (wheel.AttachedBody is { IsKinematic: false } body)
            {
                wheel.Probe(this, body);
            }
        }
        foreach (var wheel in wheels)
        {
            if (wheel.AttachedBody is not { IsKinematic: false } body)
            {
                continue;
            }
            wheel.Drive(body, dt);
            if (wheel.IsGrounded)
            {
                var hit = wheel.GroundHit;
                var ground = hit.Collider.AttachedBody;
                var relative = (ground?.Velocity ?? Vector3.Zero) - body.Velocity;
                Touch(collisions, wheel, hit.Collider, hit.Point, hit.Normal, relative, PhysicsEventKind.CollisionBegin);
            }
        }
    }

    /// <summary>Turns the step's forces, gravity and damping into velocity, the way the step itself would.</summary>
    private void Integrate(Body body, float dt)
    {
        if (body.Rigid is not { } rigid || body.IsKinematic)
        {
            body.ClearPending();
            return;
        }
        var velocity = rigid.Velocity.ToNumerics();
        velocity += (body.PendingForce / body.Mass + (body.UseGravity ? Gravity : Vector3.Zero)) * dt;
        velocity /= 1f + dt * MathF.Max(body.LinearDamping, 0f);
        var angular = rigid.AngularVelocity.ToNumerics();
        if (body.PendingTorque != Vector3.Zero)
        {
            var rotation = rigid.Orientation.ToNumerics();
            var local = Vector3.Transform(body.PendingTorque, Quaternion.Conjugate(rotation));
            var inverseInertia = rigid.InverseInertia;
            angular += Vector3.Transform(JitterConvert.Transform(inverseInertia, local), rotation) * dt;
        }
        angular /= 1f + dt * MathF.Max(body.AngularDamping, 0f);
        rigid.Velocity = velocity.ToJitter();
        rigid.AngularVelocity = angular.ToJitter();
        body.ClearPending();
    }

    private void SetFrictions()
    {
        foreach (var body in bodies)
        {
            if (body.Rigid is not { } rigid)
            {
                continue;
            }
            foreach (var arbiter in rigid.Contacts)
            {
                SetFriction(arbiter);
            }
        }
    }

    /// <summary>Friction of a contact from the two surfaces, static until they slide over each other.</summary>
    private void SetFriction(Arbiter arbiter)
    {
        ref var data = ref arbiter.Handle.Data;
        if (!shapeOwners.TryGetValue(data.Key.Key1, out var a) || !shapeOwners.TryGetValue(data.Key.Key2, out var b))
        {
            return;
        }
        var relative = arbiter.Body1.Velocity.ToNumerics() - arbiter.Body2.Velocity.ToNumerics();
        var normal = data.Contact0.Normal.ToNumerics();
        var tangential = relative - normal * Vector3.Dot(relative, normal);
        data.Friction = SurfaceMaterial.Combine(a.Material, b.Material, tangential.LengthSquared() > 0.01f);
    }

    private void FindCollisions()
    {
        foreach (var body in bodies)
        {
            if (body.Rigid is not { } rigid)
            {
                continue;
            }
            foreach (var arbiter in rigid.Contacts)
            {
                ref var data = ref arbiter.Handle.Data;
                var used = data.UsageMask & ContactData.MaskContactAll;
                if (used == 0
                    || !shapeOwners.TryGetValue(data.Key.Key1, out var first)
                    || !shapeOwners.TryGetValue(data.Key.Key2, out var second))
                {
                    continue;
                }
                ref var point = ref data.Contact0;
                if ((used & ContactData.MaskContact0) == 0)
                {
                    point = ref (used & ContactData.MaskContact1) != 0 ? ref data.Contact1
                        : ref (used & ContactData.MaskContact2) != 0 ? ref data.Contact2 : ref data.Contact3;
                }
                var at = (arbiter.Body1.Position + point.RelativePosition1).ToNumerics();
                // Jitter's normal points from the first shape of the pair towards the second.
                var normal = -point.Normal.ToNumerics();
                var relative = arbiter.Body2.Velocity.ToNumerics() - arbiter.Body1.Velocity.ToNumerics();
                Touch(collisions, first, second, at, normal, relative, PhysicsEventKind.CollisionBegin);
            }
        }
    }

    /// <summary>Triggers overlap the colliders of bodies; a trigger that moves with a body also overlaps static geometry.</summary>
    private void FindOverlaps()
    {
        foreach (var trigger in triggers)
        {
            var position = trigger.Transform.Position.ToJitter();
            var rotation = trigger.Transform.Rotation.ToJitter();
            var bounds = BoundsOf(trigger, rotation, position);
            foreach (var body in bodies)
            {
                if (body == trigger.AttachedBody || body.Rigid is not { } rigid)
                {
                    continue;
                }
                foreach (var shape in rigid.Shapes)
                {
                    var box = shape.WorldBoundingBox;
                    if (JBoundingBox.Disjoint(bounds, box)
                        || !Overlaps(trigger, rotation, position, shape, rigid)
                        || !shapeOwners.TryGetValue(shape.ShapeId, out var other))
                    {
                        continue;
                    }
                    Touch(overlaps, trigger, other, default, default, default, PhysicsEventKind.TriggerEnter);
                    break;
                }
            }
            if (trigger.AttachedBody is null)
            {
                continue;
            }
            candidates.Clear();
            world.DynamicTree.Query(candidates, bounds);
            foreach (var proxy in candidates)
            {
                if (proxy is RigidBodyShape { RigidBody: { MotionType: MotionType.Static } holder } shape
                    && shapeOwners.TryGetValue(shape.ShapeId, out var other)
                    && Overlaps(trigger, rotation, position, shape, holder))
                {
                    Touch(overlaps, trigger, other, default, default, default, PhysicsEventKind.TriggerEnter);
                }
            }
        }
    }

    private static JBoundingBox BoundsOf(Collider trigger, JQuaternion rotation, JVector position)
    {
        var bounds = new JBoundingBox(JVector.MaxValue, JVector.MinValue);
        foreach (var shape in trigger.Shapes)
        {
            shape.CalculateBoundingBox(rotation, position, out var box);
            bounds = JBoundingBox.CreateMerged(bounds, box);
        }
        return bounds;
    }

    private static bool Overlaps(Collider trigger, JQuaternion rotation, JVector position, RigidBodyShape shape, RigidBody owner)
    {
        var otherRotation = owner.Orientation;
        var otherPosition = owner.Position;
        foreach (var own in trigger.Shapes)
        {
            if (NarrowPhase.Overlap(own, shape, rotation, otherRotation, position, otherPosition))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Marks a pair as touching in this step; <paramref name="normal"/> and the velocity are as <paramref name="a"/> sees them.</summary>
    private void Touch(PairBook book, Collider a, Collider b, Vector3 point, Vector3 normal, Vector3 relative, PhysicsEventKind beginKind)
    {
        var entityA = a.IsTrigger ? a.PhysicsId : a.AttachedBody?.PhysicsId ?? a.PhysicsId;
        var entityB = b.IsTrigger ? b.PhysicsId : b.AttachedBody?.PhysicsId ?? b.PhysicsId;
        if (entityA == entityB)
        {
            return;
        }
        var pair = book.Touch(stamp, a, entityA, b, entityB, out var began);
        if (pair is null)
        {
            return;
        }
        var flipped = pair.ColliderA != a;
        var normalA = flipped ? -normal : normal;
        var relativeA = flipped ? -relative : relative;
        pair.ForA.Set(pair.ColliderB, pair.ColliderA, point, normalA, relativeA);
        pair.ForB.Set(pair.ColliderA, pair.ColliderB, point, -normalA, -relativeA);
        if (began)
        {
            events.Add(new PhysicsEvent(beginKind, pair));
        }
        else if (beginKind == PhysicsEventKind.CollisionBegin)
        {
            events.Add(new PhysicsEvent(PhysicsEventKind.CollisionStay, pair));
        }
    }

    private void Deliver()
    {
        // Callbacks may show, hide or destroy objects; the lists walked here do not change meanwhile.
        for (var i = 0; i < events.Count; i++)
        {
            var e = events[i];
            var pair = e.Pair;
            Send(e.Kind, pair.ColliderA, pair.ForA);
            Send(e.Kind, pair.ColliderB, pair.ForB);
        }
        events.Clear();
        collisions.Recycle();
        overlaps.Recycle();
    }

    /// <summary>Tells the scripts on a collider's object, and on its body's object, what happened.</summary>
    private static void Send(PhysicsEventKind kind, Collider own, Contact contact)
    {
        SendTo(own.SceneObject, kind, contact);
        if (own.AttachedBody is { } body && body.SceneObject != own.SceneObject)
        {
            SendTo(body.SceneObject, kind, contact);
        }
    }

    private static void SendTo(SceneObject target, PhysicsEventKind kind, Contact contact)
    {
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not Script { IsActive: true } script)
            {
                continue;
            }
            switch (kind)
            {
                case PhysicsEventKind.TriggerEnter:
                    script.OnTriggerEnter(contact.Other);
                    break;
                case PhysicsEventKind.TriggerExit:
                    script.OnTriggerExit(contact.Other);
                    break;
                case PhysicsEventKind.CollisionBegin:
                    script.OnCollisionBegin(contact);
                    break;
                case PhysicsEventKind.CollisionStay:
                    script.OnCollisionStay(contact);
                    break;
                case PhysicsEventKind.CollisionEnd:
                    script.OnCollisionEnd(contact);
                    break;
            }
        }
    }

    private bool Cast(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, Body? ignored, out RayHit hit)
    {
        hit = default;
        var length = direction.Length();
        if (!(maxDistance > 0f) || !(length > 1e-9f) || !float.IsFinite(length))
        {
            return false;
        }
        Flush();
        var unit = direction / length;
        Observer?.RayCast(origin, unit, maxDistance);
        if (rays.Recall(origin, direction, maxDistance, layerMask, ignored, out var known, out hit))
        {
            return known;
        }
        var found = Look(origin, unit, maxDistance, layerMask, ignored, out hit);
        rays.Keep(origin, direction, maxDistance, layerMask, ignored, found, hit);
        return found;
    }

    private bool Look(Vector3 origin, Vector3 unit, float maxDistance, int layerMask, Body? ignored, out RayHit hit)
    {
        hit = default;
        rayMask = layerMask;
        rayIgnored = ignored?.Rigid;
        rayTriangles = new RayThroughTriangles(origin, unit, maxDistance);
        IDynamicTreeProxy? proxy;
        JVector normal;
        float lambda;
        var found = float.IsPositiveInfinity(maxDistance)
            ? world.DynamicTree.RayCast(origin.ToJitter(), unit.ToJitter(), rayFilter, null, out proxy, out normal, out lambda)
            : world.DynamicTree.RayCast(origin.ToJitter(), unit.ToJitter(), maxDistance, rayFilter, null, out proxy, out normal, out lambda);
        rayIgnored = null;
        var triangles = rayTriangles;
        if (triangles.Shape is { } nearest && (!found || triangles.Distance < lambda))
        {
            found = true;
            proxy = nearest;
            lambda = triangles.Distance;
            normal = triangles.Normal.ToJitter();
        }
        if (!found || proxy is not RigidBodyShape shape || !shapeOwners.TryGetValue(shape.ShapeId, out var collider))
        {
            return false;
        }
        hit = new RayHit(lambda, origin + unit * lambda, normal.ToNumerics(), collider);
        return true;
    }

    private bool AcceptsRay(IDynamicTreeProxy proxy)
    {
        if (proxy is not RigidBodyShape shape
            || shape.RigidBody == rayIgnored
            || !shapeOwners.TryGetValue(shape.ShapeId, out var collider)
            || (rayMask & (1 << (collider.SceneObject.Layer & 31))) == 0)
        {
            return false;
        }
        if (shape is TriangleShape triangle)
        {
            // Jitter's own test lets a ray slip through where triangles meet; ours counts the edges.
            rayTriangles.Test(triangle);
            return false;
        }
        return true;
    }
}
