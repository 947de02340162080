using Propwash.Platform;

namespace Propwash.Game;

/// <summary>
/// The run controller of one level: sets the run up from the store and its level's facts, runs the
/// countdown, pause and camera cycling, ends the run in completion or failure and leaves it by restart,
/// next, skip or menu, and handles the mission tasks the aircraft reports. Its mode says which store
/// keys, events, scene and delays it uses, so the race run is the same controller in another mode.
/// </summary>
public partial class manager : Script
{
    // Per-level mission set-up.
    public bool FireFightee;
    public bool Goods;
    public bool InAir;
    public bool Timer;
    public float TimerValue;
    public bool SpotLanding;
    public bool MissionPAss;

    // Level placement.
    public SpawnPoint[] Lvlspawnpointplane1 = [];
    public SpawnPoint[] Lvlspawnpointplane2 = [];
    public SpawnPoint[] Lvlspawnpointplane3and4 = [];
    public SpawnPoint spawnpointplane1;
    public SpawnPoint spawnpointplane2;
    public SpawnPoint spawnpointplane3and4;
    public SceneObject[] planes = [];
    public AeroplaneController? obj12;
    public AeroplaneController? obj12a;
    public AeroplaneController? obj12b;
    public AeroplaneController? obj12c;
    public SceneObject[] LandingAnimations = [];
    public Animator? anim;
    public bool landinglvl;
    public SceneObject Rain = null!;

    // Cameras.
    public required RunCameras Cameras { get; set; }
    public SceneObject? currentcam;
    public SceneObject CockCamera = null!;
    public SceneObject WingCamera = null!;
    public int CamValue = 1;
    public Animator CamTarget_1 = null!;
    public SceneObject Left = null!;
    public SceneObject Right = null!;
    public SceneObject Mountain = null!;

    // Panels and controls.
    public SceneObject loadingscreen = null!;
    public SceneObject NormanlCanvas = null!;
    public SceneObject UICanvas = null!;
    public SceneObject MissionCompWindow = null!;
    public SceneObject FailWindow = null!;
    public SceneObject PauseWindow = null!;
    public SceneObject time = null!;
    public Label TimeText = null!;
    public SceneObject rewpanel = null!;
    public SceneObject? RateUs_Panel;
    public Button? RateUsBtn;
    public Button? LaterBtn;
    public Button? CrossBtn;
    public Button CNext = null!;
    public Button CSkip = null!;
    public Button CRestart = null!;
    public Button CMenu = null!;
    public Button PRestart = null!;
    public Button PMenu = null!;
    public Button PResume = null!;
    public Button FRestart = null!;
    public Button FMenu = null!;
    public Button Pausebtn = null!;
    public SceneObject DropButton = null!;
    public SceneObject Throtle = null!;
    public InputAxisScrollbar? ThrottleObj;
    public SceneObject? TutThrottle;
    public SceneObject? TutorialObj;
    public SceneObject CollectWater = null!;
    public SceneObject waterCollected = null!;
    public SceneObject? GoodsOBJ;
    public ParticleEmitter? water;
    public SceneObject? waterKit;

    /// <summary>The game's page in the app store, opened by the rate button.</summary>
    public string StorePage = "";

    // Sounds.
    public AudioSource CPS = null!;
    public AudioSource Notification = null!;
    public AudioSource HitRun = null!;

    // Run state.
    public bool TimeStopper;
    public bool IsAlreadyPaused;

    /// <summary>The engine has failed: the lever is held at <see cref="DeadLever"/>.</summary>
    public bool Level4SpeedSlow;

    /// <summary>The player has pressed Start; until then the aircraft waits on its start.</summary>
    public bool Started;
    public bool chekrewpanel = true;
    public int minutes;
    public int seconds;
    public int plaservicesCheck;
    public LevelController? LCOBj;
    public bool startForce;
    public Body? PlaneRigidbody;
    public bool DropOneTime = true;
    public bool oneTime = true;

    // Landing-tutorial hand-over for the aircraft used when none was chosen.
    public SceneObject? AnimAircraft;
    public SceneObject? Animcamera;

    private const float FarClip = 3000f;

    private readonly CountdownText countdown = new();
    private LevelEvents? events;

    public manager()
        : this(RunMode.Mission)
    {
    }

    protected manager(RunMode mode) => Mode = mode;

    public RunMode Mode { get; }

    /// <summary>The level index this run plays, from the store.</summary>
    public int LevelIndex => Mode.IndexOf(Runtime.Settings.GetInt(Mode.LevelKey));

    /// <summary>Every level's facts of this mode, by level index; the run asks them of the level it plays.</summary>
    public required IReadOnlyList<LevelFacts> Levels { get; init; }

    /// <summary>The facts of the level this run plays.</summary>
    public LevelFacts Level => LevelFacts.At(Levels, LevelIndex);

    private LevelEvents Events => events ??= Mode.Events(Runtime);

    private SettingsStore Store => Runtime.Settings;

    private MessageChannel<AdCall> AdCalls => Runtime.Messages<AdCall>();

    private BannerRequests Banners => new(AdCalls);

    private RunScore? Score => GetComponent<RunScore>();
}
