/*
 * Keeps one ad controller alive across scenes and turns queued AdCall messages into calls on the
 * platform's ad service. OnCreate picks the ad identifiers and settles which instance stays,
 * OnStart creates and loads the ads when there is a connection, and OnFrame then serves the
 * requests. Ad callbacks report back through shared state: the banner's handlers write a
 * BannerLoadState that OnFrame reads, and an earned reward is raised as a RewardAnswer message.
 * The banner, interstitial and rewarded video fields stay null until OnStart has set them, so the
 * methods that show them check for null first.
 */
using System.Globalization;
using Propwash.Platform;

namespace Propwash.Game;

/// <summary>
/// The persistent ad controller: it owns the standard banner, the interstitial and the rewarded video,
/// and serves the ad requests that every scene raises as <see cref="AdCall"/> messages. One lives per process; a copy
/// placed in a later scene destroys itself.
/// </summary>
public sealed class AdController : Script
{
    public AdIdentifiers? AndroidIds { get; init; }
    public AdIdentifiers? IosIds { get; init; }

    /// <summary>
    /// Set in OnCreate and null on platforms other than Android and iOS, so each use falls back to
    /// an empty string.
    /// </summary>
    private AdIdentifiers? ids;
    private IRewardedVideo? rewardedVideo;
    private IBannerView? bannerView;
    private IInterstitialAd? interstitial;

    /// <summary>The instance of the process; when none is set yet, one found in the scene becomes it.</summary>
    public static AdController? Instance(Runtime runtime)
    {
        var shared = runtime.Shared<ClassWide>();
        // A destroyed controller counts as none, so a stale reference is replaced by a search of
        // the scene; the search may also find nothing, and then null is returned.
        if (shared.Instance is null or { IsDestroyed: true })
        {
            shared.Instance = runtime.FindOfType<AdController>();
            shared.Instance?.SceneObject.Persist();
        }
        return shared.Instance;
    }

    /// <summary>Class-wide banner state: 0 none loaded, 1 just loaded, 2 hidden once since.</summary>
    public static int BannerState(Runtime runtime) => runtime.Shared<ClassWide>().Banner.Value;

    public void RequestBanner() => bannerView?.Show();

    public void HideBanner() => bannerView?.Hide();

    /// <summary>The interstitial call that stays quiet on mission level 4.</summary>
    public void ShowInterstitialUnlessLevelFour()
    {
        // The stored level counts from zero, so 3 is mission level 4; with 2 or 4 stored the call
        // goes through.
        if (Runtime.Settings.GetInt(StoreKeys.WhichLevel) != 3)
        {
            ShowAndRenewInterstitial();
        }
    }

    /// <summary>Shows a loaded rewarded video; offline it answers at once that there is none.</summary>
    public void ServeRewardedVideo()
    {
        if (Online)
        {
            if (rewardedVideo is not null && rewardedVideo.IsLoaded())
            {
                rewardedVideo.Show();
                LoadRewardedVideo();
            }
            return;
        }
        LoadRewardedVideo();
        Runtime.Messages<RewardAnswer>().RaiseOnly(RewardAnswer.Unavailable);
    }

    /// <summary>
    /// Unlike ShowAndRenewInterstitial, this loads no replacement after showing, and it logs when
    /// nothing is ready.
    /// </summary>
    public void ShowInterstitial()
    {
        if (interstitial is not null && interstitial.IsLoaded())
        {
            interstitial.Show();
        }
        else
        {
            Runtime.Log.Debug("Interstitial is not ready yet");
        }
    }

    public void ShowRewardedVideo()
    {
        if (rewardedVideo is not null && rewardedVideo.IsLoaded())
        {
            rewardedVideo.Show();
        }
        else
        {
            Runtime.Log.Debug("Reward based video ad is not ready yet");
        }
    }

    protected override void OnCreate()
    {
        ids = AdIdentifiers.For(Runtime.Device.Platform, AndroidIds, IosIds);
        // This runs before the instance check, so a copy that is about to destroy itself also
        // discards answers nobody has taken.
        Runtime.Messages<RewardAnswer>().Clear();
        var shared = Runtime.Shared<ClassWide>();
        if (shared.Instance is null or { IsDestroyed: true })
        {
            shared.Instance = this;
            SceneObject.Persist();
        }
        else if (shared.Instance != this)
        {
            Enabled = false;
            Runtime.Destroy(SceneObject);
        }
    }

    protected override void OnStart()
    {
        var shared = Runtime.Shared<ClassWide>();
        shared.Banner.Value = BannerLoadState.None;
        if (!Online)
        {
            return;
        }
        var ads = Runtime.Ads;
        ads.Initialize(ids?.App ?? "");
        rewardedVideo = ads.RewardedVideo;
        SubscribeRewardedVideo(rewardedVideo);
        LoadRewardedVideo();
        // At 512 MB the memory test fails and bannerView stays null, so showing or hiding the
        // banner then does nothing.
        if (Runtime.Settings.GetInt(StoreKeys.PlayServicesRequest) == 0 && Online && Runtime.Device.SystemMemoryMB >= StoreServicesCheck.MinMemoryMB)
        {
            InitBanner(shared.Banner);
        }
        RequestInterstitial();
    }

    protected override void OnFrame()
    {
        var banner = Runtime.Shared<ClassWide>().Banner;
        // The load callback sets JustLoaded, and the next frame hides the banner once and moves on
        // to HiddenOnce. A later ShowBanner request therefore stays in effect, until another load
        // sets JustLoaded again.
        if (banner.Value == BannerLoadState.JustLoaded)
        {
            HideBanner();
            banner.Value = BannerLoadState.HiddenOnce;
        }
        var calls = Runtime.Messages<AdCall>();
        if (Online)
        {
            // One interstitial a frame, by priority; the level-load hook is only consumed.
            if (!calls.Take(AdCall.LevelLoad))
            {
                // The || stops at the first request taken: with Pause and LevelComplete both
                // waiting, Pause is served and LevelComplete stays queued for a later frame.
                if (calls.Take(AdCall.Pause) || calls.Take(AdCall.LevelComplete) || calls.Take(AdCall.LevelFailed))
                {
                    ShowAndRenewInterstitial();
                }
            }
            if (calls.Take(AdCall.ShowBanner))
            {
                RequestBanner();
            }
            if (calls.Take(AdCall.HideBanner))
            {
                HideBanner();
            }
        }
        // Outside the connection test, because ServeRewardedVideo must also run offline to answer
        // Unavailable.
        if (calls.Take(AdCall.RewardedVideo))
        {
            ServeRewardedVideo();
        }
    }

    private bool Online => Runtime.Device.Reachability != NetworkReachability.NotReachable;

    private void InitBanner(BannerLoadState state)
    {
        bannerView?.Destroy();
        bannerView = Runtime.Ads.CreateBanner(ids?.Banner ?? "", AdSize.Banner, AdPosition.TopLeft);
        // Handlers go on before LoadAd so that a load result cannot arrive unheard; they write to
        // the shared state object passed in.
        BannerEvents.Subscribe(bannerView, Runtime.Log, state);
        bannerView.LoadAd(AdRequests.CreateAdRequest());
    }

    private void RequestInterstitial()
    {
        interstitial?.Destroy();
        interstitial = Runtime.Ads.CreateInterstitial(ids?.Interstitial ?? "");
        var log = Runtime.Log;
        interstitial.Loaded += () => log.Debug("HandleInterstitialLoaded event received");
        interstitial.FailedToLoad += message => log.Debug("HandleInterstitialFailedToLoad event received with message: " + message);
        interstitial.Opening += () => log.Debug("HandleInterstitialOpened event received");
        interstitial.Closed += () => log.Debug("HandleInterstitialClosed event received");
        interstitial.LeftApplication += () => log.Debug("HandleInterstitialLeftApplication event received");
        interstitial.LoadAd(AdRequests.CreateAdRequest());
    }

    /// <summary>Shows the loaded interstitial, then destroys it and loads the next; with none loaded nothing happens at all.</summary>
    private void ShowAndRenewInterstitial()
    {
        if (interstitial is null || !interstitial.IsLoaded())
        {
            return;
        }
        interstitial.Show();
        RequestInterstitial();
    }

    private void LoadRewardedVideo() => rewardedVideo?.LoadAd(AdRequests.CreateAdRequest(), ids?.Rewarded ?? "");

    private void SubscribeRewardedVideo(IRewardedVideo video)
    {
        var log = Runtime.Log;
        video.Loaded += () => log.Debug("HandleRewardBasedVideoLoaded event received");
        video.FailedToLoad += message => log.Debug("HandleRewardBasedVideoFailedToLoad event received with message: " + message);
        video.Opening += () => log.Debug("HandleRewardBasedVideoOpened event received");
        video.Started += () => log.Debug("HandleRewardBasedVideoStarted event received");
        video.Closed += () => log.Debug("HandleRewardBasedVideoClosed event received");
        video.LeftApplication += () => log.Debug("HandleRewardBasedVideoLeftApplication event received");
        video.Rewarded += GrantReward;
    }

    /// <summary>
    /// Runs from the video's Rewarded event. It starts loading the next video, then leaves Granted
    /// as the single pending answer for the screen that asked.
    /// </summary>
    private void GrantReward(AdReward reward)
    {
        Runtime.Log.Debug("HandleRewardBasedVideoRewarded event received for " + reward.Amount.ToString(CultureInfo.InvariantCulture) + " " + reward.Type);
        LoadRewardedVideo();
        Runtime.Messages<RewardAnswer>().RaiseOnly(RewardAnswer.Granted);
    }

    /// <summary>
    /// Reached through Runtime.Shared, so the values belong to the runtime and not to one
    /// controller. The banner's handlers keep a reference to the Banner object, so it must stay the
    /// same object while only its Value changes.
    /// </summary>
    private sealed class ClassWide
    {
        internal AdController? Instance;
        public readonly BannerLoadState Banner = new();
    }
}
