namespace Propwash.Platform;

/// <summary>One thing on a gamepad an action can be bound to: a button, a stick pushed one way, or a trigger.</summary>
public enum PadInput
{
    None,
    South,
    East,
    West,
    North,
    LeftShoulder,
    RightShoulder,
    Back,
    LeftStickPress,
    RightStickPress,
    DpadUp,
    DpadDown,
    DpadLeft,
    DpadRight,
    LeftStickLeft,
    LeftStickRight,
    LeftStickUp,
    LeftStickDown,
    RightStickLeft,
    RightStickRight,
    RightStickUp,
    RightStickDown,
    LeftTrigger,
    RightTrigger,
}
