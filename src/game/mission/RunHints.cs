using Propwash.Platform;

namespace Propwash.Game;

/// <summary>The hints and buttons of the flying screen that the level's volumes and the run show for a while; any left unset is skipped.</summary>
public sealed record RunHints
{
    /// <summary>A run without any of them.</summary>
    public static readonly RunHints None = new();

    /// <summary>The call to open the throttle, hidden at once on a level that starts in the air.</summary>
    public SceneObject? InAirThrottle { get; init; }

    /// <summary>The call to open the throttle, hidden once the run opens it by itself.</summary>
    public SceneObject? AutoThrottle { get; init; }

    /// <summary>"Hold steady", shown inside a steady volume.</summary>
    public SceneObject? Steady { get; init; }

    /// <summary>The roll hint, shown inside a roll-hint volume.</summary>
    public SceneObject? LeftRight { get; init; }

    /// <summary>The pitch hint, shown inside a pitch-hint volume.</summary>
    public SceneObject? UpDown { get; init; }

    /// <summary>The gear buttons, shown by the aircraft's gear hint volumes.</summary>
    public SceneObject? GearUpButton { get; init; }

    public SceneObject? GearDownButton { get; init; }
}
