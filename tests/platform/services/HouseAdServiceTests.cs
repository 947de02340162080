/*
 * Runs the built-in ads through their life: load, show, hide, close and destroy, for banners,
 * interstitials and the rewarded video. House wraps a fresh Runtime, records ad events in the
 * order they arrive, and finds or clicks on-screen objects by name. Loading takes
 * HouseAdService.LoadSeconds of simulated time, so a test must call Wait after LoadAd before it
 * can expect a result. State is often copied to a local between steps because the next step
 * changes it.
 */
using Propwash.Platform;
using Propwash.Tests.Support;

namespace Propwash.Tests.Platform.Services;

public class HouseAdServiceTests
{
    private static readonly AdRequest Request = new AdRequestBuilder().Build();

    private sealed class House
    {
        public House(bool online = true)
        {
            // Runtime is set by its property initialiser, which runs before this constructor body.
            // The network is reported as present, so Offline alone decides whether loads succeed.
            Runtime.Device.NetworkAvailable = () => true;
            Runtime.Device.Offline = !online;
            Service = (HouseAdService)Runtime.Ads;
            // With a single promotion in the list, the text an ad will show is known in advance.
            Service.Creatives = [new HouseAd("Race mode", "Beat the traffic.", "PLAY", Colour.Black, Colour.White)];
        }

        public Runtime Runtime { get; } = new();

        public HouseAdService Service { get; }

        public List<string> Events { get; } = new();

        /// <summary>
        /// Subscribe before calling LoadAd, or the loaded or failed event may be missed. The kind
        /// prefix tells ads apart in the shared list.
        /// </summary>
        public void Listen(IAdEvents ad, string kind)
        {
            ad.Loaded += () => Events.Add($"{kind} loaded");
            ad.FailedToLoad += m => Events.Add($"{kind} failed: {m}");
            ad.Opening += () => Events.Add($"{kind} opening");
            ad.Closed += () => Events.Add($"{kind} closed");
        }

        public void Wait(float seconds) => Frames.RunFor(Runtime, seconds);

        /// <summary>
        /// Returns false when the object or its Button is missing, so a test that depends on the
        /// click must check its effect afterwards.
        /// </summary>
        public bool Click(string name) => Runtime.Find(name)?.GetComponent<Button>()?.Click() ?? false;

        public bool Showing(string name) => Runtime.Find(name) is not null;
    }

    [Fact]
    public void A_banner_shows_itself_once_loaded_then_hides_and_shows_on_request()
    {
        var house = new House();
        var banner = (HouseBanner)house.Service.CreateBanner("unit", AdSize.Banner, AdPosition.TopLeft);
        house.Listen(banner, "banner");

        banner.LoadAd(Request);
        // Half the load time is too early for the banner; the second wait brings the total to one
        // and a half times, safely past it.
        house.Wait(HouseAdService.LoadSeconds / 2f);
        var early = banner.IsShown;
        house.Wait(HouseAdService.LoadSeconds);
        var loaded = banner.IsShown;
        banner.Hide();
        var hidden = banner.IsShown;
        banner.Show();

        Assert.Equal([false, true, false, true], new[] { early, loaded, hidden, banner.IsShown });
        // Hiding and showing a banner raise no events of their own, so the load is the only entry.
        Assert.Equal(["banner loaded"], house.Events);
        Assert.Equal("Race mode", house.Runtime.Find("HouseAds/Banners/HouseBanner/Headline/Text")!.GetComponent<Label>()!.Text);
    }

    [Fact]
    public void Without_a_network_a_load_fails_and_a_destroyed_banner_leaves_the_screen_for_good()
    {
        var house = new House(online: false);
        var banner = house.Service.CreateBanner("unit", AdSize.MediumRectangle, AdPosition.BottomLeft);
        house.Listen(banner, "rectangle");
        banner.LoadAd(Request);
        house.Wait(HouseAdService.LoadSeconds * 2f);

        banner.Destroy();
        banner.Show();
        house.Wait(0.1f);

        // The failure stays the only event: calling Show on the destroyed banner neither raises
        // another nor brings it back.
        Assert.Equal([$"rectangle failed: {HouseAdObject.NoNetworkMessage}"], house.Events);
        Assert.Null(house.Runtime.Find("HouseRectangleBanner"));
        Assert.DoesNotContain((HouseAdObject)banner, house.Service.Ads);
    }

    [Fact]
    public void An_interstitial_covers_the_screen_until_its_close_button_and_is_used_up_by_showing()
    {
        var house = new House();
        var ad = house.Service.CreateInterstitial("unit");
        house.Listen(ad, "interstitial");
        // Showing before a load must do nothing. The event list checked at the end would reveal an
        // extra opening here.
        ad.Show();
        var beforeLoad = house.Showing("HouseInterstitial");
        ad.LoadAd(Request);
        house.Wait(HouseAdService.LoadSeconds * 1.5f);

        ad.Show();
        // Read straight after Show: the loaded ad is spent when it opens, not when it closes, so
        // showing another needs a new load.
        var loadedAfterShow = ad.IsLoaded();
        // Destroying a shown interstitial leaves its card up; the player still closes it.
        ad.Destroy();
        house.Wait(0.5f);
        var open = house.Showing("HouseInterstitial");
        house.Click(HouseInterstitial.CloseButtonName);

        Assert.False(beforeLoad);
        Assert.False(loadedAfterShow);
        Assert.True(open);
        Assert.False(house.Showing("HouseInterstitial"));
        // The closed event still arrives although the ad was destroyed while its card was open.
        Assert.Equal(["interstitial loaded", "interstitial opening", "interstitial closed"], house.Events);
    }

    [Fact]
    public void A_rewarded_video_pays_once_when_its_countdown_ends_even_with_the_game_frozen()
    {
        var house = new House();
        var video = house.Service.RewardedVideo;
        var rewards = new List<AdReward>();
        video.Rewarded += rewards.Add;
        house.Listen(video, "video");
        video.LoadAd(Request, "unit");
        house.Wait(HouseAdService.LoadSeconds * 1.5f);
        // Freezing the game clock shows that the countdown runs on unscaled time; with scaled time
        // it would stand still and no reward would come.
        house.Runtime.Clock.TimeScale = 0f;

        video.Show();
        // Half a second before the end the label still reads 1, so the remaining time is rounded
        // up. The collect button is not there yet.
        house.Wait(HouseRewardedVideo.WatchSeconds - 0.5f);
        var beforeEnd = rewards.Count;
        var seconds = house.Runtime.Find("HouseAds/Cards/HouseRewarded/Card/Countdown/Seconds")!.GetComponent<Label>()!.Text;
        var collectEarly = house.Showing(HouseRewardedVideo.CollectButtonName);
        house.Wait(1f);
        var collectAtEnd = house.Showing(HouseRewardedVideo.CollectButtonName);
        // Three more seconds with the card open would expose a reward paid again on later frames;
        // collecting then closes the card without paying a second time.
        house.Wait(3f);
        house.Click(HouseRewardedVideo.CollectButtonName);

        Assert.Equal(0, beforeEnd);
        Assert.Equal("1", seconds);
        Assert.Equal([false, true], new[] { collectEarly, collectAtEnd });
        Assert.Equal([HouseRewardedVideo.Reward], rewards);
        Assert.False(house.Showing("HouseRewarded"));
        Assert.Equal(["video loaded", "video opening", "video closed"], house.Events);
    }

    [Fact]
    public void Closing_a_rewarded_video_early_pays_nothing_and_an_unloaded_video_does_not_show()
    {
        var house = new House();
        var video = house.Service.RewardedVideo;
        var rewards = 0;
        video.Rewarded += _ => rewards++;
        video.Show();
        var shownUnloaded = house.Showing("HouseRewarded");
        video.LoadAd(Request, "unit");
        house.Wait(HouseAdService.LoadSeconds * 1.5f);

        video.Show();
        // The video is closed with one second left. The full watch time that follows would let a
        // countdown still running in the background pay out.
        house.Wait(HouseRewardedVideo.WatchSeconds - 1f);
        house.Click(HouseRewardedVideo.CloseButtonName);
        house.Wait(HouseRewardedVideo.WatchSeconds);

        Assert.False(shownUnloaded);
        Assert.Equal(0, rewards);
        Assert.False(house.Showing("HouseRewarded"));
        // Closing early uses the loaded video up as well, so it cannot be shown again without
        // another load.
        Assert.False(video.IsLoaded());
    }

    [Fact]
    public void Ads_take_turns_through_the_promotions_and_stay_on_screen_across_scene_loads()
    {
        var house = new House();
        house.Runtime.Scenes.Register(1, "menu", runtime => { });
        // Two promotions and two banners, created and loaded in the same order, make the expected
        // turn One, then Two.
        house.Service.Creatives = [new HouseAd("One", "", "GO", Colour.Black, Colour.White), new HouseAd("Two", "", "GO", Colour.Black, Colour.White)];
        var first = (HouseBanner)house.Service.CreateBanner("a", AdSize.Banner, AdPosition.TopLeft);
        var second = (HouseBanner)house.Service.CreateBanner("b", AdSize.Banner, AdPosition.TopLeft);
        first.LoadAd(Request);
        second.LoadAd(Request);
        house.Wait(HouseAdService.LoadSeconds * 1.5f);

        // The banners are loaded before the scene changes, and the short wait afterwards gives the
        // old scene's objects frames in which to go.
        house.Runtime.Scenes.LoadNow(1);
        house.Wait(0.1f);

        Assert.Equal(["One", "Two"], new[] { first.Creative!.Headline, second.Creative!.Headline });
        Assert.True(first.IsShown && second.IsShown);
    }
}
