using System.Numerics;

namespace Propwash.Platform;

/// <summary>
/// Keys, mouse, touches and gamepads as the devices reported them before this frame, plus the named
/// virtual axes and buttons that scripts read and set. Two axis layers exist side by side: the
/// cross-platform axes (<see cref="GetAxis"/>) and the axes the on-screen joysticks publish
/// (<see cref="GetJoystickAxis"/>); a name may live in both with different meanings.
/// </summary>
public sealed class Input : IEngineSystem
{
    /// <summary>"Mouse X"/"Mouse Y" per pixel of a free mouse drag, on top of the tilt.</summary>
    public const float MouseAxisPerPixel = 0.1f;

    private readonly Runtime runtime;
    private readonly List<IInputFeed> feeds = new();
    private readonly InputSnapshot snapshot = new();
    private readonly bool[] keysBefore = new bool[KeyNames.Count];
    private readonly bool[] keysNow = new bool[KeyNames.Count];
    private readonly bool[] mouseBefore = new bool[3];
    private readonly bool[] mouseNow = new bool[3];
    private readonly Touch[] touches = new Touch[InputSnapshot.MaxTouches];
    private readonly TouchPoint[] touchesBefore = new TouchPoint[InputSnapshot.MaxTouches];
    private readonly bool[] claimed = new bool[InputSnapshot.MaxTouches];
    private readonly int[] claimedIds = new int[InputSnapshot.MaxTouches];
    private readonly GamepadState[] gamepads = new GamepadState[InputSnapshot.MaxGamepads];
    private int touchCount;
    private int touchesBeforeCount;
    private Vector2 mousePositionBefore;
    private bool firstFrame = true;

    internal Input(Runtime runtime)
    {
        this.runtime = runtime;
        for (var i = 0; i < gamepads.Length; i++)
        {
            gamepads[i] = new GamepadState();
        }
    }

    /// <summary>The cross-platform virtual axes ("Vertical", "Mouse X", ...).</summary>
    public AxisTable Axes { get; } = new();

    /// <summary>The axes the on-screen joysticks publish ("Horizontal1", "Vertical1").</summary>
    public AxisTable JoystickAxes { get; } = new();

    /// <summary>The cross-platform virtual buttons ("Fire1").</summary>
    public ButtonTable Buttons { get; } = new();

    public TiltSource Tilt { get; } = new();

    /// <summary>Keyboard and gamepad as one stick, which also drives the tilt where the device has no sensor.</summary>
    public ControllerStick Stick { get; } = new();

    /// <summary>The player's bindings and stick options.</summary>
    public ControlScheme Controls { get; } = new();

    /// <summary>The flight actions as worked this frame through <see cref="Controls"/>.</summary>
    public ControlActions Actions { get; } = new();

    /// <summary>On a desktop the mouse stands in for touch 0 whenever no finger is down.</summary>
    public bool MouseIsTouch { get; set; } = true;

    /// <summary>Lets the keyboard and gamepad stick stand in for a missing tilt sensor.</summary>
    public bool EmulateTilt { get; set; } = true;

    public Vector2 MousePosition { get; private set; }

    /// <summary>A key, a mouse button, a finger or a gamepad button went down this frame: anything that says "go on".</summary>
    public bool AnyPressed { get; private set; }

    public Vector2 MouseDelta { get; private set; }

    public float MouseWheel { get; private set; }

    public int TouchCount => touchCount;

    /// <summary>Writes down what the feeds report, after all of them, while it records.</summary>
    public InputRecorder? Recorder { get; set; }

    public void AddFeed(IInputFeed feed) => feeds.Add(feed);

    /// <summary>
    /// Takes up a recorded run's starting state as if the frame before had held it: the keys and mouse
    /// buttons down and the pointer's place, so nothing counts as pressed on the first frame that was not.
    /// </summary>
    public void Resume(Vector2 pointer, IEnumerable<Key> heldKeys, IEnumerable<MouseButton> heldButtons)
    {
        foreach (var key in heldKeys)
        {
            keysNow[(int)key] = true;
        }
        foreach (var button in heldButtons)
        {
            mouseNow[(int)button] = true;
        }
        MousePosition = pointer;
        snapshot.MousePosition = pointer;
        firstFrame = false;
    }

    public void RemoveFeed(IInputFeed feed) => feeds.Remove(feed);

    public float GetAxis(string name) => Axes.Get(name);

    public void SetAxis(string name, float value) => Axes.Set(name, value);

    public float GetJoystickAxis(string name) => JoystickAxes.Get(name);

    public void SetJoystickAxis(string name, float value) => JoystickAxes.Set(name, value);

    public bool GetButton(string name) => Buttons.Get(name);

    public bool GetButtonDown(string name) => Buttons.GetDown(name);

    public bool GetButtonUp(string name) => Buttons.GetUp(name);

    public void SetButtonDown(string name) => Buttons.Press(name);

    public void SetButtonUp(string name) => Buttons.Release(name);

    public bool GetKey(Key key) => keysNow[(int)key];

    public bool GetKeyDown(Key key) => keysNow[(int)key] && !keysBefore[(int)key];

    public bool GetKeyUp(Key key) => !keysNow[(int)key] && keysBefore[(int)key];

    public bool GetMouseButton(MouseButton button) => mouseNow[(int)button];

    public bool GetMouseButtonDown(MouseButton button) => mouseNow[(int)button] && !mouseBefore[(int)button];

    public bool GetMouseButtonUp(MouseButton button) => !mouseNow[(int)button] && mouseBefore[(int)button];

    public Touch GetTouch(int index)
    {
        if ((uint)index >= (uint)touchCount)
        {
            throw new ArgumentOutOfRangeException(nameof(index), index, $"There are {touchCount} touches this frame.");
        }
        return touches[index];
    }

    public GamepadState GetGamepad(int index) => gamepads[index];

    /// <summary>A widget took this pointer at its press; its movement no longer counts as a free drag.</summary>
    public void ClaimPointer(int id)
    {
        for (var i = 0; i < claimed.Length; i++)
        {
            if (claimed[i] && claimedIds[i] == id)
            {
                return;
            }
        }
        for (var i = 0; i < claimed.Length; i++)
        {
            if (!claimed[i])
            {
                claimed[i] = true;
                claimedIds[i] = id;
                return;
            }
        }
    }

    public bool IsPointerClaimed(int id)
    {
        for (var i = 0; i < claimed.Length; i++)
        {
            if (claimed[i] && claimedIds[i] == id)
            {
                return true;
            }
        }
        return false;
    }

    void IEngineSystem.BeforeFrame()
    {
        snapshot.Clear();
        foreach (var feed in feeds)
        {
            feed.Feed(snapshot);
        }
        Recorder?.Record(snapshot);
        var seconds = runtime.Clock.UnscaledDeltaTime;
        Buttons.BeginFrame(runtime.Clock.FrameCount);
        ReadKeysAndMouse();
        ReadTouches();
        var padPressed = false;
        for (var i = 0; i < gamepads.Length; i++)
        {
            padPressed |= gamepads[i].AnyButtonWentDown(snapshot.Gamepad(i));
            gamepads[i].CopyFrom(snapshot.Gamepad(i));
        }
        AnyPressed = padPressed || KeyOrPointerWentDown();
        Actions.Update(Controls, this, FirstGamepad());
        Stick.Update(Actions, Controls, Controls.MouseFlight ? PointerOffset() : null, seconds);
        Tilt.Target = snapshot.Accelerometer ?? (EmulateTilt ? Stick.Value : Vector2.Zero);
        Tilt.Update(seconds);
        var drag = FreeMouseDrag();
        Axes.Set(TiltSource.HorizontalAxis, Tilt.Value.X + drag.X * MouseAxisPerPixel);
        Axes.Set(TiltSource.VerticalAxis, Tilt.Value.Y - drag.Y * MouseAxisPerPixel);
        PostGuiEvents();
        firstFrame = false;
    }

    void IEngineSystem.SceneLoaded(int buildIndex)
    {
        // Axes set by the last scene's controls would otherwise steer the next one.
        Axes.ClearValues();
        JoystickAxes.ClearValues();
        Buttons.Reset();
    }

    /// <summary>The first connected gamepad, or null when none is.</summary>
    public GamepadState? FirstGamepad()
    {
        foreach (var pad in gamepads)
        {
            if (pad.Connected)
            {
                return pad;
            }
        }
        return null;
    }

    private Vector2 PointerOffset()
    {
        var half = runtime.Device.ScreenSize * 0.5f;
        return Vector2.Clamp((MousePosition - half) / half, -Vector2.One, Vector2.One);
    }

    private bool KeyOrPointerWentDown()
    {
        for (var i = 1; i < keysNow.Length; i++)
        {
            if (keysNow[i] && !keysBefore[i])
            {
                return true;
            }
        }
        for (var i = 0; i < touchCount; i++)
        {
            if (touches[i].Phase == TouchPhase.Began)
            {
                return true;
            }
        }
        return mouseNow[0] && !mouseBefore[0];
    }

    private void ReadKeysAndMouse()
    {
        Array.Copy(keysNow, keysBefore, keysNow.Length);
        Array.Copy(mouseNow, mouseBefore, mouseNow.Length);
        for (var i = 0; i < keysNow.Length; i++)
        {
            keysNow[i] = snapshot.GetKey((Key)i);
        }
        for (var i = 0; i < mouseNow.Length; i++)
        {
            mouseNow[i] = snapshot.GetMouseButton((MouseButton)i);
        }
        mousePositionBefore = MousePosition;
        MousePosition = snapshot.MousePosition;
        MouseDelta = firstFrame ? Vector2.Zero : MousePosition - mousePositionBefore;
        MouseWheel = snapshot.MouseWheel;
    }

    private void ReadTouches()
    {
        var count = 0;
        if (snapshot.TouchCount > 0)
        {
            for (var i = 0; i < snapshot.TouchCount; i++)
            {
                var point = snapshot.GetTouch(i);
                touches[count++] = FromPoint(point);
            }
        }
        else if (MouseIsTouch && (mouseNow[0] || mouseBefore[0]))
        {
            touches[count++] = FromPoint(new TouchPoint(0, MousePosition), mouseNow[0]);
        }
        // Fingers that were down and are gone end this frame.
        for (var i = 0; i < touchesBeforeCount && count < touches.Length; i++)
        {
            var before = touchesBefore[i];
            if (!Contains(before.Id, count))
            {
                touches[count++] = new Touch(before.Id, before.Position, Vector2.Zero, TouchPhase.Ended);
            }
        }
        touchCount = count;
        touchesBeforeCount = 0;
        for (var i = 0; i < count; i++)
        {
            var touch = touches[i];
            if (touch.Phase is TouchPhase.Ended or TouchPhase.Canceled)
            {
                Unclaim(touch.Id);
            }
            else
            {
                touchesBefore[touchesBeforeCount++] = new TouchPoint(touch.Id, touch.Position);
            }
        }
    }

    private Touch FromPoint(TouchPoint point, bool down = true)
    {
        for (var i = 0; i < touchesBeforeCount; i++)
        {
            if (touchesBefore[i].Id == point.Id)
            {
                var delta = point.Position - touchesBefore[i].Position;
                var phase = !down ? TouchPhase.Ended : delta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved;
                return new Touch(point.Id, point.Position, delta, phase);
            }
        }
        return new Touch(point.Id, point.Position, Vector2.Zero, down ? TouchPhase.Began : TouchPhase.Ended);
    }

    private bool Contains(int id, int count)
    {
        for (var i = 0; i < count; i++)
        {
            if (touches[i].Id == id)
            {
                return true;
            }
        }
        return false;
    }

    private void Unclaim(int id)
    {
        for (var i = 0; i < claimed.Length; i++)
        {
            if (claimed[i] && claimedIds[i] == id)
            {
                claimed[i] = false;
            }
        }
    }

    private Vector2 FreeMouseDrag()
    {
        if (!mouseNow[0] || !mouseBefore[0] || IsPointerClaimed(0))
        {
            return Vector2.Zero;
        }
        return MouseDelta;
    }

    private void PostGuiEvents()
    {
        for (var i = 0; i < touchCount; i++)
        {
            var touch = touches[i];
            switch (touch.Phase)
            {
                case TouchPhase.Began:
                    runtime.PostGuiEvent(new GuiEvent(GuiEventKind.PointerDown, touch.Position, Vector2.Zero, touch.Id));
                    break;
                case TouchPhase.Moved:
                    runtime.PostGuiEvent(new GuiEvent(GuiEventKind.PointerDrag, touch.Position, touch.DeltaPosition, touch.Id));
                    break;
                case TouchPhase.Ended:
                case TouchPhase.Canceled:
                    runtime.PostGuiEvent(new GuiEvent(GuiEventKind.PointerUp, touch.Position, Vector2.Zero, touch.Id));
                    break;
            }
        }
    }
}
