namespace Propwash.Game;

/// <summary>One line of the controls help: what a control does, and the keys and pad inputs that work it.</summary>
public sealed record ControlBinding(string Action, string Keyboard, string Gamepad);
