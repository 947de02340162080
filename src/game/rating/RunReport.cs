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
