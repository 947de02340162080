using Propwash.Platform;

namespace Propwash.Game;

/// <summary>
/// What the built-in player touches: the stick (the joystick axes, or the tilt axes in tilt mode), the
/// throttle lever, the air brake and the buttons on the screen. Nothing else of the game is within its reach.
/// </summary>
public sealed class PilotHands
{
    public const string ThrottleLever = "Throttle";
    private const string StickRoll = "Horizontal1";
    private const string StickPitch = "Vertical1";

    private readonly Runtime runtime;

    public PilotHands(Runtime runtime) => this.runtime = runtime;

    /// <summary>Holds the stick: roll right and pitch nose-down are positive, each −1..1.</summary>
    public void Stick(float roll, float pitch)
    {
        roll = float.IsFinite(roll) ? Math.Clamp(roll, -1f, 1f) : 0f;
        pitch = float.IsFinite(pitch) ? Math.Clamp(pitch, -1f, 1f) : 0f;
        var input = runtime.Input;
        if (runtime.Settings.GetInt(StoreKeys.ControlMode) != 0)
        {
            Hold(input.JoystickAxes, StickRoll, roll);
            Hold(input.JoystickAxes, StickPitch, pitch);
        }
        else
        {
            Hold(input.Axes, TiltSource.HorizontalAxis, roll);
            Hold(input.Axes, TiltSource.VerticalAxis, pitch);
        }
    }

    /// <summary>Holds the air brake out or lets it in.</summary>
    public void AirBrake(bool extended)
    {
        var buttons = runtime.Input.Buttons;
        if (buttons.Get(ControllerBindings.AirBrakeButton) == extended)
        {
            return;
        }
        buttons.Set(ControllerBindings.AirBrakeButton, extended);
        runtime.Input.Recorder?.HandButton(ControllerBindings.AirBrakeButton, extended);
    }

    // A hold the axis already has changes nothing, so a recording writes only the moves.
    private void Hold(AxisTable axes, string name, float value)
    {
        if (axes.IsHeld(name) && axes.Get(name).Equals(value))
        {
            return;
        }
        axes.Hold(name, value);
        runtime.Input.Recorder?.HandAxis(name, value);
    }

    public void LetGo()
    {
        AirBrake(false);
        runtime.Input.JoystickAxes.Release(StickRoll);
        runtime.Input.JoystickAxes.Release(StickPitch);
        runtime.Input.Axes.Release(TiltSource.HorizontalAxis);
        runtime.Input.Axes.Release(TiltSource.VerticalAxis);
    }

    /// <summary>Moves the throttle lever, if the screen shows one; false when the lever would not go there.</summary>
    public bool Lever(float value)
    {
        var lever = runtime.Find(ThrottleLever)?.GetComponent<Slider>();
        if (lever is null)
        {
            return true;
        }
        if (MathF.Abs(lever.Value - value) > 0.001f)
        {
            lever.Value = value;
            runtime.Input.Recorder?.HandSlider(ThrottleLever, value);
        }
        return MathF.Abs(lever.Value - value) <= 0.001f;
    }

    /// <summary>Presses a shown, pressable button by its object name; false when there is none.</summary>
    public bool Press(string buttonName)
    {
        var button = runtime.Find(buttonName)?.GetComponent<Button>();
        if (button is null)
        {
            return false;
        }
        runtime.Input.Recorder?.HandPress(buttonName);
        return button.Click();
    }
}
