using System.Globalization;
using System.Numerics;

namespace Propwash.Platform;

/// <summary>
/// Replays an input script into a runtime as a player would: keys held from their down to their up,
/// clicks as a tap of the pointer at the centre of the named button's visible part, drags as a pointer
/// pressed, moved and lifted, slider moves on the named widgets, axes held as a controller would. Taps
/// and drags go through the UI's hit-testing, so whatever lies on top takes them; they run one after
/// another, as one pointer would. The lines of a recorded run set the devices exactly (pointer, mouse
/// buttons, wheel, gamepad, the window's size and focus), and its hand lines run during the frame's scripts,
/// where they were made. Screenshots and quitting are left as requests for the host to act on.
/// Times are read on the unscaled game clock, so a paused game does not stall the script.
/// </summary>
public sealed class InputScriptPlayer : IInputFeed
{
    private readonly Runtime runtime;
    private readonly IReadOnlyList<InputAction> steps;
    private readonly bool[] heldKeys = new bool[KeyNames.Count];
    private readonly bool[] tappedKeys = new bool[KeyNames.Count];
    private readonly bool[] heldMouse = new bool[3];
    private readonly bool[] tappedMouse = new bool[3];
    private readonly List<InputAction> handsDue = new();
    private readonly GamepadState pad = new();
    private readonly List<GamepadButton> tappedButtons = new();
    private readonly Queue<string> screenshots = new();
    private readonly Queue<InputAction> waiting = new();
    private int next;
    private Gesture? gesture;
    private Vector2? pointer;
    private float wheel;

    public InputScriptPlayer(Runtime runtime, InputScript script)
    {
        this.runtime = runtime;
        steps = script.Steps;
        if (steps.Any(s => s is HandAction))
        {
            // Made now, as a built-in pilot is made after the scene, so its hands come at the same place among the frame's scripts.
            var hands = runtime.CreateObject("ScriptedHands").AddComponent<ScriptedHands>();
            hands.Player = this;
            hands.SceneObject.Persist();
        }
    }

    /// <summary>Starts with these held, as the recorded run found them held when it began.</summary>
    public void Hold(Vector2 at, IEnumerable<Key> keys, IEnumerable<MouseButton> buttons)
    {
        pointer = at;
        foreach (var key in keys)
        {
            heldKeys[(int)key] = true;
        }
        foreach (var button in buttons)
        {
            heldMouse[(int)button] = true;
        }
    }

    /// <summary>A line that did not do what it says (a covered or missing target) stops the run instead of being warned about.</summary>
    public bool Strict { get; init; }

    /// <summary>In a strict run, the first line that went wrong; the run stops after its frame.</summary>
    public string? StrictFailure { get; private set; }

    public bool QuitRequested { get; private set; }

    /// <summary>Every action has run and no tap or drag is under way.</summary>
    public bool Finished => next >= steps.Count && gesture is null && waiting.Count == 0;

    /// <summary>The next screenshot the script asked for, after the frame it was asked in has been drawn.</summary>
    public bool TryTakeScreenshot(out string file) => screenshots.TryDequeue(out file!);

    public void Feed(InputSnapshot snapshot)
    {
        var now = runtime.Clock.UnscaledTime;
        while (next < steps.Count && steps[next].Time <= now)
        {
            Run(steps[next++]);
        }
        // A press and its release that fall in one frame (a long frame, such as a scene load's) still count for that frame.
        for (var i = 0; i < heldKeys.Length; i++)
        {
            if (heldKeys[i] || tappedKeys[i])
            {
                snapshot.SetKey((Key)i, true);
            }
            tappedKeys[i] = false;
        }
        if (pad.Connected)
        {
            var fed = snapshot.Gamepad(0);
            fed.CopyFrom(pad);
            foreach (var button in tappedButtons)
            {
                fed.SetButton(button, true);
            }
        }
        tappedButtons.Clear();
        for (var i = 0; i < heldMouse.Length; i++)
        {
            if (heldMouse[i] || tappedMouse[i])
            {
                snapshot.SetMouseButton((MouseButton)i, true);
            }
            tappedMouse[i] = false;
        }
        if (pointer is { } at)
        {
            snapshot.MousePosition = at;
        }
        snapshot.MouseWheel += wheel;
        wheel = 0f;
        FeedPointer(snapshot, now);
    }

    /// <summary>The hand lines due this frame, run at the frame's scripts as they were made.</summary>
    internal void RunHands()
    {
        foreach (var action in handsDue)
        {
            Run(action);
        }
        handsDue.Clear();
    }

    private void Run(InputAction action)
    {
        switch (action)
        {
            case ClickAction or DragAction:
                waiting.Enqueue(action);
                break;
            case SliderAction slider:
                if (FindWidget<Slider>(slider.Name, slider.Line) is { } found)
                {
                    found.Value = slider.Value;
                }
                runtime.Input.Recorder?.Direct(action);
                break;
            case PressAction press:
                FindWidget<Button>(press.Name, press.Line)?.Click();
                runtime.Input.Recorder?.Direct(action);
                break;
            case HandAction hand:
                handsDue.Add(hand.Inner);
                break;
            case MouseMoveAction move:
                pointer = move.Position;
                break;
            case MouseButtonAction button:
                heldMouse[(int)button.Button] = button.Down;
                tappedMouse[(int)button.Button] |= button.Down;
                break;
            case WheelAction turn:
                wheel += turn.Amount;
                break;
            case PadConnectAction plug:
                pad.Clear();
                pad.Connected = plug.Connected;
                break;
            case ScreenAction size:
                runtime.Device.SetScreenSize(size.Width, size.Height);
                break;
            case FocusAction focus:
                runtime.Device.Focused = focus.Focused;
                break;
            case KeyAction key:
                heldKeys[(int)key.Key] = key.Down;
                tappedKeys[(int)key.Key] |= key.Down;
                break;
            case PadButtonAction press:
                pad.Connected = true;
                pad.SetButton(press.Button, press.Down);
                if (press.Down)
                {
                    tappedButtons.Add(press.Button);
                }
                break;
            case PadAxisAction held:
                pad.Connected = true;
                pad.SetAxis(held.Axis, held.Value);
                break;
            case AxisAction axis:
                HoldAxis(axis.Name, axis.Value);
                runtime.Input.Recorder?.Direct(action);
                break;
            case ButtonAction button:
                runtime.Input.Buttons.Set(button.Name, button.Down);
                runtime.Input.Recorder?.Direct(action);
                break;
            case SendAction send:
                if (runtime.Find(send.Name) is { } target)
                {
                    runtime.GetOrAddSystem<AnimationSystem>().Send(target, send.Method);
                }
                else
                {
                    Warn(send.Line, $"no shown object named '{send.Name}'");
                }
                runtime.Input.Recorder?.Direct(action);
                break;
            case ScreenshotAction shot:
                screenshots.Enqueue(shot.File);
                break;
            case QuitAction:
                QuitRequested = true;
                break;
        }
    }

    // The controller's stick drives the on-screen joystick's axes; every other name is a cross-platform axis.
    private void HoldAxis(string name, float value)
    {
        var controller = runtime.Controller;
        var table = name == controller.StickHorizontalAxis || name == controller.StickVerticalAxis
            ? runtime.Input.JoystickAxes
            : runtime.Input.Axes;
        table.Hold(name, value);
    }

    private T? FindWidget<T>(string name, int line) where T : Widget
    {
        var widget = runtime.Find(name)?.GetComponent<T>();
        if (widget is null)
        {
            Warn(line, $"no shown {typeof(T).Name.ToLowerInvariant()} named '{name}'");
        }
        return widget;
    }

    // The widget of a named object that takes presses (a slider under its pictures), else its first one.
    private Widget? FindPressable(string name, int line)
    {
        var found = runtime.Find(name);
        var widgets = new List<Widget>();
        found?.GetComponents(widgets);
        var widget = widgets.Find(w => w.HandlesPointer) ?? (widgets.Count > 0 ? widgets[0] : null);
        if (widget is null)
        {
            Warn(line, $"no shown widget named '{name}'");
        }
        return widget;
    }

    /// <summary>Where a finger would press the named widget: the centre of what shows of it. Warns when that is not the widget.</summary>
    private Vector2? Aim(Widget widget, string name, int line, string what)
    {
        var ui = runtime.Ui;
        ui.Layout();
        if (ui.VisibleCentre(widget) is not { } centre)
        {
            Warn(line, $"'{name}' is out of view (none of it is on screen); the {what} did nothing");
            return null;
        }
        var top = ui.HitTest(centre);
        var at = string.Create(CultureInfo.InvariantCulture, $"{centre.X:0},{centre.Y:0}");
        if (top is null)
        {
            Warn(line, $"'{name}' takes no press at {at}; the {what} did nothing");
        }
        else if (top != widget)
        {
            Warn(line, $"'{name}' is covered by '{PathOf(top.SceneObject)}' at {at}; the {what} went to that");
        }
        else if (widget is Button { Interactable: false })
        {
            Warn(line, $"button '{name}' is not interactable; the {what} did nothing");
        }
        return centre;
    }

    private static string PathOf(SceneObject target)
    {
        var path = target.Name;
        for (var o = target.Parent; o is not null; o = o.Parent)
        {
            path = o.Name + "/" + path;
        }
        return path;
    }

    private void Warn(int line, string problem)
    {
        var text = $"input line {line}: {problem}";
        if (Strict)
        {
            StrictFailure ??= text;
            QuitRequested = true;
            return;
        }
        runtime.Log.Warning(text);
    }

    private void FeedPointer(InputSnapshot snapshot, float now)
    {
        while (gesture is null && waiting.TryDequeue(out var action))
        {
            gesture = Begin(action, now);
        }
        if (gesture is not { } g)
        {
            return;
        }
        if (g.Lifting)
        {
            snapshot.MousePosition = g.To;
            gesture = null;
            return;
        }
        // A drag presses where it starts and moves from the next frame on; a tap lifts on the next frame.
        var progress = g.Pressed ? (g.Seconds <= 0f ? 1f : Math.Clamp((now - g.Start) / g.Seconds, 0f, 1f)) : 0f;
        snapshot.MousePosition = Vector2.Lerp(g.From, g.To, progress);
        snapshot.SetMouseButton(MouseButton.Left, true);
        gesture = g with { Pressed = true, Lifting = g.IsTap || progress >= 1f };
    }

    private Gesture? Begin(InputAction action, float now)
    {
        switch (action)
        {
            case ClickAction click:
                if (FindWidget<Button>(click.Name, click.Line) is { } button && Aim(button, click.Name, click.Line, "click") is { } at)
                {
                    return Gesture.TapAt(at, now);
                }
                return null;
            case DragAction drag when drag.FromName is { } name:
                if (FindPressable(name, drag.Line) is { } widget && Aim(widget, name, drag.Line, "drag") is { } from)
                {
                    return Gesture.Drag(from, drag.To, now, drag.Seconds);
                }
                return null;
            case DragAction drag:
                return Gesture.Drag(drag.From, drag.To, now, drag.Seconds);
            default:
                return null;
        }
    }

    /// <summary>One press of the pointer: down at <see cref="From"/>, moved to <see cref="To"/> over the seconds, lifted there.</summary>
    private readonly record struct Gesture(Vector2 From, Vector2 To, float Start, float Seconds, bool IsTap, bool Pressed, bool Lifting)
    {
        public static Gesture TapAt(Vector2 at, float now) => new(at, at, now, 0f, true, false, false);

        public static Gesture Drag(Vector2 from, Vector2 to, float now, float seconds) => new(from, to, now, seconds, false, false, false);
    }
}
