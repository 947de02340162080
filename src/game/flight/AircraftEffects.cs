using Propwash.Platform;

namespace Propwash.Game;

/// <summary>What the contact rules of an aircraft show on the play screen and in the level; any left unset is skipped.</summary>
public sealed record AircraftEffects
{
    /// <summary>An aircraft that shows nothing, as outside a play scene.</summary>
    public static readonly AircraftEffects None = new();

    /// <summary>The burst of stars over a ring just passed.</summary>
    public SceneObject? CheckpointStars { get; init; }

    /// <summary>The word of praise that follows the stars.</summary>
    public SceneObject? CheckpointPraise { get; init; }

    /// <summary>The failure panel's skip button, offered after repeated crashes; unset on the last level.</summary>
    public Button? SkipButton { get; init; }

    /// <summary>The tag over the skip button once skipping is offered.</summary>
    public SceneObject? SkipOffer { get; init; }

    /// <summary>The explosion template copied where a crash happens.</summary>
    public SceneObject? Explosion { get; init; }

    public AudioSource? ExplosionSound { get; init; }

    /// <summary>The blaze over the level's fires, shown when the aircraft comes in sight of them.</summary>
    public SceneObject? Fire { get; init; }

    public SceneObject? FireNotice { get; init; }

    /// <summary>The mist under the aircraft while it drops water.</summary>
    public SceneObject? WaterSpray { get; init; }
}
