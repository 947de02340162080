namespace Propwash.Platform;

/// <summary>The advertising service: banners, interstitials and the rewarded-video player.</summary>
public interface IAdService
{
    void Initialize(string appId);

    /// <summary>The single rewarded-video player; the same object on every call.</summary>
    IRewardedVideo RewardedVideo { get; }

    IInterstitialAd CreateInterstitial(string unitId);

    IBannerView CreateBanner(string unitId, AdSize size, AdPosition position);
}
