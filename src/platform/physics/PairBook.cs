namespace Propwash.Platform;

/// <summary>
/// The pairs touching now. Each step the world touches every pair it finds; a pair seen for the first
/// time begins, one seen again stays, and one not seen in a step ends. Pair records are pooled.
/// </summary>
internal sealed class PairBook
{
    private readonly Dictionary<long, ContactPair> byKey = new();
    private readonly List<ContactPair> active = new();
    private readonly List<ContactPair> ended = new();
    private readonly Stack<ContactPair> pool = new();

    public int Count => active.Count;

    /// <summary>Marks a pair as touching in this step; null when it was already marked in this step.</summary>
    public ContactPair? Touch(int stamp, Collider a, int entityA, Collider b, int entityB, out bool began)
    {
        if (entityA > entityB)
        {
            (a, b) = (b, a);
            (entityA, entityB) = (entityB, entityA);
        }
        var key = ((long)entityA << 32) | (uint)entityB;
        if (byKey.TryGetValue(key, out var pair))
        {
            began = false;
            if (pair.Stamp == stamp)
            {
                return null;
            }
        }
        else
        {
            began = true;
            pair = pool.Count > 0 ? pool.Pop() : new ContactPair();
            pair.Key = key;
            pair.EntityA = entityA;
            pair.EntityB = entityB;
            byKey.Add(key, pair);
            active.Add(pair);
        }
        pair.Stamp = stamp;
        pair.ColliderA = a;
        pair.ColliderB = b;
        return pair;
    }

    /// <summary>Ends every pair not touched in this step.</summary>
    public void Sweep(int stamp, PhysicsEventKind endKind, List<PhysicsEvent> events)
    {
        for (var i = active.Count - 1; i >= 0; i--)
        {
            var pair = active[i];
            if (pair.Stamp != stamp)
            {
                events.Add(new PhysicsEvent(endKind, pair));
                Drop(i);
            }
        }
    }

    /// <summary>Drops, without an end, every pair a removed body or collider was part of.</summary>
    public void Forget(int entity, Collider? collider)
    {
        for (var i = active.Count - 1; i >= 0; i--)
        {
            if (active[i].Involves(entity, collider))
            {
                Drop(i);
            }
        }
    }

    public void Clear()
    {
        for (var i = active.Count - 1; i >= 0; i--)
        {
            Drop(i);
        }
    }

    /// <summary>Returns ended pairs to the pool once their last events were delivered.</summary>
    public void Recycle()
    {
        foreach (var pair in ended)
        {
            pair.ColliderA = null!;
            pair.ColliderB = null!;
            pool.Push(pair);
        }
        ended.Clear();
    }

    private void Drop(int index)
    {
        var pair = active[index];
        byKey.Remove(pair.Key);
        active[index] = active[^1];
        active.RemoveAt(active.Count - 1);
        ended.Add(pair);
    }
}
