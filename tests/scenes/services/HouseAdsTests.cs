/*
 * Checks which house banners are shown and when. Served prepares a runtime with a network, a
 * chosen scene number and a privacy answer, and connects the house ads to its ad service. The
 * tests then create a banner, load it, wait just past the load time and look for its headline in
 * the scene.
 */
using Propwash.Game;
using Propwash.Platform;
using Propwash.Scenes;
using Propwash.Tests.Support;

namespace Propwash.Tests.Scenes.Services;

public class HouseAdsTests
{
    private const string Headline = "HouseAds/Banners/HouseBanner/Headline/Text";

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void The_race_promotion_waits_for_the_race_mode_to_open(int raceModeOpen)
    {
        var (runtime, house) = Served(policyAnswered: true, scene: SceneCatalog.Menu);
        // Written after the ads are connected, so the choice of banner has to follow the setting
        // as it stands later.
        runtime.Settings.SetInt(StoreKeys.RaceModeOpen, raceModeOpen);

        var headlines = new List<string>();
        for (var i = 0; i < HouseAds.Propwash.Count * 2; i++)
        {
            var banner = house.CreateBanner("unit", AdSize.Banner, AdPosition.TopLeft);
            banner.LoadAd(new AdRequestBuilder().Build());
            Frames.RunFor(runtime, HouseAdService.LoadSeconds + 0.1f);
            headlines.Add(runtime.Find(Headline)!.GetComponent<Label>()!.Text);
            // Removed before the next round, so that the lookup by path finds the new banner's
            // headline and not the old one.
            banner.Destroy();
        }

        Assert.Equal(raceModeOpen == 1, headlines.Contains(HouseAds.RaceMode.Headline));
        // One less than the full number, since the race promotion is held back in the closed case.
        Assert.True(headlines.Distinct().Count() >= HouseAds.Propwash.Count - 1);
    }

    // The front end asks the privacy question before any ad; a level started straight from the command line has no question to wait for.
    [Theory]
    [InlineData(false, SceneCatalog.Splash, false)]
    [InlineData(false, SceneCatalog.Menu, false)]
    [InlineData(true, SceneCatalog.Menu, true)]
    [InlineData(false, SceneCatalog.MissionPlay, true)]
    public void Ads_stay_off_the_screen_until_the_privacy_question_is_answered(bool policyAnswered, int scene, bool shown)
    {
        var (runtime, house) = Served(policyAnswered, scene);
        var banner = (HouseBanner)house.CreateBanner("unit", AdSize.Banner, AdPosition.TopLeft);
        banner.LoadAd(new AdRequestBuilder().Build());
        Frames.RunFor(runtime, HouseAdService.LoadSeconds + 0.1f);

        Assert.Equal(shown, runtime.Find(Headline) is not null);
        // No second LoadAd follows: a banner held back until now must appear by itself on the next
        // tick, and one already shown must stay.
        runtime.Settings.SetInt(StoreKeys.PrivacyAnswered, 1);
        Frames.Run(runtime, 1);
        Assert.NotNull(runtime.Find(Headline));
    }

    private static (Runtime, HouseAdService) Served(bool policyAnswered, int scene)
    {
        var runtime = new Runtime();
        runtime.Device.NetworkAvailable = () => true;
        // The scene holds a bare marker, because what matters here is the number it is registered
        // under.
        runtime.Scenes.Register(scene, "marker", r => r.CreateObject("Marker"));
        runtime.Scenes.LoadNow(scene);
        runtime.Settings.SetInt(StoreKeys.PrivacyAnswered, policyAnswered ? 1 : 0);
        var house = (HouseAdService)runtime.Ads;
        HouseAds.Serve(house, runtime);
        return (runtime, house);
    }
}
