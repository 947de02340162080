using System.Numerics;
using Propwash.Platform;

namespace Propwash.Game;

/// <summary>
/// The flight model of the player aircraft. The control script hands it its inputs once per physics
/// step through <see cref="Move"/>; its own physics step applies the ground-roll rule and takes the
/// engine power from the throttle lever.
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
    private const float TakeOffSpeed = 70f;
    private const float TaxiSpeed = 5f;
    private const float LiftOffZeroLiftSpeed = 1000f;
    private const float WheelMotorTorque = 0.18f;
    private const float MaxCarriedStep = 50f;

    // Seconds with every wheel off the ground before the aircraft counts as having flown.
    private const float AirborneAfter = 0.5f;

    private float m_OriginalDrag;
    private float m_OriginalAngularDrag;
    private float m_AeroFactor;
    private bool m_Immobilized;
    private float m_BankedTurnAmount;
    private Body m_Rigidbody = null!;
    private Slider? PowerSlider;
    private SceneObject? Pointer;
    private SceneObject? Speedtxt;
    private SceneObject? ALtitudetxt;
    private Label? speedLabel;
    private Label? altitudeLabel;
    private ReadoutTexts texts = null!;
    private int shownSpeed = int.MinValue;
    private Vector3 carriedFrom;
    private float carriedSpeed;
    private int shownAltitude = int.MinValue;
    private readonly List<WheelCollider> wheels = new();
    private float wheelsOffFor;
    private Vector3 velocityBeforeStep;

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
    public bool WheelsOnGround
    {
        get
        {
            foreach (var wheel in wheels)
            {
                if (wheel.IsGrounded)
                {
                    return true;
                }
            }
            return false;
        }
    }

    /// <summary>The physics wheels, for the brake.</summary>
    public IReadOnlyList<WheelCollider> Wheels => wheels;

    public bool IsTracing => IsActive;

    public Vector3 Position => Transform.Position;

    public void Move(float rollInput, float pitchInput, float yawInput, float throttleInput, bool airBrakes)
    {
        RollInput = rollInput;
        PitchInput = pitchInput;
        YawInput = yawInput;
        ThrottleInput = throttleInput;
        AirBrakes = airBrakes;
        ClampInputs();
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

    /// <summary>
    /// The engine force the throttle lever selects, in bands of a tenth. Most bounds are double-precision
    /// tenths, so a lever at exactly 0.1f (a little over one tenth) is in the second band; 0, 0.5 and 1
    /// are single precision. Above 1 the power stays as it was.
    /// </summary>
    public static float PowerBand(float lever, float current)
    {
        if (lever > 0f && lever <= 0.1)
        {
            return 3f;
        }
        if (lever > 0.1 && lever <= 0.2)
        {
            return 6f;
        }
        if (lever > 0.2 && lever <= 0.3)
        {
            return 9f;
        }
        if (lever > 0.3 && lever <= 0.4)
        {
            return 12f;
        }
        if (lever > 0.4 && lever <= 0.5f)
        {
            return 15f;
        }
        if (lever > 0.5f && lever <= 0.6)
        {
            return 18f;
        }
        if (lever > 0.6 && lever <= 0.7)
        {
            return 21f;
        }
        if (lever > 0.7 && lever <= 0.8)
        {
            return 24f;
        }
        if (lever > 0.8 && lever <= 0.9)
        {
            return 27f;
        }
        if (lever > 0.9 && lever <= 1.0f)
        {
            return 30f;
        }
        if (lever < 0.1)
        {
            return 0f;
        }
        return current;
    }

    protected override void OnStart()
    {
        RotateValue = Transform.LocalEulerAngles.Y;
        m_Rigidbody = GetComponent<Body>() ?? throw new InvalidOperationException($"{Name} has no body to fly.");
        PowerSlider = Runtime.FindWithTag("Power")?.GetComponent<Slider>();
        Pointer = Runtime.FindWithTag("Pointer");
        Pointer?.Hide();
        FindContactPartners();
        m_OriginalDrag = m_Rigidbody.LinearDamping;
        m_OriginalAngularDrag = m_Rigidbody.AngularDamping;
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            foreach (var wheel in Transform.GetChild(i).SceneObject.GetComponentsInChildren<WheelCollider>())
            {
                wheel.MotorTorque = WheelMotorTorque;
                wheels.Add(wheel);
            }
        }
        Speedtxt = Runtime.FindWithTag("Speed");
        ALtitudetxt = Runtime.FindWithTag("Alti");
        texts = Runtime.Shared<ReadoutTexts>();
        speedLabel = Speedtxt?.GetComponent<Label>();
        altitudeLabel = ALtitudetxt?.GetComponent<Label>();
        CallLater(nameof(AxisOn), 3f);
    }

    protected override void OnPhysicsStep()
    {
        GroundRoll();
        if (PowerSlider is not null)
        {
            m_MaxEnginePower = PowerBand(PowerSlider.Value, m_MaxEnginePower);
            // With the lever closed the wheels do not push: an idling aircraft stands still.
            var torque = PowerSlider.Value > 0f ? WheelMotorTorque : 0f;
            foreach (var wheel in wheels)
            {
                wheel.MotorTorque = torque;
            }
        }
        WatchForFlight();
        velocityBeforeStep = m_Rigidbody.Velocity;
    }

    private void WatchForFlight()
    {
        if (HasFlown || m_Rigidbody.IsKinematic)
        {
            return;
        }
        wheelsOffFor = WheelsOnGround ? 0f : wheelsOffFor + Runtime.Clock.DeltaTime;
        HasFlown = wheelsOffFor >= AirborneAfter;
    }

    /// <summary>
    /// On the runway the aircraft cannot turn between taxiing speed and take-off speed; at take-off speed
    /// lift is let in and the heading lock ends.
    /// </summary>
    private void GroundRoll()
    {
        if (!onGround)
        {
            return;
        }
        if (ForwardSpeed >= TakeOffSpeed)
        {
            m_ZeroLiftSpeed = LiftOffZeroLiftSpeed;
            myRigibody.Locks = BodyLocks.None;
            GiveRot = false;
        }
        else if (ForwardSpeed > TaxiSpeed)
        {
            myRigibody.Locks = BodyLocks.Rotation;
        }
        else
        {
            myRigibody.Locks = BodyLocks.None;
        }
    }

    protected override void OnFrame()
    {
        MeasureCarriedSpeed();
        CheckLanding();
        if (GiveRot)
        {
            var angles = Transform.LocalEulerAngles;
            Transform.LocalEulerAngles = new Vector3(angles.X, RotateValue, angles.Z);
        }
    }

    private void AxisOn()
    {
        if (GetComponent<AeroplaneUserControl4Axis>() is { } control)
        {
            control.Enabled = true;
        }
    }

    private void ClampInputs()
    {
        RollInput = Math.Clamp(RollInput, -1f, 1f);
        PitchInput = Math.Clamp(PitchInput, -1f, 1f);
        YawInput = Math.Clamp(YawInput, -1f, 1f);
        ThrottleInput = Math.Clamp(ThrottleInput, -1f, 1f);
    }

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
        var shown = m_Rigidbody.IsKinematic ? carriedSpeed : ForwardSpeed;
        Show(speedLabel, (int)MathF.Floor(2f * shown), ref shownSpeed);
    }

    /// <summary>The forward speed at which something other than the physics carried the aircraft this frame.</summary>
    private void MeasureCarriedSpeed()
    {
        var here = Transform.Position;
        var moved = here - carriedFrom;
        carriedFrom = here;
        var frame = Runtime.Clock.FrameDelta;
        // A jump of a whole placement is a teleport, not flight.
        carriedSpeed = frame > 0f && moved.LengthSquared() < MaxCarriedStep * MaxCarriedStep ? MathF.Max(0f, ToLocal(moved).Z / frame) : 0f;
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
        Show(altitudeLabel, (int)MathF.Floor(Altitude), ref shownAltitude);
    }

    /// <summary>Writes a readout only when its whole number changed.</summary>
    private void Show(Label? label, int value, ref int shown)
    {
        if (label is null || value == shown)
        {
            return;
        }
        shown = value;
        label.Text = texts.Of(value);
    }

    private Vector3 ToLocal(Vector3 world) => Vector3.Transform(world, Quaternion.Conjugate(m_Rigidbody.Rotation));

    private static Vector3 Normalized(Vector3 v) => v.LengthSquared() > 1e-10f ? Vector3.Normalize(v) : Vector3.Zero;

    /// <summary>Where <paramref name="value"/> lies from <paramref name="a"/> (0) to <paramref name="b"/> (1), clamped; 0 when the two are equal.</summary>
    private static float InverseLerp(float a, float b, float value) => a != b ? Math.Clamp((value - a) / (b - a), 0f, 1f) : 0f;
}
