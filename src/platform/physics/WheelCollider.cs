using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Propwash.Platform;

/// <summary>
/// A wheel on a ray-cast suspension. The ray starts at the wheel object's origin and runs down the body's
/// up axis for the suspension travel plus the radius. The wheel rolls along its forward axis with little
/// resistance, grips sideways, and is driven by motor torque and held by brake torque.
/// </summary>
public sealed class WheelCollider : Collider
{
    public float Radius { get; set; } = 0.4f;

    public float SuspensionDistance { get; set; } = 0.3f;

    /// <summary>Suspension force per unit of compression.</summary>
    public float Spring { get; set; } = 20f;

    /// <summary>Suspension force per unit of compression speed.</summary>
    public float Damper { get; set; } = 2f;

    public float MotorTorque { get; set; }

    public float BrakeTorque { get; set; }

    /// <summary>Degrees about the body's up axis, positive to the right.</summary>
    public float SteerAngle { get; set; }

    /// <summary>Rolling resistance as a fraction of the load on the wheel.</summary>
    public float RollingResistance { get; set; } = 0.01f;

    /// <summary>How much of the sideways slip is taken out in one step, 0 to 1, within the friction limit.</summary>
    public float SidewaysGrip { get; set; } = 0.6f;

    /// <summary>Ground layers the wheel stands on.</summary>
    public int LayerMask { get; set; } = PhysicsWorld.AllLayers;

    public bool IsGrounded { get; private set; }

    public RayHit GroundHit { get; private set; }

    /// <summary>How far the spring is pressed in, in world units.</summary>
    public float Compression { get; private set; }

    /// <summary>Where the hub is now, for drawing the wheel.</summary>
    public Vector3 HubPosition { get; private set; }

    public float Rpm { get; private set; }

    internal override void BuildShapes(in ShapePlacement placement, List<RigidBodyShape> shapes)
    {
    }

    /// <summary>Looks for the ground under the wheel; the first half of a step.</summary>
    internal void Probe(PhysicsWorld world, Body body)
    {
        var up = body.Up;
        var mount = Transform.Position;
        var reach = MathF.Max(SuspensionDistance, 0f) + MathF.Max(Radius, 0f);
        if (world.RayCastIgnoring(mount, -up, reach, LayerMask, body, out var hit))
        {
            IsGrounded = true;
            GroundHit = hit;
            body.GroundedWheels++;
        }
        else
        {
            IsGrounded = false;
            GroundHit = default;
        }
    }

    /// <summary>Pushes the body up from the ground and along it; the second half of a step.</summary>
    internal void Drive(Body body, float dt)
    {
        var up = body.Up;
        var mount = Transform.Position;
        var travel = MathF.Max(SuspensionDistance, 0f);
        if (!IsGrounded)
        {
            Compression = 0f;
            HubPosition = mount - up * travel;
            Roll(Vector3.Dot(body.GetPointVelocity(HubPosition), Forward(body)));
            return;
        }
        var hit = GroundHit;
        var compression = Math.Clamp(travel + Radius - hit.Distance, 0f, travel + Radius);
        var compressionSpeed = (compression - Compression) / dt;
        Compression = compression;
        HubPosition = mount - up * (hit.Distance - Radius);
        var load = MathF.Max(Spring * compression + Damper * compressionSpeed, 0f);

        var groundBody = hit.Collider.AttachedBody;
        var slip = body.GetPointVelocity(hit.Point) - (groundBody?.GetPointVelocity(hit.Point) ?? Vector3.Zero);
        var forward = Forward(body);
        forward -= hit.Normal * Vector3.Dot(forward, hit.Normal);
        forward = forward.LengthSquared() > 1e-8f ? Vector3.Normalize(forward) : Forward(body);
        var side = Vector3.Cross(hit.Normal, forward);
        var rolling = Vector3.Dot(slip, forward);
        var sliding = Vector3.Dot(slip, side);
        Roll(rolling);

        // The share of the body this wheel has to stop within one step.
        var share = body.Mass / Math.Max(body.GroundedWheels, 1);
        var friction = SurfaceMaterial.Combine(Material, hit.Collider.Material, MathF.Abs(sliding) > 0.1f) * load;

        var radius = MathF.Max(Radius, 1e-3f);
        var drive = MotorTorque / radius;
        var holding = RollingResistance * load + MathF.Min(MathF.Max(BrakeTorque, 0f) / radius, friction);
        // Resistance and brakes slow the wheel down to a stop but never push it backwards.
        var resist = -MathF.Sign(rolling) * MathF.Min(holding, MathF.Abs(rolling) * share / dt);
        var lateral = Math.Clamp(-sliding * share / dt * Math.Clamp(SidewaysGrip, 0f, 1f), -friction, friction);

        var force = up * load + forward * (drive + resist) + side * lateral;
        body.AddForceAtPosition(force, HubPosition);
        groundBody?.AddForceAtPosition(-force, hit.Point);
    }

    private Vector3 Forward(Body body)
    {
        var steer = Quaternion.CreateFromAxisAngle(Vector3.UnitY, SteerAngle * Rotations.Deg2Rad);
        return Vector3.Transform(Vector3.UnitZ, body.Rotation * steer);
    }

    private void Roll(float speed) => Rpm = speed / (2f * MathF.PI * MathF.Max(Radius, 1e-3f)) * 60f;
}
