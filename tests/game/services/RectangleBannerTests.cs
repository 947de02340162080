/*
 * Drives a RectangleBanner through AdsFixture and compares the calls that reach the fake ad
 * service. A first frame lets the banner initialise and, if the device qualifies, create and load
 * its rectangle. Later frames pick up the show and hide requests raised on the runtime. TakeCalls
 * empties the recorded list, so each later check sees only the calls made after it.
 */
using Propwash.Game;
using Propwash.Platform;
using Propwash.Tests.Support;

namespace Propwash.Tests.Game.Services;

public class RectangleBannerTests
{
    /// <summary>
    /// Both limits are inclusive and both must hold: one pixel less in width or height leaves only
    /// the init call.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, true)]
    [InlineData(1920, 1080, true)]
    [InlineData(1279, 720, false)]
    [InlineData(1280, 719, false)]
    public void The_rectangle_is_requested_and_served_only_on_screens_of_at_least_1280_by_720(int width, int height, bool served)
    {
        var ads = new AdsFixture(width: width, height: height);
        ads.AddRectangle();
        ads.Frame();
        var startUp = ads.Ads.TakeCalls();
        ads.Runtime.Raise(AdCall.ShowRectangle);
        ads.Frame();
        ads.Runtime.Raise(AdCall.HideRectangle);
        ads.Frame();

        Assert.Equal(served ? ["init app-android", "rectangle create rect-android BottomLeft", "rectangle load"] : ["init app-android"], startUp);
        Assert.Equal(served ? ["rectangle show", "rectangle hide"] : [], ads.Ads.Calls);
        // The requests are cleared even on a small screen where nothing was served, so they cannot
        // stay raised for later frames.
        Assert.Equal([false, false], ads.Runtime.Raised(AdCall.ShowRectangle, AdCall.HideRectangle));
    }

    /// <summary>
    /// Each row fails one condition only: the first has a network but exactly 512 MB, the second
    /// has ample memory but no network. The fixture's default 1280 by 720 screen passes the size
    /// check in both.
    /// </summary>
    [Theory]
    [InlineData(true, 512)]
    [InlineData(false, 4096)]
    public void No_rectangle_is_requested_without_a_network_or_with_512_MB_or_less(bool online, int memoryMB)
    {
        var ads = new AdsFixture(online: online, memoryMB: memoryMB);

        ads.AddRectangle();
        ads.Frame();

        Assert.Equal(["init app-android"], ads.Ads.Calls);
    }

    [Fact]
    public void Both_hooks_in_one_frame_show_then_hide_and_a_fresh_load_is_hidden_after_the_frame()
    {
        var ads = new AdsFixture();
        ads.AddRectangle();
        ads.Frame();
        ads.Ads.TakeCalls();
        ads.Ads.Banners[0].FinishLoad();
        ads.Runtime.Raise(AdCall.ShowRectangle, AdCall.HideRectangle);

        ads.Frame();
        ads.Frame();

        // The first two calls answer the two requests, with show served before hide. The third
        // comes from the finished load, which hides the rectangle once by itself.
        Assert.Equal(["rectangle show", "rectangle hide", "rectangle hide"], ads.Ads.Calls);
        Assert.Equal(BannerLoadState.HiddenOnce, RectangleBanner.BannerState(ads.Runtime));
    }

    [Fact]
    public void Leaving_the_scene_destroys_the_rectangle_so_it_cannot_linger_on_screen()
    {
        var ads = new AdsFixture();
        // The scene builds nothing, so the destroy call can only come from leaving the old one.
        ads.Runtime.Scenes.Register(2, "play", runtime => { });
        ads.AddRectangle();
        ads.Frame();
        ads.Ads.TakeCalls();

        ads.Runtime.Scenes.LoadNow(2);

        Assert.Equal(["rectangle destroy"], ads.Ads.Calls);
    }
}
