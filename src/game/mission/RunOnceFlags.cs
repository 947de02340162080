namespace Propwash.Game;

/// <summary>Per-process marks of each mode's run controller: whether it has raised the level-load ad hook yet.</summary>
public sealed class RunOnceFlags
{
    private readonly HashSet<int> loadAdRaised = new();

    /// <summary>True the first time a mode asks, false after.</summary>
    public bool FirstLoadAd(int modeDb) => loadAdRaised.Add(modeDb);
}
