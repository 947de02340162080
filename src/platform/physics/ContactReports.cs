/*
 * Turns the contacts and overlaps of a physics step into script calls, and sets contact friction
 * from surface materials. NextStep opens a step by raising the stamp; FindCollisions and
 * TouchGround then mark touching pairs with it, and FinishStep adds the trigger overlaps, ends the
 * pairs left unmarked and delivers the events. Collisions and overlaps are kept in separate books
 * but go through the same Touch method and share one event queue. Calls to scripts wait until
 * FinishStep, so they don't run while contacts are being walked.
 */
using System.Numerics;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Propwash.Platform;

/// <summary>
/// What touched what in a step: the friction of each contact, the collisions and trigger overlaps found,
/// and the begin, stay and end calls delivered to the scripts of both objects.
/// </summary>
internal sealed class ContactReports
{
    private readonly World world;
    /// <summary>
    /// The constructor keeps the lists and the dictionary it is given without copying, so bodies,
    /// triggers and shapes added or removed later are seen here.
    /// </summary>
    private readonly List<Body> bodies;
    private readonly List<Collider> triggers;
    private readonly Dictionary<ulong, Collider> shapeOwners;
    private readonly PairBook collisions = new();
    private readonly PairBook overlaps = new();
    private readonly List<PhysicsEvent> events = new();
    private readonly List<IDynamicTreeProxy> candidates = new();
    /// <summary>
    /// Number of the current step; a pair touched under an older number has ended.
    /// </summary>
    private int stamp;

    public ContactReports(World world, List<Body> bodies, List<Collider> triggers, Dictionary<ulong, Collider> shapeOwners)
    {
        this.world = world;
        this.bodies = bodies;
        this.triggers = triggers;
        this.shapeOwners = shapeOwners;
        // One delegate made once, so each read of the property gives the same instance.
        ArbiterBegan = SetFriction;
    }

    /// <summary>Sets the friction of a contact as it begins, before the step solves it.</summary>
    public Action<Arbiter> ArbiterBegan { get; }

    /// <summary>
    /// Must come before the step's contacts are found, or they would be marked with the previous
    /// step's number.
    /// </summary>
    public void NextStep() => stamp++;

    /// <summary>Ends the pairs not touched in this step and tells the scripts everything the step found.</summary>
    public void FinishStep()
    {
        // Overlaps have to be marked before the sweep, which would otherwise end the ones that
        // still hold. Collisions must already have been found by the caller for the same reason.
        FindOverlaps();
        collisions.Sweep(stamp, PhysicsEventKind.CollisionEnd, events);
        overlaps.Sweep(stamp, PhysicsEventKind.TriggerExit, events);
        Deliver();
    }

    /// <summary>
    /// Queues no end events, unlike FinishStep.
    /// </summary>
    public void Clear()
    {
        collisions.Clear();
        overlaps.Clear();
        collisions.Recycle();
        overlaps.Recycle();
    }

    /// <summary>Drops the pairs of an entity that left, without an end call.</summary>
    public void Forget(int physicsId, Collider? collider)
    {
        collisions.Forget(physicsId, collider);
        overlaps.Forget(physicsId, collider);
    }

    /// <summary>A wheel on the ground collides with it, as a contact of the solver would.</summary>
    public void TouchGround(Collider wheel, Collider ground, Vector3 point, Vector3 normal, Vector3 relative) =>
        Touch(collisions, wheel, ground, point, normal, relative, PhysicsEventKind.CollisionBegin);

    /// <summary>
    /// Goes over existing contacts again, since one that began at rest may be sliding by now. A
    /// contact between two listed bodies is set twice, with the same result.
    /// </summary>
    public void SetFrictions()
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
        // A shape without a known owner has no material to read, so the friction stays as it was.
        if (!shapeOwners.TryGetValue(data.Key.Key1, out var a) || !shapeOwners.TryGetValue(data.Key.Key2, out var b))
        {
            return;
        }
        var relative = arbiter.Body1.Velocity.ToNumerics() - arbiter.Body2.Velocity.ToNumerics();
        var normal = data.Contact0.Normal.ToNumerics();
        // Takes away the part of the velocity along the normal, leaving the sliding part. Relative
        // (3, -2, 0) with normal (0, 1, 0) leaves (3, 0, 0). The normal enters twice, so its sign
        // does not matter.
        var tangential = relative - normal * Vector3.Dot(relative, normal);
        // Compares squares, so surfaces count as sliding above a speed of 0.1: at 0.05 the square
        // is 0.0025 and friction stays static. Only linear velocity counts, not spin.
        data.Friction = SurfaceMaterial.Combine(a.Material, b.Material, tangential.LengthSquared() > 0.01f);
    }

    public void FindCollisions()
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
                // An arbiter can exist with none of its contact points in use; that is not a
                // touch.
                if (used == 0
                    || !shapeOwners.TryGetValue(data.Key.Key1, out var first)
                    || !shapeOwners.TryGetValue(data.Key.Key2, out var second))
                {
                    continue;
                }
                ref var point = ref data.Contact0;
                // Takes the first point in use to stand for the whole contact. If only points 2
                // and 3 are in use, Contact2 is taken; Contact3 needs no test, as the mask is
                // known not to be zero.
                if ((used & ContactData.MaskContact0) == 0)
                {
                    point = ref (used & ContactData.MaskContact1) != 0 ? ref data.Contact1
                        : ref (used & ContactData.MaskContact2) != 0 ? ref data.Contact2 : ref data.Contact3;
                }
                var at = (arbiter.Body1.Position + point.RelativePosition1).ToNumerics();
                // Jitter's normal points from the first shape of the pair towards the second.
                var normal = -point.Normal.ToNumerics();
                // Other minus own, as the first collider sees it, which is what Touch expects.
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
                // A trigger does not overlap the body that carries it.
                if (body == trigger.AttachedBody || body.Rigid is not { } rigid)
                {
                    continue;
                }
                foreach (var shape in rigid.Shapes)
                {
                    var box = shape.WorldBoundingBox;
                    // The cheap box test comes first, so the exact shape test runs only for shapes
                    // whose boxes meet.
                    if (JBoundingBox.Disjoint(bounds, box)
                        || !Overlaps(trigger, rotation, position, shape, rigid)
                        || !shapeOwners.TryGetValue(shape.ShapeId, out var other))
                    {
                        continue;
                    }
                    Touch(overlaps, trigger, other, default, default, default, PhysicsEventKind.TriggerEnter);
                    // One overlapping shape is enough, since the pair is kept per body and not per
                    // shape.
                    break;
                }
            }
            if (trigger.AttachedBody is null)
            {
                continue;
            }
            // The list is reused between triggers, so the last one's results must go before the
            // query adds its own.
            candidates.Clear();
            world.DynamicTree.Query(candidates, bounds);
            foreach (var proxy in candidates)
            {
                // Only static shapes count here, as the loop above has dealt with the bodies.
                // There is no break, because each static collider forms a pair of its own.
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
        // Starts inside out so that the first merge yields the first shape's box: a box from 1 to
        // 3 gives a minimum of 1 and a maximum of 3. Without shapes it stays inside out.
        var bounds = new JBoundingBox(JVector.MaxValue, JVector.MinValue);
        foreach (var shape in trigger.Shapes)
        {
            shape.CalculateBoundingBox(rotation, position, out var box);
            bounds = JBoundingBox.CreateMerged(bounds, box);
        }
        return bounds;
    }

    /// <summary>
    /// The trigger's shapes are placed by its own pose, the other shape by its rigid body's pose,
    /// because it was built in that body's frame. True at the first pair that meets.
    /// </summary>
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
        // A trigger stands for itself even when a body carries it; any other collider stands for
        // its body if it has one. Two colliders of body 7 resting on ground collider 12 thus share
        // the pair 7 and 12.
        var entityA = a.IsTrigger ? a.PhysicsId : a.AttachedBody?.PhysicsId ?? a.PhysicsId;
        var entityB = b.IsTrigger ? b.PhysicsId : b.AttachedBody?.PhysicsId ?? b.PhysicsId;
        // Parts of one body, such as a wheel and its own hull, do not collide with each other.
        if (entityA == entityB)
        {
            return;
        }
        var pair = book.Touch(stamp, a, entityA, b, entityB, out var began);
        if (pair is null)
        {
            return;
        }
        // The pair orders its sides by physics id, not by argument. If a has id 9 and b has id 4,
        // b is side A, so the normal and velocity given for a are negated for it.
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

    /// <summary>
    /// Events go out in the order queued, so begins and stays come before the ends that the sweeps
    /// added. Side A hears of each one first.
    /// </summary>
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
        // Recycling waits until the queue is empty, because the events still point at these pairs
        // and their contacts.
        collisions.Recycle();
        overlaps.Recycle();
    }

    /// <summary>Tells the scripts on a collider's object, and on its body's object, what happened.</summary>
    private static void Send(PhysicsEventKind kind, Collider own, Contact contact)
    {
        SendTo(own.SceneObject, kind, contact);
        // The test for the same object keeps a collider that sits beside its body from being told
        // twice.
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
            // Activity is checked just before each call, so a script that an earlier callback
            // switched off is passed over.
            if (components[i] is not Script { IsActive: true } script)
            {
                continue;
            }
            switch (kind)
            {
                case PhysicsEventKind.TriggerEnter:
                    // Trigger calls pass only the other collider, since overlaps are recorded
                    // without a point, normal or velocity.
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
}
