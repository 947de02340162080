namespace Propwash.Platform;

/// <summary>
/// Live objects by one text key (their name or their tag), so that finding a shown object does not walk
/// the whole scene. It only narrows the search: when more than one candidate is shown, the caller walks
/// the scene as before, which keeps the depth-first order of the answer.
/// </summary>
internal sealed class ObjectIndex
{
    private readonly Dictionary<string, HashSet<SceneObject>> byKey = new(StringComparer.Ordinal);

    public void Add(string key, SceneObject target)
    {
        if (!byKey.TryGetValue(key, out var list))
        {
            list = new HashSet<SceneObject>();
            byKey.Add(key, list);
        }
        list.Add(target);
    }

    public void Remove(string key, SceneObject target)
    {
        if (byKey.TryGetValue(key, out var list))
        {
            list.Remove(target);
        }
    }

    /// <summary>How many objects with the key are shown: 0, 1 (then <paramref name="only"/> is it) or 2 for more.</summary>
    public int CountShown(ReadOnlySpan<char> key, out SceneObject? only)
    {
        only = null;
        var lookup = byKey.GetAlternateLookup<ReadOnlySpan<char>>();
        if (!lookup.TryGetValue(key, out var list))
        {
            return 0;
        }
        var count = 0;
        foreach (var candidate in list)
        {
            if (!candidate.IsShownInHierarchy)
            {
                continue;
            }
            if (++count > 1)
            {
                only = null;
                return 2;
            }
            only = candidate;
        }
        return count;
    }
}
