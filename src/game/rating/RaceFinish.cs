namespace Propwash.Game;

/// <summary>Where the player finished a race and by how much.</summary>
/// <param name="Place">1 for first.</param>
/// <param name="MarginSeconds">How far ahead of the next aircraft home, or of the leader's pace when behind.</param>
public readonly record struct RaceFinish(int Place, float MarginSeconds);
