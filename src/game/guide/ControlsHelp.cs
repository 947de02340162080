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

    /// <summary>Every control of the flying screen as the player has bound them, in the order the help lists them.</summary>
    public static IReadOnlyList<ControlBinding> Bindings(ControlScheme scheme) =>
    [
        Pair(scheme, "Bank left / right", ControlAction.StickLeft, ControlAction.StickRight),
        Pair(scheme, scheme.InvertPitch ? "Nose up / down" : "Nose down / up", ControlAction.StickForward, ControlAction.StickBack),
        Pair(scheme, "Throttle lever up / down", ControlAction.ThrottleUp, ControlAction.ThrottleDown),
        Pair(scheme, "Rudder left / right", ControlAction.RudderLeft, ControlAction.RudderRight),
        One(scheme, "Air brake (hold)", ControlAction.AirBrake),
        One(scheme, "Wheel brake", ControlAction.WheelBrake),
        One(scheme, "Camera", ControlAction.Camera),
        One(scheme, "Landing gear", ControlAction.Gear),
        One(scheme, "Drop", ControlAction.Drop),
        new("Pause", "P or ESCAPE", "START"),
        new("Controls help", Name(HelpKey), "BACK"),
    ];

    private static ControlBinding One(ControlScheme scheme, string what, ControlAction action) =>
        new(what, Keys(scheme.Get(action)), PadInputs.Name(scheme.Get(action).Pad));

    private static ControlBinding Pair(ControlScheme scheme, string what, ControlAction first, ControlAction second) =>
        new(what, Keys(scheme.Get(first)) + " / " + Keys(scheme.Get(second)), PadInputs.Name(scheme.Get(first).Pad) + " / " + PadInputs.Name(scheme.Get(second).Pad));

    private static string Keys(ActionBinding binding) =>
        binding.Secondary == Key.None ? ControlsPage.KeyText(binding.Primary)
        : binding.Primary == Key.None ? ControlsPage.KeyText(binding.Secondary)
        : ControlsPage.KeyText(binding.Primary) + " or " + ControlsPage.KeyText(binding.Secondary);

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
