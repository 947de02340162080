namespace Propwash.Platform;

/// <summary>
/// A move from one state (or from any state, when <see cref="From"/> is null) to another once all
/// conditions hold; with <see cref="AtEnd"/> it also waits for the current clip to finish.
/// </summary>
public sealed record AnimatorTransition(string? From, string To, IReadOnlyList<AnimatorCondition> Conditions, bool AtEnd = false);
