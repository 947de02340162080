using Propwash.Platform;

namespace Propwash.Game;

/// <summary>What the scene gives <see cref="HangarPanel"/>: per aircraft 1 to 4 its model, card and recommendation mark, and the hangar's buttons and dialogs.</summary>
public sealed record HangarObjects
{
    public required SceneObject[] Models { get; init; }
    public required SceneObject[] Cards { get; init; }
    public required SceneObject[] RecommendedMarks { get; init; }
    public required Button PreviousAircraftArrow { get; init; }
    public required Button NextAircraftArrow { get; init; }
    public required SceneObject FlyButton { get; init; }

    /// <summary>The buy buttons of aircraft 2 to 4, in that order, and their prices.</summary>
    public required SceneObject[] BuyButtons { get; init; }
    public required int[] Prices { get; init; }
    public required SceneObject NotEnoughCoinsDialog { get; init; }

    /// <summary>Shown when the ad controller answers that no rewarded video can be played.</summary>
    public required SceneObject NoVideoDialog { get; init; }
}
