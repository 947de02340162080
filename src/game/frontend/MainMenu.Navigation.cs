/*
 * Swaps the main menu's windows by hiding one and showing another, and leaves the menu by loading
 * a flight scene. Moves that need a cover put it up first and queue the real step with CallLater
 * under the method's name. SkipCovers looks up the same names to run a waiting step early, so a
 * renamed or moved step must stay in line with it.
 */
using Propwash.Platform;

namespace Propwash.Game;

/// <summary>
/// The moves between the menu's windows and out of the menu. The delayed steps are called by name, so
/// they stay on this script.
/// </summary>
public sealed partial class MainMenu
{
    public void OpenHangar()
    {
        PlayClick();
        Windows?.MainWindow.Hide();
        Windows?.HangarWindow.Show();
    }

    public void OpenSettings()
    {
        PlayClick();
        Windows?.SettingsWindow.Show();
        Windows?.MainWindow.Hide();
        Hangar.HideModels();
    }

    public void CloseSettings()
    {
        PlayClick();
        Windows?.MainWindow.Show();
        Windows?.SettingsWindow.Hide();
        // Brings back the model hidden on opening; for an owned aircraft it also stores that
        // aircraft as the current one.
        Hangar.ShowAircraftOnShow();
    }

    public void OpenQuitDialog()
    {
        PlayClick();
        Windows?.QuitDialog.Show();
        Windows?.MainWindow.Hide();
        Hangar.HideModels();
    }

    public void Quit() => Runtime.Device.Quit();

    public void CloseQuitDialog()
    {
        PlayClick();
        Windows?.QuitDialog.Hide();
        Windows?.MainWindow.Show();
        Hangar.ShowAircraftOnShow();
    }

    public void CloseLevelWindow()
    {
        Hangar.ShowAircraftOnShow();
        PlayClick();
        Windows?.MainWindow.Show();
        Windows?.LevelWindow.Hide();
    }

    /// <summary>The level selection may have hidden the models; the hangar shows the aircraft on show with its card.</summary>
    public void OpenHangarFromLevels()
    {
        Windows?.LevelWindow.Hide();
        Windows?.HangarWindow.Show();
        Hangar.ShowAircraftOnShow();
    }

    public void OpenLevelsFromHangar()
    {
        PlayClick();
        ShowLoadingCover();
        // Queued for the same delay as the cover's own hiding, so the windows change behind it.
        CallLater(nameof(ShowLevelWindow), MidLoadTime);
        Hangar.HideModels();
    }

    public void ShowLevelWindow()
    {
        Windows?.LevelWindow.Show();
        Windows?.HangarWindow.Hide();
    }

    public void FlyMission() => Fly(nameof(LoadMission));

    public void FlyRace() => Fly(nameof(LoadRace));

    public void LoadMission()
    {
        // The run kind, 0 for a mission and 1 for a race, is stored before the scene load is
        // requested.
        Store.SetInt(StoreKeys.RunKind, 0);
        Runtime.Scenes.Load(MissionScene);
    }

    public void LoadRace()
    {
        Store.SetInt(StoreKeys.RunKind, 1);
        Runtime.Scenes.Load(RaceScene);
    }

    public void ShowGlitter()
    {
        Windows?.Glitter.Show();
        CallLater(nameof(HideGlitter), GlitterTime);
    }

    public void HideGlitter() => Windows?.Glitter.Hide();

    public void ShowMainWindow()
    {
        Windows?.MainWindow.Show();
        // SkipCovers calls this before HideLoadingCover; in the reverse order this test would fail
        // and aircraft 1's model would not be shown here.
        if (Windows is { LoadingCover.IsShown: true })
        {
            Hangar.Model(1)?.Show();
        }
    }

    public void HideLoadingCover() => Windows?.LoadingCover.Hide();

    public void HideSplashCover()
    {
        // Cleared even when the scene has given no windows.
        RunState.SplashPending = false;
        Windows?.SplashCover.Hide();
    }

    private void ShowLoadingCover()
    {
        Windows?.LoadingCover.Show();
        CallLater(nameof(HideLoadingCover), MidLoadTime);
    }

    private void Fly(string load)
    {
        PlayClick();
        // Shown directly, not through ShowLoadingCover, which would also queue its hiding after
        // MidLoadTime.
        Windows?.LoadingCover.Show();
        Hangar.HideModels();
        CallLater(load, FlyDelay);
    }
}
