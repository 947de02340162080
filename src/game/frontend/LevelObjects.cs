using Propwash.Platform;

namespace Propwash.Game;

/// <summary>What the scene gives <see cref="LevelSelection"/>: the level window's group cards, pages, locks and level buttons.</summary>
public sealed record LevelObjects
{
    /// <summary>Per mission group, in order: its card, the tag under it, its lock (none for the first group) and its page of level buttons.</summary>
    public required SceneObject[] GroupCards { get; init; }
    public required SceneObject[] GroupTags { get; init; }
    public required SceneObject?[] GroupLocks { get; init; }
    public required SceneObject[] GroupPages { get; init; }
    public required Button PreviousGroupArrow { get; init; }
    public required Button NextGroupArrow { get; init; }

    /// <summary>Mission level 1's button, which pulses until that level is done.</summary>
    public required SceneObject FirstLevelButton { get; init; }

    /// <summary>The buttons and lock pictures of mission levels 2 to 25 and race levels 2 to 11, in order.</summary>
    public required Button[] MissionButtons { get; init; }
    public required SceneObject?[] MissionLocks { get; init; }
    public required Button[] RaceButtons { get; init; }
    public required SceneObject?[] RaceLocks { get; init; }

    /// <summary>The cover over the races tab until the race mode opens, and the pointer that blinks at the tab after.</summary>
    public required SceneObject RaceTabLock { get; init; }
    public required SceneObject RaceTabPointer { get; init; }
}
