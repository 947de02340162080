/*
 * Maps each PadInput to a value read off a GamepadState and to a short label for display. Read
 * sends buttons through one helper, which gives 0 or 1, and stick halves and triggers through
 * another, which keeps only the asked-for side of an axis. It applies neither a dead zone nor
 * PressedAt, so callers get the raw value. IsStick compares enum values, so the stick halves must
 * stay together in PadInput. A new input needs an arm in both switches: without one it reads as 0.
 */
namespace Propwash.Platform;

/// <summary>Reads a <see cref="PadInput"/> off a gamepad as a value 0..1, and names it for people.</summary>
public static class PadInputs
{
    /// <summary>How far an analogue input must go to count as pressed.</summary>
    public const float PressedAt = 0.5f;

    /// <summary>0..1: a button is 0 or 1, a stick half or a trigger how far it is pushed.</summary>
    public static float Read(GamepadState pad, PadInput input) => input switch
    {
        PadInput.None => 0f,
        PadInput.South => Button(pad, GamepadButton.South),
        PadInput.East => Button(pad, GamepadButton.East),
        PadInput.West => Button(pad, GamepadButton.West),
        PadInput.North => Button(pad, GamepadButton.North),
        PadInput.LeftShoulder => Button(pad, GamepadButton.LeftShoulder),
        PadInput.RightShoulder => Button(pad, GamepadButton.RightShoulder),
        PadInput.Back => Button(pad, GamepadButton.Back),
        PadInput.LeftStickPress => Button(pad, GamepadButton.LeftStick),
        PadInput.RightStickPress => Button(pad, GamepadButton.RightStick),
        PadInput.DpadUp => Button(pad, GamepadButton.DpadUp),
        PadInput.DpadDown => Button(pad, GamepadButton.DpadDown),
        PadInput.DpadLeft => Button(pad, GamepadButton.DpadLeft),
        PadInput.DpadRight => Button(pad, GamepadButton.DpadRight),
        PadInput.LeftStickLeft => Half(pad, GamepadAxis.LeftX, -1f),
        PadInput.LeftStickRight => Half(pad, GamepadAxis.LeftX, 1f),
        PadInput.LeftStickUp => Half(pad, GamepadAxis.LeftY, 1f),
        PadInput.LeftStickDown => Half(pad, GamepadAxis.LeftY, -1f),
        PadInput.RightStickLeft => Half(pad, GamepadAxis.RightX, -1f),
        PadInput.RightStickRight => Half(pad, GamepadAxis.RightX, 1f),
        PadInput.RightStickUp => Half(pad, GamepadAxis.RightY, 1f),
        PadInput.RightStickDown => Half(pad, GamepadAxis.RightY, -1f),
        PadInput.LeftTrigger => Half(pad, GamepadAxis.LeftTrigger, 1f),
        PadInput.RightTrigger => Half(pad, GamepadAxis.RightTrigger, 1f),
        _ => 0f,
    };

    /// <summary>A stick half rests near its centre, so it alone is read through the dead zone.</summary>
    public static bool IsStick(PadInput input) => input is >= PadInput.LeftStickLeft and <= PadInput.RightStickDown;

    /// <summary>
    /// Face buttons are named by position in the enum but labelled by letter here, South as "A" and
    /// North as "Y". None gives "-", so an unbound action still shows something; a value without an
    /// arm falls back to its enum name.
    /// </summary>
    public static string Name(PadInput input) => input switch
    {
        PadInput.None => "-",
        PadInput.South => "A",
        PadInput.East => "B",
        PadInput.West => "X",
        PadInput.North => "Y",
        PadInput.LeftShoulder => "LB",
        PadInput.RightShoulder => "RB",
        PadInput.Back => "BACK",
        PadInput.LeftStickPress => "L3",
        PadInput.RightStickPress => "R3",
        PadInput.DpadUp => "D-PAD UP",
        PadInput.DpadDown => "D-PAD DOWN",
        PadInput.DpadLeft => "D-PAD LEFT",
        PadInput.DpadRight => "D-PAD RIGHT",
        PadInput.LeftStickLeft => "L STICK LEFT",
        PadInput.LeftStickRight => "L STICK RIGHT",
        PadInput.LeftStickUp => "L STICK UP",
        PadInput.LeftStickDown => "L STICK DOWN",
        PadInput.RightStickLeft => "R STICK LEFT",
        PadInput.RightStickRight => "R STICK RIGHT",
        PadInput.RightStickUp => "R STICK UP",
        PadInput.RightStickDown => "R STICK DOWN",
        PadInput.LeftTrigger => "LT",
        PadInput.RightTrigger => "RT",
        _ => input.ToString(),
    };

    /// <summary>
    /// Gives a button the same scale as an axis, so one threshold such as PressedAt serves both: 1
    /// is above 0.5, 0 below.
    /// </summary>
    private static float Button(GamepadState pad, GamepadButton button) => pad.GetButton(button) ? 1f : 0f;

    /// <summary>
    /// The sign picks the side of the axis and Max drops the other. With LeftX at -0.8,
    /// LeftStickLeft gives -0.8 * -1 = 0.8 and LeftStickRight gives 0. There is no upper clamp, so
    /// the result stays within 1 only while the axis itself does.
    /// </summary>
    private static float Half(GamepadState pad, GamepadAxis axis, float sign) => MathF.Max(0f, pad.GetAxis(axis) * sign);
}
