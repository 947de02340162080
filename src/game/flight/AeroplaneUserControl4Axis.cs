using Propwash.Platform;

namespace Propwash.Game;

/// <summary>
/// Turns the stick or the tilt into an attitude to hold and flies the aircraft towards it: each physics
/// step the flight model gets the remaining bank and pitch error in radians (at most ±1), the rudder
/// axis, the throttle axis of the lever and the air brake.
/// </summary>
public sealed class AeroplaneUserControl4Axis : Script
{
    /// <summary>Bank in degrees that a full sideways input asks for.</summary>
    public float maxRollAngle = 80f;

    /// <summary>Pitch in degrees that a full forward or back input asks for.</summary>
    public float maxPitchAngle = 80f;

    private const string JoystickRoll = "Horizontal1";
    private const string JoystickPitch = "Vertical1";
    private const string TiltRoll = "Mouse X";
    private const string TiltPitch = "Mouse Y";
    private const string RudderAxis = "Horizontal1";
    private const string ThrottleAxis = "Vertical";
    private const string AirBrakeButton = "Fire1";

    private AeroplaneController m_Aeroplane = null!;
    private float roll;
    private float pitch;
    private float m_Yaw;
    private float m_Throttle;
    private bool m_AirBrakes;

    /// <summary>Hands the aircraft to the pilot: the control starts switched off while the level sets up.</summary>
    public static void EnableOn(SceneObject aircraft)
    {
        if (aircraft.GetComponent<AeroplaneUserControl4Axis>() is { } control)
        {
            control.Enabled = true;
        }
    }

    protected override void OnCreate() =>
        m_Aeroplane = GetComponent<AeroplaneController>() ?? throw new InvalidOperationException($"{Name} has no flight model to steer.");

    protected override void OnPhysicsStep()
    {
        var input = Runtime.Input;
        if (Runtime.Settings.GetInt(StoreKeys.joysticktiltcontrol) != 0)
        {
            roll = input.GetJoystickAxis(JoystickRoll);
            pitch = input.GetJoystickAxis(JoystickPitch);
        }
        else
        {
            roll = input.GetAxis(TiltRoll);
            pitch = input.GetAxis(TiltPitch);
        }
        m_AirBrakes = input.GetButton(AirBrakeButton);
        m_Yaw = input.GetAxis(RudderAxis);
        m_Throttle = input.GetAxis(ThrottleAxis);
        AdjustInputForMobileControls();
        m_Aeroplane.Move(roll, pitch, m_Yaw, m_Throttle, m_AirBrakes);
    }

    /// <summary>The input asks for an attitude; what the flight model gets is how far off it the aircraft still is.</summary>
    private void AdjustInputForMobileControls()
    {
        var targetRoll = roll * maxRollAngle * Rotations.Deg2Rad;
        var targetPitch = pitch * maxPitchAngle * Rotations.Deg2Rad;
        roll = Math.Clamp(targetRoll - m_Aeroplane.RollAngle, -1f, 1f);
        pitch = Math.Clamp(targetPitch - m_Aeroplane.PitchAngle, -1f, 1f);
    }
}
