using Propwash.Game;

namespace Propwash.Scenes;

/// <summary>One level's site and course as its file describes it.</summary>
public sealed record LevelData
{
    /// <summary>Level number within its mode: missions 1 to 25, races 1 to 11.</summary>
    public required int Level { get; init; }

    /// <summary>The name of the level's run object.</summary>
    public required string Root { get; init; }

    public required string Title { get; init; }

    /// <summary>What the level teaches, in a few words, for its button.</summary>
    public string Lesson { get; init; } = "";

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

    /// <summary>The level ends with a hand landing on the runway it started from.</summary>
    public bool LandHome { get; init; }

    /// <summary>The level ends with a hand landing on this strip.</summary>
    public LevelStrip? LandingStrip { get; init; }

    /// <summary>The marked area a spot landing must stop in.</summary>
    public LevelSpot? Spot { get; init; }

    public LevelEngineFailure? EngineFailure { get; init; }

    /// <summary>What the level's run asks of it: rain, the landing rig, what the run does by itself.</summary>
    public LevelFacts Facts { get; init; } = LevelFacts.None;

    /// <summary>Whether the level ends with a landing flown by hand on a runway or strip.</summary>
    public bool HandLanding => LandHome || LandingStrip is not null;
}

/// <summary>Where an aircraft starts: on the ground at altitude 0, else that far above the field.</summary>
public sealed record LevelSpawn(float X, float Z, float Heading, float Altitude);
