using Propwash.Platform;

namespace Propwash.Game;

/// <summary>
/// How the autopilot races: the rivals are set close to each aircraft's best, so it flies at full lever,
/// and at that speed a gentle bank turns too slowly to make the next ring, so it banks harder for the
/// same heading to go, lines up on every ring's axis from afar, and goes round a missed ring on a short loop.
/// </summary>
public static class RaceLine
{
    public const float Lever = 1f;
    public const float BankPerDegreeOfHeading = 3f;

    /// <summary>How far out a missed ring is approached again: a race has no time for a long way round.</summary>
    public const float ReapproachDistance = 1200f;

    public static bool IsRacing(Runtime runtime) => runtime.Settings.GetInt(StoreKeys.RunKind) == RunMode.Race.ModeDb;
}
