namespace Propwash.Game;

/// <summary>What a run's objectives are counted in.</summary>
public enum RunObjectives
{
    Rings,
    Drops,
}
