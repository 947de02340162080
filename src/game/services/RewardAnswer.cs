namespace Propwash.Game;

/// <summary>
/// How the last rewarded video ended, raised by <see cref="AdController"/> for the screen that asked
/// for it; only the latest answer is kept, and the screen takes it once it has acted.
/// </summary>
public enum RewardAnswer
{
    Granted,
    Unavailable,
}
