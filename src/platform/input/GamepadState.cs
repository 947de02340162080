/*
 * Holds one pad's buttons and axes in arrays indexed by enum value, so both enums must stay
 * numbered from 0 without gaps. Input compares its copy with the new snapshot before copying it
 * over; the other order would find no press.
 */
namespace Propwash.Platform;

/// <summary>One gamepad as the backend saw it this frame.</summary>
public sealed class GamepadState
{
    private static readonly int ButtonCount = Enum.GetValues<GamepadButton>().Length;
    private static readonly int AxisCount = Enum.GetValues<GamepadAxis>().Length;

    private readonly bool[] buttons = new bool[ButtonCount];
    private readonly float[] axes = new float[AxisCount];

    public bool Connected { get; set; }

    public bool GetButton(GamepadButton button) => buttons[(int)button];

    public float GetAxis(GamepadAxis axis) => axes[(int)axis];

    public void SetButton(GamepadButton button, bool down) => buttons[(int)button] = down;

    /// <summary>
    /// Math.Clamp lets NaN through, hence the finite test first; 1.5 becomes 1, NaN 0.
    /// </summary>
    public void SetAxis(GamepadAxis axis, float value) => axes[(int)axis] = float.IsFinite(value) ? Math.Clamp(value, -1f, 1f) : 0f;

    /// <summary>Whether a button held in <paramref name="next"/> was up here.</summary>
    internal bool AnyButtonWentDown(GamepadState next)
    {
        for (var i = 0; i < buttons.Length; i++)
        {
            if (next.buttons[i] && !buttons[i])
            {
                return true;
            }
        }
        return false;
    }

    internal void Clear()
    {
        Connected = false;
        Array.Clear(buttons);
        Array.Clear(axes);
    }

    /// <summary>
    /// Copies the elements, not the array references, so clearing the snapshot next frame leaves
    /// this state intact for the comparison.
    /// </summary>
    internal void CopyFrom(GamepadState other)
    {
        Connected = other.Connected;
        Array.Copy(other.buttons, buttons, buttons.Length);
        Array.Copy(other.axes, axes, axes.Length);
    }
}
