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
    // Per-level mission set-up.
    public bool FireFighting;
    public bool CarriesGoods;
    public bool StartsInAir;
    public bool HasCountdown;
    public float SecondsLeft;
    public bool SpotLanding;
    public bool CountdownOff;

    // Level placement.
    public SpawnPoint[] TrainerSpawns = [];
    public SpawnPoint[] TwinPropSpawns = [];
    public SpawnPoint[] JetAndAirlinerSpawns = [];
    public SpawnPoint TrainerSpawn;
    public SpawnPoint TwinPropSpawn;
    public SpawnPoint JetAndAirlinerSpawn;
    public SceneObject[] Planes = [];
    public AeroplaneController? TrainerFlight;
    public AeroplaneController? TwinPropFlight;
    public AeroplaneController? JetFlight;
    public AeroplaneController? AirlinerFlight;
    public SceneObject[] LandingRigs = [];
    public Animator? LandingRigAnimator;
    public bool EndsWithLanding;
    public SceneObject Rain = null!;

    // Cameras.
    public required RunCameras Cameras { get; set; }
    public SceneObject? ChaseCamera;
    public SceneObject CockpitCamera = null!;
    public SceneObject WingCamera = null!;
    public int CameraView = 1;
    public Animator TakeOffCue = null!;
    public SceneObject StartScreenLeft = null!;
    public SceneObject StartScreenRight = null!;
    public SceneObject ShowcaseCamera = null!;

    // Panels and controls.
    public SceneObject LoadingScreen = null!;
    public SceneObject FlyingScreen = null!;
    public SceneObject PanelLayer = null!;
    public SceneObject CompletePanel = null!;
    public SceneObject FailPanel = null!;
    public SceneObject PausePanel = null!;
    public SceneObject CountdownPanel = null!;
    public Label CountdownLabel = null!;
    public SceneObject ExtraTimeOffer = null!;
    public SceneObject? RatePrompt;
    public Button? RateButton;
    public Button? RateLaterButton;
    public Button? RateCloseButton;
    public Button CompleteNext = null!;
    public Button CompleteSkip = null!;
    public Button CompleteRestart = null!;
    public Button CompleteMenu = null!;
    public Button PauseRestart = null!;
    public Button PauseMenu = null!;
    public Button PauseResume = null!;
    public Button FailRestart = null!;
    public Button FailMenu = null!;
    public Button PauseButton = null!;
    public SceneObject DropButton = null!;
    public SceneObject ThrottleLever = null!;
    public InputAxisScrollbar? ThrottleInput;
    public SceneObject? InAirThrottleHint;
    public SceneObject? AutoThrottleHint;
    public SceneObject CollectWaterNotice = null!;
    public SceneObject WaterCollectedNotice = null!;
    public SceneObject? GoodsCrate;
    public ParticleEmitter? WaterSpray;
    public SceneObject? DropEffect;

    /// <summary>The game's page in the app store, opened by the rate button.</summary>
    public string StorePage = "";

    // Sounds.
    public AudioSource CheckpointSound = null!;
    public AudioSource NotificationSound = null!;
    public AudioSource TouchdownSound = null!;

    // Run state.
    public bool CountdownHeld;
    public bool HeldFrozen;

    /// <summary>The engine has failed: the lever is held at <see cref="DeadLever"/>.</summary>
    public bool EngineDead;

    /// <summary>The player has pressed Start; until then the aircraft waits on its start.</summary>
    public bool Started;
    public bool ExtraTimeOfferPending = true;
    public int MinutesShown;
    public int SecondsShown;
    public int PlayServicesFlag;
    public LevelController? LevelControl;
    public bool EngineFailing;
    public Body? PlaneBody;
    public bool DropAvailable = true;

    /// <summary>The aircraft that reached the finish, held still once the finish camera has it.</summary>
    public Body? FinishedBody;
    public bool EngineFailureAvailable = true;

    // Engine failure.
    public SceneObject? Smoke;
    public SceneObject? SmokePoint;
    public SceneObject? SmokeParent;
    public SceneObject? SmokeTrail;
    public SceneObject? FailureNotice;
    public AudioSource? FailureBeep;

    // Drops and landing.
    public bool OverDropZone;
    public bool OnGround;
    public bool OnSpot;
    public int ArrivedAhead;

    // Hints.
    public SceneObject? SteadyHint;
    public SceneObject? LeftRightHint;
    public SceneObject? UpDownHint;

    // The gear buttons, shown by the aircraft's gear hint volumes.
    public SceneObject? GearUpButton;
    public SceneObject? GearDownButton;

    // Landing-tutorial hand-over for the aircraft used when none was chosen.
    public SceneObject? LandingTutorialAircraft;
    public SceneObject? LandingTutorialCamera;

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
