namespace Propwash.Scenes;

/// <summary>A point of a level: across and along the field, and how high above the ground under it.</summary>
public sealed record LevelPoint(float X, float Z, float Height);
