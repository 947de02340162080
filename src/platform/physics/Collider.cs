namespace Propwash.Platform;

/// <summary>A shape of a scene object that the physics world collides or overlaps with.</summary>
public abstract class Collider : Component
{
    /// <summary>A trigger reports overlaps and never pushes anything.</summary>
    public bool IsTrigger { get; set; }
}
