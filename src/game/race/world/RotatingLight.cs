using System.Numerics;
using Propwash.Platform;

namespace Propwash.Game;

/// <summary>A beacon that spins fast about its nose, or a light that turns slowly about its up axis.</summary>
public sealed class RotatingLight : Script
{
    private const float SpinDegreesPerSecond = 800f;
    private const float TurnDegreesPerSecond = 30f;

    public bool SpinAboutNose { get; init; }

    protected override void OnFrame()
    {
        var dt = Runtime.Clock.DeltaTime;
        if (SpinAboutNose)
        {
            Transform.Rotate(Vector3.UnitZ, SpinDegreesPerSecond * dt, Space.Self);
        }
        else
        {
            Transform.Rotate(Vector3.UnitY, TurnDegreesPerSecond * dt, Space.Self);
        }
    }
}
