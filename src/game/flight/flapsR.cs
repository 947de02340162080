using System.Numerics;
using Propwash.Platform;

namespace Propwash.Game;

/// <summary>Right flap: keys Z and X swing it about its own hinge, without limit.</summary>
public sealed class flapsR : Script
{
    public int turnSpeed = 50;

    protected override void OnFrame() => CockpitPart.Spin(this, Vector3.UnitX, turnSpeed, Key.Z, Key.X);
}
