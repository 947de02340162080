using Propwash.Platform;

namespace Propwash.Game;

/// <summary>Rudder pedals: keys X and Z turn them within ±30°.</summary>
public sealed class turn_rudder : Script
{
    public int turnSpeed = 50;

    protected override void OnFrame()
    {
        var angles = Transform.LocalEulerAngles;
        var turned = CockpitPart.Steer(Runtime, angles.Y, turnSpeed, Key.X, Key.Z);
        Transform.LocalEulerAngles = angles with { Y = CockpitPart.WithinThirty(turned) };
    }
}
