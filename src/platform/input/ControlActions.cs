namespace Propwash.Platform;

/// <summary>
/// How far each flight action is worked this frame, 0..1, from its keys and the first connected gamepad
/// through the player's <see cref="ControlScheme"/>; a stick half is read through the dead zone.
/// </summary>
public sealed class ControlActions
{
    private readonly float[] now = new float[ControlScheme.Actions.Count];
    private readonly float[] before = new float[ControlScheme.Actions.Count];
    private readonly bool[] keysHeld = new bool[ControlScheme.Actions.Count];
    private readonly float[] pads = new float[ControlScheme.Actions.Count];

    /// <summary>Whether any key bound to the action is held.</summary>
    public bool KeyHeld(ControlAction action) => keysHeld[(int)action];

    /// <summary>The gamepad's part alone, 0..1.</summary>
    public float Pad(ControlAction action) => pads[(int)action];

    public float Value(ControlAction action) => now[(int)action];

    public bool IsHeld(ControlAction action) => now[(int)action] >= PadInputs.PressedAt;

    public bool WentDown(ControlAction action) => now[(int)action] >= PadInputs.PressedAt && before[(int)action] < PadInputs.PressedAt;

    /// <summary>Whether any action went down this frame.</summary>
    public bool AnyWentDown()
    {
        for (var i = 0; i < now.Length; i++)
        {
            if (now[i] >= PadInputs.PressedAt && before[i] < PadInputs.PressedAt)
            {
                return true;
            }
        }
        return false;
    }

    internal void Update(ControlScheme scheme, Input input, GamepadState? pad)
    {
        Array.Copy(now, before, now.Length);
        for (var i = 0; i < now.Length; i++)
        {
            var binding = scheme.Get((ControlAction)i);
            var keys = input.GetKey(binding.Primary) || input.GetKey(binding.Secondary);
            var padValue = pad is null ? 0f : PadInputs.Read(pad, binding.Pad);
            if (PadInputs.IsStick(binding.Pad))
            {
                padValue = DeadZoned(padValue, scheme.DeadZone);
            }
            keysHeld[i] = keys;
            pads[i] = padValue;
            now[i] = MathF.Max(keys ? 1f : 0f, padValue);
        }
    }

    private static float DeadZoned(float v, float zone) => v <= zone ? 0f : (v - zone) / (1f - zone);
}
