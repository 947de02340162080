namespace Propwash.Scenes;

/// <summary>One mission level as its file describes it.</summary>
public sealed record LevelData
{
    /// <summary>Level number 1 to 25.</summary>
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
}

/// <summary>Where an aircraft starts: on the ground at altitude 0, else that far above the field.</summary>
public sealed record LevelSpawn(float X, float Z, float Heading, float Altitude);
