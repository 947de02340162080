using System.Numerics;
using Propwash.Platform;

namespace Propwash.Game;

/// <param name="SinkRate">Vertical speed just before the first wheel met the ground, positive down.</param>
/// <param name="Position">Where the aircraft was at that moment.</param>
/// <param name="Surface">What the wheel came down on.</param>
public readonly record struct TouchdownSample(float SinkRate, Vector3 Position, SceneObject Surface);
