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
        mainMenu?.Hide();
        Garage?.Show();
    }

    public void settingwindowFunc()
    {
        ButtonSoundFunc();
        settingWindow?.Show();
        mainMenu?.Hide();
        Hangar.AllPlaneOff();
    }

    public void SettingBack()
    {
        ButtonSoundFunc();
        mainMenu?.Show();
        settingWindow?.Hide();
        Hangar.AllPlaneON();
    }

    public void QuitFunc()
    {
        ButtonSoundFunc();
        QuitWindow?.Show();
        mainMenu?.Hide();
        Hangar.AllPlaneOff();
    }

    public void QuitYes() => Runtime.Device.Quit();

    public void QuitNo()
    {
        ButtonSoundFunc();
        QuitWindow?.Hide();
        mainMenu?.Show();
        Hangar.AllPlaneON();
    }

    public void LevelBack()
    {
        Hangar.AllPlaneON();
        ButtonSoundFunc();
        mainMenu?.Show();
        Levels?.Hide();
    }

    /// <summary>The level selection may have hidden the models; the hangar shows the aircraft on show with its card.</summary>
    public void GarageForward()
    {
        Levels?.Hide();
        Garage?.Show();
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
        Levels?.Show();
        Garage?.Hide();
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
        gliters?.Show();
        CallLater(nameof(effectsoff), GlitterTime);
    }

    public void effectsoff() => gliters?.Hide();

    public void MainWindowON()
    {
        mainMenu?.Show();
        if (Loading is { IsShown: true })
        {
            Hangar.Model(1)?.Show();
        }
    }

    public void LoadingOff() => Loading?.Hide();

    public void SplashOFF()
    {
        RunState.splashbool = false;
        Splash?.Hide();
    }

    private void MidLoad()
    {
        Loading?.Show();
        CallLater(nameof(LoadingOff), MidLoadTime);
    }

    private void Fly(string load)
    {
        ButtonSoundFunc();
        Loading?.Show();
        Hangar.AllPlaneOff();
        CallLater(load, FlyDelay);
    }
}
