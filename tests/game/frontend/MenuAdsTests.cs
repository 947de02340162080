using Propwash.Game;
using Propwash.Tests.Game.Services;
using Propwash.Tests.Support;

namespace Propwash.Tests.Game.Frontend;

public class MenuAdsTests
{
    [Fact]
    public void The_menu_asks_for_the_banner_at_start_and_hides_the_rectangle_every_three_seconds_while_it_is_up()
    {
        var ads = new AdsFixture();
        ads.AddCaller();
        ads.AddRectangle();
        ads.Frame();
        ads.Ads.TakeCalls();
        var menu = new MenuFixture(ads.Runtime);

        ads.Frame();
        var start = ads.Ads.TakeCalls();
        Frames.RunFor(ads.Runtime, 3f * MainMenu.BannerHideInterval + 0.1f);
        var hides = ads.Ads.TakeCalls().Count(c => c == "rectangle hide");
        menu.Root.Hide();
        Frames.RunFor(ads.Runtime, 2f * MainMenu.BannerHideInterval);

        Assert.Same(AdsCallerManager.Instance(ads.Runtime), menu.Menu.AdcalleraScript);
        // The hide hooks the start-up raises are served in the same frame, after the direct requests.
        Assert.Equal(["rectangle hide", "banner show", "banner hide", "rectangle hide"], start);
        Assert.Equal(3, hides);
        Assert.DoesNotContain("rectangle hide", ads.Ads.Calls);
    }

    [Fact]
    public void Without_ad_controllers_the_menu_starts_all_the_same()
    {
        var menu = new MenuFixture().Start();

        Frames.RunFor(menu.Runtime, 4f);

        Assert.Null(menu.Menu.AdcalleraScript);
        Assert.Null(menu.Menu.rectanglScriptmenu);
    }
}
