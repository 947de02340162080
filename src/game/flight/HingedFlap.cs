using System.Numerics;
using Propwash.Platform;

namespace Propwash.Game;

/// <summary>A flap or rudder of the cockpit model: two keys swing it about one of its own axes, without limit.</summary>
public sealed class HingedFlap : Script
{
    /// <summary>Degrees a second while a key is held.</summary>
    public int TurnSpeed { get; init; } = 50;

    public required Vector3 LocalAxis { get; init; }

    /// <summary>The key that turns it the positive way about <see cref="LocalAxis"/>.</summary>
    public required Key Plus { get; init; }

    public required Key Minus { get; init; }

    /// <summary>Left flap: keys X and Z.</summary>
    public static HingedFlap LeftFlap() => new() { LocalAxis = Vector3.UnitX, Plus = Key.X, Minus = Key.Z };

    /// <summary>Right flap: keys Z and X, so the flaps swing against each other.</summary>
    public static HingedFlap RightFlap() => new() { LocalAxis = Vector3.UnitX, Plus = Key.Z, Minus = Key.X };

    /// <summary>Tail rudder, about its upright hinge: keys Z and X.</summary>
    public static HingedFlap Rudder() => new() { LocalAxis = Vector3.UnitY, Plus = Key.Z, Minus = Key.X };

    protected override void OnFrame() => CockpitPart.Spin(this, LocalAxis, TurnSpeed, Plus, Minus);
}
