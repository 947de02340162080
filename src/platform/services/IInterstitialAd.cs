namespace Propwash.Platform;

/// <summary>A full-screen ad: load it, then show it once it has loaded.</summary>
public interface IInterstitialAd : IAdEvents
{
    void LoadAd(AdRequest request);

    bool IsLoaded();

    /// <summary>Shows the loaded ad; an ad not loaded shows nothing. A shown ad is used up.</summary>
    void Show();

    /// <summary>Frees the ad. An ad already on screen stays there until the player closes it.</summary>
    void Destroy();
}
