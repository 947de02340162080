namespace Propwash.Platform;

/// <summary>
/// Listeners of a widget event. Listeners may add or remove listeners while it fires; the change counts
/// from the next firing.
/// </summary>
public abstract class ListenerList<TListener> : IComponentPart where TListener : Delegate
{
    private readonly List<TListener> listeners = new();
    private TListener[] firing = [];
    private bool changed;

    public int Count => listeners.Count;

    public void AddListener(TListener listener)
    {
        listeners.Add(listener);
        changed = true;
    }

    public void RemoveListener(TListener listener) => changed |= listeners.Remove(listener);

    public void RemoveAllListeners()
    {
        listeners.Clear();
        changed = true;
    }

    /// <summary>The listeners to call now, fixed for the length of one firing.</summary>
    protected TListener[] Firing()
    {
        if (changed)
        {
            firing = listeners.ToArray();
            changed = false;
        }
        return firing;
    }

    protected abstract ListenerList<TListener> CreateEmpty();

    object IComponentPart.CopyFor(Func<object, object> remap)
    {
        var copy = CreateEmpty();
        foreach (var listener in listeners)
        {
            copy.AddListener((TListener)remap(listener));
        }
        return copy;
    }
}
