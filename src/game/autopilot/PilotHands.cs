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
        roll = Math.Clamp(roll, -1f, 1f);
        pitch = Math.Clamp(pitch, -1f, 1f);
        var input = runtime.Input;
        if (runtime.Settings.GetInt(StoreKeys.joysticktiltcontrol) != 0)
        {
            input.JoystickAxes.Hold(StickRoll, roll);
            input.JoystickAxes.Hold(StickPitch, pitch);
        }
        else
        {
            input.Axes.Hold(TiltSource.HorizontalAxis, roll);
            input.Axes.Hold(TiltSource.VerticalAxis, pitch);
        }
    }

    /// <summary>Holds the air brake out or lets it in.</summary>
    public void AirBrake(bool extended) => runtime.Input.Buttons.Set(ControllerBindings.AirBrakeButton, extended);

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
        }
        return MathF.Abs(lever.Value - value) <= 0.001f;
    }

    /// <summary>Presses a shown, pressable button by its object name; false when there is none.</summary>
    public bool Press(string buttonName)
    {
        var button = runtime.Find(buttonName)?.GetComponent<Button>();
        return button is not null && button.Click();
    }
}
