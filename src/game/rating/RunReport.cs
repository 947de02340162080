namespace Propwash.Game;

/// <summary>What a completed run did, as the star rules judge it.</summary>
/// <param name="Seconds">Flying time from Start to the completion.</param>
/// <param name="ParSeconds">The level's par time.</param>
/// <param name="ObjectivesMade">Rings passed or drops made.</param>
/// <param name="ObjectivesTotal">Rings or drops the level has; 0 when it has none.</param>
/// <param name="Landing">The touchdown that ended the run, or null when the level ends in the air.</param>
/// <param name="Race">The finish of a race, or null on a mission.</param>
public sealed record RunReport(
    float Seconds,
    float ParSeconds,
    int ObjectivesMade,
    int ObjectivesTotal,
    RunObjectives Objectives,
    Touchdown? Landing = null,
    RaceFinish? Race = null);

public enum RunObjectives
{
    Rings,
    Drops,
}

/// <param name="SinkRate">Vertical speed at the first wheel contact, units (metres) a second, positive down.</param>
/// <param name="OffCentre">Distance from the runway's centre line or from the spot's centre at touchdown.</param>
/// <param name="StoppedOnRunway">Whether the roll-out ended on the runway or inside the spot.</param>
public readonly record struct Touchdown(float SinkRate, float OffCentre, bool StoppedOnRunway);

/// <param name="Place">1 for first.</param>
/// <param name="MarginSeconds">How far ahead of the next aircraft home, or of the leader's pace when behind.</param>
public readonly record struct RaceFinish(int Place, float MarginSeconds);
