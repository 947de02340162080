namespace Propwash.Platform;

/// <summary>
/// What every ad object reports. Events are raised on the main thread, between the frame's moments,
/// so handlers may touch the game freely.
/// </summary>
public interface IAdEvents
{
    event Action? Loaded;

    /// <summary>The load failed; the text says why.</summary>
    event Action<string>? FailedToLoad;

    event Action? Opening;

    event Action? Closed;

    /// <summary>The player followed the ad out of the game.</summary>
    event Action? LeftApplication;
}
