using Propwash.Platform;

namespace Propwash.Game;

/// <summary>
/// The medium-rectangle banner at the bottom left, on screens of at least 1280 × 720 pixels. One sits in
/// each scene that shows it and serves the rectangle's show and hide requests there.
/// </summary>
public sealed class RectangleBanner : Script
{
    public const int MinScreenWidth = 1280;
    public const int MinScreenHeight = 720;

    public AdIdentifiers? AndroidIds { get; init; }
    public AdIdentifiers? IosIds { get; init; }

    private AdIdentifiers? ids;
    private IBannerView? bannerView;

    /// <summary>Class-wide banner state: 0 none loaded, 1 just loaded, 2 hidden once since.</summary>
    public static int BannerState(Runtime runtime) => runtime.Shared<ClassWide>().Banner.Value;

    public void RequestBanner()
    {
        if (Runtime.Device.Reachability == NetworkReachability.NotReachable || Runtime.Device.SystemMemoryMB < StoreServicesCheck.MinMemoryMB)
        {
            return;
        }
        bannerView?.Destroy();
        bannerView = Runtime.Ads.CreateBanner(ids?.Rectangle ?? "", AdSize.MediumRectangle, AdPosition.BottomLeft);
        BannerEvents.Subscribe(bannerView, Runtime.Log, Runtime.Shared<ClassWide>().Banner);
        bannerView.LoadAd(AdRequests.CreateAdRequest());
    }

    public void ShowBanner()
    {
        if (LargeScreen)
        {
            bannerView?.Show();
        }
    }

    public void HideBanner()
    {
        if (LargeScreen)
        {
            bannerView?.Hide();
        }
    }

    protected override void OnCreate() => ids = AdIdentifiers.For(Runtime.Device.Platform, AndroidIds, IosIds);

    protected override void OnStart()
    {
        Runtime.Shared<ClassWide>().Banner.Value = BannerLoadState.None;
        Runtime.Ads.Initialize(ids?.App ?? "");
        if (LargeScreen)
        {
            RequestBanner();
        }
    }

    protected override void OnFrame()
    {
        var calls = Runtime.Messages<AdCall>();
        if (calls.Take(AdCall.ShowRectangle))
        {
            ShowBanner();
        }
        if (calls.Take(AdCall.HideRectangle))
        {
            HideBanner();
        }
    }

    protected override void OnAfterFrame()
    {
        var banner = Runtime.Shared<ClassWide>().Banner;
        if (banner.Value == BannerLoadState.JustLoaded)
        {
            HideBanner();
            banner.Value = BannerLoadState.HiddenOnce;
        }
    }

    // The view would outlive this scene's controller, and nothing in the next scene could hide it.
    protected override void OnDestroyed() => bannerView?.Destroy();

    private bool LargeScreen => Runtime.Device.ScreenWidth >= MinScreenWidth && Runtime.Device.ScreenHeight >= MinScreenHeight;

    private sealed class ClassWide
    {
        public readonly BannerLoadState Banner = new();
    }
}
