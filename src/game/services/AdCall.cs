namespace Propwash.Game;

/// <summary>
/// A request the scenes raise for the long-lived ad controllers on <see cref="Propwash.Platform.Runtime.Messages{T}"/>;
/// the controller that serves it takes it.
/// </summary>
public enum AdCall
{
    /// <summary>A level is loading; taken without showing anything, ahead of the other interstitials.</summary>
    LevelLoad,
    Pause,
    LevelComplete,
    LevelFailed,
    ShowBanner,
    HideBanner,
    RewardedVideo,
    ShowRectangle,
    HideRectangle,
}
