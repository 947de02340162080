namespace Propwash.Scenes;

/// <summary>
/// One traffic aircraft: its look (aircraft 1 to 4), its pace (its cruising speed as a share of the best
/// speed of the aircraft the player flies), where it waits and the waypoints it flies before the finish.
/// </summary>
public sealed record RaceOpponent(string Name, int Looks, float Pace, LevelSpawn Start, IReadOnlyList<LevelPoint> Path);
