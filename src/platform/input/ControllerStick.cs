using System.Numerics;

namespace Propwash.Platform;

/// <summary>
/// The player's stick from the keyboard (arrow keys or WASD, eased in and out) and the first connected
/// gamepad's left stick. X is right, Y is up (pushed forward).
/// </summary>
public sealed class ControllerStick
{
    /// <summary>How fast a key moves the stick, in full deflections per second.</summary>
    public float KeyRate { get; set; } = 4f;

    /// <summary>Stick travel a gamepad reports at rest, ignored.</summary>
    public float DeadZone { get; set; } = 0.15f;

    public Vector2 Value { get; private set; }

    /// <summary>The throttle request, −1 (close) to 1 (open): R / PageUp and F / PageDown, or the pad's triggers.</summary>
    public float Throttle { get; private set; }

    private Vector2 keyStick;

    internal void Update(InputSnapshot snapshot, float seconds)
    {
        var target = new Vector2(
            Direction(snapshot, Key.Left, Key.A, Key.Right, Key.D),
            Direction(snapshot, Key.Down, Key.S, Key.Up, Key.W));
        keyStick = MoveTowards(keyStick, target, KeyRate * seconds);
        var pad = Vector2.Zero;
        var triggers = 0f;
        for (var i = 0; i < InputSnapshot.MaxGamepads; i++)
        {
            var gamepad = snapshot.Gamepad(i);
            if (gamepad.Connected)
            {
                pad = new Vector2(DeadZoned(gamepad.GetAxis(GamepadAxis.LeftX)), DeadZoned(gamepad.GetAxis(GamepadAxis.LeftY)));
                triggers = gamepad.GetAxis(GamepadAxis.RightTrigger) - gamepad.GetAxis(GamepadAxis.LeftTrigger);
                break;
            }
        }
        Value = Vector2.Clamp(keyStick + pad, -Vector2.One, Vector2.One);
        var keys = Direction(snapshot, Key.F, Key.PageDown, Key.R, Key.PageUp);
        Throttle = Math.Clamp(keys + triggers, -1f, 1f);
    }

    internal void Reset()
    {
        keyStick = Vector2.Zero;
        Value = Vector2.Zero;
        Throttle = 0f;
    }

    private float DeadZoned(float v) => MathF.Abs(v) < DeadZone ? 0f : MathF.Sign(v) * (MathF.Abs(v) - DeadZone) / (1f - DeadZone);

    private static float Direction(InputSnapshot s, Key negative, Key negativeAlt, Key positive, Key positiveAlt) =>
        (s.GetKey(positive) || s.GetKey(positiveAlt) ? 1f : 0f) - (s.GetKey(negative) || s.GetKey(negativeAlt) ? 1f : 0f);

    private static Vector2 MoveTowards(Vector2 from, Vector2 to, float step) =>
        new(MoveTowards(from.X, to.X, step), MoveTowards(from.Y, to.Y, step));

    private static float MoveTowards(float from, float to, float step) =>
        MathF.Abs(to - from) <= step ? to : from + MathF.Sign(to - from) * step;
}
