using Propwash.Platform;

namespace Propwash.Game;

/// <summary>What both banner controllers do with their banner's events: a log line each, and the load state.</summary>
public static class BannerEvents
{
    public static void Subscribe(IBannerView view, Logger log, BannerLoadState state)
    {
        view.Loaded += () =>
        {
            log.Debug("HandleAdLoaded event received");
            state.Value = BannerLoadState.JustLoaded;
        };
        view.FailedToLoad += message =>
        {
            log.Debug("HandleFailedToReceiveAd event received with message: " + message);
            state.Value = BannerLoadState.None;
        };
        view.Opening += () => log.Debug("HandleAdOpened event received");
        view.Closed += () => log.Debug("HandleAdClosed event received");
        view.LeftApplication += () => log.Debug("HandleAdLeftApplication event received");
    }
}
