using Propwash.Platform;

namespace Propwash.Game;

/// <summary>
/// The run controller of one level and the facade of its parts: it holds what the scene builder hands
/// it and the run's state, and its named actions go to <see cref="RunStartUp"/> (set-up),
/// <see cref="RunPanels"/> (pause, countdown, panel buttons), <see cref="RunTasks"/> (rings, drops,
/// landings, engine failure, finish order), <see cref="RunViews"/> (cameras) and <see cref="RunEnding"/>
/// (completion and pay, failure, leaving). Its mode says which store keys, events, scene and delays it
/// uses, so the race run is the same controller in another mode.
/// </summary>
public partial class LevelRun : Script
{
    /// <summary>What the level's file sets for the run; a race leaves it empty.</summary>
    public RunSetup Setup { get; set; } = new();

    public required RunPlacement Placement { get; init; }

    public required RunCameras Cameras { get; set; }

    public required RunStartScreen StartScreen { get; init; }

    public required RunScreens Screens { get; init; }

    public required PanelButtons Buttons { get; init; }

    public RunHints Hints { get; set; } = RunHints.None;

    public EngineFailureParts EngineFailure { get; init; } = EngineFailureParts.None;

    /// <summary>What a water or goods drop shows by itself on a level that drops by itself.</summary>
    public SceneObject? DropEffect { get; internal set; }

    // Found in the scene at the start.
    internal SceneObject? ChaseCamera;
    internal SceneObject CockpitCamera = null!;
    internal SceneObject WingCamera = null!;
    internal SceneObject CompletePanel = null!;
    internal SceneObject FailPanel = null!;
    internal SceneObject PausePanel = null!;
    internal SceneObject CountdownPanel = null!;
    internal Label CountdownLabel = null!;
    internal SceneObject DropButton = null!;
    internal SceneObject CollectWaterNotice = null!;
    internal SceneObject WaterCollectedNotice = null!;
    internal SceneObject? GoodsCrate;
    internal ParticleEmitter? WaterSpray;
    internal InputAxisScrollbar? ThrottleInput;
    internal Button? RateButton;
    internal Button? RateLaterButton;
    internal Button? RateCloseButton;
    internal AudioSource CheckpointSound = null!;
    internal AudioSource NotificationSound = null!;
    internal AudioSource TouchdownSound = null!;
    internal LevelController? LevelControl;
    internal Body? PlaneBody;

    // The run's state, set up from the level and changed while flying.
    internal SpawnPoint TrainerSpawn;
    internal SpawnPoint TwinPropSpawn;
    internal SpawnPoint JetAndAirlinerSpawn;
    internal Animator? LandingRigAnimator;
    internal bool EndsWithLanding;
    internal bool HasCountdown;
    internal float SecondsLeft;
    internal int MinutesShown;
    internal int SecondsShown;
    internal bool CountdownHeld;
    internal bool ExtraTimeOfferPending = true;
    internal bool HeldFrozen;
    internal int CameraView = 1;
    internal int PlayServicesFlag;
    internal SceneObject? SmokeTrail;
    internal bool EngineFailing;
    internal bool EngineFailureAvailable = true;
    internal bool DropAvailable = true;
    internal bool OverDropZone;
    internal bool OnGround;
    internal bool OnSpot;
    internal int ArrivedAhead;

    /// <summary>The engine has failed: the lever is held at <see cref="DeadLever"/>.</summary>
    internal bool EngineDead;

    /// <summary>The player has pressed Start; until then the aircraft waits on its start.</summary>
    internal bool Started;

    /// <summary>The aircraft that reached the finish, held still once the finish camera has it.</summary>
    internal Body? FinishedBody;

    private readonly RunTasks tasks;
    private readonly RunEnding ending;
    private readonly RunStartUp startUp;
    private readonly RunViews views;
    private LevelEvents? events;

    public LevelRun()
        : this(RunMode.Mission)
    {
    }

    protected LevelRun(RunMode mode)
    {
        Mode = mode;
        tasks = new RunTasks(this);
        ending = new RunEnding(this);
        Panels = new RunPanels(this);
        startUp = new RunStartUp(this);
        views = new RunViews(this);
    }

    public RunMode Mode { get; }

    internal RunPanels Panels { get; }

    /// <summary>The level index this run plays, from the store.</summary>
    public int LevelIndex => Mode.IndexOf(Runtime.Settings.GetInt(Mode.LevelKey));

    /// <summary>Every level's facts of this mode, by level index; the run asks them of the level it plays.</summary>
    public required IReadOnlyList<LevelFacts> Levels { get; init; }

    /// <summary>The facts of the level this run plays.</summary>
    public LevelFacts Level => LevelFacts.At(Levels, LevelIndex);

    internal LevelEvents Events => events ??= Mode.Events(Runtime);

    internal SettingsStore Store => Runtime.Settings;

    internal MessageChannel<AdCall> AdCalls => Runtime.Messages<AdCall>();

    internal BannerRequests Banners => new(AdCalls);

    internal RunScore? Score => GetComponent<RunScore>();
}
