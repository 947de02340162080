using System.Numerics;
using Propwash.Platform;

namespace Propwash.Game;

/// <summary>Tail rudder: keys Z and X swing it about its own upright hinge, without limit.</summary>
public sealed class rudder : Script
{
    public int turnSpeed = 50;

    protected override void OnFrame() => CockpitPart.Spin(this, Vector3.UnitY, turnSpeed, Key.Z, Key.X);
}
