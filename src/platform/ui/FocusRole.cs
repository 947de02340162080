namespace Propwash.Platform;

/// <summary>What a button is to the keyboard and gamepad besides a place the focus can go; a button can be both.</summary>
[Flags]
public enum FocusRole
{
    None = 0,

    /// <summary>Pressed by Enter, Space or the pad's south button when nothing else is focused (Start, Next, Resume).</summary>
    Main = 1,

    /// <summary>Pressed by Escape or the pad's Start button: back, close, pause, resume.</summary>
    Back = 2,
}
