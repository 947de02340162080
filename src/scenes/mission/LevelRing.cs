namespace Propwash.Scenes;

/// <summary>One ring of a level's checkpoint route, at a height above the ground beneath it, facing the way it is flown through.</summary>
/// <param name="Name">The ring's object name; "Drop" marks a drop zone and "NW" the water pick-up.</param>
public sealed record LevelRing(float X, float Z, float Height, float Heading, string? Name);
