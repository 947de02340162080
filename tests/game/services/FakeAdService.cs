/*
 * Stands in for the ad service so that tests can drive ads by hand and read what was asked of
 * them. The service and the ads it creates append to one shared list, which keeps the order of
 * calls across banners, interstitials and video. A test creates ads through the interface, picks
 * the fake out of Banners, Interstitials or Video, and then finishes loads or raises events on it.
 */
using Propwash.Platform;

namespace Propwash.Tests.Game.Services;

/// <summary>
/// An ad service that writes every call into one list, as "kind verb detail", and leaves loading to
/// the test: an ad is loaded only once the test says so, and its events fire only when the test raises them.
/// </summary>
public sealed class FakeAdService : IAdService
{
    /// <summary>
    /// Property initializers run before the constructor body, so Calls already exists when the
    /// video takes its reference.
    /// </summary>
    public FakeAdService() => Video = new FakeRewardedVideo(Calls);

    public List<string> Calls { get; } = new();

    public FakeRewardedVideo Video { get; }

    public List<FakeBanner> Banners { get; } = new();

    public List<FakeInterstitial> Interstitials { get; } = new();

    public IRewardedVideo RewardedVideo => Video;

    public void Initialize(string appId) => Calls.Add($"init {appId}");

    public IInterstitialAd CreateInterstitial(string unitId)
    {
        Calls.Add($"interstitial create {unitId}");
        var ad = new FakeInterstitial(Calls);
        Interstitials.Add(ad);
        return ad;
    }

    public IBannerView CreateBanner(string unitId, AdSize size, AdPosition position)
    {
        Calls.Add($"{FakeBanner.KindOf(size)} create {unitId} {position}");
        var ad = new FakeBanner(Calls, FakeBanner.KindOf(size));
        Banners.Add(ad);
        return ad;
    }

    /// <summary>The calls made since the last time this was asked.</summary>
    public List<string> TakeCalls()
    {
        var calls = new List<string>(Calls);
        // Clears the list in place and returns a copy. The fakes hold a reference to this very
        // list, so putting a new one in its place would lose their later calls.
        Calls.Clear();
        return calls;
    }
}

public abstract class FakeAd : IAdEvents
{
    private protected FakeAd(List<string> calls, string kind)
    {
        CallLog = calls;
        Kind = kind;
    }

    public event Action? Loaded;

    public event Action<string>? FailedToLoad;

    public event Action? Opening;

    public event Action? Closed;

    public event Action? LeftApplication;

    public string Kind { get; }

    public bool IsReady { get; set; }

    public AdRequest? LastRequest { get; private set; }

    private protected List<string> CallLog { get; }

    public bool IsLoaded() => IsReady;

    public void FinishLoad()
    {
        // Set before the event is raised, so a Loaded handler that asks IsLoaded gets true.
        IsReady = true;
        Loaded?.Invoke();
    }

    /// <summary>
    /// Leaves IsReady as it was; a failure after an earlier FinishLoad does not unload the ad.
    /// </summary>
    public void FailLoad(string message) => FailedToLoad?.Invoke(message);

    public void RaiseOpening() => Opening?.Invoke();

    public void RaiseClosed() => Closed?.Invoke();

    public void RaiseLeftApplication() => LeftApplication?.Invoke();

    private protected void Note(string call) => CallLog.Add($"{Kind} {call}");

    private protected void NoteLoad(AdRequest request)
    {
        LastRequest = request;
        Note("load");
    }
}

public sealed class FakeBanner : FakeAd, IBannerView
{
    internal FakeBanner(List<string> calls, string kind)
        : base(calls, kind)
    {
    }

    /// <summary>
    /// Any size other than AdSize.Banner is logged as "rectangle".
    /// </summary>
    public static string KindOf(AdSize size) => size == AdSize.Banner ? "banner" : "rectangle";

    public void LoadAd(AdRequest request) => NoteLoad(request);

    public void Show() => Note("show");

    public void Hide() => Note("hide");

    public void Destroy() => Note("destroy");
}

public sealed class FakeInterstitial : FakeAd, IInterstitialAd
{
    internal FakeInterstitial(List<string> calls)
        : base(calls, "interstitial")
    {
    }

    public void LoadAd(AdRequest request) => NoteLoad(request);

    public void Show()
    {
        Note("show");
        // A shown ad is used up: IsLoaded stays false until the test calls FinishLoad or sets
        // IsReady again.
        IsReady = false;
    }

    public void Destroy() => Note("destroy");
}

public sealed class FakeRewardedVideo : FakeAd, IRewardedVideo
{
    internal FakeRewardedVideo(List<string> calls)
        : base(calls, "video")
    {
    }

    public event Action? Started;

    public event Action<AdReward>? Rewarded;

    public void LoadAd(AdRequest request, string unitId)
    {
        NoteLoad(request);
        // Extends the entry NoteLoad has just added, so "video load" becomes "video load" plus the
        // unit id. It must directly follow NoteLoad, or it would alter another call's entry.
        CallLog[^1] += " " + unitId;
    }

    public void Show()
    {
        Note("show");
        IsReady = false;
    }

    public void RaiseStarted() => Started?.Invoke();

    public void Reward(string type, double amount) => Rewarded?.Invoke(new AdReward(type, amount));
}
