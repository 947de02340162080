using System.Numerics;

namespace Propwash.Platform;

/// <summary>Where a ray met a collider.</summary>
public readonly record struct RayHit(float Distance, Vector3 Point, Vector3 Normal, Collider Collider);
