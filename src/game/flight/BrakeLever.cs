using Propwash.Platform;

namespace Propwash.Game;

/// <summary>Brake lever: key S pulls it back to rest, key A pushes it down as far as <see cref="FullAngle"/>.</summary>
public sealed class BrakeLever : Script
{
    public int TurnSpeed { get; init; } = 50;
    public int FullAngle { get; init; } = -30;

    protected override void OnFrame()
    {
        var angles = Transform.LocalEulerAngles;
        var b = CockpitPart.Signed(CockpitPart.Steer(Runtime, angles.X, TurnSpeed, Key.S, Key.A));
        var limited = b > 0f ? 0f : MathF.Max(b, FullAngle);
        Transform.LocalEulerAngles = angles with { X = limited < 0f ? limited + 360f : limited };
    }
}
