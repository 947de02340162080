namespace Propwash.Platform;

/// <summary>
/// Joins what another game wrote to the same file with this game's changes since both last agreed: a key
/// only one side changed takes that side's value; a counter both changed adds both changes up; any other
/// key both changed keeps this game's value, the later write.
/// </summary>
internal static class SettingsMerge
{
    public static void Apply(
        IDictionary<string, StoredValue> ours,
        IReadOnlyDictionary<string, StoredValue> agreed,
        IReadOnlyDictionary<string, StoredValue> theirs,
        IReadOnlySet<string> counters)
    {
        foreach (var (key, their) in theirs)
        {
            var changedHere = !Same(ours, agreed, key);
            var agreedValue = agreed.TryGetValue(key, out var a) ? a : (StoredValue?)null;
            var changedThere = agreedValue is not { } before || !before.SameAs(their);
            if (!changedThere)
            {
                continue;
            }
            if (!changedHere)
            {
                ours[key] = their;
            }
            else if (counters.Contains(key) && ours.TryGetValue(key, out var mine) && mine.IsInt && their.IsInt && (agreedValue?.IsInt ?? true))
            {
                var sum = (long)their.Int + mine.Int - (agreedValue?.Int ?? 0);
                ours[key] = new StoredValue((int)Math.Clamp(sum, int.MinValue, int.MaxValue), null);
            }
        }
    }

    private static bool Same(IDictionary<string, StoredValue> ours, IReadOnlyDictionary<string, StoredValue> agreed, string key)
    {
        var here = ours.TryGetValue(key, out var o);
        var before = agreed.TryGetValue(key, out var a);
        return here == before && (!here || o.SameAs(a));
    }
}
