using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace Propwash.Platform;

/// <summary>
/// A shape of a scene object that the physics world collides or overlaps with. It moves with the nearest
/// body above it in the hierarchy; without one it is static geometry.
/// </summary>
public abstract class Collider : Component
{
    private bool isTrigger;

    /// <summary>A trigger reports overlaps and never pushes anything.</summary>
    public bool IsTrigger
    {
        get => isTrigger;
        set
        {
            if (isTrigger == value)
            {
                return;
            }
            isTrigger = value;
            Rebuild();
        }
    }

    public SurfaceMaterial Material { get; set; } = new();

    /// <summary>The body that carries this collider, or null for static geometry and for triggers outside any body.</summary>
    public Body? AttachedBody { get; internal set; }

    internal int PhysicsId { get; set; }

    internal List<RigidBodyShape> Shapes { get; private set; } = new();

    /// <summary>The static physics body that holds a collider without a body of its own.</summary>
    internal RigidBody? Holder { get; set; }

    internal int SeenHandMoves { get; set; }

    internal bool Registered { get; set; }

    /// <summary>Builds the collision shapes, placed in the frame of the body that will carry them.</summary>
    internal abstract void BuildShapes(in ShapePlacement placement, List<RigidBodyShape> shapes);

    /// <summary>Makes an active collider's shapes anew after its geometry changed.</summary>
    internal void Rebuild()
    {
        if (IsActive)
        {
            Runtime.Physics.Rebuild(this);
        }
    }

    protected internal sealed override void Activated() => Runtime.Physics.Add(this);

    protected internal sealed override void Deactivated() => Runtime.Physics.Remove(this);

    protected internal sealed override void Copied(Component original)
    {
        Material = Material.Clone();
        Shapes = new List<RigidBodyShape>();
        Holder = null;
        AttachedBody = null;
        Registered = false;
        PhysicsId = 0;
    }
}
