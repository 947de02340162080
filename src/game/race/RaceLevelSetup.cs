namespace Propwash.Game;

/// <summary>The race levels' fixed set-up by level index ("RWhichLevel" − 25): rain, the two that end with a landing, the automatic throttle.</summary>
public static class RaceLevelSetup
{
    /// <summary>Races 3, 6, 8, 10 and 11.</summary>
    public static bool IsRainLevel(int index) => index is 2 or 5 or 7 or 9 or 10;

    /// <summary>Races 9 and 10.</summary>
    public static bool IsLandingLevel(int index) => index is 8 or 9;

    /// <summary>Races 1 to 3.</summary>
    public static bool HasAutoThrottle(int index) => index is 0 or 1 or 2;

    /// <summary>Every race's facts, by race index, as the race run asks them.</summary>
    public static readonly LevelFacts[] Facts = Enumerable.Range(0, StoreKeys.RaceLevels)
        .Select(i => new LevelFacts { Landing = IsLandingLevel(i), Rain = IsRainLevel(i), AutoThrottle = HasAutoThrottle(i) })
        .ToArray();
}
