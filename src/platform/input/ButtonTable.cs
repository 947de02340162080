/*
 * Stamps each button with the frame of its last change, so an edge is a comparison with the
 * current frame and needs no per-frame clearing. Input passes the frame number in before each
 * frame and empties the table on scene load.
 */
namespace Propwash.Platform;

/// <summary>Named virtual buttons that scripts press and release, with this-frame edges.</summary>
public sealed class ButtonTable
{
    private readonly Dictionary<string, ButtonState> buttons = new(StringComparer.Ordinal);
    private int frame;

    public bool Get(string name) => buttons.TryGetValue(name, out var state) && state.Down;

    public bool GetDown(string name) => buttons.TryGetValue(name, out var state) && state.Down && state.ChangedFrame == frame;

    public bool GetUp(string name) => buttons.TryGetValue(name, out var state) && !state.Down && state.ChangedFrame == frame;

    public void Press(string name) => Set(name, true);

    public void Release(string name) => Set(name, false);

    public void Set(string name, bool down)
    {
        // Repeating the current state keeps the old stamp: pressed in frame 10 and again in 12,
        // GetDown stays false in 12.
        if (buttons.TryGetValue(name, out var state) && state.Down == down)
        {
            return;
        }
        buttons[name] = new ButtonState(down, frame);
    }

    internal void BeginFrame(int frameCount) => frame = frameCount;

    internal void Reset() => buttons.Clear();

    private readonly record struct ButtonState(bool Down, int ChangedFrame);
}
