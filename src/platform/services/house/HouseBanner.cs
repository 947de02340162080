namespace Propwash.Platform;

/// <summary>A house banner: shown as soon as it has loaded, then shown and hidden on request.</summary>
public sealed class HouseBanner : HouseAdObject, IBannerView
{
    private readonly HouseBannerStrip strip;
    private bool wanted;

    internal HouseBanner(HouseAdService service, string unitId, AdSize size, AdPosition position)
        : base(service, unitId)
    {
        strip = service.Screen.AddBanner(size, position);
    }

    /// <summary>On screen now: loaded, asked to show and not destroyed.</summary>
    public bool IsShown => strip.IsShown;

    public void LoadAd(AdRequest request) => StartLoad();

    public void Show()
    {
        wanted = true;
        Refresh();
    }

    public void Hide()
    {
        wanted = false;
        Refresh();
    }

    public void Destroy()
    {
        if (State == HouseAdState.Destroyed)
        {
            return;
        }
        MarkDestroyed();
        Service.Screen.Forget(strip);
        strip.Destroy();
    }

    private protected override void OnLoaded(HouseAd creative)
    {
        strip.SetCreative(creative);
        wanted = true;
        Refresh();
    }

    private void Refresh()
    {
        if (State != HouseAdState.Destroyed)
        {
            strip.SetShown(wanted && Creative is not null);
        }
    }
}
