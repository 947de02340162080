namespace Propwash.Scenes;

/// <summary>One race as its file describes it: the site and course the player flies, and the traffic.</summary>
public sealed record RaceData
{
    /// <summary>The site and course; its level number is the race number, 1 to 11.</summary>
    public required LevelData Course { get; init; }

    public required RaceTraffic Traffic { get; init; }

    /// <summary>Flown at sundown, under a low orange sun.</summary>
    public bool Dusk { get; init; }
}
