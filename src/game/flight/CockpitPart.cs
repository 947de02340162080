using Propwash.Platform;

namespace Propwash.Game;

/// <summary>What the keyboard-driven cockpit parts (<see cref="HingedFlap"/>, <see cref="CockpitLever"/>, the brake lever) share.</summary>
public static class CockpitPart
{
    /// <summary>An angle moved by the keys held this frame: <paramref name="plus"/> adds, <paramref name="minus"/> takes away.</summary>
    public static float Steer(Runtime runtime, float angle, int turnSpeed, Key plus, Key minus)
    {
        var step = turnSpeed * runtime.Clock.DeltaTime;
        if (runtime.Input.GetKey(plus))
        {
            angle += step;
        }
        if (runtime.Input.GetKey(minus))
        {
            angle -= step;
        }
        return angle;
    }

    /// <summary>An angle of 0..360 read as −180..180.</summary>
    public static float Signed(float angle) => angle > 180f ? angle - 360f : angle;

    /// <summary>Keeps a part within ±30° of rest, written back as 0..360.</summary>
    public static float WithinThirty(float angle)
    {
        var b = Signed(angle);
        return b switch
        {
            > 30f => 30f,
            < -30f => 330f,
            < 0f => b + 360f,
            _ => b,
        };
    }

    /// <summary>Turns a part about one of its own axes while a key is held, without limit.</summary>
    public static void Spin(Script part, System.Numerics.Vector3 localAxis, int turnSpeed, Key plus, Key minus)
    {
        var degrees = Steer(part.Runtime, 0f, turnSpeed, plus, minus);
        if (degrees != 0f)
        {
            part.Transform.Rotate(localAxis, degrees, Space.Self);
        }
    }
}
