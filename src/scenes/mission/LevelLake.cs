namespace Propwash.Scenes;

/// <summary>The lake a water bomber fills its tank from.</summary>
public sealed record LevelLake(float X, float Z, float Radius);
