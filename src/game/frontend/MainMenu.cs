using System.Globalization;
using Propwash.Platform;

namespace Propwash.Game;

/// <summary>
/// The main menu of scene 1: brings the saved state into its windows before the first frame, opens the
/// main window after the loading delay (or a level page straight away when a level run went on to the
/// next level), moves between the windows and leaves for a level run or the desktop. The hangar,
/// customisation, level-selection and settings commands live in the other parts of this class.
/// Objects the scene leaves unset are skipped.
/// </summary>
public sealed partial class MainMenu : Script
{
    public const float FirstLoadTime = 9f;
    public const float LaterLoadTime = 7f;
    public const float SplashTime = 2f;
    public const float FlyDelay = 5f;
    public const float MidLoadTime = 7f;
    public const float GlitterTime = 0.2f;
    public const float BannerHideInterval = 3f;
    public const int MissionScene = 2;
    public const int RaceScene = 3;

    public SceneObject? jtt;
    public SceneObject? ttt;
    public SceneObject? Loading;
    public SceneObject? gliters;
    public SceneObject? FokerOBJ;
    public SceneObject? TwoFanOBJ;
    public SceneObject? m2jet;
    public SceneObject? BoiengOBJ;
    public SceneObject? mainMenu;
    public SceneObject? Levels;
    public SceneObject? Mode0_Levels;
    public SceneObject? Mode1_Levels;
    public SceneObject? Mode2_Levels;
    public SceneObject? Mode3_Levels;
    public SceneObject? Garage;
    public AudioSource? ButtonSound;
    public int PlaneValue;
    public SceneObject? fokerpower;
    public SceneObject? twofanpower;
    public SceneObject? boiengpower;
    public SceneObject? m2jetpower;
    public int modeValue = 1;
    public SceneObject? Mode1;
    public SceneObject? Mode2;
    public SceneObject? Mode3;
    public SceneObject? Mode4;
    public SceneObject? Mode1Tag;
    public SceneObject? Mode2Tag;
    public SceneObject? Mode3Tag;
    public SceneObject? Mode4Tag;
    public SceneObject? Mode2Lock;
    public SceneObject? Mode3Lock;
    public SceneObject? Mode4Lock;
    public SceneObject? QuitWindow;
    public int ReqPlaneValue;
    public SceneObject? FokerReq;
    public SceneObject? TwoFanReq;
    public SceneObject? BoeingReq;
    public SceneObject? m2jetReq;
    public SceneObject? FlyButton;
    public SceneObject?[] BuyButton = [];
    public int[] Prices = [];
    public Label? MainText;
    public Label? LevelText;
    public Label? Garagetext;
    public Label? SettingText;
    public Label? customizationText;
    public Label? stickerscustomizationText;
    public SceneObject? NotEnoughCoins;

    /// <summary>Shown when the ad controller answers that no rewarded video can be played.</summary>
    public SceneObject? NoVideoWindow;
    public SceneObject? settingWindow;
    public SceneObject? SoundNo;
    public SceneObject? SoundYes;
    public SceneObject? VibNo;
    public SceneObject? GuidesOn;
    public SceneObject? GuidesOff;
    public SceneObject? VibYes;
    public bool sound;
    public bool vib;
    public SceneObject?[] locks = [];
    public SceneObject?[] locksracemode = [];
    public Button?[] ButtonsInterc = [];
    public Button?[] ButtonsIntercracemode = [];
    public SceneObject? Splash;
    public Button? Gbtnright;
    public Button? Gbtnleft;
    public Button? Lvlbtnright;
    public Button? Lvlbtnleft;
    public SceneObject? level1btn;
    public SceneObject? tt3;
    public SceneObject? jt3;
    public SceneObject? racemodelock;
    public SceneObject? racemodetutofinger;
    public SceneObject? panel;

    private int shownBalance = int.MinValue;

    private MainMenuRunState RunState => Runtime.Shared<MainMenuRunState>();

    private SettingsStore Store => Runtime.Settings;

    protected override void OnCreate() => HandOverRepair.Apply(Store, Runtime.Log);

    protected override void OnStart()
    {
        var store = Store;
        var run = RunState;
        Runtime.Clock.TimeScale = 1f;
        var calls = Runtime.Messages<AdCall>();
        calls.Raise(AdCall.HideRectangle);
        calls.Raise(AdCall.HideBanner);
        if (store.GetInt(StoreKeys.Oncetimeon) != 0)
        {
            PlaneValue = store.GetInt(StoreKeys.currentplane);
        }
        else
        {
            PlaneValue = 1;
            FokerOBJ?.Show();
            store.SetInt(StoreKeys.joysticktiltcontrol, 1);
            jt3?.Show();
            tt3?.Hide();
            store.SetInt(StoreKeys.Oncetimeon, 1);
        }
        RaceModeLock();
        FindAdControllers();
        StartRoutine(BannerHide());
        if (store.GetInt(StoreKeys.MissionLevelDone(1)) == 1 && level1btn?.GetComponent<Animator>() is { } pulse)
        {
            pulse.Enabled = false;
        }
        if (!run.splashbool)
        {
            Splash?.Hide();
            run.startLoadTime = LaterLoadTime;
            FokerOBJ?.Hide();
        }
        var page = store.GetInt(StoreKeys.Mode);
        if (store.GetInt(StoreKeys.Next) == 1 && page is >= 0 and <= 3)
        {
            mainMenu?.Hide();
            Levels?.Show();
            ShowLevelPage(page);
            AllPlaneOff();
            store.SetInt(StoreKeys.Next, 0);
            store.SetInt(StoreKeys.Mode, 0);
        }
        else
        {
            // Shown whatever the privacy answer was: a declined dialog must not leave the menu empty.
            CallLater(nameof(MainWindowON), run.startLoadTime);
        }
        if (store.GetInt(StoreKeys.FT) == 0)
        {
            store.SetInt(StoreKeys.currentplane, 1);
            store.SetInt(StoreKeys.TotalScore, FirstRunCoins);
            store.SetInt(StoreKeys.Sound, 1);
            store.SetInt(StoreKeys.Vib, 1);
            store.SetInt(StoreKeys.FT, 1);
        }
        LevelLocks();
        LoadSwitches();
        CallLater(nameof(LoadingOff), run.startLoadTime);
        CallLater(nameof(SplashOFF), SplashTime);
        GroupLocks();
        ShowBalance(force: true);
        Runtime.Messages<RewardAnswer>().Clear();
        RequestBanner();
        AllPlaneON();
    }

    protected override void OnFrame()
    {
        SkipCoversOnPress();
        var store = Store;
        var mode = store.GetInt(StoreKeys.joysticktiltcontrol);
        if (mode is 1 or 2)
        {
            jtt?.Show();
            jt3?.Show();
            tt3?.Hide();
        }
        else if (mode == 0)
        {
            ttt?.Show();
            tt3?.Show();
            jt3?.Hide();
        }
        var answers = Runtime.Messages<RewardAnswer>();
        if (answers.Take(RewardAnswer.Granted))
        {
            GiveReward();
        }
        else if (answers.Take(RewardAnswer.Unavailable))
        {
            NoVideoWindow?.Show();
        }
        ShowBalance(force: false);
    }

    protected override void OnDisabled()
    {
        CancelAllCalls();
        StopAllRoutines();
    }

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
        AllPlaneOff();
    }

    public void SettingBack()
    {
        ButtonSoundFunc();
        mainMenu?.Show();
        settingWindow?.Hide();
        AllPlaneON();
    }

    public void QuitFunc()
    {
        ButtonSoundFunc();
        QuitWindow?.Show();
        mainMenu?.Hide();
        AllPlaneOff();
    }

    public void QuitYes() => Runtime.Device.Quit();

    public void QuitNo()
    {
        ButtonSoundFunc();
        QuitWindow?.Hide();
        mainMenu?.Show();
        AllPlaneON();
    }

    public void LevelBack()
    {
        AllPlaneON();
        ButtonSoundFunc();
        mainMenu?.Show();
        Levels?.Hide();
    }

    /// <summary>The level selection may have hidden the models; the hangar shows the aircraft on show with its card.</summary>
    public void GarageForward()
    {
        Levels?.Hide();
        Garage?.Show();
        AllPlaneON();
    }

    public void GarageBack()
    {
        ButtonSoundFunc();
        MidLoad();
        CallLater(nameof(Garagback2), MidLoadTime);
        AllPlaneOff();
    }

    public void MidLoad()
    {
        Loading?.Show();
        CallLater(nameof(LoadingOff), MidLoadTime);
    }

    public void Garagback2()
    {
        Levels?.Show();
        Garage?.Hide();
    }

    public void FinalLoad()
    {
        Loading?.Show();
        Runtime.Scenes.Load(MissionScene);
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

    public void SavePanel(SceneObject remembered) => panel = remembered;

    public void CheckPanel()
    {
        panel?.Show();
        panel = null;
    }

    public void ButtonSoundFunc() => ButtonSound?.Play();

    public void MainWindowON()
    {
        mainMenu?.Show();
        if (Loading is { IsShown: true })
        {
            FokerOBJ?.Show();
        }
    }

    public void LoadingOff() => Loading?.Hide();

    public void SplashOFF()
    {
        RunState.splashbool = false;
        Splash?.Hide();
    }

    private void Fly(string load)
    {
        ButtonSoundFunc();
        Loading?.Show();
        AllPlaneOff();
        CallLater(load, FlyDelay);
    }

    private void ShowLevelPage(int page)
    {
        Mode0_Levels?.SetShown(page == 0);
        Mode1_Levels?.SetShown(page == 1);
        Mode2_Levels?.SetShown(page == 2);
        Mode3_Levels?.SetShown(page == 3);
    }

    /// <summary>Writes the balance into every coin label when it changed, or always when forced.</summary>
    private void ShowBalance(bool force)
    {
        var balance = Store.GetInt(StoreKeys.TotalScore);
        if (!force && balance == shownBalance)
        {
            return;
        }
        var text = balance.ToString(CultureInfo.InvariantCulture);
        foreach (var label in (Label?[])[MainText, LevelText, Garagetext, SettingText, customizationText, stickerscustomizationText])
        {
            SetText(label, text);
        }
        shownBalance = balance;
    }

    private static void SetText(Label? label, string text)
    {
        if (label is not null)
        {
            label.Text = text;
        }
    }
}
