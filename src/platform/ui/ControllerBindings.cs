using System.Numerics;

namespace Propwash.Platform;

/// <summary>
/// Lets the keyboard and a gamepad work the on-screen controls, so everything is playable without a
/// pointer: the stick drives the joystick axes (unless a finger holds the joystick), the throttle keys and
/// triggers move the slider named <see cref="ThrottleName"/> (as fast as a trigger is pulled), the rudder
/// actions work the yaw axis and the air-brake action holds the air-brake button, all as the player bound them.
/// </summary>
public sealed class ControllerBindings : IEngineSystem
{
    public const string ThrottleName = "Throttle";
    public const string YawAxis = "Horizontal1";
    public const string AirBrakeButton = "Fire1";

    /// <summary>Lever travel per second at full throttle key.</summary>
    public const float ThrottleRate = 0.6f;

    private readonly Runtime runtime;
    private Slider? throttle;
    private bool stickWritten;
    private float yawWritten;
    private bool brakeWritten;

    internal ControllerBindings(Runtime runtime) => this.runtime = runtime;

    public string StickHorizontalAxis { get; set; } = "Horizontal1";

    public string StickVerticalAxis { get; set; } = "Vertical1";

    void IEngineSystem.BeforeFrame()
    {
        var input = runtime.Input;
        DriveJoystick(input);
        DriveThrottle(input.Stick.Throttle, runtime.Clock.UnscaledDeltaTime);
        var yaw = input.Actions.Value(ControlAction.RudderRight) - input.Actions.Value(ControlAction.RudderLeft);
        if (yaw != yawWritten)
        {
            input.SetAxis(YawAxis, yaw);
            yawWritten = yaw;
        }
        var brake = input.Actions.IsHeld(ControlAction.AirBrake);
        if (brake != brakeWritten)
        {
            input.Buttons.Set(AirBrakeButton, brake);
            brakeWritten = brake;
        }
    }

    void IEngineSystem.SceneLoaded(int buildIndex)
    {
        throttle = null;
        stickWritten = false;
        yawWritten = 0f;
        brakeWritten = false;
    }

    private void DriveJoystick(Input input)
    {
        var stick = input.Stick.Value;
        if (stick == Vector2.Zero && !stickWritten)
        {
            return;
        }
        if (IsJoystickHeld())
        {
            return;
        }
        input.SetJoystickAxis(StickHorizontalAxis, stick.X);
        input.SetJoystickAxis(StickVerticalAxis, stick.Y);
        stickWritten = stick != Vector2.Zero;
    }

    private bool IsJoystickHeld()
    {
        var sticks = runtime.Ui.Joysticks;
        for (var i = 0; i < sticks.Count; i++)
        {
            if (sticks[i].IsDragged)
            {
                return true;
            }
        }
        return false;
    }

    private void DriveThrottle(float request, float seconds)
    {
        if (request == 0f || seconds <= 0f)
        {
            return;
        }
        if (throttle is not { IsActive: true })
        {
            throttle = runtime.Find(ThrottleName)?.GetComponent<Slider>();
        }
        if (throttle is { IsActive: true, IsDragged: false, Interactable: true })
        {
            throttle.Value += request * ThrottleRate * seconds;
        }
    }
}
