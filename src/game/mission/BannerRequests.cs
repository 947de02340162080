using Propwash.Platform;

namespace Propwash.Game;

/// <summary>The banner requests a level run raises for the ad scripts: the bottom banner and the rectangle banner over a panel go together.</summary>
internal readonly struct BannerRequests(MessageChannel<AdCall> calls)
{
    public void Show()
    {
        calls.Raise(AdCall.ShowBanner);
        calls.Raise(AdCall.ShowRectangle);
    }

    public void Hide()
    {
        calls.Raise(AdCall.HideBanner);
        calls.Raise(AdCall.HideRectangle);
    }
}
