using Propwash.Platform;
using Raylib_cs;
using GamepadButton = Propwash.Platform.GamepadButton;
using MouseButton = Propwash.Platform.MouseButton;
using RaylibGamepadAxis = Raylib_cs.GamepadAxis;
using RaylibGamepadButton = Raylib_cs.GamepadButton;
using RaylibMouseButton = Raylib_cs.MouseButton;

namespace Propwash.Desktop;

/// <summary>
/// Reads keyboard, mouse and gamepads from Raylib into the frame's snapshot. GLFW hands touch screens
/// to the program as a mouse, so fingers arrive here as the mouse and become touch 0.
/// </summary>
internal sealed class RaylibInput : IInputFeed
{
    private static readonly (Key Key, KeyboardKey Raylib)[] Keys = BuildKeys();

    private static readonly (GamepadButton Button, RaylibGamepadButton Raylib)[] PadButtons =
    [
        (GamepadButton.South, RaylibGamepadButton.RightFaceDown),
        (GamepadButton.East, RaylibGamepadButton.RightFaceRight),
        (GamepadButton.West, RaylibGamepadButton.RightFaceLeft),
        (GamepadButton.North, RaylibGamepadButton.RightFaceUp),
        (GamepadButton.LeftShoulder, RaylibGamepadButton.LeftTrigger1),
        (GamepadButton.RightShoulder, RaylibGamepadButton.RightTrigger1),
        (GamepadButton.Back, RaylibGamepadButton.MiddleLeft),
        (GamepadButton.Start, RaylibGamepadButton.MiddleRight),
        (GamepadButton.LeftStick, RaylibGamepadButton.LeftThumb),
        (GamepadButton.RightStick, RaylibGamepadButton.RightThumb),
        (GamepadButton.DpadUp, RaylibGamepadButton.LeftFaceUp),
        (GamepadButton.DpadDown, RaylibGamepadButton.LeftFaceDown),
        (GamepadButton.DpadLeft, RaylibGamepadButton.LeftFaceLeft),
        (GamepadButton.DpadRight, RaylibGamepadButton.LeftFaceRight),
    ];

    // Per pad: whether its trigger axes have been seen below 0, which means they rest at −1 rather than 0.
    private readonly bool[] triggersRestLow = new bool[InputSnapshot.MaxGamepads];

    public void Feed(InputSnapshot snapshot)
    {
        foreach (var (key, raylib) in Keys)
        {
            // A tap shorter than a frame still counts as down for that frame.
            snapshot.SetKey(key, Raylib.IsKeyDown(raylib) || Raylib.IsKeyPressed(raylib));
        }
        snapshot.MousePosition = Raylib.GetMousePosition();
        snapshot.MouseWheel = Raylib.GetMouseWheelMove();
        SetMouse(snapshot, MouseButton.Left, RaylibMouseButton.Left);
        SetMouse(snapshot, MouseButton.Right, RaylibMouseButton.Right);
        SetMouse(snapshot, MouseButton.Middle, RaylibMouseButton.Middle);
        for (var i = 0; i < InputSnapshot.MaxGamepads; i++)
        {
            if (Raylib.IsGamepadAvailable(i))
            {
                ReadGamepad(i, snapshot.Gamepad(i));
            }
        }
    }

    private static void SetMouse(InputSnapshot snapshot, MouseButton button, RaylibMouseButton raylib) =>
        snapshot.SetMouseButton(button, Raylib.IsMouseButtonDown(raylib) || Raylib.IsMouseButtonPressed(raylib));

    private void ReadGamepad(int index, GamepadState pad)
    {
        pad.Connected = true;
        pad.SetAxis(Platform.GamepadAxis.LeftX, Raylib.GetGamepadAxisMovement(index, RaylibGamepadAxis.LeftX));
        // Raylib's stick Y grows downwards; ours grows when the stick is pushed away.
        pad.SetAxis(Platform.GamepadAxis.LeftY, -Raylib.GetGamepadAxisMovement(index, RaylibGamepadAxis.LeftY));
        pad.SetAxis(Platform.GamepadAxis.RightX, Raylib.GetGamepadAxisMovement(index, RaylibGamepadAxis.RightX));
        pad.SetAxis(Platform.GamepadAxis.RightY, -Raylib.GetGamepadAxisMovement(index, RaylibGamepadAxis.RightY));
        pad.SetAxis(Platform.GamepadAxis.LeftTrigger, Trigger(index, RaylibGamepadAxis.LeftTrigger, RaylibGamepadButton.LeftTrigger2));
        pad.SetAxis(Platform.GamepadAxis.RightTrigger, Trigger(index, RaylibGamepadAxis.RightTrigger, RaylibGamepadButton.RightTrigger2));
        foreach (var (button, raylib) in PadButtons)
        {
            pad.SetButton(button, Raylib.IsGamepadButtonDown(index, raylib));
        }
    }

    /// <summary>
    /// How far a trigger is pulled, 0..1. Trigger axes rest at 0 or at −1 depending on the driver, so a
    /// reading below 0 once seen maps −1..1 onto 0..1. A pad whose trigger axis never moves reports it as a
    /// button only, which then counts fully (Raylib also derives that button from the axis, so it is not used otherwise).
    /// </summary>
    private float Trigger(int index, RaylibGamepadAxis axis, RaylibGamepadButton button)
    {
        var raw = Raylib.GetGamepadAxisMovement(index, axis);
        if (raw < -0.01f)
        {
            triggersRestLow[index] = true;
        }
        if (!triggersRestLow[index] && raw == 0f)
        {
            return Raylib.IsGamepadButtonDown(index, button) ? 1f : 0f;
        }
        return triggersRestLow[index] ? (raw + 1f) * 0.5f : MathF.Max(raw, 0f);
    }

    private static (Key, KeyboardKey)[] BuildKeys()
    {
        var keys = new List<(Key, KeyboardKey)>();
        for (var i = 0; i < 26; i++)
        {
            keys.Add((Key.A + i, KeyboardKey.A + i));
        }
        for (var i = 0; i < 10; i++)
        {
            keys.Add((Key.Digit0 + i, KeyboardKey.Zero + i));
        }
        for (var i = 0; i < 12; i++)
        {
            keys.Add((Key.F1 + i, KeyboardKey.F1 + i));
        }
        keys.AddRange(
        [
            (Key.Space, KeyboardKey.Space), (Key.Enter, KeyboardKey.Enter), (Key.Escape, KeyboardKey.Escape),
            (Key.Tab, KeyboardKey.Tab), (Key.Backspace, KeyboardKey.Backspace), (Key.Delete, KeyboardKey.Delete),
            (Key.Insert, KeyboardKey.Insert), (Key.Home, KeyboardKey.Home), (Key.End, KeyboardKey.End),
            (Key.PageUp, KeyboardKey.PageUp), (Key.PageDown, KeyboardKey.PageDown),
            (Key.Up, KeyboardKey.Up), (Key.Down, KeyboardKey.Down), (Key.Left, KeyboardKey.Left), (Key.Right, KeyboardKey.Right),
            (Key.LeftShift, KeyboardKey.LeftShift), (Key.RightShift, KeyboardKey.RightShift),
            (Key.LeftControl, KeyboardKey.LeftControl), (Key.RightControl, KeyboardKey.RightControl),
            (Key.LeftAlt, KeyboardKey.LeftAlt), (Key.RightAlt, KeyboardKey.RightAlt),
            (Key.Minus, KeyboardKey.Minus), (Key.Equals, KeyboardKey.Equal), (Key.Comma, KeyboardKey.Comma),
            (Key.Period, KeyboardKey.Period), (Key.Slash, KeyboardKey.Slash), (Key.Semicolon, KeyboardKey.Semicolon),
            (Key.Apostrophe, KeyboardKey.Apostrophe), (Key.LeftBracket, KeyboardKey.LeftBracket),
            (Key.RightBracket, KeyboardKey.RightBracket), (Key.Backslash, KeyboardKey.Backslash), (Key.Grave, KeyboardKey.Grave),
        ]);
        return [.. keys];
    }
}
