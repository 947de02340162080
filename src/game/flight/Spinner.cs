using System.Numerics;
using Propwash.Platform;

namespace Propwash.Game;

/// <summary>Turns its object two turns a second about its own forward axis, the negative way.</summary>
public sealed class Spinner : Script
{
    protected override void OnFrame() => Transform.Rotate(Vector3.UnitZ, -720f * Runtime.Clock.DeltaTime, Space.Self);
}
