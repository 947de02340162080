namespace Propwash.Platform;

/// <summary>A widget event without a value, such as a button's click.</summary>
public sealed class UiEvent : ListenerList<Action>
{
    public void Invoke()
    {
        foreach (var listener in Firing())
        {
            listener();
        }
    }

    protected override ListenerList<Action> CreateEmpty() => new UiEvent();
}
