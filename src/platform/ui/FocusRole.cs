namespace Propwash.Platform;

/// <summary>What a button is to the keyboard and gamepad besides a place the focus can go.</summary>
public enum FocusRole
{
    None,

    /// <summary>Pressed by Enter, Space or the pad's south button when nothing else is focused (Start, Next, Resume).</summary>
    Main,

    /// <summary>Pressed by Escape or the pad's Start button: back, close, pause, resume.</summary>
    Back,
}
