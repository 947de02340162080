namespace Propwash.Game;

/// <summary>How far the run has come, as far as choosing the next objective goes.</summary>
/// <param name="Ended">The level is over: completed, failed or crashed.</param>
/// <param name="NeedsWater">A water-bombing run that has not filled its tank yet.</param>
/// <param name="ApproachReached">The aircraft has been through the approach volume.</param>
public readonly record struct GuideProgress(bool Ended, bool NeedsWater, bool ApproachReached);
