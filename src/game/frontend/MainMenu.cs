using Propwash.Platform;

namespace Propwash.Game;

/// <summary>
/// The main menu of scene 1: brings the saved state into its windows before the first frame, opens the
/// main window after the loading delay (or a level page straight away when a level run went on to the
/// next level), moves between the windows and leaves for a level run or the desktop. Each window's
/// commands live in its own part (<see cref="Hangar"/>, <see cref="LevelSelect"/>, <see cref="Settings"/>,
/// <see cref="Stickers"/>); the moves between windows and the cover skip in the other two files of this class.
/// Until the scene hands over its objects (<see cref="Windows"/> and each part's), only the store changes.
/// </summary>
public sealed partial class MainMenu : Script
{
    public const float FirstLoadTime = 9f;
    public const float LaterLoadTime = 7f;
    public const float SplashTime = 2f;
    public const float FlyDelay = 5f;
    public const float MidLoadTime = 7f;
    public const float GlitterTime = 0.2f;
    public const int MissionScene = 2;
    public const int RaceScene = 3;

    public AudioSource? ClickSound { get; init; }

    /// <summary>The windows and covers; until the scene gives them, only the store and the parts change.</summary>
    public MenuWindows? Windows { get; set; }

    public MainMenu()
    {
        Hangar = new HangarPanel(this);
        LevelSelect = new LevelSelection(this);
        Settings = new SettingsPanel(this);
        Stickers = new StickerChoices(this);
        Balance = new CoinLabels(this);
        Ads = new MenuAds(this);
        Events = new MenuEvents(this);
    }

    /// <summary>The hangar window: the aircraft on show, buying, free coins.</summary>
    public HangarPanel Hangar { get; }

    /// <summary>The level window: locks, group cards and the level buttons of both modes.</summary>
    public LevelSelection LevelSelect { get; }

    /// <summary>The settings window's switches and pages.</summary>
    public SettingsPanel Settings { get; }

    /// <summary>The sticker shop's choices.</summary>
    public StickerChoices Stickers { get; }

    /// <summary>The coin balance shown at the top of every window.</summary>
    public CoinLabels Balance { get; }

    /// <summary>The menu's own calls on the ad controllers.</summary>
    public MenuAds Ads { get; }

    /// <summary>Analytics events of the menu's buttons.</summary>
    public MenuEvents Events { get; }

    internal MainMenuRunState RunState => Runtime.Shared<MainMenuRunState>();

    internal SettingsStore Store => Runtime.Settings;

    protected override void OnCreate() => HandOverRepair.Apply(Store, Runtime.Log);

    protected override void OnStart()
    {
        var store = Store;
        var run = RunState;
        Runtime.Clock.TimeScale = 1f;
        var calls = Runtime.Messages<AdCall>();
        calls.Raise(AdCall.HideRectangle);
        calls.Raise(AdCall.HideBanner);
        if (store.GetInt(StoreKeys.MenuStartedOnce) != 0)
        {
            Hangar.AircraftOnShow = store.GetInt(StoreKeys.CurrentAircraft);
        }
        else
        {
            Hangar.AircraftOnShow = 1;
            Hangar.Model(1)?.Show();
            Settings.FirstRunControls();
            store.SetInt(StoreKeys.MenuStartedOnce, 1);
        }
        LevelSelect.ShowRaceModeLock();
        Ads.FindAdControllers();
        StartRoutine(Ads.BannerHide());
        LevelSelect.StopFirstLevelPulse();
        if (!run.SplashPending)
        {
            Windows?.SplashCover.Hide();
            run.StartLoadTime = LaterLoadTime;
            Hangar.Model(1)?.Hide();
        }
        var page = store.GetInt(StoreKeys.LevelPage);
        if (store.GetInt(StoreKeys.OpenLevelPage) == 1 && page is >= 0 and <= 3)
        {
            Windows?.MainWindow.Hide();
            Windows?.LevelWindow.Show();
            LevelSelect.ShowPage(page);
            Hangar.HideModels();
            store.SetInt(StoreKeys.OpenLevelPage, 0);
            store.SetInt(StoreKeys.LevelPage, 0);
        }
        else
        {
            // Shown whatever the privacy answer was: a declined dialog must not leave the menu empty.
            CallLater(nameof(ShowMainWindow), run.StartLoadTime);
        }
        if (store.GetInt(StoreKeys.FirstRunDone) == 0)
        {
            store.SetInt(StoreKeys.CurrentAircraft, 1);
            store.SetInt(StoreKeys.TotalScore, HangarPanel.FirstRunCoins);
            store.SetInt(StoreKeys.Sound, 1);
            store.SetInt(StoreKeys.Vibration, 1);
            store.SetInt(StoreKeys.FirstRunDone, 1);
        }
        LevelSelect.ShowLevelLocks();
        Settings.LoadSwitches();
        CallLater(nameof(HideLoadingCover), run.StartLoadTime);
        CallLater(nameof(HideSplashCover), SplashTime);
        LevelSelect.ShowGroupLocks();
        Balance.ShowBalance(force: true);
        Runtime.Messages<RewardAnswer>().Clear();
        Ads.RequestBanner();
        Hangar.ShowAircraftOnShow();
    }

    protected override void OnFrame()
    {
        SkipCoversOnPress();
        Settings.ShowControlMode();
        Hangar.TakeRewardOutcome();
        Balance.ShowBalance(force: false);
    }

    protected override void OnDisabled()
    {
        // Drops waiting calls, a scene load begun by Fly included, and ends the endless BannerHide
        // routine.
        CancelAllCalls();
        StopAllRoutines();
    }

    public void PlayClick() => ClickSound?.Play();
}
