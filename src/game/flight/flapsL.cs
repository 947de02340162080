using System.Numerics;
using Propwash.Platform;

namespace Propwash.Game;

/// <summary>Left flap: keys X and Z swing it about its own hinge, without limit.</summary>
public sealed class flapsL : Script
{
    public int turnSpeed = 50;

    protected override void OnFrame() => CockpitPart.Spin(this, Vector3.UnitX, turnSpeed, Key.X, Key.Z);
}
