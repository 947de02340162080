namespace Propwash.Platform;

/// <summary>
/// A move from one state (or from any state, when <see cref="From"/> is null) to another once all
/// conditions hold; with <see cref="AtEnd"/> it also waits for the current clip to finish. With
/// <see cref="Mirrored"/> the new clip starts as far from its end as the old one had come from its start,
/// so a clip that plays another backwards takes over a half-played one without a jump.
/// </summary>
public sealed record AnimatorTransition(string? From, string To, IReadOnlyList<AnimatorCondition> Conditions, bool AtEnd = false, bool Mirrored = false);
