using System.Globalization;
using Propwash.Platform;

namespace Propwash.Game;

/// <summary>
/// The one controller of a play scene: activates the chosen level and runs a live copy of its run object,
/// sends the start events and plays the briefing, pays the completion reward, and asks for rewarded
/// videos (double reward, extra time), paying once the ad controller reports one watched.
/// </summary>
public sealed class LevelController : Script
{
    public const int CompletionReward = 3000;
    public const float ExtraTime = 60f;

    public SceneObject[] LevelIns = [];
    public SceneObject[] Level = [];
    public SceneObject? PlayerPlane;
    public int whichlevel;
    public int whichlevel2;
    public Label PauseTxt = null!;
    public Label FailTxt = null!;
    public Label ComTxt = null!;
    public AudioSource talk = null!;
    public AudioClip?[] conver = [];
    public Label CRTEXT = null!;
    public int doublereward = 2000;
    public AudioSource victory = null!;
    public manager? managerscript;
    public manager2? manager2script;
    public int rewcounter;
    public SceneObject NoAdsAvailableMsgBox = null!;

    /// <summary>The completion panel's doubling button, taken out of play once the doubling is paid.</summary>
    public Button? DoubleButton;

    private const int NoReward = 0;
    private const int ExtraTimeReward = 1;
    private const int DoubleReward = 2;

    /// <summary>The level the run plays, by index into <see cref="LevelIns"/> and <see cref="Level"/>.</summary>
    public int ActiveLevel { get; private set; } = -1;

    /// <summary>The completion reward was doubled in this run; a level pays its double once.</summary>
    public bool Doubled { get; private set; }

    protected override void OnCreate()
    {
        var store = Runtime.Settings;
        store.SetInt(StoreKeys.HideBann, 1);
        var modedb = store.GetInt(StoreKeys.modedb);
        if (modedb == RunMode.Mission.ModeDb)
        {
            whichlevel = ChosenLevel(RunMode.Mission);
            managerscript = Activate(whichlevel);
        }
        else if (modedb == RunMode.Race.ModeDb)
        {
            whichlevel2 = ChosenLevel(RunMode.Race);
            manager2script = Activate(whichlevel2) as manager2;
        }
        ShowBalance();
    }

    protected override void OnStart()
    {
        Runtime.Messages<RewardAnswer>().Clear();
        NoAdsAvailableMsgBox.Hide();
    }

    protected override void OnFrame()
    {
        var answers = Runtime.Messages<RewardAnswer>();
        if (answers.Take(RewardAnswer.Granted))
        {
            if (rewcounter == DoubleReward)
            {
                GiveReward();
                rewcounter = NoReward;
            }
            else if (rewcounter == ExtraTimeReward)
            {
                givetimerew();
                rewcounter = NoReward;
            }
        }
        else if (answers.Take(RewardAnswer.Unavailable))
        {
            NoAdsAvailableMsgBox.Show();
        }
    }

    /// <summary>The player pressed start: the start event of the control mode, sound on, and the level's briefing.</summary>
    public void AllAudioListernerOn()
    {
        var mode = RunMode.ByModeDb(Runtime.Settings.GetInt(StoreKeys.modedb));
        if (mode is null)
        {
            return;
        }
        mode.Events(Runtime).StartWithMode();
        SoundSwitch.Release(Runtime);
        var level = mode == RunMode.Race ? whichlevel2 : whichlevel;
        if (level >= 0 && level < conver.Length && conver[level] is { } briefing)
        {
            talk.PlayOneShot(briefing);
        }
    }

    public void completead()
    {
        victory.Play();
        AddCoins(CompletionReward);
    }

    public void DoubleFunc()
    {
        if (Doubled)
        {
            return;
        }
        rewcounter = DoubleReward;
        Runtime.Messages<AdCall>().Raise(AdCall.RewardedVideo);
    }

    public void Timerewwfunc()
    {
        rewcounter = ExtraTimeReward;
        Runtime.Messages<AdCall>().Raise(AdCall.RewardedVideo);
    }

    /// <summary>A watched video doubles the completion reward; the completion panel stays frozen.</summary>
    public void GiveReward()
    {
        if (Doubled)
        {
            return;
        }
        Doubled = true;
        if (DoubleButton is not null)
        {
            DoubleButton.Interactable = false;
        }
        AddCoins(CompletionReward);
        doublereward += CompletionReward;
        CRTEXT.Text = doublereward.ToString(CultureInfo.InvariantCulture);
        Runtime.Clock.TimeScale = 0f;
    }

    /// <summary>A watched video after a time-out: a minute more, and the offer can open again when it runs out.</summary>
    public void givetimerew()
    {
        if (CurrentRun is not { } run)
        {
            return;
        }
        run.TimerValue = ExtraTime;
        run.chekrewpanel = true;
        run.rewpanel.Hide();
        run.NormanlCanvas.Show();
        run.UICanvas.Hide();
        run.TimeText.Colour = Colour.White;
        run.TimeStopper = false;
        SoundSwitch.Release(Runtime);
        Runtime.Clock.TimeScale = 1f;
    }

    /// <summary>
    /// The stored level as an index, or the first level when a damaged store holds one that does not exist;
    /// the store is put right so every reader of the run agrees.
    /// </summary>
    private int ChosenLevel(RunMode mode)
    {
        var store = Runtime.Settings;
        var stored = store.GetInt(mode.LevelKey);
        var index = mode.IndexOf(stored);
        var levels = Math.Min(mode.LevelCount, Math.Min(LevelIns.Length, Level.Length));
        if (index >= 0 && index < levels)
        {
            return index;
        }
        Runtime.Log.Warning($"\"{mode.LevelKey}\" holds {stored}, which names no level; playing the first level.");
        store.SetInt(mode.LevelKey, mode.LevelOffset);
        return 0;
    }

    /// <summary>The run controller of the mode "modedb" names now.</summary>
    public manager? CurrentRun => Runtime.Settings.GetInt(StoreKeys.modedb) switch
    {
        0 => managerscript,
        1 => manager2script,
        _ => null,
    };

    private manager? Activate(int k)
    {
        ActiveLevel = k;
        LevelIns[k].Show();
        PlayerPlane = Level[k];
        var template = Level[k].Transform;
        var live = Runtime.Copy(Level[k], template.Position, template.Rotation);
        var run = live.GetComponent<manager>();
        live.Show();
        return run;
    }

    private void AddCoins(int coins)
    {
        Coins.Add(Runtime.Settings, coins);
        ShowBalance();
    }

    private void ShowBalance()
    {
        var balance = Coins.Balance(Runtime.Settings).ToString(CultureInfo.InvariantCulture);
        PauseTxt.Text = balance;
        FailTxt.Text = balance;
        ComTxt.Text = balance;
    }
}
