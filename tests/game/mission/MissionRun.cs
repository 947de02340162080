/*
 * Sets up a small play scene in which tests can drive the real LevelController and its runs
 * without the game's own scene. The constructor writes the stored choices, registers the scenes,
 * loads the play scene and ticks once; Build, called by the load, makes the objects and fills the
 * properties. Tests then step time with Frames or For and read the state through Run, Store and
 * Events. A reload runs Build again and replaces the scene objects, while the runtime, its
 * settings and the browser carry on, so read Controller, Run and Planes afresh after a restart.
 */
using System.Numerics;
using Propwash.Game;
using Propwash.Platform;
using Propwash.Scenes;

namespace Propwash.Tests.Game.Mission;

/// <summary>
/// A bare scene 2 for the run controller: every object it looks up by tag, path or field, a level
/// controller over 25 level roots, and scene 1 to leave to. Each load of scene 2 builds it again, as
/// restart and next do.
/// </summary>
internal sealed class MissionRun
{
    public const int Levels = StoreKeys.MissionLevels;

    /// <param name="setup">What the level's file would set, from an empty set-up.</param>
    /// <param name="level">Changes to each level's run before the level controller copies it.</param>
    public MissionRun(int whichLevel = 0, int plane = 1, Action<SettingsStore>? store = null, Action<LevelRun>? level = null, Runtime? runtime = null, Func<RunSetup, RunSetup>? setup = null)
        : this(RunMode.Mission, whichLevel, plane, store, level, runtime, setup)
    {
    }

    /// <summary>
    /// Shared by missions and races. The level value is written to the store as it stands: Race
    /// first converts its level number with RaceWhichLevelOf, while the public constructor expects
    /// the stored form already.
    /// </summary>
    private MissionRun(RunMode mode, int levelValue, int plane, Action<SettingsStore>? store, Action<LevelRun>? level, Runtime? runtime, Func<RunSetup, RunSetup>? setup = null)
    {
        Mode = mode;
        // A runtime passed in keeps what it already holds, which lets a test leave something
        // behind from before the run.
        Runtime = runtime ?? new Runtime();
        Runtime.Device.UrlOpener = Browser;
        // Configure and Setup have to be set before the load below, because Build reads both.
        Configure = level;
        Setup = setup;
        var settings = Runtime.Settings;
        settings.SetInt(StoreKeys.RunKind, mode.ModeDb);
        settings.SetInt(mode.LevelKey, levelValue);
        settings.SetInt(StoreKeys.CurrentAircraft, plane);
        settings.SetInt(StoreKeys.Sound, 1);
        // Runs after the defaults and before the load, so a test can override a default such as
        // the sound setting and the scene starts with the changed value.
        store?.Invoke(settings);
        // Scene 1 is built empty: it only has to exist, so that leaving for the menu has somewhere
        // to go.
        Runtime.Scenes.Register(1, "menu", _ => { });
        Runtime.Scenes.Register(mode.SceneIndex, "play", Build);
        Runtime.Scenes.LoadNow(mode.SceneIndex);
        // Runs one frame without spending game time, so a limit of 0.1 s still has its full five
        // frames when the test begins.
        Runtime.Tick(0f);
    }

    /// <summary>The same bare scene as scene 3 with one race run per race level and a traffic group each, on a runtime of its own or a given one.</summary>
    public static MissionRun Race(int raceLevel = 1, int plane = 1, Action<SettingsStore>? store = null, Action<LevelRun>? level = null, Runtime? runtime = null) =>
        new(RunMode.Race, StoreKeys.RaceWhichLevelOf(raceLevel), plane, store, level, runtime);

    /// <summary>
    /// Decides the scene index, the store key of the level, the number of levels and whether Build
    /// makes a RaceRun or a LevelRun.
    /// </summary>
    public RunMode Mode { get; }

    /// <summary>The race run; null in a mission.</summary>
    public RaceRun? RaceRun => Controller.RaceRun;

    public SceneObject[] TrafficGroups { get; private set; } = [];

    public SceneObject Countdown { get; private set; } = null!;

    public Runtime Runtime { get; }

    /// <summary>
    /// One per MissionRun and kept over reloads. On a shared runtime, the MissionRun made last
    /// receives the addresses, since the constructor replaces the opener.
    /// </summary>
    public RecordingBrowser Browser { get; } = new();

    public Action<LevelRun>? Configure { get; }

    public Func<RunSetup, RunSetup>? Setup { get; }

    /// <summary>
    /// Assigned by Build during the load, so it is set once the constructor returns, and replaced
    /// at each later load.
    /// </summary>
    public LevelController Controller { get; private set; } = null!;

    /// <summary>
    /// The run the controller made from a template, not the template itself; tests should read and
    /// change the level's state here.
    /// </summary>
    public LevelRun Run => Controller.CurrentRun!;

    public SceneObject[] Planes { get; private set; } = [];

    public SceneObject[] Rigs { get; private set; } = [];

    public SceneObject Rain { get; private set; } = null!;

    public SceneObject WaterKit { get; private set; } = null!;

    public SettingsStore Store => Runtime.Settings;

    /// <summary>
    /// Works only while the runtime's analytics is the in-memory service; with another one the cast
    /// throws.
    /// </summary>
    public IReadOnlyList<string> Events => ((MemoryAnalyticsService)Runtime.Analytics).Events;

    public float TimeScale => Runtime.Clock.TimeScale;

    public void Frames(int count, float seconds = 0.02f)
    {
        for (var i = 0; i < count; i++)
        {
            Runtime.Tick(seconds);
        }
    }

    /// <summary>Runs frames of 0.02 s until about this much game time has passed (at time scale 1).</summary>
    public void For(float seconds) => Frames((int)MathF.Round(seconds / 0.02f));

    /// <summary>
    /// Throws for a missing object as well as for one without a Button, so a wrong name fails here
    /// and not at a later click.
    /// </summary>
    public Button ButtonNamed(string name) => Runtime.Find(name)?.GetComponent<Button>() ?? throw new InvalidOperationException($"no shown button {name}");

    /// <summary>
    /// Works from the parts to the whole: first the scene objects, then the records that point at
    /// them, then a run template for each level and last the controller that uses them all. An
    /// object the controller or a run looks up has to be made before the final Show.
    /// </summary>
    private void Build(Runtime runtime)
    {
        // Names and tags in this method are what lookups go by, so keep each spelling as it is,
        // odd ones included.
        var hud = runtime.CreateObject("NormanlCanvas");
        var timePanel = hud.AddChild("Time");
        timePanel.Tag = "Time";
        var timeText = timePanel.AddChild("TimeText");
        timeText.Tag = "TimeText";
        timeText.AddComponent<Label>();
        Tagged(hud, "CameraButton", RunTags.CameraButton).AddComponent<Button>();
        Tagged(hud, "DropButton", RunTags.DropButton).AddComponent<Button>();
        var pausebtn = hud.AddChild("Pausebtn").AddComponent<Button>();
        Tagged(hud, "CollectWater", RunTags.CollectWaterNotice);
        Tagged(hud, "WaterCollected", RunTags.WaterCollectedNotice);
        var throttle = hud.AddChild("Throttle");
        throttle.AddComponent<Slider>();

        var panels = runtime.CreateObject("Canvas_PanelGame");
        var complete = Tagged(panels, "Complete", RunTags.CompletePanel);
        var rate = complete.AddChild("Rate Us Panel");
        rate.AddChild("RateUSBtn").AddComponent<Button>();
        rate.AddChild("LaterBtn").AddComponent<Button>();
        rate.AddChild("Cross").AddComponent<Button>();
        var fail = Tagged(panels, "Fail", RunTags.FailPanel);
        var pause = Tagged(panels, "Pause", RunTags.PausePanel);
        var offer = panels.AddChild("ExtraTime");
        var noAds = panels.AddChild("NoAds");
        var loading = runtime.CreateObject("Loading");
        var tasks = runtime.CreateObject("Tasks");
        Tagged(tasks, "Water", RunTags.WaterSpray).AddComponent<ParticleEmitter>();
        Tagged(tasks, "Goods", RunTags.Goods);
        WaterKit = tasks.AddChild("WaterKit");
        WaterKit.Hide();

        var cameras = runtime.CreateObject("Cameras");
        // Rigs made here start hidden unless asked otherwise, and no call asks. The cockpit and
        // wing cameras are made with Tagged instead, which hides nothing.
        SceneObject Camera(string name, bool shown = false)
        {
            var rig = cameras.AddChild(name);
            rig.AddComponent<Camera>();
            rig.SetShown(shown);
            return rig;
        }
        var main = Camera("MainCamera");
        var twin = Camera("MainCameratwofan");
        var boeing = Camera("MainCameraboeing");
        Tagged(cameras, "CockCamera", RunTags.CockpitCamera).AddComponent<Camera>();
        Tagged(cameras, "WingCamera", RunTags.WingCamera).AddComponent<Camera>();
        var finish = Camera("Finish");
        var drop = Camera("Drop camera");

        var sounds = runtime.CreateObject("Sounds");
        Tagged(sounds, "CPS", RunTags.CheckpointSound).AddComponent<AudioSource>();
        Tagged(sounds, "Noti", RunTags.NotificationSound).AddComponent<AudioSource>();
        Tagged(sounds, "LandingSound", RunTags.TouchdownSound).AddComponent<AudioSource>();
        var talk = sounds.AddChild("Talk").AddComponent<AudioSource>();
        var victory = sounds.AddChild("Victory").AddComponent<AudioSource>();

        // One longer than the number of aircraft, because stored aircraft numbers start at 1.
        // Planes[0] gets no controller, and Planes[n] carries controllers[n - 1]: aircraft 1 has
        // controllers[0], which becomes TrainerFlight below.
        Planes = new SceneObject[StoreKeys.Aircraft + 1];
        var controllers = new AeroplaneController[StoreKeys.Aircraft];
        for (var i = 0; i < Planes.Length; i++)
        {
            var plane = runtime.CreateObject("Plane" + i, shown: false);
            // Away from all the spawn points, whose y is 1 and z at most 3, so a plane that was
            // never placed can be told by its position.
            plane.Transform.Position = new Vector3(100f, 0f, 100f);
            // Stickers are numbered from 0 within their group, Left0 to Left15 for example, and
            // start hidden, so one on show was put there by the code under test.
            foreach (var (group, count) in (ReadOnlySpan<(string, int)>)[("Left", 16), ("Right", 16), ("Tail", 20)])
            {
                var stickers = plane.AddChild(group);
                for (var s = 0; s < count; s++)
                {
                    stickers.AddChild(group + s).Hide();
                }
            }
            if (i > 0)
            {
                // Disabled, on a hidden plane: a controller found enabled was switched on after
                // the scene was built.
                controllers[i - 1] = plane.AddComponent(new AeroplaneController { Enabled = false });
            }
            Planes[i] = plane;
        }
        Rigs = new SceneObject[16];
        for (var i = 0; i < Rigs.Length; i++)
        {
            Rigs[i] = runtime.CreateObject("Rig" + i, shown: false);
            Rigs[i].AddComponent<Animator>();
        }
        Rain = runtime.CreateObject("Rain");
        var start = runtime.CreateObject("Start screen");
        var intro = start.AddChild("Intro").AddComponent(new Animator { Enabled = false });
        var rotations = new Animator[4];
        for (var i = 0; i < rotations.Length; i++)
        {
            rotations[i] = start.AddChild("Rotation" + (i + 1)).AddComponent(new Animator { Enabled = false });
        }

        var cNext = complete.AddChild("CNext").AddComponent<Button>();
        var cSkip = complete.AddChild("CSkip").AddComponent<Button>();
        var cRestart = complete.AddChild("CRestart").AddComponent<Button>();
        var cMenu = complete.AddChild("CMenu").AddComponent<Button>();
        var pRestart = pause.AddChild("PRestart").AddComponent<Button>();
        var pMenu = pause.AddChild("PMenu").AddComponent<Button>();
        var pResume = pause.AddChild("PResume").AddComponent<Button>();
        var fRestart = fail.AddChild("FRestart").AddComponent<Button>();
        var fMenu = fail.AddChild("FMenu").AddComponent<Button>();
        var left = start.AddChild("Left");
        var right = start.AddChild("Right");
        var mountain = start.AddChild("Mountain");

        var levels = Mode.LevelCount;
        var spawns = new SpawnPoint[levels];
        for (var i = 0; i < levels; i++)
        {
            // Each spawn encodes its level: level 3 has i = 2, so x is 2 and the turn 20. The
            // offsets below add 2 to z for the twin-prop and 3 for the jet and airliner, so a
            // position tells both the level and the kind of aircraft.
            spawns[i] = new SpawnPoint(new Vector3(i, 1f, 0f), new Vector3(0f, 10f * i, 0f));
        }
        Countdown = hud.AddChild("startcounting");
        var countText = Countdown.AddChild("StartCountText").AddComponent<Label>();
        Countdown.Hide();
        // Made in missions too, but handed over only to a RaceRun.
        TrafficGroups = new SceneObject[levels];
        for (var i = 0; i < levels; i++)
        {
            TrafficGroups[i] = runtime.CreateObject("Traffic" + (i + 1), shown: false);
        }
        // This record and the ones after it are shared by the runs of all levels, so changing an
        // object through one run changes it for the others.
        var cameraSet = new RunCameras
        {
            TrainerChase = main,
            TwinPropChase = twin,
            JetAndAirlinerChase = boeing,
            IntroDollies = rotations,
            Finish = finish,
            Drop = drop,
        };
        var placement = new RunPlacement
        {
            TrainerSpawns = spawns,
            TwinPropSpawns = Offset(spawns, 2f),
            JetAndAirlinerSpawns = Offset(spawns, 3f),
            Planes = Planes,
            TrainerFlight = controllers[0],
            TwinPropFlight = controllers[1],
            JetFlight = controllers[2],
            AirlinerFlight = controllers[3],
            LandingRigs = Rigs,
            Rain = Rain,
        };
        var startScreen = new RunStartScreen { TakeOffCue = intro, Left = left, Right = right, Showcase = mountain };
        var screens = new RunScreens
        {
            Loading = loading,
            Flying = hud,
            PanelLayer = panels,
            ExtraTimeOffer = offer,
            RatePrompt = rate,
            ThrottleLever = throttle,
            StorePage = "https://example.org/propwash",
        };
        var buttons = new PanelButtons
        {
            CompleteNext = cNext,
            CompleteSkip = cSkip,
            CompleteRestart = cRestart,
            CompleteMenu = cMenu,
            PauseRestart = pRestart,
            PauseMenu = pMenu,
            PauseResume = pResume,
            FailRestart = fRestart,
            FailMenu = fMenu,
            Pause = pausebtn,
        };
        var content = new SceneObject[levels];
        var roots = new SceneObject[levels];
        for (var i = 0; i < levels; i++)
        {
            content[i] = runtime.CreateObject("Content" + (i + 1), shown: false);
            roots[i] = runtime.CreateObject("Level" + (i + 1), shown: false);
            // Setup is applied afresh to an empty RunSetup for each level, and a missing Setup, or
            // one that returns null, leaves the set-up empty. The race branch ignores it and adds
            // the pause panel to a copy of the shared screens.
            var run = Mode == RunMode.Race
                ? new RaceRun { TrafficGroups = TrafficGroups, CountPanel = Countdown, CountLabel = countText, PauseButtonObject = pausebtn.SceneObject, Placement = placement, Cameras = cameraSet, StartScreen = startScreen, Screens = screens with { PausePanel = pause }, Buttons = buttons, Levels = RaceFiles.Facts }
                : new LevelRun { Setup = Setup?.Invoke(new RunSetup()) ?? new RunSetup(), Placement = placement, Cameras = cameraSet, StartScreen = startScreen, Screens = screens, Buttons = buttons, Levels = LevelFiles.Facts };
            run.DropEffect = WaterKit;
            roots[i].AddComponent(run);
            // Comes last for each run, so a test's changes win over the values set above, and
            // before the controller exists, so they are in the template when it is copied.
            Configure?.Invoke(run);
        }
        // Created hidden so that its fields and the Controller property are in place before Show
        // brings it to life at the end.
        var controller = runtime.CreateObject("LevelController", shown: false);
        Controller = controller.AddComponent(new LevelController
        {
            Sites = content,
            RunTemplates = roots,
            PauseCoinsText = pause.AddChild("Coins").AddComponent<Label>(),
            FailCoinsText = fail.AddChild("Coins").AddComponent<Label>(),
            CompleteCoinsText = complete.AddChild("Coins").AddComponent<Label>(),
            RewardText = complete.AddChild("Reward").AddComponent<Label>(),
            BriefingVoice = talk,
            VictorySound = victory,
            NoAdsNotice = noAds,
            DoubleButton = complete.AddChild("Double").AddComponent<Button>(),
        });
        controller.Show();
    }

    /// <summary>
    /// Fills a new array and leaves the given one alone, which matters because the trainer uses the
    /// same spawns without an offset.
    /// </summary>
    private static SpawnPoint[] Offset(SpawnPoint[] spawns, float by)
    {
        var moved = new SpawnPoint[spawns.Length];
        for (var i = 0; i < spawns.Length; i++)
        {
            moved[i] = spawns[i] with { Position = spawns[i].Position + new Vector3(0f, 0f, by) };
        }
        return moved;
    }

    /// <summary>
    /// For objects that are looked up by tag; those handed over in a field are made with plain
    /// AddChild.
    /// </summary>
    private static SceneObject Tagged(SceneObject parent, string name, string tag)
    {
        var created = parent.AddChild(name);
        created.Tag = tag;
        return created;
    }
}

/// <summary>
/// Keeps the addresses in the order they were opened and starts no browser, so a test can check
/// where a button would have led.
/// </summary>
internal sealed class RecordingBrowser : IUrlOpener
{
    public List<Uri> Opened { get; } = new();

    public void Open(Uri address) => Opened.Add(address);
}
