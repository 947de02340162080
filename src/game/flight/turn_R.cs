using Propwash.Platform;

namespace Propwash.Game;

/// <summary>Right aileron: keys X and Z tilt it within ±30°, opposite to the left one.</summary>
public sealed class turn_R : Script
{
    public int turnSpeed = 50;

    protected override void OnFrame()
    {
        var angles = Transform.LocalEulerAngles;
        var turned = CockpitPart.Steer(Runtime, angles.X, turnSpeed, Key.X, Key.Z);
        Transform.LocalEulerAngles = angles with { X = CockpitPart.WithinThirty(turned) };
    }
}
