/*
 * Brings a freshly loaded level to a flyable state. Start resets what an earlier run left behind,
 * places the chosen aircraft, fills the run's references from tagged scene objects, then wires the
 * buttons and hides what should not show yet. Order matters: objects are looked up while still
 * shown and hidden afterwards, and the loading cover goes last. HandOverLandingRig is a separate
 * entry point that gives the approach rig to the flight controllers.
 */
using Propwash.Platform;

namespace Propwash.Game;

/// <summary>
/// How a <see cref="LevelRun"/> starts: the chosen aircraft on its spawn with its stickers and main
/// camera, the landing rig handed to the flight controllers, and the panels, sounds and buttons the
/// run finds by tag in the scene.
/// </summary>
public sealed class RunStartUp : RunPart
{
    private const float FarClip = 3000f;

    public RunStartUp(LevelRun run)
        : base(run)
    {
    }

    public void Start()
    {
        // Pausing sets the time scale to 0, and restart or menu load a scene without putting it
        // back, so a new run has to.
        Runtime.Clock.TimeScale = 1f;
        // The rain is touched only when the stored run kind is this run's mode, so a run of the
        // other mode leaves it as it is.
        if (Store.GetInt(StoreKeys.RunKind) == Run.Mode.ModeDb)
        {
            var rain = Run.Level.Rain;
            Run.Placement.Rain.SetShown(rain);
            if (rain && Run.Mode.RainClearsLanding)
            {
                // A rainy mission therefore ends without a landing, while a race, whose
                // RainClearsLanding is false, keeps the value it had.
                Run.EndsWithLanding = false;
            }
        }
        Run.HeldFrozen = false;
        Run.Panels.WireRatePrompt();

        Runtime.Clock.TimeScale = 1f;
        // Going on to the next level sets this key to 1; starting a run clears it.
        Store.SetInt(StoreKeys.OpenLevelPage, 0);
        // Read once here and kept for the whole run: restart, resume and the ad call below test
        // this copy, while the rate prompt reads the store again.
        Run.PlayServicesFlag = Store.GetInt(StoreKeys.PlayServicesCheck);
        Runtime.Audio.Paused = false;

        var c = Store.GetInt(StoreKeys.CurrentAircraft);
        PlaceAircraft(c);
        // Null when the stored number is not 1 to 4, in which case no chase camera is shown here.
        Run.ChaseCamera = Run.Cameras.MainFor(c);
        Run.ChaseCamera?.Show();
        ShowStickers(c);
        Runtime.Device.KeepScreenAwake = true;

        Run.CheckpointSound = SoundTagged(RunTags.CheckpointSound);
        Run.NotificationSound = SoundTagged(RunTags.NotificationSound);
        Run.TouchdownSound = SoundTagged(RunTags.TouchdownSound);
        SoundSwitch.Release(Runtime);
        Run.LevelControl = Runtime.FindOfType<LevelController>();

        FindPanels();
        Run.CockpitCamera = Tagged(RunTags.CockpitCamera);
        Run.WingCamera = Tagged(RunTags.WingCamera);
        Run.CockpitCamera.Hide();
        Run.WingCamera.Hide();

        Tagged(RunTags.CameraButton).GetComponent<Button>()!.OnClick.AddListener(Run.CycleCamera);
        WireDropButton();
        Run.CollectWaterNotice = Tagged(RunTags.CollectWaterNotice);
        Run.WaterCollectedNotice = Tagged(RunTags.WaterCollectedNotice);
        Run.CollectWaterNotice.Hide();
        Run.WaterCollectedNotice.Hide();

        // The panel buttons are bound only in the scene that belongs to this mode, mission 2 or
        // race 3.
        if (Runtime.Scenes.CurrentIndex == Run.Mode.SceneIndex)
        {
            Run.Panels.WirePanelButtons();
        }
        Run.CompletePanel.Hide();
        Run.FailPanel.Hide();
        Run.PausePanel.Hide();
        Run.Screens.PanelLayer.Hide();

        // Fire fighting is tested first, here and in WireDropButton, so a level with both tasks
        // set is treated as a water level and its crate is never looked up.
        if (Run.Setup.FireFighting)
        {
            Run.WaterSpray = Tagged(RunTags.WaterSpray).GetComponent<ParticleEmitter>();
        }
        else if (Run.Setup.CarriesGoods)
        {
            Run.GoodsCrate = Tagged(RunTags.Goods);
            Run.GoodsCrate.Hide();
        }
        Run.CountdownPanel.SetShown(Run.HasCountdown);
        if (Run.Setup.StartsInAir)
        {
            Run.ThrottleInput = Runtime.FindOfType<InputAxisScrollbar>();
            Run.ThrottleInput?.StartInAir();
            // The lever is moved to full and the same value is passed to the throttle input, so
            // the screen and the input agree from the start. A scene without that input still gets
            // its lever set.
            Run.Screens.ThrottleLever.GetComponent<Slider>()!.Value = 1f;
            Run.ThrottleInput?.HandleInput(1f);
            Run.Hints.InAirThrottle?.Hide();
        }
        SetFarClip(Run.Cameras.TrainerChase);
        SetFarClip(Run.CockpitCamera);
        SetFarClip(Run.WingCamera);

        // FirstLoadAd stands on the left of the test, so asking marks the mode even when the flag
        // is not 1; later runs of that mode in the same process then raise nothing.
        if (Runtime.Shared<RunOnceFlags>().FirstLoadAd(Run.Mode.ModeDb) && Run.PlayServicesFlag == 1)
        {
            Run.AdCalls.Raise(AdCall.LevelLoad);
        }
        // Hidden only after WireRatePrompt has looked up its buttons; from then on the prompt
        // stays down until a completion brings the counter to 3.
        Run.Screens.RatePrompt?.Hide();
        Run.Events.Start();
        Run.Banners.Hide();
        // Kept for the end so the cover hides the scene while it is being set up.
        Run.Screens.Loading.Hide();
    }

    /// <summary>
    /// The rig and its animation go to the four flight controllers, which ride it on the automatic landing;
    /// the rig's end reports to this run, the live copy of the level, so it is handed over here too.
    /// </summary>
    public void HandOverLandingRig(SceneObject rig)
    {
        Run.LandingRigAnimator = rig.GetComponent<Animator>();
        // All four controllers get the same rig, whichever aircraft is flying; those the scene
        // leaves unset are skipped.
        foreach (var controller in (ReadOnlySpan<AeroplaneController?>)[Run.Placement.TrainerFlight, Run.Placement.TwinPropFlight, Run.Placement.JetFlight, Run.Placement.AirlinerFlight])
        {
            if (controller is not null)
            {
                controller.LandingRig = rig;
                controller.LandingRigAnimator = Run.LandingRigAnimator;
                controller.LandingRigRun = Run;
            }
        }
    }

    private void FindPanels()
    {
        Run.CompletePanel = Tagged(RunTags.CompletePanel);
        Run.FailPanel = Tagged(RunTags.FailPanel);
        // A race takes the panel from its screens instead, so PausePanel must be set there: Start
        // hides it soon after.
        Run.PausePanel = Run.Mode.PauseWindowTagged ? Tagged(RunTags.PausePanel) : Run.Screens.PausePanel!;
        Run.CountdownPanel = Tagged(RunTags.CountdownPanel);
        Run.CountdownLabel = Tagged(RunTags.CountdownText).GetComponent<Label>()!;
    }

    private void WireDropButton()
    {
        Run.DropButton = Tagged(RunTags.DropButton);
        if (Run.Setup.FireFighting)
        {
            Run.DropButton.GetComponent<Button>()!.OnClick.AddListener(Run.DropWater);
        }
        else if (Run.Setup.CarriesGoods)
        {
            Run.DropButton.GetComponent<Button>()!.OnClick.AddListener(Run.DropGoods);
        }
        // Hidden on every level, also one with no drop task, where it has no listener either.
        Run.DropButton.Hide();
    }

    /// <summary>Aircraft 1 to 4 stand on their level's spawn point; any other value shows the default aircraft where the scene put it.</summary>
    private void PlaceAircraft(int c)
    {
        // Index 0 is the default aircraft, so a stored 0 or 7 shows that one, and 3 shows the jet.
        var plane = Run.Placement.Planes[c is >= 1 and <= StoreKeys.Aircraft ? c : 0];
        plane.Show();
        // A body already set on the run is kept.
        Run.PlaneBody ??= plane.GetComponent<Body>();
        SpawnPoint? spawn = c switch
        {
            1 => Run.TrainerSpawn,
            2 => Run.TwinPropSpawn,
            3 or 4 => Run.JetAndAirlinerSpawn,
            _ => null,
        };
        // For the default aircraft the spawn is null and its pose stays unchanged.
        if (spawn is { } pose)
        {
            plane.Transform.Position = pose.Position;
            plane.Transform.EulerAngles = pose.EulerAngles;
        }
    }

    /// <summary>The sticker groups are the aircraft's first three children; a sticker number past a group's end is "none".</summary>
    private void ShowStickers(int c)
    {
        if (c is < 1 or > StoreKeys.Aircraft)
        {
            return;
        }
        var plane = Run.Placement.Planes[c].Transform;
        ShowSticker(plane, 0, Store.GetInt(StoreKeys.LeftWingSticker));
        ShowSticker(plane, 1, Store.GetInt(StoreKeys.RightWingSticker));
        ShowSticker(plane, 2, Store.GetInt(StoreKeys.TailSticker));
    }

    /// <summary>
    /// A negative number, or an aircraft with too few children, shows nothing. In a group of 5
    /// stickers, 4 shows the last and 5 shows none. Other stickers are not hidden, so they keep the
    /// state the scene gave them.
    /// </summary>
    private static void ShowSticker(Transform plane, int group, int sticker)
    {
        if (sticker < 0 || plane.ChildCount <= group)
        {
            return;
        }
        var stickers = plane.GetChild(group);
        if (sticker < stickers.ChildCount)
        {
            stickers.GetChild(sticker).SceneObject.Show();
        }
    }

    /// <summary>
    /// Throws rather than returning null, so a scene missing a required tag stops Start at that
    /// lookup with the tag's name. Since it looks for shown objects, call it before hiding what it
    /// should find.
    /// </summary>
    private SceneObject Tagged(string tag) =>
        Runtime.FindWithTag(tag) ?? throw new InvalidOperationException($"{Run.Name}: the scene has no shown object tagged \"{tag}\".");

    private AudioSource SoundTagged(string tag) =>
        Tagged(tag).GetComponent<AudioSource>() ?? throw new InvalidOperationException($"{Run.Name}: \"{tag}\" carries no audio source.");

    private static void SetFarClip(SceneObject rig)
    {
        // Hidden objects are searched too, because the cockpit and wing cameras have already been
        // hidden when Start gets here.
        var camera = rig.GetComponentInChildren<Camera>(includeHidden: true);
        if (camera is not null)
        {
            camera.FarClip = FarClip;
        }
    }
}
