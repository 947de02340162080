namespace Propwash.Game;

/// <summary>A level's best run as the ghost flies it: which level, which aircraft, how long it took, and its track.</summary>
/// <param name="LevelKeyNumber">The level's key number: missions 1-25, races 26-36.</param>
/// <param name="Aircraft">The aircraft flown, 1 to 4.</param>
/// <param name="Milliseconds">The run's time from the start button to the win.</param>
public sealed record GhostRun(int LevelKeyNumber, int Aircraft, int Milliseconds, GhostTrack Track);
