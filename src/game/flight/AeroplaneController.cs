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
    public float m_MaxEnginePower = 40f;
    public float m_Lift = 0.002f;
    public float m_ZeroLiftSpeed = 300f;
    public float m_RollEffect = 1f;
    public float m_PitchEffect = 1f;
    public float m_YawEffect = 0.2f;
    public float m_BankedTurnEffect = 0.5f;
    public float m_AerodynamicEffect = 0.02f;
    public float m_AutoTurnPitch = 0.5f;
    public float m_AutoRollLevel = 0.2f;
    public float m_AutoPitchLevel = 0.2f;
    public float m_AirBrakesEffect = 3f;
    public float m_ThrottleChangeSpeed = 0.3f;
    public float m_DragIncreaseFactor = 0.001f;

    /// <summary>The body whose rotation the ground-roll rule locks: the aircraft's own.</summary>
    public Body myRigibody = null!;

    /// <summary>Set until the aircraft passes the lift-off line.</summary>
    public bool onGround = true;

    /// <summary>Heading lock: while set, every frame puts the yaw back to where the aircraft started.</summary>
    public bool GiveRot = true;

    public float RotateValue;

    /// <summary>The scripted landing rig the aircraft rides on an automatic landing; the mission run hands it over.</summary>
    public SceneObject? ParentSceneObject;

    /// <summary>The landing rig's animation.</summary>
    public Animator? anim;

    private const float RayDrop = 10f;

    private float m_OriginalDrag;
    private float m_OriginalAngularDrag;
    private float m_AeroFactor;
    private bool m_Immobilized;
    private float m_BankedTurnAmount;
    private Body m_Rigidbody = null!;
    private SpeedAltitudeReadouts readouts = null!;
    private readonly CarriedSpeedMeter carried = new();
    private readonly AircraftWheels wheels = new();

    /// <summary>The aircraft's own body, which the flight model pushes.</summary>
    internal Body OwnBody => m_Rigidbody;

    /// <summary>The throttle lever of the play screen, if the scene has one.</summary>
    internal Slider? ThrottleLever { get; private set; }

    /// <summary>The velocity at the end of the last physics step, before a contact changed it.</summary>
    internal Vector3 VelocityBeforeStep { get; private set; }

    public float Altitude { get; private set; }

    public float Throttle { get; private set; }

    public bool AirBrakes { get; private set; }

    public float ForwardSpeed { get; private set; }

    public float EnginePower { get; private set; }

    public float MaxEnginePower => m_MaxEnginePower;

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
        CaluclateAerodynamicEffect();
        CalculateLinearForces();
        CalculateTorque();
        CalculateAltitude();
    }

    /// <summary>From the next <see cref="Move"/> on, the engine winds down whatever the pilot asks.</summary>
    public void Immobilize() => m_Immobilized = true;

    public void Reset() => m_Immobilized = false;

    protected override void OnStart()
    {
        RotateValue = Transform.LocalEulerAngles.Y;
        m_Rigidbody = GetComponent<Body>() ?? throw new InvalidOperationException($"{Name} has no body to fly.");
        ThrottleLever = Runtime.FindWithTag(HudTags.ThrottleLever)?.GetComponent<Slider>();
        triggers.Start(Runtime);
        FindContactPartners();
        m_OriginalDrag = m_Rigidbody.LinearDamping;
        m_OriginalAngularDrag = m_Rigidbody.AngularDamping;
        wheels.Collect(Transform);
        readouts = new SpeedAltitudeReadouts(Runtime);
        CallLater(nameof(AxisOn), 3f);
    }

    protected override void OnPhysicsStep()
    {
        GroundRoll.Step(this);
        if (ThrottleLever is not null)
        {
            m_MaxEnginePower = EnginePowerBands.Of(ThrottleLever.Value, m_MaxEnginePower);
            // With the lever closed the wheels do not push: an idling aircraft stands still.
            wheels.SetMotorTorque(ThrottleLever.Value > 0f ? AircraftWheels.MotorTorque : 0f);
        }
        WatchForFlight();
        VelocityBeforeStep = m_Rigidbody.Velocity;
    }

    private void WatchForFlight()
    {
        if (HasFlown || m_Rigidbody.IsKinematic)
        {
            return;
        }
        HasFlown = wheels.AirborneLongEnough(Runtime.Clock.DeltaTime);
    }

    protected override void OnFrame()
    {
        carried.Measure(Transform.Position, m_Rigidbody.Rotation, Runtime.Clock.FrameDelta);
        touchdowns.CheckLanding();
        if (GiveRot)
        {
            var angles = Transform.LocalEulerAngles;
            Transform.LocalEulerAngles = new Vector3(angles.X, RotateValue, angles.Z);
        }
    }

    private void AxisOn() => AeroplaneUserControl4Axis.EnableOn(SceneObject);

    private void CalculateRollAndPitchAngles()
    {
        var flatForward = m_Rigidbody.Forward;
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
        m_BankedTurnAmount = MathF.Sin(RollAngle);
        if (RollInput == 0f)
        {
            RollInput = -RollAngle * m_AutoRollLevel;
        }
        if (PitchInput == 0f)
        {
            PitchInput = -PitchAngle * m_AutoPitchLevel;
            PitchInput -= MathF.Abs(m_BankedTurnAmount * m_BankedTurnAmount * m_AutoTurnPitch);
        }
    }

    private void CalculateForwardSpeed()
    {
        var localVelocity = ToLocal(m_Rigidbody.Velocity);
        ForwardSpeed = MathF.Max(0f, localVelocity.Z);
        // A body held kinematic (riding a landing rig) has no velocity of its own; the pilot still sees it move.
        var shown = m_Rigidbody.IsKinematic ? carried.Speed : ForwardSpeed;
        readouts.ShowSpeed(shown);
    }

    private void ControlThrottle()
    {
        if (m_Immobilized)
        {
            ThrottleInput = -0.5f;
        }
        Throttle = Math.Clamp(Throttle + ThrottleInput * Runtime.Clock.DeltaTime * m_ThrottleChangeSpeed, 0f, 1f);
        EnginePower = Throttle * m_MaxEnginePower;
    }

    private void CalculateDrag()
    {
        var extraDrag = m_Rigidbody.Velocity.Length() * m_DragIncreaseFactor;
        m_Rigidbody.LinearDamping = AirBrakes ? (m_OriginalDrag + extraDrag) * m_AirBrakesEffect : m_OriginalDrag + extraDrag;
        m_Rigidbody.AngularDamping = m_OriginalAngularDrag * ForwardSpeed;
    }

    private void CaluclateAerodynamicEffect()
    {
        var velocity = m_Rigidbody.Velocity;
        if (velocity.Length() <= 0f)
        {
            return;
        }
        var forward = m_Rigidbody.Forward;
        var alignment = Vector3.Dot(forward, Vector3.Normalize(velocity));
        m_AeroFactor = alignment * alignment;
        var dt = Runtime.Clock.DeltaTime;
        var bent = Vector3.Lerp(velocity, forward * ForwardSpeed, Math.Clamp(m_AeroFactor * ForwardSpeed * m_AerodynamicEffect * dt, 0f, 1f));
        m_Rigidbody.Velocity = bent;
        var along = Rotations.LookRotation(m_Rigidbody.Velocity, m_Rigidbody.Up);
        m_Rigidbody.Rotation = Quaternion.Slerp(m_Rigidbody.Rotation, along, Math.Clamp(m_AerodynamicEffect * dt, 0f, 1f));
    }

    private void CalculateLinearForces()
    {
        var forces = EnginePower * m_Rigidbody.Forward;
        var liftDirection = Normalized(Vector3.Cross(m_Rigidbody.Velocity, m_Rigidbody.Right));
        var zeroLiftFactor = InverseLerp(m_ZeroLiftSpeed, 0f, ForwardSpeed);
        var liftPower = ForwardSpeed * ForwardSpeed * m_Lift * zeroLiftFactor * m_AeroFactor;
        forces += liftPower * liftDirection;
        m_Rigidbody.AddForce(forces);
    }

    private void CalculateTorque()
    {
        var torque = Vector3.Zero;
        torque += PitchInput * m_PitchEffect * m_Rigidbody.Right;
        torque += YawInput * m_YawEffect * m_Rigidbody.Up;
        torque += -RollInput * m_RollEffect * m_Rigidbody.Forward;
        torque += m_BankedTurnAmount * m_BankedTurnEffect * m_Rigidbody.Up;
        m_Rigidbody.AddTorque(torque * ForwardSpeed * m_AeroFactor);
    }

    private void CalculateAltitude()
    {
        var position = m_Rigidbody.Position;
        Altitude = Runtime.Physics.RayCast(position - Vector3.UnitY * RayDrop, -Vector3.UnitY, out var hit) ? hit.Distance + RayDrop : position.Y;
        readouts.ShowAltitude(Altitude);
    }

    private Vector3 ToLocal(Vector3 world) => Vector3.Transform(world, Quaternion.Conjugate(m_Rigidbody.Rotation));

    private static Vector3 Normalized(Vector3 v) => v.LengthSquared() > 1e-10f ? Vector3.Normalize(v) : Vector3.Zero;

    /// <summary>Where <paramref name="value"/> lies from <paramref name="a"/> (0) to <paramref name="b"/> (1), clamped; 0 when the two are equal.</summary>
    private static float InverseLerp(float a, float b, float value) => a != b ? Math.Clamp((value - a) / (b - a), 0f, 1f) : 0f;
}
