using Propwash.Platform;

namespace Propwash.Game;

/// <summary>
/// The controls as the player can work them, for the help overlay and the start screen. Every list the
/// game shows comes from <see cref="Bindings"/>, the one place that reads the key and pad assignments.
/// </summary>
public static class ControlsHelp
{
    public const Key HelpKey = Key.H;
    public const GamepadButton HelpButton = GamepadButton.Back;

    /// <summary>Every control of the flying screen, in the order the help lists them.</summary>
    public static IReadOnlyList<ControlBinding> Bindings() =>
    [
        new("Bank and pitch", "Arrow keys or W A S D", "Left stick"),
        new("Throttle lever up / down", "R or Page Up / F or Page Down", "Right / left trigger"),
        new("Rudder left / right", "Q / E", "Left / right shoulder"),
        new("Air brake (hold)", "B", "East button (B)"),
        new("Controls help", Name(HelpKey), "Back"),
        new("Buttons on screen", "Mouse click", "-"),
    ];

    /// <summary>Whether a gamepad is plugged in, so the help speaks of its buttons first.</summary>
    public static bool GamepadInUse(Input input)
    {
        for (var i = 0; i < InputSnapshot.MaxGamepads; i++)
        {
            if (input.GetGamepad(i).Connected)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>A key as printed on it.</summary>
    public static string Name(Key key) => key switch
    {
        >= Key.Digit0 and <= Key.Digit9 => ((char)('0' + (key - Key.Digit0))).ToString(),
        _ => key.ToString(),
    };
}
