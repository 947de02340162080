using System.Numerics;

namespace Propwash.Game;

/// <summary>A start pose of an aircraft: world position and Euler angles in degrees.</summary>
public readonly record struct SpawnPoint(Vector3 Position, Vector3 EulerAngles);
