using Propwash.Platform;

namespace Propwash.Game;

/// <summary>The screens a run shows and hides: the loading cover, the flying screen with its throttle lever, and the panel layer with its offers.</summary>
public sealed record RunScreens
{
    /// <summary>The cover over the scene while it loads and while the run leaves it.</summary>
    public required SceneObject Loading { get; init; }

    public required SceneObject Flying { get; init; }

    /// <summary>The layer of the complete, fail, pause and offer panels, over the flying screen.</summary>
    public required SceneObject PanelLayer { get; init; }

    /// <summary>The offer of more time when the countdown runs out.</summary>
    public required SceneObject ExtraTimeOffer { get; init; }

    /// <summary>The prompt to rate the game, inside the completion panel.</summary>
    public SceneObject? RatePrompt { get; init; }

    /// <summary>The pause panel, when the mode does not find it by its tag.</summary>
    public SceneObject? PausePanel { get; init; }

    public required SceneObject ThrottleLever { get; init; }

    /// <summary>The game's page in the app store, opened by the rate button.</summary>
    public string StorePage { get; init; } = "";
}
