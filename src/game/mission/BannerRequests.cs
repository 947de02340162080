using Propwash.Platform;

namespace Propwash.Game;

/// <summary>The banner requests a level run raises for the ad scripts, which take them as they see them.</summary>
internal readonly struct BannerRequests(SettingsStore store)
{
    /// <summary>The bottom banner and the rectangle banner over a panel.</summary>
    public void Show()
    {
        store.SetInt(StoreKeys.BannerShowDB, 1);
        store.SetInt(StoreKeys.RecBannerShowDB, 1);
    }

    public void Hide()
    {
        store.SetInt(StoreKeys.BannerHideDB, 1);
        store.SetInt(StoreKeys.RecBannerHideDB, 1);
    }
}
