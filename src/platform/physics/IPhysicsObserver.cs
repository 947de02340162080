using System.Numerics;
using Jitter2;

namespace Propwash.Platform;

/// <summary>Watches a physics world from outside, such as a recorder that lets a bare Jitter program replay the run.</summary>
public interface IPhysicsObserver
{
    /// <summary>Just before Jitter steps <paramref name="world"/> by <paramref name="seconds"/>, with this step's forces applied.</summary>
    void Stepping(World world, float seconds);

    /// <summary>A ray about to be cast; <paramref name="direction"/> is of unit length.</summary>
    void RayCast(Vector3 origin, Vector3 direction, float maxDistance);
}
