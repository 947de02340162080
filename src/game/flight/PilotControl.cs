using Propwash.Platform;

namespace Propwash.Game;

/// <summary>
/// Turns the stick or the tilt into an attitude to hold and flies the aircraft towards it: each physics
/// step the flight model gets the remaining bank and pitch error in radians (at most ±1), the rudder
/// axis, the throttle axis of the lever and the air brake.
/// </summary>
public sealed class PilotControl : Script
{
    /// <summary>Bank in degrees that a full sideways input asks for.</summary>
    public float MaxRollAngle { get; init; } = 80f;

    /// <summary>Pitch in degrees that a full forward or back input asks for.</summary>
    public float MaxPitchAngle { get; init; } = 80f;

    private const string JoystickRoll = "Horizontal1";
    private const string JoystickPitch = "Vertical1";
    private const string TiltRoll = "Mouse X";
    private const string TiltPitch = "Mouse Y";
    private const string RudderAxis = "Horizontal1";
    private const string ThrottleAxis = "Vertical";
    private const string AirBrakeButton = "Fire1";

    private AeroplaneController aircraft = null!;
    private float roll;
    private float pitch;
    private float yaw;
    private float throttle;
    private bool airBrakes;

    /// <summary>Hands the aircraft to the pilot: the control starts switched off while the level sets up.</summary>
    public static void EnableOn(SceneObject aircraft)
    {
        if (aircraft.GetComponent<PilotControl>() is { } control)
        {
            control.Enabled = true;
        }
    }

    protected override void OnCreate() =>
        aircraft = GetComponent<AeroplaneController>() ?? throw new InvalidOperationException($"{Name} has no flight model to steer.");

    protected override void OnPhysicsStep()
    {
        var input = Runtime.Input;
        if (Runtime.Settings.GetInt(StoreKeys.ControlMode) != 0)
        {
            roll = input.GetJoystickAxis(JoystickRoll);
            pitch = input.GetJoystickAxis(JoystickPitch);
        }
        else
        {
            roll = input.GetAxis(TiltRoll);
            pitch = input.GetAxis(TiltPitch);
        }
        airBrakes = input.GetButton(AirBrakeButton);
        yaw = input.GetAxis(RudderAxis);
        throttle = input.GetAxis(ThrottleAxis);
        ToAttitudeErrors();
        aircraft.Move(roll, pitch, yaw, throttle, airBrakes);
    }

    /// <summary>The input asks for an attitude; what the flight model gets is how far off it the aircraft still is.</summary>
    private void ToAttitudeErrors()
    {
        var targetRoll = roll * MaxRollAngle * Rotations.Deg2Rad;
        var targetPitch = pitch * MaxPitchAngle * Rotations.Deg2Rad;
        roll = Math.Clamp(targetRoll - aircraft.RollAngle, -1f, 1f);
        pitch = Math.Clamp(targetPitch - aircraft.PitchAngle, -1f, 1f);
    }
}
