using Propwash.Platform;

namespace Propwash.Game;

/// <summary>
/// Where a run puts its aircraft and what it hands them: every level's start of each kind of aircraft,
/// the aircraft themselves, their flight controllers, the approach paths of the automatic landing and
/// the rain.
/// </summary>
public sealed record RunPlacement
{
    /// <summary>The trainer's start on each level, by level index.</summary>
    public required SpawnPoint[] TrainerSpawns { get; init; }

    public required SpawnPoint[] TwinPropSpawns { get; init; }

    /// <summary>The start the jet and the airliner share on each level.</summary>
    public required SpawnPoint[] JetAndAirlinerSpawns { get; init; }

    /// <summary>The default aircraft at 0, shown when none was chosen, then aircraft 1 to 4.</summary>
    public required SceneObject[] Planes { get; init; }

    public AeroplaneController? TrainerFlight { get; init; }

    public AeroplaneController? TwinPropFlight { get; init; }

    public AeroplaneController? JetFlight { get; init; }

    public AeroplaneController? AirlinerFlight { get; init; }

    /// <summary>The scripted approach paths, by the rig number a level's facts name.</summary>
    public SceneObject[] LandingRigs { get; init; } = [];

    /// <summary>The rain, shown on the levels whose facts have it.</summary>
    public required SceneObject Rain { get; init; }
}
