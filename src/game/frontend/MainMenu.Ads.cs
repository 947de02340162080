using System.Collections;
using Propwash.Platform;

namespace Propwash.Game;

/// <summary>The menu's own calls on the ad controllers: the standard banner at start, the rectangle hidden every 3 s.</summary>
public sealed partial class MainMenu
{
    public AdsCallerManager? AdcalleraScript;
    public Rectanglead_aa? rectanglScriptmenu;

    // One wait, begun afresh at every yield: the routine runs as long as the menu and allocates nothing.
    private readonly Wait bannerHideWait = Wait.Seconds(BannerHideInterval);

    /// <summary>Either controller may be missing; then its calls are skipped.</summary>
    private void FindAdControllers()
    {
        AdcalleraScript = AdsCallerManager.Instance(Runtime);
        rectanglScriptmenu = Runtime.FindOfType<Rectanglead_aa>();
    }

    private void RequestBanner() => AdcalleraScript?.RequestBanner();

    private IEnumerator BannerHide()
    {
        while (true)
        {
            rectanglScriptmenu?.HideBanner();
            yield return bannerHideWait;
        }
    }
}
