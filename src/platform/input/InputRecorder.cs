using System.Globalization;
using System.Numerics;

namespace Propwash.Platform;

/// <summary>
/// Writes what reached the simulation, frame by frame, as input script lines a player can run again
/// exactly: the devices' state as it changed (after every feed, so it sees what all of them reported),
/// the window's size and focus, the direct actions of a script and the hands of a built-in pilot, each
/// at the unscaled time of its frame; and the length of every frame, kept in runs of equal lengths.
/// Nothing here allocates while recording: lines are formatted into one buffer and written to a stream.
/// </summary>
public sealed class InputRecorder
{
    private static readonly string[] ButtonNames = Enum.GetNames<GamepadButton>();
    private static readonly string[] AxisNames = Enum.GetNames<GamepadAxis>();
    private static readonly string[] MouseNames = Enum.GetNames<MouseButton>();

    private readonly Runtime runtime;
    private readonly char[] line = new char[512];
    private readonly bool[] keys = new bool[KeyNames.Count];
    private readonly bool[] mouse = new bool[MouseNames.Length];
    private readonly GamepadState pad = new();
    private readonly List<(float Seconds, int Count)> frames = new(4096);
    private TextWriter? body;
    private Vector2? pointer;
    private Vector2 screen;
    private bool focused;
    private int n;

    public InputRecorder(Runtime runtime) => this.runtime = runtime;

    public bool Recording => body is not null;

    /// <summary>The frame lengths since <see cref="Start"/>: each length with how many frames in a row had it.</summary>
    public IReadOnlyList<(float Seconds, int Count)> Frames => frames;

    /// <summary>
    /// Starts writing into <paramref name="to"/>. What is held now is taken as the starting state (the
    /// player is told of it separately), so the first lines are only what changes from here on.
    /// </summary>
    public void Start(TextWriter to)
    {
        body = to;
        frames.Clear();
        var snapshot = runtime.Input;
        for (var i = 0; i < keys.Length; i++)
        {
            keys[i] = snapshot.GetKey((Key)i);
        }
        for (var i = 0; i < mouse.Length; i++)
        {
            mouse[i] = snapshot.GetMouseButton((MouseButton)i);
        }
        pointer = snapshot.MousePosition;
        pad.Clear();
        screen = runtime.Device.ScreenSize;
        focused = runtime.Device.Focused;
    }

    public void Stop() => body = null;

    internal void Record(InputSnapshot snapshot)
    {
        if (body is null)
        {
            return;
        }
        var clock = runtime.Clock;
        CountFrame(clock.UnscaledDeltaTime);
        var device = runtime.Device;
        if (device.ScreenSize != screen)
        {
            screen = device.ScreenSize;
            Begin("screen ");
            Int((int)screen.X);
            Text("x");
            Int((int)screen.Y);
            End();
        }
        if (device.Focused != focused)
        {
            focused = device.Focused;
            Begin(focused ? "focus on" : "focus off");
            End();
        }
        for (var i = 1; i < keys.Length; i++)
        {
            var down = snapshot.GetKey((Key)i);
            if (down != keys[i])
            {
                keys[i] = down;
                Pressed("key ", KeyNames.Name((Key)i), down);
            }
        }
        if (pointer != snapshot.MousePosition)
        {
            pointer = snapshot.MousePosition;
            Begin("mouse ");
            Point(snapshot.MousePosition);
            End();
        }
        for (var i = 0; i < mouse.Length; i++)
        {
            var down = snapshot.GetMouseButton((MouseButton)i);
            if (down != mouse[i])
            {
                mouse[i] = down;
                Pressed("mouse ", MouseNames[i], down);
            }
        }
        if (snapshot.MouseWheel != 0f)
        {
            Begin("wheel ");
            Number(snapshot.MouseWheel);
            End();
        }
        RecordPad(FirstConnected(snapshot));
    }

    /// <summary>A slider, axis, button, press or send line a script ran itself, written as it was.</summary>
    public void Direct(InputAction action)
    {
        if (body is null)
        {
            return;
        }
        switch (action)
        {
            case SliderAction slider:
                Begin("slider ");
                Named(slider.Name, slider.Value);
                break;
            case AxisAction axis:
                Begin("axis ");
                Named(axis.Name, axis.Value);
                break;
            case ButtonAction button:
                Pressed("button ", button.Name, button.Down);
                return;
            case SendAction send:
                Begin("send ");
                Text(send.Name);
                Text(" ");
                Text(send.Method);
                break;
            case PressAction press:
                Begin("press ");
                Text(press.Name);
                break;
            default:
                return;
        }
        End();
    }

    /// <summary>A built-in pilot held an axis (the on-screen joystick's or a cross-platform one) during the frame's scripts.</summary>
    public void HandAxis(string name, float value) => Hand("hand axis ", name, value);

    /// <summary>A built-in pilot moved a slider during the frame's scripts.</summary>
    public void HandSlider(string name, float value) => Hand("hand slider ", name, value);

    /// <summary>A built-in pilot held a named virtual button down or let it go during the frame's scripts.</summary>
    public void HandButton(string name, bool down)
    {
        if (body is not null)
        {
            Pressed("hand button ", name, down);
        }
    }

    /// <summary>A built-in pilot pressed a button during the frame's scripts.</summary>
    public void HandPress(string name)
    {
        if (body is not null)
        {
            Begin("hand press ");
            Text(name);
            End();
        }
    }

    private void Hand(string what, string name, float value)
    {
        if (body is not null)
        {
            Begin(what);
            Named(name, value);
            End();
        }
    }

    private void CountFrame(float seconds)
    {
        var last = frames.Count - 1;
        if (last >= 0 && frames[last].Seconds.Equals(seconds))
        {
            frames[last] = (seconds, frames[last].Count + 1);
        }
        else
        {
            frames.Add((seconds, 1));
        }
    }

    private static GamepadState? FirstConnected(InputSnapshot snapshot)
    {
        for (var i = 0; i < InputSnapshot.MaxGamepads; i++)
        {
            if (snapshot.Gamepad(i).Connected)
            {
                return snapshot.Gamepad(i);
            }
        }
        return null;
    }

    // The first connected pad is the one the controls read, so it is written as the first gamepad.
    private void RecordPad(GamepadState? fed)
    {
        if ((fed is not null) != pad.Connected)
        {
            pad.Clear();
            pad.Connected = fed is not null;
            Begin(pad.Connected ? "pad on" : "pad off");
            End();
        }
        if (fed is null)
        {
            return;
        }
        for (var i = 0; i < ButtonNames.Length; i++)
        {
            var button = (GamepadButton)i;
            if (fed.GetButton(button) != pad.GetButton(button))
            {
                pad.SetButton(button, fed.GetButton(button));
                Pressed("pad ", ButtonNames[i], pad.GetButton(button));
            }
        }
        for (var i = 0; i < AxisNames.Length; i++)
        {
            var axis = (GamepadAxis)i;
            if (!fed.GetAxis(axis).Equals(pad.GetAxis(axis)))
            {
                pad.SetAxis(axis, fed.GetAxis(axis));
                Begin("pad ");
                Text(AxisNames[i]);
                Text(" ");
                Number(pad.GetAxis(axis));
                End();
            }
        }
    }

    private void Begin(string action)
    {
        n = 0;
        Number(runtime.Clock.UnscaledTime);
        Text(" ");
        Text(action);
    }

    private void Pressed(string device, string name, bool down)
    {
        Begin(device);
        Text(name);
        Text(down ? " down" : " up");
        End();
    }

    private void Named(string name, float value)
    {
        Text(name);
        Text(" ");
        Number(value);
    }

    private void Point(Vector2 p)
    {
        Number(p.X);
        Text(",");
        Number(p.Y);
    }

    // The shortest text that reads back as the same float, so a replay meets every time and value exactly.
    private void Number(float value)
    {
        value.TryFormat(line.AsSpan(n), out var written, provider: CultureInfo.InvariantCulture);
        n += written;
    }

    private void Int(int value)
    {
        value.TryFormat(line.AsSpan(n), out var written, provider: CultureInfo.InvariantCulture);
        n += written;
    }

    private void Text(string text)
    {
        var room = Math.Min(text.Length, line.Length - n);
        text.AsSpan(0, room).CopyTo(line.AsSpan(n));
        n += room;
    }

    private void End() => body!.WriteLine(line.AsSpan(0, n));
}
