namespace Propwash.Scenes;

/// <summary>
/// Every file of a kind, read one by one: a file that does not hold up keeps its fault, and the first good
/// file stands in for it, so the scene around it can still be laid out while only that level is refused.
/// </summary>
public sealed class ShippedLevelSet<T>
{
    public ShippedLevelSet(int count, Func<int, T> load)
    {
        var items = new T?[count];
        var faults = new LevelDataException?[count];
        for (var i = 0; i < count; i++)
        {
            try
            {
                items[i] = load(i + 1);
            }
            catch (LevelDataException e)
            {
                faults[i] = e;
            }
        }
        var firstGood = Array.FindIndex(faults, f => f is null);
        if (firstGood < 0)
        {
            throw faults[0]!;
        }
        Faults = faults;
        Items = [.. items.Select(item => item ?? items[firstGood]!)];
    }

    public IReadOnlyList<T> Items { get; }

    /// <summary>Per file, in order: why it could not be read, or null.</summary>
    public IReadOnlyList<LevelDataException?> Faults { get; }
}
