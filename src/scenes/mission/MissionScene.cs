using System.Numerics;
using Propwash.Game;
using Propwash.Platform;

namespace Propwash.Scenes;

/// <summary>
/// Scene 2, mission play: the level controller over 25 level roots (a site built from the level's file
/// and a run object carrying its run controller), the four aircraft and the default one, the flying
/// screen, the start screen, the panel layer, the loading cover, the camera rigs, the sounds and rain.
/// </summary>
public static class MissionScene
{
    public const int BuildIndex = 2;

    public static void Build(Runtime runtime)
    {
        var levels = LevelFiles.All;
        var store = runtime.Settings;
        // The level controller plays the first level for a stored value that names none; the scene is laid out for the same one.
        var stored = store.GetInt(StoreKeys.WhichLevel);
        var index = stored >= 0 && stored < levels.Count ? stored : 0;
        if (Refused(runtime, LevelFiles.Fault(index)))
        {
            return;
        }
        var level = levels[index];

        var parts = BuildParts(runtime, levels, index, "Mission " + level.Level + ": " + level.Title, StartScreen.MissionKind);
        var landing = LandingRigSet(runtime, levels);

        var sites = new SceneObject[levels.Count];
        var roots = new SceneObject[levels.Count];
        for (var i = 0; i < levels.Count; i++)
        {
            var data = levels[i];
            sites[i] = runtime.CreateObject("Site" + data.Level, shown: false);
            sites[i].AddComponent(new LevelSite { Data = data, Rain = data.Facts.Rain });
            roots[i] = runtime.CreateObject(data.Root, shown: false);
            roots[i].AddComponent(Equip(runtime, new manager
            {
                FireFightee = data.FireFighting,
                Goods = data.Goods,
                InAir = data.InAir,
                Timer = data.Timer,
                TimerValue = data.EngineFailure?.Seconds ?? data.TimerSeconds,
                SpotLanding = data.SpotLanding,
                MissionPAss = data.MissionPass,
                LandingAnimations = landing,
                Levels = LevelFiles.Facts,
            }, parts));
            RunScoring.Attach(roots[i], data, data.Facts.Landing, parts.Panels);
            GhostKit.Record(roots[i], parts);
        }
        if (level.EngineFailure is not null)
        {
            EngineFailureKit.Fit(runtime, roots[index].GetComponent<manager>()!, parts.Planes[parts.ShownIndex], parts.Hud.EngineFailure);
        }
        var planes = parts.Planes;
        var specs = parts.Specs;
        var hud = parts.Hud;
        var panels = parts.Panels;
        var sounds = parts.Sounds;
        var start = parts.Start;

        SceneBehaviours.Add(runtime, start.Start, sites);
        var levelController = AddLevelController(runtime, parts, sites, roots);
        var controller = levelController.SceneObject;
        GhostKit.Fly(runtime, StoreKeys.LevelKeyNumber(index), levelController);
        MissionEffects.Attach(runtime, planes, specs, hud, panels, levelController, level);
        panels.Reward.Text = LevelController.CompletionReward.ToString(System.Globalization.CultureInfo.InvariantCulture);
        WireSceneButtons(levelController, start, panels, hud);
        // The first missions remind the player how to steer; the control switch picks them by the mission level.
        var modes = hud.Canvas.GetComponent<guihandlerscript>()!;
        modes.tuto = modes.tuto1 = modes.tuto2 = hud.Guides.TiltReminder;
        modes.joystickimagelevel0 = modes.joystickimagelevel1 = modes.joystickimagelevel3 = hud.Guides.StickReminder;
        ServiceObjects.Add(runtime, rectangleBanner: true, servicesCheck: false);
        LanguageLabels.AttachAll(runtime);
        parts.MirrorForReading();
        controller.Show();
    }

    /// <summary>A level whose file does not hold up is not played: one line naming file and field, and back to the menu.</summary>
    public static bool Refused(Runtime runtime, LevelDataException? fault)
    {
        if (fault is null)
        {
            return false;
        }
        runtime.Log.Error($"{fault.Message}; this level cannot be played.");
        runtime.Scenes.Load(SceneCatalog.Menu);
        return true;
    }

    /// <summary>The scene's level controller over its level sites and run objects, still hidden so the scene can finish first.</summary>
    internal static LevelController AddLevelController(Runtime runtime, PlayParts parts, SceneObject[] sites, SceneObject[] roots)
    {
        var panels = parts.Panels;
        var sounds = parts.Sounds;
        var controller = runtime.CreateObject("LevelController", shown: false);
        return controller.AddComponent(new LevelController
        {
            LevelIns = sites,
            Level = roots,
            PauseTxt = panels.PauseCoins,
            FailTxt = panels.FailCoins,
            ComTxt = panels.CompleteCoins,
            CRTEXT = panels.Reward,
            doublereward = LevelController.CompletionReward,
            talk = sounds.Talk,
            conver = sounds.Briefings,
            victory = sounds.Victory,
            NoAdsAvailableMsgBox = panels.NoAds,
            DoubleButton = panels.Double,
        });
    }

    /// <summary>What every play scene is built from: the aircraft with their gear, cameras, flying screen, start screen, panels, sounds, rain and loading cover.</summary>
    internal static PlayParts BuildParts(Runtime runtime, IReadOnlyList<LevelData> levels, int index, string title, string kind)
    {
        var chosen = runtime.Settings.GetInt(StoreKeys.currentplane);
        var shownIndex = chosen is >= 1 and <= StoreKeys.Aircraft ? chosen : 0;
        var loading = LoadingCover.Build(runtime, title);
        var specs = new[] { AircraftSpecs.Trainer, AircraftSpecs.Trainer, AircraftSpecs.TwinProp, AircraftSpecs.Jet, AircraftSpecs.Airliner };
        var spawns = SpawnTables(levels, specs);
        var planes = Aircraft(runtime, specs, spawns, index);
        planes[shownIndex].Show();
        var rigs = CameraRigs.Build(runtime, planes, specs, planes[shownIndex]);
        rigs.Showcase.Transform.EulerAngles = StartView.Angles(levels[index], planes[shownIndex].Transform.Position);
        var hud = MissionHud.Build(runtime);
        Gear(planes, specs, hud);
        Crashes(runtime, planes);
        Warnings(runtime, planes, specs, hud);
        foreach (var plane in planes)
        {
            plane.AddComponent(new GamePlayingtutorial { landhereuitext = hud.Guides.LandHere, AeroplaneSlider = hud.Lever, Levels = LevelFiles.Facts });
            plane.AddComponent<TouchdownRecorder>();
        }
        var start = StartScreen.Build(runtime, levels[index], AircraftNames.Of(specs[shownIndex].Number), kind);
        var panels = MissionPanels.Build(runtime);
        panels.LevelName.Text = title;
        ReplayBar.Build(runtime, panels);
        var help = HelpScreen.Build(runtime);
        HelpScreen.OpenFrom(hud.Help, help);
        HelpScreen.OpenFrom(panels.PHelp, help);
        var sounds = MissionSounds.Build(runtime, levels.Count, planes);
        var rain = Rain(runtime);
        runtime.CreateObject("WindowFocusPause").AddComponent<WindowFocusPause>();
        return new PlayParts
        {
            Loading = loading,
            Specs = specs,
            Spawns = spawns,
            Planes = planes,
            Rigs = rigs,
            Hud = hud,
            Start = start,
            Panels = panels,
            Sounds = sounds,
            Rain = rain,
            ShownIndex = shownIndex,
        };
    }

    /// <summary>Hands a run controller everything of the scene it is given rather than finds.</summary>
    internal static T Equip<T>(Runtime runtime, T run, PlayParts parts)
        where T : manager
    {
        var planes = parts.Planes;
        var rigs = parts.Rigs;
        var hud = parts.Hud;
        var panels = parts.Panels;
        run.Lvlspawnpointplane1 = parts.Spawns[0];
        run.Lvlspawnpointplane2 = parts.Spawns[1];
        run.Lvlspawnpointplane3and4 = parts.Spawns[2];
        run.planes = planes;
        run.obj12 = planes[1].GetComponent<AeroplaneController>();
        run.obj12a = planes[2].GetComponent<AeroplaneController>();
        run.obj12b = planes[3].GetComponent<AeroplaneController>();
        run.obj12c = planes[4].GetComponent<AeroplaneController>();
        run.Rain = parts.Rain;
        run.MainCamera = rigs.MainCamera;
        run.MainCameratwofan = rigs.MainCameratwofan;
        run.MainCameraboeing = rigs.MainCameraboeing;
        run.roatationcameraplane1 = rigs.IntroDollies[0];
        run.roatationcameraplane2 = rigs.IntroDollies[1];
        run.roatationcameraplane3 = rigs.IntroDollies[2];
        run.roatationcameraplane4 = rigs.IntroDollies[3];
        run.CamTarget_1 = hud.TakeOffCue;
        run.Left = parts.Start.Left;
        run.Right = parts.Start.Right;
        run.Mountain = rigs.Showcase;
        run.loadingscreen = parts.Loading;
        run.NormanlCanvas = hud.Canvas;
        run.UICanvas = panels.Root;
        run.rewpanel = panels.ExtraTime;
        run.RateUs_Panel = panels.RateUs;
        run.CNext = panels.CNext;
        run.CSkip = panels.CSkip;
        run.CRestart = panels.CRestart;
        run.CMenu = panels.CMenu;
        run.PRestart = panels.PRestart;
        run.PMenu = panels.PMenu;
        run.PResume = panels.PResume;
        run.FRestart = panels.FRestart;
        run.FMenu = panels.FMenu;
        run.Pausebtn = hud.Pause;
        run.Throtle = hud.Lever;
        run.gearupobj = hud.GearUp;
        run.geardownobj = hud.GearDown;
        run.TutThrottle = hud.ThrottleHint;
        run.TutorialObj = hud.ThrottleHint;
        run.StorePage = runtime.Shared<SceneContent>().Settings.StorePage;
        run.finishviewcamera = rigs.Finish;
        run.AnimCamera = rigs.Drop;
        run.Gearupanimationcamera1 = rigs.GearUp[1];
        run.Gearupanimationcamera2 = rigs.GearUp[2];
        run.Gearupanimationcamera3 = rigs.GearUp[3];
        run.Gearupanimationcamera4 = rigs.GearUp[4];
        run.FailureBeep = parts.Sounds.FailureBeep;
        run.steady = hud.Guides.Steady;
        run.lftright = hud.Guides.LeftRight;
        run.updowntag = hud.Guides.UpDown;
        return run;
    }

    /// <summary>The buttons the scene binds itself: they reach the run through the level controller, whose live run exists only once it has made it.</summary>
    internal static void WireSceneButtons(LevelController levels, StartScreen start, PanelLayer panels, MissionHud hud)
    {
        // The flying screen stays up for the run to find its parts, but is not drawn over the start screen.
        var flying = hud.Canvas.GetComponent<Canvas>()!;
        flying.Enabled = false;
        start.Start.OnClick.AddListener(() =>
        {
            flying.Enabled = true;
            levels.CurrentRun?.letsplay();
        });
        // Raising the gear cuts to the camera under the aircraft while the legs fold; a press with the gear
        // already up does not. Bound before the gear controller binds its own, so it sees the gear as it was.
        hud.GearUp.GetComponent<Button>()!.OnClick.AddListener(() =>
        {
            if (levels.CurrentRun is { } run && run.Runtime.FindOfType<PA46>() is { ISGearDown: true })
            {
                run.tyresupanimationcameraon();
            }
        });
        var lever = hud.Lever.GetComponent<Slider>()!;
        lever.OnValueChanged.AddListener(value =>
        {
            if (value > 0.05f)
            {
                hud.ThrottleHint.Hide();
            }
        });
        panels.Double.OnClick.AddListener(levels.DoubleFunc);
        panels.TimeReward.OnClick.AddListener(levels.Timerewwfunc);
        panels.GiveUp.OnClick.AddListener(() =>
        {
            panels.ExtraTime.Hide();
            levels.CurrentRun?.Fail();
        });
    }

    /// <summary>Aircraft 1 to 4 and, first, the default trainer shown when none was ever chosen, each on its start for the level.</summary>
    private static SceneObject[] Aircraft(Runtime runtime, AircraftSpec[] specs, SpawnPoint[][] spawns, int level)
    {
        var planes = new SceneObject[specs.Length];
        for (var i = 0; i < specs.Length; i++)
        {
            var start = spawns[Math.Clamp(i - 1, 0, spawns.Length - 1)][level];
            planes[i] = AircraftPrefab.Create(runtime, specs[i], Vector3.Zero);
            planes[i].Transform.Position = start.Position;
            planes[i].Transform.EulerAngles = start.EulerAngles;
            MissionSounds.Engine(runtime, planes[i]);
        }
        planes[0].Name = "DefaultTrainer";
        return planes;
    }

    /// <summary>
    /// Each aircraft waits on the runway, held by its gear controller until two seconds in; the kind of
    /// aircraft picks the gear's style, and the gear works its animation and lights.
    /// </summary>
    private static void Gear(SceneObject[] planes, AircraftSpec[] specs, MissionHud hud)
    {
        for (var i = 0; i < planes.Length; i++)
        {
            var body = planes[i].GetComponent<Body>()!;
            body.IsKinematic = true;
            var gear = planes[i].AddComponent(new PA46
            {
                planeBody = body,
                gearUp = hud.GearUp,
                gearDown = hud.GearDown,
                Foker = specs[i] == AircraftSpecs.Trainer,
                TwoFan = specs[i] == AircraftSpecs.TwinProp,
                Boieng = specs[i] == AircraftSpecs.Jet || specs[i] == AircraftSpecs.Airliner,
            });
            GearRig.Fit(gear, specs[i]);
        }
    }

    /// <summary>A hurdle hit leaves an explosion with its sound behind the aircraft.</summary>
    private static void Crashes(Runtime runtime, SceneObject[] planes)
    {
        var explosion = CrashEffect.Template(runtime);
        var sound = CrashEffect.Sound(runtime);
        foreach (var plane in planes)
        {
            var flight = plane.GetComponent<AeroplaneController>()!;
            flight.Explosion = explosion;
            flight.Explosionsound = sound;
        }
    }

    /// <summary>Each aircraft's wheel brake on the brake button, and the watch for a stall and for the edge of the area.</summary>
    private static void Warnings(Runtime runtime, SceneObject[] planes, AircraftSpec[] specs, MissionHud hud)
    {
        var horn = runtime.CreateObject("StallHorn").AddComponent<AudioSource>();
        horn.Clip = runtime.Audio.Sounds.Get(SoundLibrary.Beep);
        horn.Loop = true;
        for (var i = 0; i < planes.Length; i++)
        {
            planes[i].AddComponent(new WheelBrake { button = hud.WheelBrake });
            planes[i].AddComponent(new FlightWatch
            {
                StallSpeed = specs[i].StallSpeed,
                AreaHalfSize = LevelFiles.FieldLimit,
                horn = horn,
            });
        }
    }

    /// <summary>The three spawn tables (aircraft 1, aircraft 2, aircraft 3 and 4), one entry per level.</summary>
    private static SpawnPoint[][] SpawnTables(IReadOnlyList<LevelData> levels, AircraftSpec[] specs)
    {
        var tables = new SpawnPoint[3][];
        for (var t = 0; t < tables.Length; t++)
        {
            tables[t] = new SpawnPoint[levels.Count];
        }
        // Aircraft 3 and 4 share a start, so it stands high enough for the taller of the two.
        var heavy = MathF.Max(specs[3].StandingHeight, specs[4].StandingHeight);
        for (var i = 0; i < levels.Count; i++)
        {
            var data = levels[i];
            tables[0][i] = Pose(data.Aircraft1, data.Airfield.FieldHeight, specs[1].StandingHeight);
            tables[1][i] = Pose(data.Aircraft2, data.Airfield.FieldHeight, specs[2].StandingHeight);
            tables[2][i] = Pose(data.Aircraft3And4, data.Airfield.FieldHeight, heavy);
        }
        return tables;
    }

    private static SpawnPoint Pose(LevelSpawn spawn, float ground, float standing) =>
        new(new Vector3(spawn.X, ground + spawn.Altitude + standing + 0.05f, spawn.Z), new Vector3(0f, spawn.Heading, 0f));

    /// <summary>
    /// The scripted approach paths the automatic landing rides, still until played: each glides down the
    /// centre line of the level that uses it, from that level's automatic-landing volume to just above the
    /// runway, where the "Collider" trigger at its end appears.
    /// </summary>
    private static SceneObject[] LandingRigSet(Runtime runtime, IReadOnlyList<LevelData> levels)
    {
        var rigs = new SceneObject[LevelFiles.LandingRigCount];
        var holder = runtime.CreateObject("LandingRigs");
        for (var i = 0; i < rigs.Length; i++)
        {
            rigs[i] = holder.AddChild("LandingRig" + i);
            var end = rigs[i].AddChild(RigEndName);
            end.Tag = "Collider";
            end.AddComponent(new BoxCollider { Size = new Vector3(60f, 40f, 60f), IsTrigger = true });
            end.Hide();
        }
        var glides = new AnimatorController?[LevelFiles.LandingRigCount];
        for (var i = 0; i < levels.Count; i++)
        {
            if (levels[i].Facts.LandingRig is { } rig && glides[rig] is null)
            {
                glides[rig] = Glide(levels[i].Airfield, levels[i].Landing ?? DefaultGlide);
            }
        }
        for (var i = 0; i < rigs.Length; i++)
        {
            rigs[i].AddComponent(new Animator { Controller = glides[i] ?? Glide(levels[0].Airfield, DefaultGlide), Enabled = false });
        }
        return rigs;
    }

    private const string RigEndName = "RigEnd";
    private const float GlideSpeed = 42f;
    private static readonly LevelLanding DefaultGlide = new(700f, 60f);

    private static AnimatorController Glide(AirfieldLayout layout, LevelLanding landing)
    {
        var from = LevelCourse.LandingRigStart(layout, landing);
        var to = LevelCourse.LandingRigEnd(layout);
        var seconds = Vector3.Distance(from, to) / GlideSpeed;
        var clip = new AnimationClip("approach")
            .Add(new PositionTrack("", new Keyframe<Vector3>(0f, from), new Keyframe<Vector3>(seconds, to)))
            .Add(new ShownTrack(RigEndName, new Keyframe<bool>(0f, false), new Keyframe<bool>(seconds, true)));
        return AnimatorController.Single(clip);
    }

    private static SceneObject Rain(Runtime runtime)
    {
        var rain = runtime.CreateObject("Rain");
        rain.Transform.EulerAngles = new Vector3(90f, 0f, 0f);
        var drops = rain.AddComponent<ParticleEmitter>();
        drops.Rate = 900f;
        drops.Lifetime = 0.7f;
        drops.Speed = 34f;
        drops.Spread = 3f;
        drops.EmitRadius = 30f;
        drops.StartSize = drops.EndSize = 1.6f;
        drops.Texture = WeatherArt.RainStreak();
        drops.StartColour = new Colour(0.82f, 0.88f, 0.97f, 0.8f);
        drops.EndColour = new Colour(0.82f, 0.88f, 0.97f, 0.5f);
        drops.MaxParticles = 700;
        rain.AddComponent<RainCurtain>();
        var sound = rain.AddComponent<AudioSource>();
        sound.Loop = true;
        sound.Volume = 0.5f;
        sound.Clip = runtime.Audio.Sounds.Get(SoundLibrary.Rain);
        sound.PlayOnEnable = true;
        return rain;
    }
}
