/*
 * Runs the menu on the same Runtime as the ad controllers, to check that it finds them, asks for
 * the right ads and pays for a watched video. Controllers has to be called first, so that both
 * controllers exist when the menu starts. The tests then look at the recorded ad calls or at the
 * menu's balance and dialogs.
 */
using Propwash.Game;
using Propwash.Tests.Game.Services;
using Propwash.Tests.Support;

namespace Propwash.Tests.Game.Frontend;

public class MenuAdsTests
{
    private static (AdsFixture Ads, AdController Caller, RectangleBanner Rectangle) Controllers()
    {
        var ads = new AdsFixture();
        var caller = ads.StartCaller();
        var rectangle = ads.AddRectangle();
        ads.Frame();
        // Drops the calls recorded so far, so that the tests count only what comes after the
        // controllers' own start.
        ads.Ads.TakeCalls();
        return (ads, caller, rectangle);
    }

    private static int Count(List<string> calls, string call) => calls.Count(c => c == call);

    [Fact]
    public void The_menu_asks_for_the_banner_at_start_and_hides_the_rectangle_every_three_seconds_while_it_is_open()
    {
        var (ads, caller, rectangle) = Controllers();

        var menu = new MenuFixture(ads.Runtime).Start();
        var atStart = ads.Ads.TakeCalls();
        Frames.RunFor(ads.Runtime, 6.1f);
        var running = ads.Ads.TakeCalls();
        menu.Menu.Enabled = false;
        Frames.RunFor(ads.Runtime, 6.1f);

        Assert.Same(caller, menu.Menu.Ads.AdsCaller);
        Assert.Same(rectangle, menu.Menu.Ads.RectangleBanner);
        Assert.Contains("banner show", atStart);
        Assert.Contains("rectangle hide", atStart);
        // The 6.1 seconds hold two turns of the three second repeat, at 3 and 6; the hide made at
        // the start was already taken with atStart.
        Assert.Equal(2, Count(running, "rectangle hide"));
        Assert.Equal(0, Count(ads.Ads.TakeCalls(), "rectangle hide"));
    }

    [Fact]
    public void A_menu_without_ad_controllers_starts_all_the_same()
    {
        var menu = new MenuFixture().Start();
        Frames.RunFor(menu.Runtime, 9.2f);

        Assert.Null(menu.Menu.Ads.AdsCaller);
        Assert.Null(menu.Menu.Ads.RectangleBanner);
        Assert.True(menu.Shown("mainMenu"));
    }

    [Fact]
    public void Free_coins_pay_once_when_the_video_is_watched_to_the_end()
    {
        var (ads, _, _) = Controllers();
        // Loaded before the request, so that a video is ready when the menu asks for one.
        ads.Ads.Video.FinishLoad();
        var menu = new MenuFixture(ads.Runtime).Start();

        menu.Menu.Hangar.RequestRewardedVideo();
        Frames.Run(ads.Runtime, 3);
        ads.Ads.Video.Reward("coins", 2000);
        Frames.Run(ads.Runtime, 3);

        Assert.Equal(5000 + HangarPanel.VideoRewardCoins, menu.Store.GetInt(StoreKeys.TotalScore));
        Assert.Null(menu.Runtime.Answer());
    }

    [Fact]
    public void Free_coins_offline_pay_nothing_and_the_menu_answers_no_video()
    {
        var (ads, _, _) = Controllers();
        var menu = new MenuFixture(ads.Runtime).Start();
        // Goes offline only after the menu has started, so it is the request that fails.
        ads.Online = false;

        menu.Menu.Hangar.RequestRewardedVideo();
        Frames.Run(ads.Runtime, 3);

        Assert.Equal(5000, menu.Store.GetInt(StoreKeys.TotalScore));
        Assert.Null(menu.Runtime.Answer());
        Assert.True(menu.Menu.Hangar.Objects!.NoVideoDialog.IsShown);
    }
}
