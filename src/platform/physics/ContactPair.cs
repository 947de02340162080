namespace Propwash.Platform;

/// <summary>
/// Two things that touch or overlap: a body (with whichever of its colliders touches) or a collider of
/// its own on each side. Side A has the lower physics id.
/// </summary>
internal sealed class ContactPair
{
    public long Key { get; set; }

    public int Stamp { get; set; }

    public Collider ColliderA { get; set; } = null!;

    public Collider ColliderB { get; set; } = null!;

    public int EntityA { get; set; }

    public int EntityB { get; set; }

    /// <summary>The contact as side A sees it; reused for every event of the pair.</summary>
    public Contact ForA { get; } = new(null!, null!, default, default, default);

    public Contact ForB { get; } = new(null!, null!, default, default, default);

    public bool Involves(int entity, Collider? collider) =>
        EntityA == entity || EntityB == entity || ColliderA == collider || ColliderB == collider;
}
