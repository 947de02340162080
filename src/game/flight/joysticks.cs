using Propwash.Platform;

namespace Propwash.Game;

/// <summary>Cockpit stick: keys Z and X lean it within ±30°.</summary>
public sealed class joysticks : Script
{
    public int turnSpeed = 50;

    protected override void OnFrame()
    {
        var angles = Transform.LocalEulerAngles;
        var turned = CockpitPart.Steer(Runtime, angles.Z, turnSpeed, Key.Z, Key.X);
        Transform.LocalEulerAngles = angles with { Z = CockpitPart.WithinThirty(turned) };
    }
}
