/*
 * Carries references to the objects of an already built panel layer and holds no logic of its own.
 * PlayParts regroups most of them for the run controller, while RunScoring and ReplayBar read
 * theirs directly. As each member is required and init-only, whoever builds the layer must supply
 * all of them at once, and none can be swapped later.
 */
using Propwash.Game;
using Propwash.Platform;

namespace Propwash.Scenes;

/// <summary>The panel layer's objects that the run controller and the level controller are given.</summary>
public sealed class PanelLayer
{
    /// <summary>
    /// PlayParts mirrors this whole object for right-to-left languages, so a panel placed outside
    /// it would keep its sides.
    /// </summary>
    public required SceneObject Root { get; init; }
    public required SceneObject Complete { get; init; }
    public required SceneObject RateUs { get; init; }
    public required SceneObject ExtraTime { get; init; }
    public required SceneObject NoAds { get; init; }
    public required Label PauseCoins { get; init; }
    public required Label FailCoins { get; init; }
    public required Label CompleteCoins { get; init; }
    public required Label Reward { get; init; }
    public required Label LevelName { get; init; }
    public required CompletionStars Stars { get; init; }
    public required Button CNext { get; init; }
    public required Button CSkip { get; init; }
    public required Button CRestart { get; init; }
    public required Button CMenu { get; init; }
    public required Button Double { get; init; }
    public required Button PRestart { get; init; }
    public required Button PMenu { get; init; }
    public required Button PResume { get; init; }
    public required Button PHelp { get; init; }
    public required Button FRestart { get; init; }
    public required Button FMenu { get; init; }
    public required Button FSkip { get; init; }
    public required SceneObject SkipOffer { get; init; }
    public required Button TimeReward { get; init; }
    public required Button GiveUp { get; init; }
    /// <summary>
    /// Goes with FReplay straight to ReplayBar, bypassing PlayParts.Buttons.
    /// </summary>
    public required Button CReplay { get; init; }
    public required Button FReplay { get; init; }
}
