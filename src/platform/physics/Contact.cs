using System.Numerics;

namespace Propwash.Platform;

/// <summary>A collision as one of its two objects sees it: the other collider and where they touch.</summary>
public sealed class Contact
{
    public Contact(Collider other, Collider own, Vector3 point, Vector3 normal, Vector3 relativeVelocity)
    {
        Other = other;
        Own = own;
        Point = point;
        Normal = normal;
        RelativeVelocity = relativeVelocity;
    }

    public Collider Other { get; }

    public Collider Own { get; }

    public Vector3 Point { get; }

    /// <summary>Points from the other object towards this one.</summary>
    public Vector3 Normal { get; }

    public Vector3 RelativeVelocity { get; }

    public SceneObject OtherObject => Other.SceneObject;

    public string OtherTag => Other.SceneObject.Tag;

    public string OtherName => Other.SceneObject.Name;
}
