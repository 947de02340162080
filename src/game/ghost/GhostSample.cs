using System.Numerics;

namespace Propwash.Game;

/// <summary>Where the aircraft was a moment into its run, and whether its gear was out.</summary>
/// <param name="Time">Seconds of game time since the start button.</param>
public readonly record struct GhostSample(float Time, Vector3 Position, Quaternion Rotation, bool GearDown);
