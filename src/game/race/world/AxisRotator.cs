using System.Numerics;
using Propwash.Platform;

namespace Propwash.Game;

/// <summary>Turns its object steadily about its own axes, in degrees per second.</summary>
public sealed class AxisRotator : Script
{
    public Vector3 Axis { get; init; }
    public float RateScale { get; init; } = 1f;

    protected override void OnFrame() => Transform.Rotate(Axis * (Runtime.Clock.DeltaTime * RateScale), Space.Self);
}
