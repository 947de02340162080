namespace Propwash.Platform;

/// <summary>
/// The ad service of the desktop build: it serves the game's own promotions. A load takes
/// <see cref="LoadSeconds"/> of unscaled time and succeeds when the device has a network, like a real
/// service's would; banners are promo strips, interstitials a full-screen card with a close button,
/// and rewarded videos a countdown card that pays only when watched to the end.
/// </summary>
public sealed class HouseAdService : IAdService, IEngineSystem
{
    public const float LoadSeconds = 1f;

    private readonly Runtime runtime;
    private readonly List<HouseAdObject> ads = new();
    private readonly HouseRewardedVideo rewarded;
    private int nextCreative;

    public HouseAdService(Runtime runtime)
    {
        this.runtime = runtime;
        Screen = new HouseAdScreen(runtime);
        rewarded = new HouseRewardedVideo(this);
        ads.Add(rewarded);
    }

    /// <summary>The promotions served, in turn.</summary>
    public IReadOnlyList<HouseAd> Creatives { get; set; } = HouseAd.Placeholder;

    /// <summary>Whether a promotion may be served now; one that is not is passed over.</summary>
    public Func<HouseAd, bool> IsOffered { get; set; } = static _ => true;

    /// <summary>Whether ads may be on screen at all now (the player may not have answered the consent question yet).</summary>
    public Func<bool> MayShow { get; set; } = static () => true;

    public IRewardedVideo RewardedVideo => rewarded;

    /// <summary>Every ad object not destroyed, the rewarded-video player first.</summary>
    public IReadOnlyList<HouseAdObject> Ads => ads;

    internal HouseAdScreen Screen { get; }

    internal float Now => runtime.Clock.UnscaledTime;

    internal bool Online => runtime.Device.Reachability != NetworkReachability.NotReachable;

    public void Initialize(string appId)
    {
        runtime.Log.Debug($"House ads: initialised for '{appId}'");
    }

    public IInterstitialAd CreateInterstitial(string unitId)
    {
        var ad = new HouseInterstitial(this, unitId);
        ads.Add(ad);
        return ad;
    }

    public IBannerView CreateBanner(string unitId, AdSize size, AdPosition position)
    {
        var ad = new HouseBanner(this, unitId, size, position);
        ads.Add(ad);
        return ad;
    }

    internal HouseAd NextCreative()
    {
        var list = Creatives.Count > 0 ? Creatives : HouseAd.Placeholder;
        for (var tried = 0; tried < list.Count; tried++)
        {
            var ad = list[nextCreative % list.Count];
            nextCreative++;
            if (IsOffered(ad))
            {
                return ad;
            }
        }
        return HouseAd.Placeholder[0];
    }

    void IEngineSystem.BeforeFrame()
    {
        Screen.Held = !MayShow();
        var now = Now;
        // Handlers may create ads; those join the list and are advanced from the next frame on.
        var count = ads.Count;
        for (var i = 0; i < count; i++)
        {
            ads[i].Advance(now);
        }
        ads.RemoveAll(static ad => ad.State == HouseAdState.Destroyed);
    }

    void IEngineSystem.EndFrame() => Screen.PlaceBanners();
}
