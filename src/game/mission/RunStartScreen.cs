using Propwash.Platform;

namespace Propwash.Game;

/// <summary>The start screen the start button clears: its two cards, the orbiting view of the aircraft and the take-off call it plays.</summary>
public sealed record RunStartScreen
{
    /// <summary>The "full throttle and take off" call, played once the start button is pressed.</summary>
    public required Animator TakeOffCue { get; init; }

    /// <summary>The briefing card.</summary>
    public required SceneObject Left { get; init; }

    /// <summary>The card with the aircraft and the start button.</summary>
    public required SceneObject Right { get; init; }

    /// <summary>The slowly orbiting view of the aircraft behind the cards.</summary>
    public required SceneObject Showcase { get; init; }
}
