namespace Propwash.Game;

/// <summary>The mission levels' fixed set-up by level index ("WhichLevel"): landing rigs, rain and the automatic throttle.</summary>
public static class MissionLevelSetup
{
    /// <summary>The level whose landing flag is cleared before anything else looks at it.</summary>
    public const int NoLandingLevel = 4;

    // Rig 15 serves index 7; the rain levels among these still hand the rig over but end without landing.
    public static readonly int?[] LandingRigs =
    [
        null, null, null, 0, null, 1, 2, 15, null, null, null, null, null,
        3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14,
    ];

    public static bool IsLandingLevel(int index) => index >= 0 && index < LandingRigs.Length && LandingRigs[index] is not null;

    public static bool IsRainLevel(int index) => index is 4 or 7 or 9 or 10 or 12 or 14 or 18 or 21;

    public static bool HasAutoThrottle(int index) => index is 0 or 1;
}
