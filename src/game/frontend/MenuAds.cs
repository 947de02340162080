using System.Collections;
using Propwash.Platform;

namespace Propwash.Game;

/// <summary><see cref="MainMenu"/>'s own calls on the ad controllers: the standard banner at start, the rectangle hidden every 3 s.</summary>
public sealed class MenuAds : MenuPart
{
    public const float BannerHideInterval = 3f;

    // One wait, begun afresh at every yield: the routine runs as long as the menu and allocates nothing.
    private readonly Wait bannerHideWait = Wait.Seconds(BannerHideInterval);

    public AdsCallerManager? AdcalleraScript;
    public Rectanglead_aa? rectanglScriptmenu;

    internal MenuAds(MainMenu menu)
        : base(menu)
    {
    }

    /// <summary>Either controller may be missing; then its calls are skipped.</summary>
    internal void FindAdControllers()
    {
        AdcalleraScript = AdsCallerManager.Instance(Menu.Runtime);
        rectanglScriptmenu = Menu.Runtime.FindOfType<Rectanglead_aa>();
    }

    internal void RequestBanner() => AdcalleraScript?.RequestBanner();

    internal IEnumerator BannerHide()
    {
        while (true)
        {
            rectanglScriptmenu?.HideBanner();
            yield return bannerHideWait;
        }
    }
}
