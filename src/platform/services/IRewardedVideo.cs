namespace Propwash.Platform;

/// <summary>The service's one rewarded-video player: load a video, show it, and hear whether it was watched to the end.</summary>
public interface IRewardedVideo : IAdEvents
{
    event Action? Started;

    /// <summary>The video was watched to the end.</summary>
    event Action<AdReward>? Rewarded;

    void LoadAd(AdRequest request, string unitId);

    bool IsLoaded();

    void Show();
}
