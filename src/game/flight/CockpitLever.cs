using System.Numerics;
using Propwash.Platform;

namespace Propwash.Game;

/// <summary>An aileron, the stick or the pedals of the cockpit model: two keys tilt it about one axis within ±30° of rest.</summary>
public sealed class CockpitLever : Script
{
    /// <summary>The axis of the local Euler angles it tilts about.</summary>
    public enum TiltAxis
    {
        X,
        Y,
        Z,
    }

    /// <summary>Degrees a second while a key is held.</summary>
    public int TurnSpeed { get; init; } = 50;

    public required TiltAxis Axis { get; init; }

    /// <summary>The key that tilts it the positive way.</summary>
    public required Key Plus { get; init; }

    public required Key Minus { get; init; }

    /// <summary>Left aileron: keys Z and X.</summary>
    public static CockpitLever LeftAileron() => new() { Axis = TiltAxis.X, Plus = Key.Z, Minus = Key.X };

    /// <summary>Right aileron: keys X and Z, opposite to the left one.</summary>
    public static CockpitLever RightAileron() => new() { Axis = TiltAxis.X, Plus = Key.X, Minus = Key.Z };

    /// <summary>Rudder pedals: keys X and Z.</summary>
    public static CockpitLever Pedals() => new() { Axis = TiltAxis.Y, Plus = Key.X, Minus = Key.Z };

    /// <summary>The stick: keys Z and X lean it sideways.</summary>
    public static CockpitLever Stick() => new() { Axis = TiltAxis.Z, Plus = Key.Z, Minus = Key.X };

    protected override void OnFrame()
    {
        var angles = Transform.LocalEulerAngles;
        var turned = CockpitPart.WithinThirty(CockpitPart.Steer(Runtime, Of(angles), TurnSpeed, Plus, Minus));
        Transform.LocalEulerAngles = Axis switch
        {
            TiltAxis.X => angles with { X = turned },
            TiltAxis.Y => angles with { Y = turned },
            _ => angles with { Z = turned },
        };
    }

    private float Of(Vector3 angles) => Axis switch
    {
        TiltAxis.X => angles.X,
        TiltAxis.Y => angles.Y,
        _ => angles.Z,
    };
}
