namespace Propwash.Platform;

/// <summary>
/// The house ads' own canvas, above every scene's and kept across scene loads: banners below, the
/// full-screen cards over them. It is made the first time an ad needs it.
/// </summary>
internal sealed class HouseAdScreen
{
    public const int SortOrder = 1000;

    private readonly Runtime runtime;
    private SceneObject? root;
    private SceneObject? banners;
    private SceneObject? cards;
    private HouseInterstitialCard? interstitial;
    private HouseRewardedCard? rewarded;
    private readonly List<HouseBannerStrip> strips = new();

    private bool held;

    public HouseAdScreen(Runtime runtime) => this.runtime = runtime;

    /// <summary>While held nothing of the ads is drawn or pressed; they carry on underneath.</summary>
    public bool Held
    {
        get => held;
        set
        {
            held = value;
            if (root is { IsDestroyed: false })
            {
                root.SetShown(!held);
            }
        }
    }

    public HouseInterstitialCard Interstitial
    {
        get
        {
            Ensure();
            return interstitial ??= new HouseInterstitialCard(cards!);
        }
    }

    public HouseRewardedCard Rewarded
    {
        get
        {
            Ensure();
            return rewarded ??= new HouseRewardedCard(cards!);
        }
    }

    public HouseBannerStrip AddBanner(AdSize size, AdPosition position)
    {
        Ensure();
        var strip = new HouseBannerStrip(banners!, size, position);
        strips.Add(strip);
        return strip;
    }

    public void Forget(HouseBannerStrip strip) => strips.Remove(strip);

    /// <summary>Puts the banners on show where they cover no control of the screens below, as laid out now.</summary>
    public void PlaceBanners()
    {
        if (strips.Count == 0 || root is not { IsDestroyed: false } || root.GetComponent<Canvas>() is not { } canvas)
        {
            return;
        }
        runtime.Ui.Layout();
        foreach (var strip in strips)
        {
            strip.Place(runtime.Ui, canvas);
        }
    }

    private void Ensure()
    {
        if (root is { IsDestroyed: false })
        {
            return;
        }
        root = runtime.CreateObject("HouseAds");
        root.AddComponent<Canvas>().SortOrder = SortOrder;
        root.Persist();
        root.SetShown(!held);
        banners = HouseAdWidgets.Fill(root, "Banners");
        cards = HouseAdWidgets.Fill(root, "Cards");
        interstitial = null;
        rewarded = null;
        strips.Clear();
    }
}
