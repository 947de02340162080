using System.Numerics;
using Jitter2.Dynamics;

namespace Propwash.Platform;

/// <summary>
/// A rigid body simulated by the physics world. It carries the colliders on its object and below it.
/// Damping works per step as v ← v / (1 + step × damping). Forces and torques are world-space and act
/// during the next physics step, after which they are cleared.
/// </summary>
public sealed class Body : Component
{
    private float mass = 1f;
    private bool isKinematic;
    private BodyLocks locks;
    private Vector3 velocity;
    private Vector3 angularVelocity;

    public float Mass
    {
        get => mass;
        set
        {
            mass = MathF.Max(value, 1e-6f);
            MassDirty = true;
        }
    }

    public float LinearDamping { get; set; }

    public float AngularDamping { get; set; } = 0.05f;

    public bool UseGravity { get; set; } = true;

    /// <summary>A kinematic body is moved only by hand (its transform) and pushes dynamic bodies aside.</summary>
    public bool IsKinematic
    {
        get => isKinematic;
        set
        {
            if (isKinematic == value)
            {
                return;
            }
            isKinematic = value;
            if (Rigid is not null)
            {
                Runtime.Physics.Changed();
                Rigid.MotionType = value ? MotionType.Kinematic : MotionType.Dynamic;
                Rigid.Velocity = Jitter2.LinearMath.JVector.Zero;
                Rigid.AngularVelocity = Jitter2.LinearMath.JVector.Zero;
                MassDirty = true;
            }
        }
    }

    public BodyLocks Locks
    {
        get => locks;
        set
        {
            if (locks == value)
            {
                return;
            }
            locks = value;
            if (Rigid is not null)
            {
                Rigid.AllowedMotion = AllowedMotion(value);
            }
        }
    }

    /// <summary>World-space velocity. A kinematic body has none of its own; setting it is ignored.</summary>
    public Vector3 Velocity
    {
        get => Rigid is null ? velocity : Rigid.Velocity.ToNumerics();
        set
        {
            if (isKinematic)
            {
                return;
            }
            velocity = value;
            if (Rigid is not null)
            {
                Rigid.Velocity = value.ToJitter();
            }
        }
    }

    /// <summary>World-space angular velocity in radians per second.</summary>
    public Vector3 AngularVelocity
    {
        get => Rigid is null ? angularVelocity : Rigid.AngularVelocity.ToNumerics();
        set
        {
            if (isKinematic)
            {
                return;
            }
            angularVelocity = value;
            if (Rigid is not null)
            {
                Rigid.AngularVelocity = value.ToJitter();
            }
        }
    }

    public Vector3 Position
    {
        get => Rigid is null ? Transform.Position : Rigid.Position.ToNumerics();
        set
        {
            if (Rigid is null)
            {
                Transform.Position = value;
                return;
            }
            Runtime.Physics.Changed();
            Rigid.Position = value.ToJitter();
            PublishPose();
        }
    }

    /// <summary>
    /// World rotation. Setting it turns the body in place, the way the simulation itself turns it, so
    /// contacts it rests on are kept.
    /// </summary>
    public Quaternion Rotation
    {
        get => Rigid is null ? Transform.Rotation : Rigid.Orientation.ToNumerics();
        set
        {
            if (Rigid is null)
            {
                Transform.Rotation = value;
                return;
            }
            Runtime.Physics.Changed();
            Rigid.Data.Orientation = Quaternion.Normalize(value).ToJitter();
            PublishPose();
        }
    }

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    /// <summary>Force waiting for the next physics step.</summary>
    public Vector3 PendingForce { get; private set; }

    public Vector3 PendingTorque { get; private set; }

    internal RigidBody? Rigid { get; set; }

    internal Vector3 KeptVelocity => velocity;

    internal Vector3 KeptAngularVelocity => angularVelocity;

    internal int PhysicsId { get; set; }

    internal int SeenHandMoves { get; set; }

    internal bool MassDirty { get; set; } = true;

    internal int GroundedWheels { get; set; }

    public void AddForce(Vector3 force) => PendingForce += force;

    public void AddTorque(Vector3 torque) => PendingTorque += torque;

    public void AddForceAtPosition(Vector3 force, Vector3 point)
    {
        PendingForce += force;
        PendingTorque += Vector3.Cross(point - Position, force);
    }

    /// <summary>Velocity of a world point moving with the body.</summary>
    public Vector3 GetPointVelocity(Vector3 point) => Velocity + Vector3.Cross(AngularVelocity, point - Position);

    protected internal override void Activated() => Runtime.Physics.Add(this);

    protected internal override void Deactivated() => Runtime.Physics.Remove(this);

    protected internal override void Copied(Component original)
    {
        Rigid = null;
        PhysicsId = 0;
        MassDirty = true;
        PendingForce = Vector3.Zero;
        PendingTorque = Vector3.Zero;
        if (original is Body source)
        {
            velocity = source.Velocity;
            angularVelocity = source.AngularVelocity;
        }
    }

    internal void ClearPending()
    {
        PendingForce = Vector3.Zero;
        PendingTorque = Vector3.Zero;
    }

    /// <summary>Keeps what the body had when it leaves the world, so it comes back the same.</summary>
    internal void KeepState(RigidBody rigid)
    {
        velocity = rigid.Velocity.ToNumerics();
        angularVelocity = rigid.AngularVelocity.ToNumerics();
    }

    internal void PublishPose()
    {
        if (Rigid is null)
        {
            return;
        }
        Transform.SetPoseFromSimulation(Rigid.Position.ToNumerics(), Rigid.Orientation.ToNumerics());
        SeenHandMoves = Transform.HandMoves;
    }

    internal static MotionAxes AllowedMotion(BodyLocks locks)
    {
        var allowed = MotionAxes.All;
        if ((locks & BodyLocks.PositionX) != 0) allowed &= ~MotionAxes.LinearX;
        if ((locks & BodyLocks.PositionY) != 0) allowed &= ~MotionAxes.LinearY;
        if ((locks & BodyLocks.PositionZ) != 0) allowed &= ~MotionAxes.LinearZ;
        if ((locks & BodyLocks.RotationX) != 0) allowed &= ~MotionAxes.AngularX;
        if ((locks & BodyLocks.RotationY) != 0) allowed &= ~MotionAxes.AngularY;
        if ((locks & BodyLocks.RotationZ) != 0) allowed &= ~MotionAxes.AngularZ;
        return allowed;
    }
}
