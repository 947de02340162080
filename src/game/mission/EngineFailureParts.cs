using Propwash.Platform;

namespace Propwash.Game;

/// <summary>What an engine failure shows: the smoke trailing from the aircraft's nose, the notice and the beep; a level without one has only the beep.</summary>
public sealed record EngineFailureParts
{
    /// <summary>Parts with nothing to show.</summary>
    public static readonly EngineFailureParts None = new();

    /// <summary>The smoke template, copied into a trail when the engine fails.</summary>
    public SceneObject? Smoke { get; init; }

    /// <summary>Where on the aircraft the trail starts.</summary>
    public SceneObject? SmokePoint { get; init; }

    /// <summary>The aircraft the trail rides on.</summary>
    public SceneObject? SmokeParent { get; init; }

    /// <summary>The notice telling the pilot to glide down and land.</summary>
    public SceneObject? Notice { get; init; }

    public AudioSource? Beep { get; init; }
}
