/*
 * Prepares a level run before the player takes off. OnCreate copies the level's spawn points and
 * landing rig into the run; OnStart relies on them to place the aircraft, then finds the tagged
 * scene objects, wires the buttons and hides what should not show yet. Lookup must come before
 * hiding, because Tagged finds only shown objects and throws when there is none. The start events
 * and the removal of the loading screen come last, when the rest is ready.
 */
using Propwash.Platform;

namespace Propwash.Game;

public partial class LevelRun
{
    protected override void OnCreate()
    {
        var i = LevelIndex;
        // With an index outside the mode's levels the spawn points keep their default values and
        // no rig is handed over, which also avoids indexing past the arrays.
        if (!Mode.IsLevelIndex(i))
        {
            return;
        }
        TrainerSpawn = TrainerSpawns[i];
        TwinPropSpawn = TwinPropSpawns[i];
        JetAndAirlinerSpawn = JetAndAirlinerSpawns[i];
        EndsWithLanding = Level.Landing;
        if (Level.LandingRig is { } rig)
        {
            HandOverLandingRig(LandingRigs[rig]);
        }
    }

    protected override void OnStart()
    {
        Runtime.Clock.TimeScale = 1f;
        // Weather is applied only when the stored run kind is this run's own mode.
        if (Store.GetInt(StoreKeys.RunKind) == Mode.ModeDb)
        {
            var rain = Level.Rain;
            Rain.SetShown(rain);
            // Rain can cancel the landing that OnCreate took from the level: with Landing and Rain
            // both true and RainClearsLanding set, the level ends without a landing, though the
            // rig has already been handed over.
            if (rain && Mode.RainClearsLanding)
            {
                EndsWithLanding = false;
            }
        }
        // This has to be cleared as well as the time scale, since a run still held frozen is put
        // back to 0 after each frame.
        HeldFrozen = false;
        panels.WireRatePrompt();

        Runtime.Clock.TimeScale = 1f;
        Store.SetInt(StoreKeys.OpenLevelPage, 0);
        PlayServicesFlag = Store.GetInt(StoreKeys.PlayServicesCheck);
        Runtime.Audio.Paused = false;

        var c = Store.GetInt(StoreKeys.CurrentAircraft);
        // The aircraft's body is picked up here too, if nothing has set it before.
        PlaceAircraft(c);
        ChooseMainCamera(c);
        ShowStickers(c);
        Runtime.Device.KeepScreenAwake = true;

        CheckpointSound = SoundTagged(RunTags.CheckpointSound);
        NotificationSound = SoundTagged(RunTags.NotificationSound);
        TouchdownSound = SoundTagged(RunTags.TouchdownSound);
        SoundSwitch.Release(Runtime);
        LevelControl = Runtime.FindOfType<LevelController>();

        // The panels are looked up while still shown and hidden further down; hiding them first
        // would make these lookups throw.
        CompletePanel = Tagged(RunTags.CompletePanel);
        FailPanel = Tagged(RunTags.FailPanel);
        if (Mode.PauseWindowTagged)
        {
            PausePanel = Tagged(RunTags.PausePanel);
        }
        CountdownPanel = Tagged(RunTags.CountdownPanel);
        CountdownLabel = Tagged(RunTags.CountdownText).GetComponent<Label>()!;
        CockpitCamera = Tagged(RunTags.CockpitCamera);
        WingCamera = Tagged(RunTags.WingCamera);
        CockpitCamera.Hide();
        WingCamera.Hide();

        Tagged(RunTags.CameraButton).GetComponent<Button>()!.OnClick.AddListener(CycleCamera);
        DropButton = Tagged(RunTags.DropButton);
        // The drop button gets one action at most: a run that is both fire fighting and carrying
        // goods drops water.
        if (FireFighting)
        {
            DropButton.GetComponent<Button>()!.OnClick.AddListener(DropWater);
        }
        else if (CarriesGoods)
        {
            DropButton.GetComponent<Button>()!.OnClick.AddListener(DropGoods);
        }
        DropButton.Hide();
        CollectWaterNotice = Tagged(RunTags.CollectWaterNotice);
        WaterCollectedNotice = Tagged(RunTags.WaterCollectedNotice);
        CollectWaterNotice.Hide();
        WaterCollectedNotice.Hide();

        if (Runtime.Scenes.CurrentIndex == Mode.SceneIndex)
        {
            panels.WirePanelButtons();
        }
        CompletePanel.Hide();
        FailPanel.Hide();
        PausePanel.Hide();
        PanelLayer.Hide();

        if (FireFighting)
        {
            WaterSpray = Tagged(RunTags.WaterSpray).GetComponent<ParticleEmitter>();
        }
        else if (CarriesGoods)
        {
            GoodsCrate = Tagged(RunTags.Goods);
            GoodsCrate.Hide();
        }
        CountdownPanel.SetShown(HasCountdown);
        // An airborne start needs power at once, so the lever is set to full and the same value is
        // passed to the throttle input, if the scene has one.
        if (StartsInAir)
        {
            ThrottleInput = Runtime.FindOfType<InputAxisScrollbar>();
            ThrottleInput?.StartInAir();
            ThrottleLever.GetComponent<Slider>()!.Value = 1f;
            ThrottleInput?.HandleInput(1f);
            InAirThrottleHint?.Hide();
        }
        SetFarClip(Cameras.TrainerChase);
        SetFarClip(CockpitCamera);
        SetFarClip(WingCamera);

        // FirstLoadAd stands first, so it is called at each start, even when the flag then rules
        // the ad out.
        if (Runtime.Shared<RunOnceFlags>().FirstLoadAd(Mode.ModeDb) && PlayServicesFlag == 1)
        {
            AdCalls.Raise(AdCall.LevelLoad);
        }
        RatePrompt?.Hide();
        Events.Start();
        Banners.Hide();
        LoadingScreen.Hide();
    }

    /// <summary>
    /// The rig and its animation go to the four flight controllers, which ride it on the automatic landing;
    /// the rig's end reports to this run, the live copy of the level, so it is handed over here too.
    /// </summary>
    private void HandOverLandingRig(SceneObject rig)
    {
        LandingRigAnimator = rig.GetComponent<Animator>();
        // A controller may be null when the scene does not supply that aircraft, and is then
        // skipped.
        foreach (var controller in (ReadOnlySpan<AeroplaneController?>)[TrainerFlight, TwinPropFlight, JetFlight, AirlinerFlight])
        {
            if (controller is not null)
            {
                controller.LandingRig = rig;
                controller.LandingRigAnimator = LandingRigAnimator;
                controller.LandingRigRun = this;
            }
        }
    }

    /// <summary>Aircraft 1 to 4 stand on their level's spawn point; any other value shows the default aircraft where the scene put it.</summary>
    private void PlaceAircraft(int c)
    {
        // For example, 2 picks Planes[2], while 0, -1 or a number above the last aircraft picks
        // Planes[0].
        var plane = Planes[c is >= 1 and <= StoreKeys.Aircraft ? c : 0];
        plane.Show();
        PlaneBody ??= plane.GetComponent<Body>();
        SpawnPoint? spawn = c switch
        {
            1 => TrainerSpawn,
            2 => TwinPropSpawn,
            3 or 4 => JetAndAirlinerSpawn,
            _ => null,
        };
        // Aircraft 3 and 4 share one spawn point. Only a value outside 1 to 4 leaves the pose
        // null, so the tutorial is given its aircraft and camera only for the default plane.
        if (spawn is { } pose)
        {
            plane.Transform.Position = pose.Position;
            plane.Transform.EulerAngles = pose.EulerAngles;
        }
        else if (plane.GetComponent<AircraftTutorial>() is { } tutorial)
        {
            tutorial.LandingTutorialAircraft = LandingTutorialAircraft;
            tutorial.LandingTutorialCamera = LandingTutorialCamera;
        }
    }

    private void ChooseMainCamera(int c)
    {
        ChaseCamera = Cameras.MainFor(c);
        ChaseCamera?.Show();
    }

    /// <summary>The sticker groups are the aircraft's first three children; a sticker number past a group's end is "none".</summary>
    private void ShowStickers(int c)
    {
        if (c is < 1 or > StoreKeys.Aircraft)
        {
            return;
        }
        var plane = Planes[c].Transform;
        ShowSticker(plane, 0, Store.GetInt(StoreKeys.LeftWingSticker));
        ShowSticker(plane, 1, Store.GetInt(StoreKeys.RightWingSticker));
        ShowSticker(plane, 2, Store.GetInt(StoreKeys.TailSticker));
    }

    private static void ShowSticker(Transform plane, int group, int sticker)
    {
        // A negative number also means no sticker, and an aircraft with too few children is
        // skipped. In a group of five, 0 to 4 show a sticker, while 5 and -1 show nothing.
        if (sticker < 0 || plane.ChildCount <= group)
        {
            return;
        }
        var stickers = plane.GetChild(group);
        if (sticker < stickers.ChildCount)
        {
            // This only shows the chosen sticker and hides no other, so it counts on the rest
            // being hidden already.
            stickers.GetChild(sticker).SceneObject.Show();
        }
    }

    private SceneObject Tagged(string tag) =>
        Runtime.FindWithTag(tag) ?? throw new InvalidOperationException($"{Name}: the scene has no shown object tagged \"{tag}\".");

    private AudioSource SoundTagged(string tag) =>
        Tagged(tag).GetComponent<AudioSource>() ?? throw new InvalidOperationException($"{Name}: \"{tag}\" carries no audio source.");

    private static void SetFarClip(SceneObject rig)
    {
        // Hidden objects are included because the cockpit and wing cameras have already been
        // hidden by the time this runs.
        var camera = rig.GetComponentInChildren<Camera>(includeHidden: true);
        if (camera is not null)
        {
            camera.FarClip = FarClip;
        }
    }
}
