using System.Numerics;
using Jitter2;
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
    /// <summary>
    /// All 32 bits are set, so the layer test in AcceptsRay passes for whatever layer a collider is
    /// on.
    /// </summary>
    public const int AllLayers = ~0;

    private readonly World world = new();
    private readonly List<Body> bodies = new();
    private readonly List<Collider> colliders = new();
    private readonly List<Collider> pending = new();
    private readonly RayMemory rays = new();
    private readonly ColliderShapes shapes;
    private readonly ContactReports contacts;
    private readonly TreeRayCast treeRays;
    private int nextId = 1;

    public PhysicsWorld()
    {
        world.Gravity = JVector.Zero;
        // The tree is tidied once when a scene is built instead of a little in every step.
        world.DynamicTree.EnableAutomaticOptimization = false;
        shapes = new ColliderShapes(world, rays);
        contacts = new ContactReports(world, bodies, shapes.Triggers, shapes.Owners);
        treeRays = new TreeRayCast(world, shapes.Owners);
        // Read before the step drops its broken contacts: a fast hit that the solver turns away within
        // one step is gone by the step's end.
        world.PostSubStep += _ => contacts.FindCollisions();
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

    /// <summary>
    /// Does the same catching up as a physics step, so the frame starts with joined colliders and
    /// hand-placed objects already in the world.
    /// </summary>
    void IEngineSystem.BeforeFrame()
    {
        Flush();
        FollowHandMoves();
    }

    void IEngineSystem.PhysicsStep(float seconds)
    {
        Flush();
        FollowHandMoves();
        contacts.NextStep();
        RunWheels(seconds);
        foreach (var body in bodies)
        {
            Integrate(body, seconds);
        }
        contacts.SetFrictions();
        Observer?.Stepping(world, seconds);
        world.Step(seconds, multiThread: false);
        rays.Forget();
        foreach (var body in bodies)
        {
            body.PublishPose();
        }
        contacts.FinishStep();
    }

    void IEngineSystem.SceneLoaded(int buildIndex)
    {
        rays.Forget();
        // Terrain triangles join in Z-order, which grows a tree as quick to search as a tidied one, without the
        // tidying that took a third of a mission scene's build.
        Flush();
        contacts.Clear();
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
        rigid.BeginCollide += contacts.ArbiterBegan;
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
                shapes.Detach(collider);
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
        contacts.Forget(body.PhysicsId, null);
        foreach (var collider in colliders)
        {
            if (collider.AttachedBody == body)
            {
                shapes.Detach(collider);
                Queue(collider);
            }
        }
        body.KeepState(rigid);
        rigid.BeginCollide -= contacts.ArbiterBegan;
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
        // The collider only gets its id and a place in the queue here; shapes and carrier wait for
        // Flush, so several changes before it cost a single build.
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
        contacts.Forget(collider.PhysicsId, collider);
        shapes.Detach(collider);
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
        contacts.Forget(collider.PhysicsId, collider);
        shapes.Detach(collider);
        Queue(collider);
    }

    private void Queue(Collider collider)
    {
        // A collider must be queued only once: a second Attach would append a second set of shapes
        // to its list.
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
                shapes.Attach(collider);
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
        foreach (var collider in shapes.Statics)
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
        if (shapes.Wheels.Count == 0)
        {
            return;
        }
        foreach (var body in bodies)
        {
            body.GroundedWheels = 0;
        }
        foreach (var wheel in shapes.Wheels)
        {
            if (wheel.AttachedBody is { IsKinematic: false } body)
            {
                wheel.Probe(this, body);
            }
        }
        foreach (var wheel in shapes.Wheels)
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
                contacts.TouchGround(wheel, hit.Collider, hit.Point, hit.Normal, relative);
            }
        }
    }

    /// <summary>Turns the step's forces, gravity and damping into velocity, the way the step itself would.</summary>
    private void Integrate(Body body, float dt)
    {
        if (body.Rigid is not { } rigid || body.IsKinematic)
        {
            // Forces on a kinematic body are thrown away here, so they do not pile up and strike
            // when it turns dynamic.
            body.ClearPending();
            return;
        }
        var velocity = rigid.Velocity.ToNumerics();
        // Force 10 along X on mass 2 with default gravity and a step of 0.02 s adds (5, −9.81, 0)
        // × 0.02 = (0.1, −0.1962, 0). Damping then divides the sum, so it also slows what was
        // added in this step; a negative damping counts as zero.
        velocity += (body.PendingForce / body.Mass + (body.UseGravity ? Gravity : Vector3.Zero)) * dt;
        velocity /= 1f + dt * MathF.Max(body.LinearDamping, 0f);
        var angular = rigid.AngularVelocity.ToNumerics();
        if (body.PendingTorque != Vector3.Zero)
        {
            var rotation = rigid.Orientation.ToNumerics();
            // The inverse inertia is held in the body's own frame, so the world torque is turned
            // into that frame, multiplied, and the result turned back.
            var local = Vector3.Transform(body.PendingTorque, Quaternion.Conjugate(rotation));
            var inverseInertia = rigid.InverseInertia;
            angular += Vector3.Transform(JitterConvert.Transform(inverseInertia, local), rotation) * dt;
        }
        angular /= 1f + dt * MathF.Max(body.AngularDamping, 0f);
        rigid.Velocity = velocity.ToJitter();
        rigid.AngularVelocity = angular.ToJitter();
        body.ClearPending();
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
        var found = treeRays.Look(origin, unit, maxDistance, layerMask, ignored, out hit);
        rays.Keep(origin, direction, maxDistance, layerMask, ignored, found, hit);
        return found;
    }
}
