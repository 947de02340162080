/*
 * Stands in for real input devices by keeping a state that tests change between frames. Attach
 * connects a feed to a runtime, which then calls Feed to copy that state into the frame's
 * snapshot. Presses, releases and touch phases are not reported here; the input system works them
 * out by comparing frames, so a change needs a tick to be noticed.
 */
using System.Numerics;
using Propwash.Platform;

namespace Propwash.Tests.Platform.Input;

/// <summary>A hand-held device for tests: what it holds is reported every frame.</summary>
public sealed class TestFeed : IInputFeed
{
    private readonly HashSet<Key> keys = new();
    private readonly List<TouchPoint> touches = new();

    public Vector2 Mouse { get; set; }

    public bool LeftButton { get; set; }

    /// <summary>
    /// Unlike the other state, this lasts for one frame: Feed sets it back to 0 after reporting it.
    /// </summary>
    public float Wheel { get; set; }

    public Vector2? Accelerometer { get; set; }

    /// <summary>Gamepad 0, connected while it holds any axis or button.</summary>
    public Dictionary<GamepadAxis, float> PadAxes { get; } = new();

    public HashSet<GamepadButton> PadButtons { get; } = new();

    /// <summary>
    /// Uses the given runtime, or creates one when there is none.
    /// </summary>
    public static (Runtime Runtime, TestFeed Feed) Attach(Runtime? runtime = null)
    {
        runtime ??= new Runtime();
        var feed = new TestFeed();
        runtime.Input.AddFeed(feed);
        return (runtime, feed);
    }

    public void Hold(Key key) => keys.Add(key);

    public void Release(Key key) => keys.Remove(key);

    /// <summary>A key pressed for one frame and let go the next.</summary>
    public void Tap(Runtime runtime, Key key)
    {
        // Ticks twice by itself, so on return the current frame is the one in which the key went
        // up.
        Hold(key);
        runtime.Tick(Support.Frames.Step);
        Release(key);
        runtime.Tick(Support.Frames.Step);
    }

    /// <summary>
    /// Calling this again with the same id moves that finger, since the old point is removed first;
    /// the finger then goes to the end of the list.
    /// </summary>
    public void Touch(int id, Vector2 at)
    {
        touches.RemoveAll(t => t.Id == id);
        touches.Add(new TouchPoint(id, at));
    }

    public void Lift(int id) => touches.RemoveAll(t => t.Id == id);

    public void Feed(InputSnapshot snapshot)
    {
        // Only held keys are written; a released key is simply left out.
        foreach (var key in keys)
        {
            snapshot.SetKey(key, true);
        }
        snapshot.MousePosition = Mouse;
        snapshot.SetMouseButton(MouseButton.Left, LeftButton);
        snapshot.MouseWheel = Wheel;
        snapshot.Accelerometer = Accelerometer;
        // With both collections empty the pad is left alone, so clearing them amounts to
        // unplugging it.
        if (PadAxes.Count > 0 || PadButtons.Count > 0)
        {
            var pad = snapshot.Gamepad(0);
            pad.Connected = true;
            foreach (var (axis, value) in PadAxes)
            {
                pad.SetAxis(axis, value);
            }
            foreach (var button in PadButtons)
            {
                pad.SetButton(button, true);
            }
        }
        foreach (var touch in touches)
        {
            snapshot.AddTouch(touch);
        }
        Wheel = 0f;
    }
}
