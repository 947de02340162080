using System.Numerics;

namespace Propwash.Platform;

/// <summary>One timed line of an input script; <see cref="Time"/> is seconds of the game clock since start.</summary>
public abstract record InputAction(float Time, int Line);

/// <summary>Clicks the shown button with this object name (or path).</summary>
public sealed record ClickAction(float Time, int Line, string Name) : InputAction(Time, Line);

public sealed record KeyAction(float Time, int Line, Key Key, bool Down) : InputAction(Time, Line);

/// <summary>Holds a button of the first gamepad down, or lets it go.</summary>
public sealed record PadButtonAction(float Time, int Line, GamepadButton Button, bool Down) : InputAction(Time, Line);

/// <summary>Holds an axis of the first gamepad (a stick −1..1, a trigger 0..1) at a value from now on.</summary>
public sealed record PadAxisAction(float Time, int Line, GamepadAxis Axis, float Value) : InputAction(Time, Line);

public sealed record SliderAction(float Time, int Line, string Name, float Value) : InputAction(Time, Line);

/// <summary>Holds a named virtual button down, or lets it go, as a script's own press of it would.</summary>
public sealed record ButtonAction(float Time, int Line, string Name, bool Down) : InputAction(Time, Line);

/// <summary>Holds a named axis at a value from now on, as a controller held in place would.</summary>
public sealed record AxisAction(float Time, int Line, string Name, float Value) : InputAction(Time, Line);

/// <summary>
/// Presses the pointer at <see cref="From"/> (or, when <see cref="FromName"/> is set, at the centre of that
/// widget's visible part), moves it to <see cref="To"/> over the seconds, and lifts it.
/// </summary>
public sealed record DragAction(float Time, int Line, Vector2 From, Vector2 To, float Seconds, string? FromName = null) : InputAction(Time, Line);

/// <summary>Calls a parameterless method by name on the live scripts of a shown object, as an animation event would.</summary>
public sealed record SendAction(float Time, int Line, string Name, string Method) : InputAction(Time, Line);

public sealed record ScreenshotAction(float Time, int Line, string File) : InputAction(Time, Line);

public sealed record QuitAction(float Time, int Line) : InputAction(Time, Line);

/// <summary>Moves the pointer to a window pixel (origin top left) and leaves it there.</summary>
public sealed record MouseMoveAction(float Time, int Line, Vector2 Position) : InputAction(Time, Line);

/// <summary>Holds a mouse button where the pointer is, or lets it go.</summary>
public sealed record MouseButtonAction(float Time, int Line, MouseButton Button, bool Down) : InputAction(Time, Line);

/// <summary>Turns the mouse wheel by this much during the one frame the line falls in.</summary>
public sealed record WheelAction(float Time, int Line, float Amount) : InputAction(Time, Line);

/// <summary>Plugs the first gamepad in (its buttons up, its axes at rest) or pulls it out.</summary>
public sealed record PadConnectAction(float Time, int Line, bool Connected) : InputAction(Time, Line);

/// <summary>The window took this size.</summary>
public sealed record ScreenAction(float Time, int Line, int Width, int Height) : InputAction(Time, Line);

/// <summary>The window got or lost the keyboard.</summary>
public sealed record FocusAction(float Time, int Line, bool Focused) : InputAction(Time, Line);

/// <summary>Presses the shown button with this name directly, as code does, without a pointer.</summary>
public sealed record PressAction(float Time, int Line, string Name) : InputAction(Time, Line);

/// <summary>
/// A slider, axis, button or press made by a script's hand during the frame's scripts rather than before them,
/// as a built-in pilot makes them; it runs at that same moment of its frame.
/// </summary>
public sealed record HandAction(float Time, int Line, InputAction Inner) : InputAction(Time, Line);
