namespace Propwash.Scenes;

/// <summary>A race's traffic: the volume that counts a traffic finish, the point past it where traffic stops, and the opponents.</summary>
public sealed record RaceTraffic(LevelPoint Finish, LevelPoint End, IReadOnlyList<RaceOpponent> Opponents);
