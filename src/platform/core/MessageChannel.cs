namespace Propwash.Platform;

/// <summary>
/// Messages of one kind passed between scripts of a running game and never saved. A message stays
/// raised until a script takes it; raising it again before then changes nothing, as with a flag.
/// </summary>
public sealed class MessageChannel<T> where T : struct, Enum
{
    private readonly HashSet<T> raised = new();

    public void Raise(T message) => raised.Add(message);

    /// <summary>Lowers every other message and raises this one, for an answer where only the latest counts.</summary>
    public void RaiseOnly(T message)
    {
        raised.Clear();
        raised.Add(message);
    }

    public bool IsRaised(T message) => raised.Contains(message);

    /// <summary>True once for a raised message: it is lowered as it is taken.</summary>
    public bool Take(T message) => raised.Remove(message);

    public void Clear() => raised.Clear();
}
