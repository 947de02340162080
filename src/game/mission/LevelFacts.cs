namespace Propwash.Game;

/// <summary>
/// What a level run asks of its level beyond the scene: the weather, how the level ends and what the run
/// does by itself. The scene builder reads it from the level's file.
/// </summary>
public sealed record LevelFacts
{
    /// <summary>The facts of a level index that names no level: no rain, no landing, nothing automatic.</summary>
    public static readonly LevelFacts None = new();

    /// <summary>The scripted approach path the automatic landing rides, or null for a level without one.</summary>
    public int? LandingRig { get; init; }

    /// <summary>Whether the level ends with a landing on the landing runway.</summary>
    public bool Landing { get; init; }

    public bool Rain { get; init; }

    /// <summary>Whether the throttle goes to full a while after the start button.</summary>
    public bool AutoThrottle { get; init; }

    public AutoDrop AutoDrop { get; init; }

    /// <summary>Whether the steering hints on the aircraft time themselves out.</summary>
    public bool TimedHints { get; init; }

    /// <summary>Whether the start raises the gear: the level is flown gear up from the runway on.</summary>
    public bool GearUpAtStart { get; init; }

    /// <summary>Whether switching to tilt control brings up the reminders of how to steer, as on the first levels.</summary>
    public bool SteeringReminders { get; init; }

    /// <summary>The facts at a level index, or <see cref="None"/> past either end.</summary>
    public static LevelFacts At(IReadOnlyList<LevelFacts> levels, int index) =>
        index >= 0 && index < levels.Count ? levels[index] : None;
}
