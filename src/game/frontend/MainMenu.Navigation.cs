using Propwash.Platform;

namespace Propwash.Game;

/// <summary>
/// The moves between the menu's windows and out of the menu. The delayed steps are called by name, so
/// they stay on this script.
/// </summary>
public sealed partial class MainMenu
{
    public void Play()
    {
        ButtonSoundFunc();
        Windows?.MainWindow.Hide();
        Windows?.HangarWindow.Show();
    }

    public void settingwindowFunc()
    {
        ButtonSoundFunc();
        Windows?.SettingsWindow.Show();
        Windows?.MainWindow.Hide();
        Hangar.AllPlaneOff();
    }

    public void SettingBack()
    {
        ButtonSoundFunc();
        Windows?.MainWindow.Show();
        Windows?.SettingsWindow.Hide();
        Hangar.AllPlaneON();
    }

    public void QuitFunc()
    {
        ButtonSoundFunc();
        Windows?.QuitDialog.Show();
        Windows?.MainWindow.Hide();
        Hangar.AllPlaneOff();
    }

    public void QuitYes() => Runtime.Device.Quit();

    public void QuitNo()
    {
        ButtonSoundFunc();
        Windows?.QuitDialog.Hide();
        Windows?.MainWindow.Show();
        Hangar.AllPlaneON();
    }

    public void LevelBack()
    {
        Hangar.AllPlaneON();
        ButtonSoundFunc();
        Windows?.MainWindow.Show();
        Windows?.LevelWindow.Hide();
    }

    /// <summary>The level selection may have hidden the models; the hangar shows the aircraft on show with its card.</summary>
    public void GarageForward()
    {
        Windows?.LevelWindow.Hide();
        Windows?.HangarWindow.Show();
        Hangar.AllPlaneON();
    }

    public void GarageBack()
    {
        ButtonSoundFunc();
        MidLoad();
        CallLater(nameof(Garagback2), MidLoadTime);
        Hangar.AllPlaneOff();
    }

    public void Garagback2()
    {
        Windows?.LevelWindow.Show();
        Windows?.HangarWindow.Hide();
    }

    public void FlyFunc() => Fly(nameof(LoadNow));

    public void FlyFuncracemode() => Fly(nameof(LoadNowracemode));

    public void LoadNow()
    {
        Store.SetInt(StoreKeys.modedb, 0);
        Runtime.Scenes.Load(MissionScene);
    }

    public void LoadNowracemode()
    {
        Store.SetInt(StoreKeys.modedb, 1);
        Runtime.Scenes.Load(RaceScene);
    }

    public void effects()
    {
        Windows?.Glitter.Show();
        CallLater(nameof(effectsoff), GlitterTime);
    }

    public void effectsoff() => Windows?.Glitter.Hide();

    public void MainWindowON()
    {
        Windows?.MainWindow.Show();
        if (Windows is { LoadingCover.IsShown: true })
        {
            Hangar.Model(1)?.Show();
        }
    }

    public void LoadingOff() => Windows?.LoadingCover.Hide();

    public void SplashOFF()
    {
        RunState.splashbool = false;
        Windows?.SplashCover.Hide();
    }

    private void MidLoad()
    {
        Windows?.LoadingCover.Show();
        CallLater(nameof(LoadingOff), MidLoadTime);
    }

    private void Fly(string load)
    {
        ButtonSoundFunc();
        Windows?.LoadingCover.Show();
        Hangar.AllPlaneOff();
        CallLater(load, FlyDelay);
    }
}
