namespace Propwash.Platform;

/// <summary>What scripts keep class-wide, held per runtime so runtimes side by side never share it.</summary>
public sealed class SharedState
{
    private readonly Dictionary<Type, object> values = new();

    public T Get<T>() where T : class, new()
    {
        if (!values.TryGetValue(typeof(T), out var value))
        {
            value = new T();
            values.Add(typeof(T), value);
        }
        return (T)value;
    }
}
