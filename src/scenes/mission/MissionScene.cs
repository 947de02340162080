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

        var placement = parts.Placement(LandingRigSet(runtime, levels));
        var startScreen = parts.StartScreenParts;
        var screens = parts.Screens(runtime.Shared<SceneContent>().Settings.StorePage);
        var buttons = parts.Buttons;
        var hints = parts.Hints;
        var beep = parts.FailureBeep;
        var failure = level.EngineFailure is null ? beep : EngineFailureKit.Parts(runtime, parts.Planes[parts.ShownIndex], parts.Hud.EngineFailure, beep);

        var sites = new SceneObject[levels.Count];
        var roots = new SceneObject[levels.Count];
        for (var i = 0; i < levels.Count; i++)
        {
            var data = levels[i];
            sites[i] = runtime.CreateObject("Site" + data.Level, shown: false);
            sites[i].AddComponent(new LevelSite { Data = data, Rain = data.Facts.Rain });
            roots[i] = runtime.CreateObject(data.Root, shown: false);
            roots[i].AddComponent(new LevelRun
            {
                Setup = new RunSetup
                {
                    FireFighting = data.FireFighting,
                    CarriesGoods = data.Goods,
                    StartsInAir = data.InAir,
                    Timed = data.Timer,
                    TimeLimit = data.EngineFailure?.Seconds ?? data.TimerSeconds,
                    SpotLanding = data.SpotLanding,
                    CountdownOff = data.MissionPass,
                },
                Placement = placement,
                Cameras = parts.Cameras,
                StartScreen = startScreen,
                Screens = screens,
                Buttons = buttons,
                Hints = hints,
                EngineFailure = i == index ? failure : beep,
                Levels = LevelFiles.Facts,
            });
            RunScoring.Attach(roots[i], data, data.Facts.Landing, parts.Panels);
            GhostKit.Record(roots[i], parts);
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
        var modes = hud.Canvas.GetComponent<ControlModePanel>()!;
        modes.TiltHintLevel1 = modes.TiltHintLevel2 = modes.TiltHintLevel3 = hud.Guides.TiltReminder;
        modes.StickFingerHintLevel1 = modes.StickFingerHintLevel2 = modes.StickFingerHintLevel3 = hud.Guides.StickReminder;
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
            Sites = sites,
            RunTemplates = roots,
            PauseCoinsText = panels.PauseCoins,
            FailCoinsText = panels.FailCoins,
            CompleteCoinsText = panels.CompleteCoins,
            RewardText = panels.Reward,
            RewardShown = LevelController.CompletionReward,
            BriefingVoice = sounds.Talk,
            Briefings = sounds.Briefings,
            VictorySound = sounds.Victory,
            NoAdsNotice = panels.NoAds,
            DoubleButton = panels.Double,
        });
    }

    /// <summary>What every play scene is built from: the aircraft with their gear, cameras, flying screen, start screen, panels, sounds, rain and loading cover.</summary>
    internal static PlayParts BuildParts(Runtime runtime, IReadOnlyList<LevelData> levels, int index, string title, string kind)
    {
        var chosen = runtime.Settings.GetInt(StoreKeys.CurrentAircraft);
        var shownIndex = chosen is >= 1 and <= StoreKeys.Aircraft ? chosen : 0;
        var loading = LoadingCover.Build(runtime, title);
        var specs = new[] { AircraftSpecs.Trainer, AircraftSpecs.Trainer, AircraftSpecs.TwinProp, AircraftSpecs.Jet, AircraftSpecs.Airliner };
        var spawns = PlayAircraft.SpawnTables(levels, specs);
        var planes = PlayAircraft.Aircraft(runtime, specs, spawns, index);
        planes[shownIndex].Show();
        var rigs = CameraRigs.Build(runtime, planes, specs, planes[shownIndex]);
        rigs.Showcase.Transform.EulerAngles = StartView.Angles(levels[index], planes[shownIndex].Transform.Position);
        var hud = MissionHud.Build(runtime);
        PlayAircraft.Gear(planes, specs, hud);
        PlayAircraft.Crashes(runtime, planes);
        PlayAircraft.Warnings(runtime, planes, specs, hud);
        foreach (var plane in planes)
        {
            plane.AddComponent(new AircraftTutorial { LandHereText = hud.Guides.LandHere, ThrottleLever = hud.Lever, Levels = LevelFiles.Facts });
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

    /// <summary>The buttons the scene binds itself: they reach the run through the level controller, whose live run exists only once it has made it.</summary>
    internal static void WireSceneButtons(LevelController levels, StartScreen start, PanelLayer panels, MissionHud hud)
    {
        // The flying screen stays up for the run to find its parts, but is not drawn over the start screen.
        var flying = hud.Canvas.GetComponent<Canvas>()!;
        flying.Enabled = false;
        start.Start.OnClick.AddListener(() =>
        {
            flying.Enabled = true;
            levels.CurrentRun?.Play();
        });
        // Raising the gear cuts to the camera under the aircraft while the legs fold; a press with the gear
        // already up does not. Bound before the gear controller binds its own, so it sees the gear as it was.
        hud.GearUp.GetComponent<Button>()!.OnClick.AddListener(() =>
        {
            if (levels.CurrentRun is { } run && run.Runtime.FindOfType<LandingGear>() is { IsDown: true })
            {
                run.ShowGearUpCamera();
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
        panels.Double.OnClick.AddListener(levels.AskDoubleReward);
        panels.TimeReward.OnClick.AddListener(levels.AskExtraTime);
        panels.GiveUp.OnClick.AddListener(() =>
        {
            panels.ExtraTime.Hide();
            levels.CurrentRun?.Fail();
        });
    }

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
