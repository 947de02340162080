namespace Propwash.Platform;

/// <summary>
/// A growing array for a mesh being built. A buffer filled to exactly its room is handed over as it is
/// when the mesh is made, without a copy; being full, it moves to a larger array of its own before it
/// takes anything more, so the mesh never changes once made.
/// </summary>
internal sealed class MeshBuffer<T>
{
    private T[] items;

    public MeshBuffer(int capacity) => items = capacity > 0 ? new T[capacity] : [];

    public int Count { get; private set; }

    public T this[int index] => items[index];

    public void Add(T item)
    {
        if (Count == items.Length)
        {
            var grown = new T[Math.Max(items.Length * 2, 4)];
            Array.Copy(items, grown, Count);
            items = grown;
        }
        items[Count++] = item;
    }

    /// <summary>The items as an array of their own length.</summary>
    public T[] ToArray() => Count == items.Length ? items : items.AsSpan(0, Count).ToArray();
}
