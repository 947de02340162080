using Propwash.Platform;

namespace Propwash.Game;

/// <summary>
/// A key, click or gamepad button lifts the menu's splash and loading covers at once: whatever the
/// cover waits for (the main window, the level pages, the level run) comes now instead of at its time.
/// The press that put a cover up, or answered the privacy question over it, does not count as one; with
/// nothing pressed the times are kept.
/// </summary>
public sealed partial class MainMenu
{
    private PrivacyPolicy? privacy;
    private bool privacyLooked;
    private int quietFrame;

    private bool CoverUp => Windows is { } w && (w.LoadingCover.IsShown || w.SplashCover.IsShown);

    /// <summary>Ends the covers now and does what each was waiting to do.</summary>
    public void SkipCovers()
    {
        if (RunNow(nameof(LoadMission), LoadMission) || RunNow(nameof(LoadRace), LoadRace))
        {
            return;
        }
        RunNow(nameof(ShowLevelWindow), ShowLevelWindow);
        RunNow(nameof(ShowMainWindow), ShowMainWindow);
        RunNow(nameof(HideSplashCover), HideSplashCover);
        RunNow(nameof(HideLoadingCover), HideLoadingCover);
    }

    private void SkipCoversOnPress()
    {
        var frame = Runtime.Clock.FrameCount;
        if (!CoverUp || PrivacyOpen())
        {
            quietFrame = frame;
            return;
        }
        if (Runtime.Input.AnyPressed && frame - quietFrame > 1)
        {
            SkipCovers();
        }
    }

    private bool PrivacyOpen()
    {
        if (!privacyLooked)
        {
            privacy = Runtime.FindOfType<PrivacyPolicy>();
            privacyLooked = true;
        }
        return privacy?.Dialog is { IsShownInHierarchy: true };
    }

    /// <summary>A delayed call made now, if one is waiting.</summary>
    private bool RunNow(string method, Action call)
    {
        if (!IsCallPending(method))
        {
            return false;
        }
        CancelCall(method);
        call();
        return true;
    }
}
