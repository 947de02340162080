using Propwash.Game;
using Propwash.Platform;
using Propwash.Tests.Support;

namespace Propwash.Tests.Game.Services;

public class AdControllerTests
{
    private static readonly AdCall[] InterstitialHooks = [AdCall.LevelLoad, AdCall.Pause, AdCall.LevelComplete, AdCall.LevelFailed];

    [Fact]
    public void Start_up_on_android_initialises_and_loads_a_video_a_top_banner_and_an_interstitial()
    {
        var ads = new AdsFixture();
        ads.Runtime.Answer(RewardAnswer.Granted);

        ads.AddCaller();
        Assert.Null(ads.Runtime.Answer());
        ads.Frame();

        Assert.Equal(
            [
                "init app-android",
                "video load video-android",
                "banner create banner-android TopLeft",
                "banner load",
                "interstitial create inter-android",
                "interstitial load",
            ],
            ads.Ads.Calls);
    }

    [Theory]
    [InlineData(DevicePlatform.IPhone, "app-ios", "banner-ios")]
    [InlineData(DevicePlatform.Desktop, "", "")]
    public void Each_platform_takes_its_own_identifiers_and_other_platforms_none(DevicePlatform platform, string app, string banner)
    {
        var ads = new AdsFixture(platform);

        ads.AddCaller();
        ads.Frame();

        Assert.Equal($"init {app}", ads.Ads.Calls[0]);
        Assert.Contains($"banner create {banner} TopLeft", ads.Ads.Calls);
    }

    [Theory]
    [InlineData(512, 0, false)]
    [InlineData(513, 0, true)]
    [InlineData(4096, 1, false)]
    public void The_banner_is_set_up_only_with_enough_memory_and_no_services_flag(int memoryMB, int pServices, bool banner)
    {
        var ads = new AdsFixture(memoryMB: memoryMB);
        ads.Store.SetInt(StoreKeys.PlayServicesRequest, pServices);

        ads.AddCaller();
        ads.Frame();

        Assert.Equal(banner, ads.Ads.Banners.Count == 1);
        Assert.Contains("interstitial load", ads.Ads.Calls);
    }

    [Fact]
    public void Every_load_sends_the_fixed_targeting()
    {
        var ads = new AdsFixture();
        ads.AddCaller();
        ads.Frame();

        foreach (var request in new[] { ads.Ads.Video.LastRequest, ads.Ads.Banners[0].LastRequest, ads.Ads.Interstitials[0].LastRequest })
        {
            Assert.NotNull(request);
            Assert.Equal(["SIMULATOR", "0123456789ABCDEF0123456789ABCDEF"], request.TestDevices);
            Assert.Equal(["game"], request.Keywords);
            Assert.Equal(AdGender.Male, request.Gender);
            Assert.Equal(new DateOnly(1985, 1, 1), request.Birthday);
            Assert.False(request.ChildDirected);
            Assert.Equal(new Dictionary<string, string> { ["color_bg"] = "9B30FF" }, request.Extras);
        }
        Assert.NotSame(ads.Ads.Banners[0].LastRequest, ads.Ads.Interstitials[0].LastRequest);
    }

    [Fact]
    public void A_second_controller_destroys_itself_and_the_first_survives_scene_loads()
    {
        var ads = new AdsFixture();
        ads.Runtime.Scenes.Register(1, "menu", runtime => { });
        var first = ads.AddCaller();
        ads.Frame();
        ads.Ads.TakeCalls();
        ads.Runtime.Answer(RewardAnswer.Unavailable);

        var second = ads.AddCaller();
        Assert.Null(ads.Runtime.Answer());
        ads.Frame();
        ads.Runtime.Scenes.LoadNow(1);
        ads.Frame();

        Assert.True(second.IsDestroyed);
        Assert.False(first.IsDestroyed);
        Assert.Same(first, AdController.Instance(ads.Runtime));
        Assert.Empty(ads.Ads.Calls);
    }

    [Fact]
    public void Instance_adopts_a_controller_found_in_the_scene()
    {
        var runtime = new Runtime();
        Assert.Null(AdController.Instance(runtime));
        var holder = runtime.CreateObject("Ads", shown: false);
        var caller = holder.AddComponent<AdController>();
        // Not created yet, so it has not claimed the instance itself.
        holder.Show();

        Assert.Same(caller, AdController.Instance(runtime));
        Assert.True(holder.Persists);
    }

    [Fact]
    public void Both_banner_hooks_in_one_poll_show_then_hide_the_banner()
    {
        var ads = new AdsFixture();
        ads.StartCaller();
        ads.Runtime.Raise(AdCall.HideBanner, AdCall.ShowBanner);

        ads.Frame();

        Assert.Equal(["banner show", "banner hide"], ads.Ads.Calls);
        Assert.Equal([false, false], ads.Runtime.Raised(AdCall.ShowBanner, AdCall.HideBanner));
    }

    [Fact]
    public void Interstitial_hooks_raised_together_are_served_one_a_frame_by_priority()
    {
        var ads = new AdsFixture();
        ads.StartCaller();
        ads.Runtime.Raise(AdCall.LevelFailed, AdCall.LevelComplete, AdCall.Pause, AdCall.LevelLoad);
        var served = new List<(int[] Hooks, List<string> Calls)>();

        for (var frame = 0; frame < 5; frame++)
        {
            ads.Ads.Interstitials[^1].IsReady = true;
            ads.Frame();
            served.Add((ads.Runtime.Raised(InterstitialHooks).Select(raised => raised ? 1 : 0).ToArray(), ads.Ads.TakeCalls()));
        }

        var renew = new List<string> { "interstitial show", "interstitial destroy", "interstitial create inter-android", "interstitial load" };
        // The level-load hook goes first and shows nothing; then pause, complete and failed each show one.
        Assert.Equal([0, 1, 1, 1], served[0].Hooks);
        Assert.Empty(served[0].Calls);
        Assert.Equal([0, 0, 1, 1], served[1].Hooks);
        Assert.Equal(renew, served[1].Calls);
        Assert.Equal([0, 0, 0, 1], served[2].Hooks);
        Assert.Equal(renew, served[2].Calls);
        Assert.Equal([0, 0, 0, 0], served[3].Hooks);
        Assert.Equal(renew, served[3].Calls);
        Assert.Empty(served[4].Calls);
    }

    [Fact]
    public void A_resume_with_no_interstitial_loaded_is_consumed_and_starts_no_load()
    {
        var ads = new AdsFixture();
        ads.StartCaller();
        ads.Runtime.Raise(AdCall.Pause);

        ads.Frame();

        Assert.False(ads.Runtime.Raised(AdCall.Pause));
        Assert.Empty(ads.Ads.Calls);
        Assert.Single(ads.Ads.Interstitials);
    }

    [Fact]
    public void After_a_failed_interstitial_load_nothing_asks_for_another()
    {
        var ads = new AdsFixture();
        ads.StartCaller();
        ads.Ads.Interstitials[0].FailLoad("No fill");

        foreach (var hook in InterstitialHooks)
        {
            ads.Runtime.Raise(hook);
            ads.Frame();
        }

        Assert.Contains("HandleInterstitialFailedToLoad event received with message: No fill", ads.Log.At(LogLevel.Debug));
        Assert.Single(ads.Ads.Interstitials);
        Assert.Empty(ads.Ads.Calls);
    }

    [Fact]
    public void Offline_the_interstitial_and_banner_hooks_wait_for_the_network()
    {
        var ads = new AdsFixture();
        ads.StartCaller();
        ads.Online = false;
        ads.Runtime.Raise(AdCall.Pause, AdCall.ShowBanner);
        ads.Ads.Interstitials[0].IsReady = true;

        Frames.Run(ads.Runtime, 10);
        var waiting = ads.Runtime.Raised(AdCall.Pause, AdCall.ShowBanner);
        ads.Online = true;
        ads.Frame();

        Assert.Equal([true, true], waiting);
        Assert.Equal([false, false], ads.Runtime.Raised(AdCall.Pause, AdCall.ShowBanner));
        Assert.Equal(["interstitial show", "interstitial destroy", "interstitial create inter-android", "interstitial load", "banner show"], ads.Ads.Calls);
    }

    [Fact]
    public void Offline_from_the_start_nothing_is_set_up_yet_every_hook_is_consumed_and_a_video_answers_2()
    {
        var ads = new AdsFixture(online: false);
        ads.AddCaller();
        ads.Frame();
        ads.Runtime.Raise(AdCall.RewardedVideo);
        ads.Frame();
        var answer = ads.Runtime.Answer();
        ads.Online = true;
        ads.Runtime.Raise(InterstitialHooks);
        ads.Runtime.Raise(AdCall.ShowBanner, AdCall.HideBanner, AdCall.RewardedVideo);
        Frames.Run(ads.Runtime, 4);

        Assert.Equal(RewardAnswer.Unavailable, answer);
        Assert.Empty(ads.Ads.Calls);
        Assert.All(ads.Runtime.Raised([.. InterstitialHooks, AdCall.ShowBanner, AdCall.HideBanner, AdCall.RewardedVideo]), Assert.False);
    }

    [Fact]
    public void A_rewarded_request_without_a_connection_asks_for_a_video_and_answers_2()
    {
        var ads = new AdsFixture();
        ads.StartCaller();
        ads.Online = false;
        ads.Runtime.Raise(AdCall.RewardedVideo);

        ads.Frame();

        Assert.Equal(RewardAnswer.Unavailable, ads.Runtime.Answer());
        Assert.False(ads.Runtime.Raised(AdCall.RewardedVideo));
        Assert.Equal(["video load video-android"], ads.Ads.Calls);
    }

    [Fact]
    public void A_rewarded_request_shows_a_loaded_video_and_loads_the_next_and_with_none_loaded_stays_silent()
    {
        var ads = new AdsFixture();
        ads.StartCaller();
        ads.Runtime.Raise(AdCall.RewardedVideo);
        ads.Frame();
        var unloaded = ads.Ads.TakeCalls();

        ads.Ads.Video.IsReady = true;
        ads.Runtime.Raise(AdCall.RewardedVideo);
        ads.Frame();

        Assert.Empty(unloaded);
        Assert.Equal(["video show", "video load video-android"], ads.Ads.Calls);
        Assert.Null(ads.Runtime.Answer());
    }

    [Fact]
    public void The_reward_writes_1_loads_the_next_video_and_logs_the_amount()
    {
        var ads = new AdsFixture();
        ads.StartCaller();

        ads.Ads.Video.Reward("coins", 10);

        Assert.Equal(RewardAnswer.Granted, ads.Runtime.Answer());
        Assert.Equal(["video load video-android"], ads.Ads.Calls);
        Assert.Contains("HandleRewardBasedVideoRewarded event received for 10 coins", ads.Log.At(LogLevel.Debug));
    }

    [Fact]
    public void A_banner_that_has_just_loaded_is_hidden_in_the_next_frame_until_a_show_hook_arrives()
    {
        var ads = new AdsFixture();
        ads.StartCaller();

        ads.Ads.Banners[0].FinishLoad();
        var loaded = AdController.BannerState(ads.Runtime);
        ads.Frame();
        ads.Frame();
        var hidden = ads.Ads.TakeCalls();
        ads.Runtime.Raise(AdCall.ShowBanner);
        ads.Frame();

        Assert.Equal(BannerLoadState.JustLoaded, loaded);
        Assert.Equal(["banner hide"], hidden);
        Assert.Equal(BannerLoadState.HiddenOnce, AdController.BannerState(ads.Runtime));
        Assert.Equal(["banner show"], ads.Ads.Calls);
    }

    [Fact]
    public void Every_ad_event_writes_its_log_line_and_a_failed_banner_resets_the_state()
    {
        var ads = new AdsFixture();
        ads.StartCaller();
        var banner = ads.Ads.Banners[0];
        var interstitial = ads.Ads.Interstitials[0];
        var video = ads.Ads.Video;

        banner.FinishLoad();
        banner.FailLoad("timeout");
        foreach (var ad in new FakeAd[] { banner, interstitial, video })
        {
            ad.RaiseOpening();
            ad.RaiseClosed();
            ad.RaiseLeftApplication();
        }
        interstitial.FinishLoad();
        interstitial.FailLoad("no fill");
        video.FinishLoad();
        video.FailLoad("offline");
        video.RaiseStarted();

        Assert.Equal(BannerLoadState.None, AdController.BannerState(ads.Runtime));
        Assert.Equal(
            [
                "HandleAdLoaded event received",
                "HandleFailedToReceiveAd event received with message: timeout",
                "HandleAdOpened event received",
                "HandleAdClosed event received",
                "HandleAdLeftApplication event received",
                "HandleInterstitialOpened event received",
                "HandleInterstitialClosed event received",
                "HandleInterstitialLeftApplication event received",
                "HandleRewardBasedVideoOpened event received",
                "HandleRewardBasedVideoClosed event received",
                "HandleRewardBasedVideoLeftApplication event received",
                "HandleInterstitialLoaded event received",
                "HandleInterstitialFailedToLoad event received with message: no fill",
                "HandleRewardBasedVideoLoaded event received",
                "HandleRewardBasedVideoFailedToLoad event received with message: offline",
                "HandleRewardBasedVideoStarted event received",
            ],
            ads.Log.At(LogLevel.Debug).Where(l => l.StartsWith("Handle", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData(3, false)]
    [InlineData(4, true)]
    public void The_spare_interstitial_call_stays_quiet_on_mission_level_4(int whichLevel, bool shown)
    {
        var ads = new AdsFixture();
        var caller = ads.StartCaller();
        ads.Store.SetInt(StoreKeys.WhichLevel, whichLevel);
        ads.Ads.Interstitials[0].IsReady = true;

        caller.ShowInterstitialUnlessLevelFour();

        Assert.Equal(shown, ads.Ads.Calls.Contains("interstitial show"));
    }

    [Fact]
    public void The_direct_show_calls_log_when_nothing_is_ready()
    {
        var ads = new AdsFixture();
        var caller = ads.StartCaller();

        caller.ShowInterstitial();
        caller.ShowRewardedVideo();
        ads.Ads.Interstitials[0].IsReady = true;
        ads.Ads.Video.IsReady = true;
        caller.ShowInterstitial();
        caller.ShowRewardedVideo();

        Assert.Equal(["Interstitial is not ready yet", "Reward based video ad is not ready yet"], ads.Log.At(LogLevel.Debug).Where(l => l.EndsWith("ready yet", StringComparison.Ordinal)));
        Assert.Equal(["interstitial show", "video show"], ads.Ads.Calls);
    }
}
