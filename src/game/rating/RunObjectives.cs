namespace Propwash.Game;

/// <summary>What a run's objectives are counted in: the rings of a course or the drops of a delivery.</summary>
public enum RunObjectives
{
    Rings,
    Drops,
}
