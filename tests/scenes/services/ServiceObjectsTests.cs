/*
 * Checks the service objects that scenes add for themselves when scenes follow one another. Both
 * tests register small scenes built by ServiceObjects.Add, load one after the other and look at
 * what is left and what still works.
 */
using Propwash.Game;
using Propwash.Platform;
using Propwash.Scenes;
using Propwash.Tests.Support;

namespace Propwash.Tests.Scenes.Services;

public class ServiceObjectsTests
{
    [Fact]
    public void Every_scene_brings_an_ad_controller_and_only_the_first_one_lives_on()
    {
        var runtime = new Runtime();
        runtime.Device.NetworkAvailable = () => true;
        runtime.Scenes.Register(0, "first", r => ServiceObjects.Add(r, rectangleBanner: false, servicesCheck: true));
        runtime.Scenes.Register(1, "second", r => ServiceObjects.Add(r, rectangleBanner: true, servicesCheck: false));
        runtime.Scenes.LoadNow(0);
        Frames.Run(runtime, 2);
        var first = AdController.Instance(runtime);

        runtime.Scenes.LoadNow(1);
        Frames.Run(runtime, 2);

        Assert.NotNull(first);
        Assert.Same(first, AdController.Instance(runtime));
        // The second scene adds a controller of its own, so a single one left means the newcomer
        // gave way to the first.
        Assert.Single(runtime.FindAllOfType<AdController>());
        // The banner belongs to the second scene and the services check to the first, so the next
        // two checks show that ordinary objects do go with their scene.
        Assert.Single(runtime.FindAllOfType<RectangleBanner>());
        Assert.Empty(runtime.FindAllOfType<StoreServicesCheck>());
        Assert.Equal(HouseAds.Propwash, ((HouseAdService)runtime.Ads).Creatives);
    }

    [Fact]
    public void On_an_android_build_a_hook_raised_in_a_later_scene_is_served_by_the_house_interstitial()
    {
        var runtime = new Runtime();
        runtime.Device.NetworkAvailable = () => true;
        runtime.Device.Platform = DevicePlatform.Android;
        runtime.Scenes.Register(0, "first", r => ServiceObjects.Add(r, rectangleBanner: false, servicesCheck: true));
        runtime.Scenes.Register(2, "play", r => ServiceObjects.Add(r, rectangleBanner: true, servicesCheck: false));
        runtime.Scenes.LoadNow(0);
        // Twice the load time, spent in the first scene, so that an interstitial is ready before
        // the later scene asks for it.
        Frames.RunFor(runtime, HouseAdService.LoadSeconds * 2f);
        runtime.Scenes.LoadNow(2);
        Frames.Run(runtime, 2);

        runtime.Raise(AdCall.LevelComplete);
        Frames.Run(runtime, 1);

        Assert.Equal(1, runtime.Settings.GetInt(StoreKeys.PlayServicesCheck));
        // The hook must be taken down once it is served.
        Assert.False(runtime.Raised(AdCall.LevelComplete));
        Assert.NotNull(runtime.Find("HouseInterstitial"));
    }
}
