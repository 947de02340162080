namespace Propwash.Scenes;

/// <summary>One traffic aircraft: its look (aircraft 1 to 4), its cruising speed, where it waits and the waypoints it flies before the finish.</summary>
public sealed record RaceOpponent(string Name, int Looks, float Speed, LevelSpawn Start, IReadOnlyList<LevelPoint> Path);
