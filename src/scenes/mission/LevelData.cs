namespace Propwash.Scenes;

/// <summary>One level's site and course as its file describes it.</summary>
public sealed record LevelData
{
    /// <summary>Level number within its mode: missions 1 to 25, races 1 to 11.</summary>
    public required int Level { get; init; }

    /// <summary>The name of the level's run object; "Level7" and "Level8" carry the automatic drops.</summary>
    public required string Root { get; init; }

    public required string Title { get; init; }

    public required string Briefing { get; init; }

    public required AirfieldLayout Airfield { get; init; }

    public required LevelSpawn Aircraft1 { get; init; }

    public required LevelSpawn Aircraft2 { get; init; }

    public required LevelSpawn Aircraft3And4 { get; init; }

    public bool FireFighting { get; init; }

    public bool Goods { get; init; }

    public bool InAir { get; init; }

    public bool Timer { get; init; }

    public float TimerSeconds { get; init; }

    public bool SpotLanding { get; init; }

    public bool MissionPass { get; init; }

    /// <summary>The par time in seconds the file gives, or null to work it out from the course.</summary>
    public float? Par { get; init; }

    /// <summary>The checkpoint rings in the order they are flown; only the first is on show at the start.</summary>
    public IReadOnlyList<LevelRing> Route { get; init; } = [];

    /// <summary>The gate that ends a level without a landing; it appears once the last ring is passed.</summary>
    public LevelRing? Finish { get; init; }

    public IReadOnlyList<LevelVolume> Volumes { get; init; } = [];

    public LevelLanding? Landing { get; init; }

    public LevelLake? Lake { get; init; }

    public IReadOnlyList<LevelFire> Fires { get; init; } = [];

    public IReadOnlyList<LevelHurdle> Hurdles { get; init; } = [];
}

/// <summary>Where an aircraft starts: on the ground at altitude 0, else that far above the field.</summary>
public sealed record LevelSpawn(float X, float Z, float Heading, float Altitude);
