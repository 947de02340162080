using System.Numerics;
using Propwash.Platform;

namespace Propwash.Game;

/// <summary>
/// The flight model of the player aircraft. The control script hands it its inputs once per physics
/// step through <see cref="Move"/>; its own physics step applies the ground-roll rule and takes the
/// engine power from the throttle lever. The contact rules live in <see cref="TriggerRules"/> and
/// <see cref="TouchdownRules"/>.
/// </summary>
public sealed partial class AeroplaneController : Script, ITraceSource
{
    // Tuning, set per aircraft by the scene builders.
    /// <summary>The engine power of the current throttle band; follows the throttle lever while flying.</summary>
    public float EnginePowerLimit { get; set; } = 40f;
    public float Lift { get; init; } = 0.002f;
    /// <summary>The forward speed at which the wings give no lift; letting the lift in at lift-off sets the flying figure.</summary>
    public float ZeroLiftSpeed { get; set; } = 300f;
    public float RollEffect { get; init; } = 1f;
    public float PitchEffect { get; init; } = 1f;
    public float YawEffect { get; init; } = 0.2f;
    /// <summary>How hard a bank turns the aircraft; tests turn it off to fly straight in a bank.</summary>
    public float BankedTurnEffect { get; set; } = 0.5f;
    public float AerodynamicEffect { get; init; } = 0.02f;
    /// <summary>How much a bank pitches the nose into the turn; tests turn it off with the banked turn.</summary>
    public float AutoTurnPitch { get; set; } = 0.5f;
    public float AutoRollLevel { get; init; } = 0.2f;
    public float AutoPitchLevel { get; init; } = 0.2f;
    public float AirBrakesEffect { get; init; } = 3f;
    public float ThrottleChangeSpeed { get; init; } = 0.3f;
    public float DragIncreaseFactor { get; init; } = 0.001f;

    /// <summary>The body whose rotation the ground-roll rule locks: the aircraft's own.</summary>
    public Body GroundRollBody { get; init; } = null!;

    /// <summary>Set until the aircraft passes the lift-off line; the trigger rules clear it there.</summary>
    public bool OnTakeOffRun { get; set; } = true;

    /// <summary>Heading lock: while set, every frame puts the yaw back to where the aircraft started.</summary>
    public bool HoldHeading { get; set; } = true;

    internal float HeldHeading;

    /// <summary>The scripted landing rig the aircraft rides on an automatic landing; the mission run hands it over.</summary>
    internal SceneObject? LandingRig;

    /// <summary>The landing rig's animation.</summary>
    internal Animator? LandingRigAnimator;

    private const float RayDrop = 10f;

    private float originalDrag;
    private float originalAngularDrag;
    private float aeroFactor;
    private bool immobilized;
    private float bankedTurnAmount;
    private Body body = null!;
    private SpeedAltitudeReadouts readouts = null!;
    private readonly CarriedSpeedMeter carried = new();
    private readonly AircraftWheels wheels = new();

    /// <summary>The aircraft's own body, which the flight model pushes.</summary>
    internal Body OwnBody => body;

    /// <summary>The throttle lever of the play screen, if the scene has one.</summary>
    internal Slider? ThrottleLever { get; private set; }

    /// <summary>The velocity at the end of the last physics step, before a contact changed it.</summary>
    internal Vector3 VelocityBeforeStep { get; private set; }

    public float Altitude { get; private set; }

    public float Throttle { get; private set; }

    public bool AirBrakes { get; private set; }

    public float ForwardSpeed { get; private set; }

    public float EnginePower { get; private set; }

    public float MaxEnginePower => EnginePowerLimit;

    public float RollAngle { get; private set; }

    public float PitchAngle { get; private set; }

    public float RollInput { get; private set; }

    public float PitchInput { get; private set; }

    public float YawInput { get; private set; }

    public float ThrottleInput { get; private set; }

    /// <summary>Set once the aircraft has been clear of the ground; a landing counts only after that.</summary>
    public bool HasFlown { get; private set; }

    /// <summary>Whether any wheel stands on something.</summary>
    public bool WheelsOnGround => wheels.AnyGrounded;

    /// <summary>The physics wheels, for the brake.</summary>
    public IReadOnlyList<WheelCollider> Wheels => wheels.All;

    public bool IsTracing => IsActive;

    public Vector3 Position => Transform.Position;

    public void Move(float rollInput, float pitchInput, float yawInput, float throttleInput, bool airBrakes)
    {
        RollInput = Math.Clamp(rollInput, -1f, 1f);
        PitchInput = Math.Clamp(pitchInput, -1f, 1f);
        YawInput = Math.Clamp(yawInput, -1f, 1f);
        ThrottleInput = Math.Clamp(throttleInput, -1f, 1f);
        AirBrakes = airBrakes;
        CalculateRollAndPitchAngles();
        AutoLevel();
        CalculateForwardSpeed();
        ControlThrottle();
        CalculateDrag();
        CalculateAerodynamicEffect();
        CalculateLinearForces();
        CalculateTorque();
        CalculateAltitude();
    }

    /// <summary>From the next <see cref="Move"/> on, the engine winds down whatever the pilot asks.</summary>
    public void Immobilize() => immobilized = true;

    public void RestoreEngine() => immobilized = false;

    protected override void OnStart()
    {
        HeldHeading = Transform.LocalEulerAngles.Y;
        body = GetComponent<Body>() ?? throw new InvalidOperationException($"{Name} has no body to fly.");
        ThrottleLever = Runtime.FindWithTag(HudTags.ThrottleLever)?.GetComponent<Slider>();
        triggers.Start(Runtime);
        FindContactPartners();
        originalDrag = body.LinearDamping;
        originalAngularDrag = body.AngularDamping;
        wheels.Collect(Transform);
        readouts = new SpeedAltitudeReadouts(Runtime);
        CallLater(nameof(HandToPilot), 3f);
    }

    protected override void OnPhysicsStep()
    {
        GroundRoll.Step(this);
        if (ThrottleLever is not null)
        {
            EnginePowerLimit = EnginePowerBands.Of(ThrottleLever.Value, EnginePowerLimit);
            // With the lever closed the wheels do not push: an idling aircraft stands still.
            wheels.SetMotorTorque(ThrottleLever.Value > 0f ? AircraftWheels.MotorTorque : 0f);
        }
        WatchForFlight();
        VelocityBeforeStep = body.Velocity;
    }

    private void WatchForFlight()
    {
        if (HasFlown || body.IsKinematic)
        {
            return;
        }
        HasFlown = wheels.AirborneLongEnough(Runtime.Clock.DeltaTime);
    }

    protected override void OnFrame()
    {
        carried.Measure(Transform.Position, body.Rotation, Runtime.Clock.FrameDelta);
        touchdowns.CheckLanding();
        if (HoldHeading)
        {
            var angles = Transform.LocalEulerAngles;
            Transform.LocalEulerAngles = new Vector3(angles.X, HeldHeading, angles.Z);
        }
    }

    private void HandToPilot() => PilotControl.EnableOn(SceneObject);

    private void CalculateRollAndPitchAngles()
    {
        var flatForward = body.Forward;
        flatForward.Y = 0f;
        if (flatForward.LengthSquared() > 0f)
        {
            flatForward = Vector3.Normalize(flatForward);
            var localFlatForward = ToLocal(flatForward);
            PitchAngle = MathF.Atan2(localFlatForward.Y, localFlatForward.Z);
            var flatRight = Vector3.Cross(Vector3.UnitY, flatForward);
            var localFlatRight = ToLocal(flatRight);
            RollAngle = MathF.Atan2(localFlatRight.Y, localFlatRight.X);
        }
    }

    private void AutoLevel()
    {
        bankedTurnAmount = MathF.Sin(RollAngle);
        if (RollInput == 0f)
        {
            RollInput = -RollAngle * AutoRollLevel;
        }
        if (PitchInput == 0f)
        {
            PitchInput = -PitchAngle * AutoPitchLevel;
            PitchInput -= MathF.Abs(bankedTurnAmount * bankedTurnAmount * AutoTurnPitch);
        }
    }

    private void CalculateForwardSpeed()
    {
        var localVelocity = ToLocal(body.Velocity);
        ForwardSpeed = MathF.Max(0f, localVelocity.Z);
        // A body held kinematic (riding a landing rig) has no velocity of its own; the pilot still sees it move.
        var shown = body.IsKinematic ? carried.Speed : ForwardSpeed;
        readouts.ShowSpeed(shown);
    }

    private void ControlThrottle()
    {
        if (immobilized)
        {
            ThrottleInput = -0.5f;
        }
        Throttle = Math.Clamp(Throttle + ThrottleInput * Runtime.Clock.DeltaTime * ThrottleChangeSpeed, 0f, 1f);
        EnginePower = Throttle * EnginePowerLimit;
    }

    private void CalculateDrag()
    {
        var extraDrag = body.Velocity.Length() * DragIncreaseFactor;
        body.LinearDamping = AirBrakes ? (originalDrag + extraDrag) * AirBrakesEffect : originalDrag + extraDrag;
        body.AngularDamping = originalAngularDrag * ForwardSpeed;
    }

    private void CalculateAerodynamicEffect()
    {
        var velocity = body.Velocity;
        if (velocity.Length() <= 0f)
        {
            return;
        }
        var forward = body.Forward;
        var alignment = Vector3.Dot(forward, Vector3.Normalize(velocity));
        aeroFactor = alignment * alignment;
        var dt = Runtime.Clock.DeltaTime;
        var bent = Vector3.Lerp(velocity, forward * ForwardSpeed, Math.Clamp(aeroFactor * ForwardSpeed * AerodynamicEffect * dt, 0f, 1f));
        body.Velocity = bent;
        var along = Rotations.LookRotation(body.Velocity, body.Up);
        body.Rotation = Quaternion.Slerp(body.Rotation, along, Math.Clamp(AerodynamicEffect * dt, 0f, 1f));
    }

    private void CalculateLinearForces()
    {
        var forces = EnginePower * body.Forward;
        var liftDirection = Normalized(Vector3.Cross(body.Velocity, body.Right));
        var zeroLiftFactor = InverseLerp(ZeroLiftSpeed, 0f, ForwardSpeed);
        var liftPower = ForwardSpeed * ForwardSpeed * Lift * zeroLiftFactor * aeroFactor;
        forces += liftPower * liftDirection;
        body.AddForce(forces);
    }

    private void CalculateTorque()
    {
        var torque = Vector3.Zero;
        torque += PitchInput * PitchEffect * body.Right;
        torque += YawInput * YawEffect * body.Up;
        torque += -RollInput * RollEffect * body.Forward;
        torque += bankedTurnAmount * BankedTurnEffect * body.Up;
        body.AddTorque(torque * ForwardSpeed * aeroFactor);
    }

    private void CalculateAltitude()
    {
        var position = body.Position;
        Altitude = Runtime.Physics.RayCast(position - Vector3.UnitY * RayDrop, -Vector3.UnitY, out var hit) ? hit.Distance + RayDrop : position.Y;
        readouts.ShowAltitude(Altitude);
    }

    private Vector3 ToLocal(Vector3 world) => Vector3.Transform(world, Quaternion.Conjugate(body.Rotation));

    private static Vector3 Normalized(Vector3 v) => v.LengthSquared() > 1e-10f ? Vector3.Normalize(v) : Vector3.Zero;

    /// <summary>Where <paramref name="value"/> lies from <paramref name="a"/> (0) to <paramref name="b"/> (1), clamped; 0 when the two are equal.</summary>
    private static float InverseLerp(float a, float b, float value) => a != b ? Math.Clamp((value - a) / (b - a), 0f, 1f) : 0f;
}
