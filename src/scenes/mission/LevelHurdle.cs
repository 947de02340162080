namespace Propwash.Scenes;

/// <summary>A mast standing on the ground beside the route; flying into it is a crash.</summary>
public sealed record LevelHurdle(float X, float Z, float Height);
