namespace Propwash.Platform;

/// <summary>A banner of a fixed size and place. Like a phone's banner view it shows itself once it has loaded.</summary>
public interface IBannerView : IAdEvents
{
    void LoadAd(AdRequest request);

    void Show();

    void Hide();

    /// <summary>Takes the banner off the screen for good; it reports nothing more.</summary>
    void Destroy();
}
