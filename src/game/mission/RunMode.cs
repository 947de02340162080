using Propwash.Platform;

namespace Propwash.Game;

/// <summary>
/// What sets one mode's level runs apart: where the level is kept in the store and how it is numbered,
/// which scene plays it, its events and its delays; what sets its levels apart is in their level facts. The mission run is one value;
/// the race run is another of the same shape.
/// </summary>
public sealed class RunMode
{
    /// <summary>The "modedb" value of this mode.</summary>
    public required int ModeDb { get; init; }

    /// <summary>The store key holding the chosen level.</summary>
    public required string LevelKey { get; init; }

    /// <summary>The stored value of the first level: the level index is the stored value less this.</summary>
    public required int LevelOffset { get; init; }

    public required int LevelCount { get; init; }

    /// <summary>The build index of the scene that plays this mode; restart, next and skip load it.</summary>
    public required int SceneIndex { get; init; }

    public required Func<Runtime, LevelEvents> Events { get; init; }

    /// <summary>The level-selection page for the stored level value a run goes on to; null leaves "Mode" alone.</summary>
    public required Func<int, int?> Page { get; init; }

    /// <summary>Whether rain also takes the landing away: the mission's rain levels end in the air, a race may land in the rain.</summary>
    public required bool RainClearsLanding { get; init; }

    /// <summary>Whether the pause panel is found by its tag; otherwise the scene hands it over.</summary>
    public required bool PauseWindowTagged { get; init; }

    /// <summary>Whether the finish gate's camera leads into completion by itself; in a race the finish order decides.</summary>
    public required bool FinishCompletes { get; init; }

    /// <summary>How long the flying screen stays up under the completion panel.</summary>
    public required float HudOffDelay { get; init; }

    public required float AutoThrottleDelay { get; init; }

    /// <summary>From the finish order or the drop camera to the completion panel.</summary>
    public required float CompletionDelay { get; init; }

    public const float FreezeDelay = 1.5f;

    public const float FinishFreezeDelay = 3f;

    public static readonly RunMode Mission = new()
    {
        ModeDb = 0,
        LevelKey = StoreKeys.WhichLevel,
        LevelOffset = 0,
        LevelCount = StoreKeys.MissionLevels,
        SceneIndex = 2,
        Events = LevelEvents.Mission,
        Page = StoreKeys.MissionPage,
        RainClearsLanding = true,
        PauseWindowTagged = true,
        FinishCompletes = true,
        HudOffDelay = 0f,
        AutoThrottleDelay = 8.5f,
        CompletionDelay = 3f,
    };

    public static readonly RunMode Race = new()
    {
        ModeDb = 1,
        LevelKey = StoreKeys.RaceWhichLevel,
        LevelOffset = StoreKeys.RaceWhichLevelOf(1),
        LevelCount = StoreKeys.RaceLevels,
        SceneIndex = 3,
        Events = LevelEvents.Race,
        Page = StoreKeys.RacePage,
        RainClearsLanding = false,
        PauseWindowTagged = false,
        FinishCompletes = false,
        HudOffDelay = 3f,
        AutoThrottleDelay = 2f,
        CompletionDelay = 2.8f,
    };

    /// <summary>The mode a "modedb" value names, or null for a value that names none.</summary>
    public static RunMode? ByModeDb(int modedb) => modedb switch
    {
        0 => Mission,
        1 => Race,
        _ => null,
    };

    /// <summary>The level index a stored level value names.</summary>
    public int IndexOf(int storedValue) => storedValue - LevelOffset;

    public bool IsLevelIndex(int index) => index >= 0 && index < LevelCount;

    public bool IsLastLevel(int index) => index == LevelCount - 1;
}
