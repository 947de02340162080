namespace Propwash.Platform;

/// <summary>A widget event that carries a value, such as a slider's new position.</summary>
public sealed class UiEvent<T> : ListenerList<Action<T>>
{
    public void Invoke(T value)
    {
        foreach (var listener in Firing())
        {
            listener(value);
        }
    }

    protected override ListenerList<Action<T>> CreateEmpty() => new UiEvent<T>();
}
