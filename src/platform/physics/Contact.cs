using System.Numerics;

namespace Propwash.Platform;

/// <summary>
/// A collision as one of its two objects sees it: the other collider and where they touch. The physics
/// world reuses one instance per touching pair and side, so keep the values, not the instance.
/// </summary>
public sealed class Contact
{
    public Contact(Collider other, Collider own, Vector3 point, Vector3 normal, Vector3 relativeVelocity) =>
        Set(other, own, point, normal, relativeVelocity);

    public Collider Other { get; private set; } = null!;

    public Collider Own { get; private set; } = null!;

    public Vector3 Point { get; private set; }

    /// <summary>Points from the other object towards this one.</summary>
    public Vector3 Normal { get; private set; }

    /// <summary>Velocity of the other object relative to this one.</summary>
    public Vector3 RelativeVelocity { get; private set; }

    public SceneObject OtherObject => Other.SceneObject;

    public string OtherTag => Other.SceneObject.Tag;

    public string OtherName => Other.SceneObject.Name;

    internal void Set(Collider other, Collider own, Vector3 point, Vector3 normal, Vector3 relativeVelocity)
    {
        Other = other;
        Own = own;
        Point = point;
        Normal = normal;
        RelativeVelocity = relativeVelocity;
    }
}
