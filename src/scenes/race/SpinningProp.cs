using System.Numerics;
using Propwash.Platform;

namespace Propwash.Scenes;

/// <summary>A traffic aircraft's propeller, turning at a steady rate.</summary>
public sealed class SpinningProp : Script
{
    public float DegreesPerSecond = 1800f;

    protected override void OnFrame() => Transform.Rotate(Vector3.UnitZ, DegreesPerSecond * Runtime.Clock.DeltaTime, Space.Self);
}
