namespace Propwash.Scenes;

/// <summary>Where along the route the engine fails, and how long the pilot then has to land.</summary>
public sealed record LevelEngineFailure(LevelVolume Volume, float Seconds);
