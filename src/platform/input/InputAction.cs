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
