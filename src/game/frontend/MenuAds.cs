using System.Collections;
using Propwash.Platform;

namespace Propwash.Game;

/// <summary><see cref="MainMenu"/>'s own calls on the ad controllers: the standard banner at start, the rectangle hidden every 3 s.</summary>
public sealed class MenuAds : MenuPart
{
    public const float BannerHideInterval = 3f;

    // One wait, begun afresh at every yield: the routine runs as long as the menu and allocates nothing.
    private readonly Wait bannerHideWait = Wait.Seconds(BannerHideInterval);

    internal AdController? AdsCaller;
    internal RectangleBanner? RectangleBanner;

    internal MenuAds(MainMenu menu)
        : base(menu)
    {
    }

    /// <summary>Either controller may be missing; then its calls are skipped.</summary>
    internal void FindAdControllers()
    {
        AdsCaller = AdController.Instance(Menu.Runtime);
        RectangleBanner = Menu.Runtime.FindOfType<RectangleBanner>();
    }

    internal void RequestBanner() => AdsCaller?.RequestBanner();

    internal IEnumerator BannerHide()
    {
        while (true)
        {
            RectangleBanner?.HideBanner();
            yield return bannerHideWait;
        }
    }
}
