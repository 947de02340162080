/*
 * Prepares a run for flight. OnCreate picks the level's spawn points and hands the landing rig to
 * the flight controllers; OnStart then resets the clock and sound, places the chosen aircraft with
 * its camera and stickers, finds the tagged scene parts, wires the buttons and hides the panels.
 * The order matters: PlaceAircraft reads the spawn points OnCreate chose, and tagged objects are
 * looked up before they are hidden, because the lookup finds only shown ones. A missing tagged
 * part throws and ends the setup there.
 */
using Propwash.Platform;

namespace Propwash.Game;

public partial class manager
{
    public const string RateUsPath = "Canvas_PanelGame/Complete/Rate Us Panel/RateUSBtn";
    public const string LaterPath = "Canvas_PanelGame/Complete/Rate Us Panel/LaterBtn";
    public const string CrossPath = "Canvas_PanelGame/Complete/Rate Us Panel/Cross";

    protected override void OnCreate()
    {
        var i = LevelIndex;
        // With an index outside the mode's levels, the spawn points, the landing flag and the rig
        // are left as they were.
        if (!Mode.IsLevelIndex(i))
        {
            return;
        }
        spawnpointplane1 = Lvlspawnpointplane1[i];
        spawnpointplane2 = Lvlspawnpointplane2[i];
        spawnpointplane3and4 = Lvlspawnpointplane3and4[i];
        landinglvl = Level.Landing;
        // LandingRig is an index into LandingAnimations; a level without one skips the handover.
        if (Level.LandingRig is { } rig)
        {
            HandOverLandingRig(LandingAnimations[rig]);
        }
    }

    protected override void OnStart()
    {
        Runtime.Clock.TimeScale = 1f;
        // The level's rain counts only when the stored modedb is this mode's. Rain can then cancel
        // the landing flag that OnCreate took from the level.
        if (Store.GetInt(StoreKeys.modedb) == Mode.ModeDb)
        {
            var rain = Level.Rain;
            Rain.SetShown(rain);
            if (rain && Mode.RainClearsLanding)
            {
                landinglvl = false;
            }
        }
        IsAlreadyPaused = false;
        WireRatePrompt();

        Runtime.Clock.TimeScale = 1f;
        // Going on to the next level sets this to 1 before loading the scene; the new run clears
        // it here.
        Store.SetInt(StoreKeys.Next, 0);
        plaservicesCheck = Store.GetInt(StoreKeys.playServicescheck);
        Runtime.Audio.Paused = false;

        var c = Store.GetInt(StoreKeys.currentplane);
        PlaceAircraft(c);
        ChooseMainCamera(c);
        ShowStickers(c);
        Runtime.Device.KeepScreenAwake = true;

        CPS = SoundTagged(RunTags.CheckpointSound);
        Notification = SoundTagged(RunTags.NotificationSound);
        HitRun = SoundTagged(RunTags.TouchdownSound);
        SoundSwitch.Release(Runtime);
        LCOBj = Runtime.FindOfType<LevelController>();

        MissionCompWindow = Tagged(RunTags.CompletePanel);
        FailWindow = Tagged(RunTags.FailPanel);
        // Without the tag, PauseWindow has to be assigned before this point, since it is hidden
        // below without a null check.
        if (Mode.PauseWindowTagged)
        {
            PauseWindow = Tagged(RunTags.PausePanel);
        }
        time = Tagged(RunTags.CountdownPanel);
        TimeText = Tagged(RunTags.CountdownText).GetComponent<Label>()!;
        CockCamera = Tagged(RunTags.CockpitCamera);
        WingCamera = Tagged(RunTags.WingCamera);
        CockCamera.Hide();
        WingCamera.Hide();

        Tagged(RunTags.CameraButton).GetComponent<Button>()!.OnClick.AddListener(ChangeCAmera);
        DropButton = Tagged(RunTags.DropButton);
        // FireFightee is tested first, so a run with both flags set gets the water drop alone.
        if (FireFightee)
        {
            DropButton.GetComponent<Button>()!.OnClick.AddListener(DropWater);
        }
        else if (Goods)
        {
            DropButton.GetComponent<Button>()!.OnClick.AddListener(DropGoods);
        }
        DropButton.Hide();
        CollectWater = Tagged(RunTags.CollectWaterNotice);
        waterCollected = Tagged(RunTags.WaterCollectedNotice);
        CollectWater.Hide();
        waterCollected.Hide();

        if (Runtime.Scenes.CurrentIndex == Mode.SceneIndex)
        {
            WirePanelButtons();
        }
        MissionCompWindow.Hide();
        FailWindow.Hide();
        PauseWindow.Hide();
        UICanvas.Hide();

        if (FireFightee)
        {
            water = Tagged(RunTags.WaterSpray).GetComponent<ParticleEmitter>();
        }
        else if (Goods)
        {
            GoodsOBJ = Tagged(RunTags.Goods);
            GoodsOBJ.Hide();
        }
        // A level without a countdown hides the panel now; EngineProblem shows it if the engine
        // fails.
        time.SetShown(Timer);
        // A run that begins in the air starts under full power, so the slider and the axis input
        // both go to 1.
        if (InAir)
        {
            ThrottleObj = Runtime.FindOfType<InputAxisScrollbar>();
            ThrottleObj?.InAirPower();
            Throtle.GetComponent<Slider>()!.Value = 1f;
            ThrottleObj?.HandleInput(1f);
            TutThrottle?.Hide();
        }
        SetFarClip(Cameras.MainCamera);
        SetFarClip(CockCamera);
        SetFarClip(WingCamera);

        if (Runtime.Shared<RunOnceFlags>().FirstLoadAd(Mode.ModeDb) && plaservicesCheck == 1)
        {
            AdCalls.Raise(AdCall.LevelLoad);
        }
        RateUs_Panel?.Hide();
        Events.Start();
        Banners.Hide();
        loadingscreen.Hide();
    }

    /// <summary>
    /// The rig and its animation go to the four flight controllers, which ride it on the automatic landing;
    /// the rig's end reports to this run, the live copy of the level, so it is handed over here too.
    /// </summary>
    private void HandOverLandingRig(SceneObject rig)
    {
        anim = rig.GetComponent<Animator>();
        // An empty slot is skipped, so a level may have fewer than four controllers.
        foreach (var controller in (ReadOnlySpan<AeroplaneController?>)[obj12, obj12a, obj12b, obj12c])
        {
            if (controller is not null)
            {
                controller.ParentSceneObject = rig;
                controller.anim = anim;
                controller.manage = this;
            }
        }
    }

    private void WireRatePrompt()
    {
        // A path that finds nothing leaves its button null and unwired, without an error. Later
        // and Cross share one handler.
        RateUsBtn = Runtime.Find(RateUsPath)?.GetComponent<Button>();
        LaterBtn = Runtime.Find(LaterPath)?.GetComponent<Button>();
        CrossBtn = Runtime.Find(CrossPath)?.GetComponent<Button>();
        RateUsBtn?.OnClick.AddListener(Rate_Us);
        LaterBtn?.OnClick.AddListener(LaterRate);
        CrossBtn?.OnClick.AddListener(LaterRate);
    }

    private void WirePanelButtons()
    {
        CNext.OnClick.AddListener(Next);
        CSkip.OnClick.AddListener(Skip);
        CRestart.OnClick.AddListener(restart);
        FRestart.OnClick.AddListener(restart);
        PRestart.OnClick.AddListener(restart);
        PMenu.OnClick.AddListener(Menu);
        CMenu.OnClick.AddListener(Menu);
        FMenu.OnClick.AddListener(Menu);
        Pausebtn.OnClick.AddListener(Pause);
        PResume.OnClick.AddListener(PauseRes);
        // There is no level after the last one to go on to.
        if (Mode.IsLastLevel(LevelIndex))
        {
            CNext.SceneObject.Hide();
            CSkip.SceneObject.Hide();
        }
    }

    /// <summary>Aircraft 1 to 4 stand on their level's spawn point; any other value shows the default aircraft where the scene put it.</summary>
    private void PlaceAircraft(int c)
    {
        // Slot 0 holds the default aircraft: c = 2 takes planes[2], while 0 or a negative number
        // takes planes[0].
        var plane = planes[c is >= 1 and <= StoreKeys.Aircraft ? c : 0];
        plane.Show();
        PlaneRigidbody ??= plane.GetComponent<Body>();
        SpawnPoint? spawn = c switch
        {
            1 => spawnpointplane1,
            2 => spawnpointplane2,
            3 or 4 => spawnpointplane3and4,
            _ => null,
        };
        if (spawn is { } pose)
        {
            plane.Transform.Position = pose.Position;
            plane.Transform.EulerAngles = pose.EulerAngles;
        }
        else if (plane.GetComponent<GamePlayingtutorial>() is { } tutorial)
        {
            // An aircraft given a spawn pose never comes here, even if it carries the tutorial.
            tutorial.AnimAircraft = AnimAircraft;
            tutorial.Animcamera = Animcamera;
        }
    }

    private void ChooseMainCamera(int c)
    {
        // With no main camera for this aircraft currentcam is null, and ChangeCAmera just switches
        // the other two.
        currentcam = Cameras.MainFor(c);
        currentcam?.Show();
    }

    /// <summary>The sticker groups are the aircraft's first three children; a sticker number past a group's end is "none".</summary>
    private void ShowStickers(int c)
    {
        if (c is < 1 or > StoreKeys.Aircraft)
        {
            return;
        }
        var plane = planes[c].Transform;
        ShowSticker(plane, 0, Store.GetInt(StoreKeys.leftwing));
        ShowSticker(plane, 1, Store.GetInt(StoreKeys.rightwing));
        ShowSticker(plane, 2, Store.GetInt(StoreKeys.tailsticker));
    }

    private static void ShowSticker(Transform plane, int group, int sticker)
    {
        // An aircraft with two children has groups 0 and 1 only, so group 2 is skipped; a negative
        // sticker number also means none.
        if (sticker < 0 || plane.ChildCount <= group)
        {
            return;
        }
        var stickers = plane.GetChild(group);
        // In a group of five, numbers 0 to 4 show a child and 5 shows nothing.
        if (sticker < stickers.ChildCount)
        {
            stickers.GetChild(sticker).SceneObject.Show();
        }
    }

    /// <summary>
    /// Throwing here names the missing tag at once, instead of leaving a null to surface later in
    /// flight.
    /// </summary>
    private SceneObject Tagged(string tag) =>
        Runtime.FindWithTag(tag) ?? throw new InvalidOperationException($"{Name}: the scene has no shown object tagged \"{tag}\".");

    private AudioSource SoundTagged(string tag) =>
        Tagged(tag).GetComponent<AudioSource>() ?? throw new InvalidOperationException($"{Name}: \"{tag}\" carries no audio source.");

    private static void SetFarClip(SceneObject rig)
    {
        // The cockpit and wing cameras are already hidden when this runs, so a search without
        // hidden objects could miss them.
        var camera = rig.GetComponentInChildren<Camera>(includeHidden: true);
        if (camera is not null)
        {
            camera.FarClip = FarClip;
        }
    }
}
