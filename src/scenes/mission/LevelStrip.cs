namespace Propwash.Scenes;

/// <summary>A landing strip away from the home runway: its centre, the way it runs and its length.</summary>
public sealed record LevelStrip(float X, float Z, float Heading, float Length);
