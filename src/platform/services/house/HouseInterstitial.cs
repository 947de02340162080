/*
 * Shows its loaded promotion once on the screen's shared interstitial card, which calls back to
 * raise Closed.
 */
namespace Propwash.Platform;

/// <summary>A house interstitial: the full-screen card with the promotion of its load.</summary>
public sealed class HouseInterstitial : HouseAdObject, IInterstitialAd
{
    public const string CloseButtonName = "InterstitialClose";

    internal HouseInterstitial(HouseAdService service, string unitId)
        : base(service, unitId)
    {
    }

    public void LoadAd(AdRequest request) => StartLoad();

    public void Show()
    {
        if (!IsLoaded())
        {
            return;
        }
        // Spending the ad before raising Opening lets a handler start a new load without having
        // its state overwritten.
        UseUp();
        Service.Screen.Interstitial.Open(Creative!, RaiseClosed);
        RaiseOpening();
    }

    public void Destroy() => MarkDestroyed();
}
