namespace Propwash.Platform;

/// <summary>A full-screen house ad card: opened over the game, closed by the player, who is then told back.</summary>
internal abstract class HouseCard
{
    private Action? closed;

    protected HouseCard(SceneObject parent, string name)
    {
        Root = HouseAdWidgets.Fill(parent, name);
        Root.Hide();
    }

    public bool IsOpen => Root.IsShownInHierarchy;

    protected SceneObject Root { get; }

    protected void Present(Action onClosed)
    {
        closed = onClosed;
        Root.Show();
    }

    protected void Close()
    {
        Root.Hide();
        var then = closed;
        closed = null;
        then?.Invoke();
    }
}
