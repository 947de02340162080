using System.Numerics;

namespace Propwash.Platform;

/// <summary>
/// What the devices report for one frame. Cleared before every frame and filled by the feeds in turn
/// (the backend first, then overlays such as a replayed input script).
/// </summary>
public sealed class InputSnapshot
{
    public const int MaxTouches = 10;
    public const int MaxGamepads = 4;

    private readonly bool[] keys = new bool[KeyNames.Count];
    private readonly bool[] mouseButtons = new bool[3];
    private readonly TouchPoint[] touches = new TouchPoint[MaxTouches];
    private readonly GamepadState[] gamepads = new GamepadState[MaxGamepads];

    public InputSnapshot()
    {
        for (var i = 0; i < gamepads.Length; i++)
        {
            gamepads[i] = new GamepadState();
        }
    }

    /// <summary>Window pixels, Y down; kept from frame to frame like a real pointer.</summary>
    public Vector2 MousePosition { get; set; }

    public float MouseWheel { get; set; }

    public int TouchCount { get; private set; }

    /// <summary>Device tilt from an accelerometer, −1..1 per axis; null where the device has none.</summary>
    public Vector2? Accelerometer { get; set; }

    public bool GetKey(Key key) => keys[(int)key];

    public void SetKey(Key key, bool down) => keys[(int)key] = down;

    public bool GetMouseButton(MouseButton button) => mouseButtons[(int)button];

    public void SetMouseButton(MouseButton button, bool down) => mouseButtons[(int)button] = down;

    public TouchPoint GetTouch(int index) => touches[index];

    public void AddTouch(TouchPoint touch)
    {
        if (TouchCount < touches.Length)
        {
            touches[TouchCount++] = touch;
        }
    }

    public GamepadState Gamepad(int index) => gamepads[index];

    internal void Clear()
    {
        Array.Clear(keys);
        Array.Clear(mouseButtons);
        MouseWheel = 0f;
        TouchCount = 0;
        Accelerometer = null;
        foreach (var pad in gamepads)
        {
            pad.Clear();
        }
    }
}
