namespace Propwash.Scenes;

/// <summary>The marked landing area on the landing runway: it begins this far past the threshold and runs on for its length, the runway's full width.</summary>
public sealed record LevelSpot(float Along, float Length);
