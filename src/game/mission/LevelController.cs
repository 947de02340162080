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

    public SceneObject[] Sites { get; init; } = [];
    public SceneObject[] RunTemplates { get; init; } = [];
    internal SceneObject? PlayerPlane;
    internal int MissionLevel;
    internal int RaceLevel;
    public required Label PauseCoinsText { get; init; }
    public required Label FailCoinsText { get; init; }
    public required Label CompleteCoinsText { get; init; }
    public required AudioSource BriefingVoice { get; init; }
    public AudioClip?[] Briefings { get; init; } = [];
    public required Label RewardText { get; init; }
    /// <summary>The coins the completion screen shows; the scene sets the first figure and a watched video adds the doubling.</summary>
    public int RewardShown { get; set; } = 2000;
    public required AudioSource VictorySound { get; init; }
    internal LevelRun? MissionRun;
    internal RaceRun? RaceRun;
    internal int RewardChoice;
    public required SceneObject NoAdsNotice { get; init; }

    /// <summary>The completion panel's doubling button, taken out of play once the doubling is paid.</summary>
    public Button? DoubleButton { get; init; }

    private const int NoReward = 0;
    private const int ExtraTimeReward = 1;
    private const int DoubleReward = 2;

    /// <summary>The level the run plays, by index into <see cref="Sites"/> and <see cref="RunTemplates"/>.</summary>
    public int ActiveLevel { get; private set; } = -1;

    /// <summary>The completion reward was doubled in this run; a level pays its double once.</summary>
    public bool Doubled { get; private set; }

    protected override void OnCreate()
    {
        var store = Runtime.Settings;
        store.SetInt(StoreKeys.HideBanners, 1);
        var modedb = store.GetInt(StoreKeys.RunKind);
        if (modedb == RunMode.Mission.ModeDb)
        {
            MissionLevel = ChosenLevel(RunMode.Mission);
            MissionRun = Activate(MissionLevel);
        }
        else if (modedb == RunMode.Race.ModeDb)
        {
            RaceLevel = ChosenLevel(RunMode.Race);
            RaceRun = Activate(RaceLevel) as RaceRun;
        }
        ShowBalance();
    }

    protected override void OnStart()
    {
        Runtime.Messages<RewardAnswer>().Clear();
        NoAdsNotice.Hide();
    }

    protected override void OnFrame()
    {
        var answers = Runtime.Messages<RewardAnswer>();
        if (answers.Take(RewardAnswer.Granted))
        {
            if (RewardChoice == DoubleReward)
            {
                GiveReward();
                RewardChoice = NoReward;
            }
            else if (RewardChoice == ExtraTimeReward)
            {
                GiveExtraTime();
                RewardChoice = NoReward;
            }
        }
        else if (answers.Take(RewardAnswer.Unavailable))
        {
            NoAdsNotice.Show();
        }
    }

    /// <summary>The player pressed start: the start event of the control mode, sound on, and the level's briefing.</summary>
    public void BeginBriefing()
    {
        var mode = RunMode.ByModeDb(Runtime.Settings.GetInt(StoreKeys.RunKind));
        if (mode is null)
        {
            return;
        }
        mode.Events(Runtime).StartWithMode();
        SoundSwitch.Release(Runtime);
        var level = mode == RunMode.Race ? RaceLevel : MissionLevel;
        if (level >= 0 && level < Briefings.Length && Briefings[level] is { } briefing)
        {
            BriefingVoice.PlayOneShot(briefing);
        }
    }

    public void PayCompletion()
    {
        VictorySound.Play();
        AddCoins(CompletionReward);
    }

    public void AskDoubleReward()
    {
        if (Doubled)
        {
            return;
        }
        RewardChoice = DoubleReward;
        Runtime.Messages<AdCall>().Raise(AdCall.RewardedVideo);
    }

    public void AskExtraTime()
    {
        RewardChoice = ExtraTimeReward;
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
        RewardShown += CompletionReward;
        RewardText.Text = RewardShown.ToString(CultureInfo.InvariantCulture);
        Runtime.Clock.TimeScale = 0f;
    }

    /// <summary>A watched video after a time-out: a minute more, and the offer can open again when it runs out.</summary>
    public void GiveExtraTime()
    {
        if (CurrentRun is not { } run)
        {
            return;
        }
        run.SecondsLeft = ExtraTime;
        run.ExtraTimeOfferPending = true;
        run.Screens.ExtraTimeOffer.Hide();
        run.Screens.Flying.Show();
        run.Screens.PanelLayer.Hide();
        run.CountdownLabel.Colour = Colour.White;
        run.CountdownHeld = false;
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
        var levels = Math.Min(mode.LevelCount, Math.Min(Sites.Length, RunTemplates.Length));
        if (index >= 0 && index < levels)
        {
            return index;
        }
        Runtime.Log.Warning($"\"{mode.LevelKey}\" holds {stored}, which names no level; playing the first level.");
        store.SetInt(mode.LevelKey, mode.LevelOffset);
        return 0;
    }

    /// <summary>The run controller of the mode "modedb" names now.</summary>
    public LevelRun? CurrentRun => Runtime.Settings.GetInt(StoreKeys.RunKind) switch
    {
        0 => MissionRun,
        1 => RaceRun,
        _ => null,
    };

    private LevelRun? Activate(int k)
    {
        ActiveLevel = k;
        Sites[k].Show();
        PlayerPlane = RunTemplates[k];
        var template = RunTemplates[k].Transform;
        var live = Runtime.Copy(RunTemplates[k], template.Position, template.Rotation);
        var run = live.GetComponent<LevelRun>();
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
        PauseCoinsText.Text = balance;
        FailCoinsText.Text = balance;
        CompleteCoinsText.Text = balance;
    }
}
