using System.Numerics;

namespace Propwash.Platform;

/// <summary>
/// Replays an input script into a runtime as a player would: keys held from their down to their up,
/// drags as a pointer pressed, moved and lifted, clicks and slider moves on the named widgets, axes held
/// as a controller would. Screenshots and quitting are left as requests for the host to act on.
/// Times are read on the unscaled game clock, so a paused game does not stall the script.
/// </summary>
public sealed class InputScriptPlayer : IInputFeed
{
    private readonly Runtime runtime;
    private readonly IReadOnlyList<InputAction> steps;
    private readonly bool[] heldKeys = new bool[KeyNames.Count];
    private readonly bool[] tappedKeys = new bool[KeyNames.Count];
    private readonly GamepadState pad = new();
    private readonly List<GamepadButton> tappedButtons = new();
    private readonly Queue<string> screenshots = new();
    private int next;
    private DragAction? drag;
    private bool dragStarted;
    private bool dragReachedEnd;

    public InputScriptPlayer(Runtime runtime, InputScript script)
    {
        this.runtime = runtime;
        steps = script.Steps;
    }

    public bool QuitRequested { get; private set; }

    /// <summary>Every action has run and no drag is under way.</summary>
    public bool Finished => next >= steps.Count && drag is null;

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
        FeedDrag(snapshot, now);
    }

    private void Run(InputAction action)
    {
        switch (action)
        {
            case ClickAction click:
                if (FindWidget<Button>(click.Name, click.Line) is { } button && !button.Click())
                {
                    runtime.Log.Warning($"input line {click.Line}: button '{click.Name}' is not interactable; the click did nothing");
                }
                break;
            case SliderAction slider:
                if (FindWidget<Slider>(slider.Name, slider.Line) is { } found)
                {
                    found.Value = slider.Value;
                }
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
                break;
            case DragAction start:
                drag = start;
                dragStarted = false;
                dragReachedEnd = false;
                break;
            case SendAction send:
                if (runtime.Find(send.Name) is { } target)
                {
                    runtime.GetOrAddSystem<AnimationSystem>().Send(target, send.Method);
                }
                else
                {
                    runtime.Log.Warning($"input line {send.Line}: no shown object named '{send.Name}'");
                }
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
            runtime.Log.Warning($"input line {line}: no shown {typeof(T).Name.ToLowerInvariant()} named '{name}'");
        }
        return widget;
    }

    private void FeedDrag(InputSnapshot snapshot, float now)
    {
        if (drag is null)
        {
            return;
        }
        if (dragReachedEnd)
        {
            snapshot.MousePosition = drag.To;
            drag = null;
            return;
        }
        Vector2 position;
        if (!dragStarted)
        {
            dragStarted = true;
            position = drag.From;
        }
        else
        {
            var progress = drag.Seconds <= 0f ? 1f : Math.Clamp((now - drag.Time) / drag.Seconds, 0f, 1f);
            position = Vector2.Lerp(drag.From, drag.To, progress);
            dragReachedEnd = progress >= 1f;
        }
        snapshot.MousePosition = position;
        snapshot.SetMouseButton(MouseButton.Left, true);
    }
}
