using Propwash.Game;
using Propwash.Platform;

namespace Propwash.Scenes;

/// <summary>
/// The service objects a scene carries: the ad controller in every scene (the first one persists, later
/// ones destroy themselves), the rectangle banner where it can be shown, and the services check where
/// a scene comes before the level runs.
/// </summary>
public static class ServiceObjects
{
    public static void Add(Runtime runtime, bool rectangleBanner, bool servicesCheck)
    {
        var settings = runtime.Shared<SceneContent>().Settings;
        if (runtime.Ads is HouseAdService house)
        {
            HouseAds.Serve(house, runtime);
        }
        var caller = runtime.CreateObject("AdsCallerManager", shown: false);
        caller.AddComponent(new AdController { AndroidIds = settings.AndroidAds, IosIds = settings.IosAds });
        caller.Show();
        if (rectangleBanner)
        {
            var holder = runtime.CreateObject("Rectanglead_aa", shown: false);
            holder.AddComponent(new RectangleBanner { AndroidIds = settings.AndroidAds, IosIds = settings.IosAds });
            holder.Show();
        }
        if (servicesCheck)
        {
            runtime.CreateObject("PlayservicesChecker").AddComponent<StoreServicesCheck>();
        }
    }
}
