using Propwash.Platform;

namespace Propwash.Game;

/// <summary>Left aileron: keys Z and X tilt it within ±30°.</summary>
public sealed class turn_L : Script
{
    public int turnSpeed = 50;

    protected override void OnFrame()
    {
        var angles = Transform.LocalEulerAngles;
        var turned = CockpitPart.Steer(Runtime, angles.X, turnSpeed, Key.Z, Key.X);
        Transform.LocalEulerAngles = angles with { X = CockpitPart.WithinThirty(turned) };
    }
}
