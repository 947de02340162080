using System.Numerics;

namespace Propwash.Platform;

/// <summary>
/// The player's stick from the bound keys (eased in and out), the first connected gamepad and, with
/// mouse flight, the pointer's offset from the window's centre. X is right, Y is up (pushed forward);
/// an inverted pitch flips Y. Sensitivity scales the gamepad's and the pointer's travel and the keys' rate.
/// </summary>
public sealed class ControllerStick
{
    /// <summary>How fast a key moves the stick at sensitivity 1, in full deflections per second.</summary>
    public const float KeyRate = 4f;

    private Vector2 keyStick;

    public Vector2 Value { get; private set; }

    /// <summary>The throttle request, −1 (close) to 1 (open): the throttle keys, or how far the bound triggers are pulled.</summary>
    public float Throttle { get; private set; }

    /// <summary>
    /// Reads this frame's actions; <paramref name="pointer"/> is the pointer's offset from the window's
    /// centre in half-windows (−1..1, Y down), given only while mouse flight is on.
    /// </summary>
    internal void Update(ControlActions actions, ControlScheme scheme, Vector2? pointer, float seconds)
    {
        var target = new Vector2(
            Keys(actions, ControlAction.StickRight) - Keys(actions, ControlAction.StickLeft),
            Keys(actions, ControlAction.StickForward) - Keys(actions, ControlAction.StickBack));
        keyStick = MoveTowards(keyStick, target, KeyRate * scheme.Sensitivity * seconds);
        var pad = new Vector2(
            actions.Pad(ControlAction.StickRight) - actions.Pad(ControlAction.StickLeft),
            actions.Pad(ControlAction.StickForward) - actions.Pad(ControlAction.StickBack));
        var stick = keyStick + pad * scheme.Sensitivity;
        if (pointer is { } offset)
        {
            // Pointer below the centre is the stick pushed forward: the nose follows the pointer down.
            var length = offset.Length();
            var zone = scheme.DeadZone;
            var travel = length <= zone ? 0f : (length - zone) / (1f - zone);
            stick += length > 0f ? new Vector2(offset.X, offset.Y) / length * travel * scheme.Sensitivity : Vector2.Zero;
        }
        stick = Vector2.Clamp(stick, -Vector2.One, Vector2.One);
        Value = scheme.InvertPitch ? stick with { Y = -stick.Y } : stick;
        Throttle = Math.Clamp(actions.Value(ControlAction.ThrottleUp) - actions.Value(ControlAction.ThrottleDown), -1f, 1f);
    }

    internal void Reset()
    {
        keyStick = Vector2.Zero;
        Value = Vector2.Zero;
        Throttle = 0f;
    }

    private static float Keys(ControlActions actions, ControlAction action) => actions.KeyHeld(action) ? 1f : 0f;

    private static Vector2 MoveTowards(Vector2 from, Vector2 to, float step) =>
        new(MoveTowards(from.X, to.X, step), MoveTowards(from.Y, to.Y, step));

    private static float MoveTowards(float from, float to, float step) =>
        MathF.Abs(to - from) <= step ? to : from + MathF.Sign(to - from) * step;
}
