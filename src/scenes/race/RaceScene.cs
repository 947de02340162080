using System.Numerics;
using Propwash.Game;
using Propwash.Platform;

namespace Propwash.Scenes;

/// <summary>
/// Scene 3, race play: the level controller over 11 race roots (a site built from the race's file and a
/// run object carrying its race run and its traffic), with the play scene's aircraft, cameras, flying
/// screen, start screen, panels, sounds and rain, the countdown panel, and the winner's celebration.
/// </summary>
public static class RaceScene
{
    public const int BuildIndex = 3;

    /// <summary>The racing liveries of the traffic, one per place in a race's line-up.</summary>
    public static readonly Colour[] Liveries = [Colour.FromHex(0xD7263D), Colour.FromHex(0xF5B700), Colour.FromHex(0x1B998B)];

    private static readonly Vector2 TakeOffCueAt = new(0f, 560f);

    public static void Build(Runtime runtime)
    {
        var races = RaceFiles.All;
        var courses = new LevelData[races.Count];
        for (var i = 0; i < races.Count; i++)
        {
            courses[i] = races[i].Course;
        }
        // The level controller plays the first race for a stored value that names none; the scene is laid out for the same one.
        var index = RunMode.Race.IndexOf(runtime.Settings.GetInt(StoreKeys.RaceWhichLevel));
        index = index >= 0 && index < races.Count ? index : 0;
        if (MissionScene.Refused(runtime, RaceFiles.Fault(index)))
        {
            return;
        }
        var race = courses[index];
        // The rivals keep to a pace of the aircraft the player flies, so every aircraft has a race.
        var player = AircraftSpecs.ByNumber(runtime.Settings.GetInt(StoreKeys.CurrentAircraft, 1));

        var parts = MissionScene.BuildParts(runtime, courses, index, "Race " + race.Level + ": " + race.Title, "RACE");
        var hud = parts.Hud;
        var panels = parts.Panels;
        // The pause button comes up with the green light.
        hud.Pause.SceneObject.Hide();
        // The take-off call goes under the aircraft, clear of the countdown over it.
        hud.Canvas.Find("TakeOffCue/Cue")!.GetComponent<UiRect>()!.Position = TakeOffCueAt;
        // The call comes with the green light, when the lever is let go.
        var lever = hud.Lever.GetComponent<Slider>()!;
        hud.CueOnce.Ready = () => lever.Interactable;
        RaceTitles(panels);
        var countdown = RaceCountdown.Build(runtime);
        Celebration(panels);

        var placement = parts.Placement([]);
        var startScreen = parts.StartScreenParts;
        var screens = parts.Screens(runtime.Shared<SceneContent>().Settings.StorePage, panels.Root.Find("Pause")!);
        var buttons = parts.Buttons;
        var hints = parts.Hints;
        var beep = parts.FailureBeep;

        var sites = new SceneObject[races.Count];
        var roots = new SceneObject[races.Count];
        var groups = new SceneObject[races.Count];
        var runs = new RaceRun[races.Count];
        for (var i = 0; i < races.Count; i++)
        {
            var data = races[i];
            var landing = data.Course.Facts.Landing;
            sites[i] = runtime.CreateObject("Site" + data.Course.Level, shown: false);
            sites[i].AddComponent(new LevelSite { Data = data.Course, Rain = data.Course.Facts.Rain });
            sites[i].AddComponent(new RaceSite { Race = data, Landing = landing, Rain = data.Course.Facts.Rain });
            roots[i] = runtime.CreateObject(data.Course.Root, shown: false);
            runs[i] = new RaceRun
            {
                TrafficGroups = groups,
                CountPanel = countdown.Panel,
                CountLabel = countdown.Text,
                PauseButtonObject = hud.Pause.SceneObject,
                Placement = placement,
                Cameras = parts.Cameras,
                StartScreen = startScreen,
                Screens = screens,
                Buttons = buttons,
                Hints = hints,
                EngineFailure = beep,
                Levels = RaceFiles.Facts,
            };
            // The traffic belongs to the run object, so the live copy the level controller makes races its own traffic.
            groups[i] = roots[i].AddChild("Traffic");
            groups[i].Hide();
            runs[i].Traffic = Traffic(runtime, groups[i], data, runs[i], player, landing);
            roots[i].AddComponent(runs[i]);
            RunScoring.Attach(roots[i], data.Course, landing, panels);
            GhostKit.Record(roots[i], parts);
        }

        RaceHud.Build(hud.Canvas, sites[index], new Vector3(race.Aircraft1.X, race.Airfield.FieldHeight, race.Aircraft1.Z));
        SceneBehaviours.Add(runtime, parts.Start.Start, sites);
        var levelController = MissionScene.AddLevelController(runtime, parts, sites, roots);
        GhostKit.Fly(runtime, StoreKeys.LevelKeyNumber(StoreKeys.RaceWhichLevelOf(index + 1)), levelController);
        MissionEffects.Attach(runtime, parts.Planes, parts.Specs, hud, panels, levelController, race, RaceFiles.Count);
        panels.Reward.Text = LevelController.CompletionReward.ToString(System.Globalization.CultureInfo.InvariantCulture);
        MissionScene.WireSceneButtons(levelController, parts.Start, panels, hud);
        ServiceObjects.Add(runtime, rectangleBanner: true, servicesCheck: false);
        LanguageLabels.AttachAll(runtime);
        parts.MirrorForReading();
        levelController.SceneObject.Show();
    }

    /// <summary>The race's opponents, each flying its own line to the finish and on to where the traffic stops.</summary>
    private static TrafficController[] Traffic(Runtime runtime, SceneObject group, RaceData race, RaceRun run, AircraftSpec player, bool lands)
    {
        var opponents = race.Traffic.Opponents;
        var controllers = new TrafficController[opponents.Count];
        for (var i = 0; i < opponents.Count; i++)
        {
            var opponent = opponents[i] with { Path = [.. opponents[i].Path, race.Traffic.Finish, race.Traffic.End] };
            var speed = RivalPace.Speed(opponent.Pace, player);
            controllers[i] = TrafficPrefab.Create(runtime, group, opponent, Liveries[i % Liveries.Length], race.Course.Airfield, run, speed, lands);
        }
        return controllers;
    }

    private static void RaceTitles(PanelLayer panels)
    {
        panels.Complete.Find("Band/Title")!.GetComponent<Label>()!.Text = "RACE WON!";
        panels.Root.Find("Fail/Band/Title")!.GetComponent<Label>()!.Text = "RACE LOST";
        panels.Root.Find("Fail/Message")!.GetComponent<Label>()!.Text = "A rival crossed the line first. Go again!";
    }

    /// <summary>Confetti and a first-place ribbon over the completion panel, switched on by the panel itself when the player won.</summary>
    private static void Celebration(PanelLayer panels)
    {
        var effect = panels.Root.AddChild("Celebration");
        effect.AddComponent<UiRect>().Stretch();
        var ribbon = UiKit.Place(effect, "Ribbon", new Vector2(0.5f, 0f), new Vector2(0f, 44f), new Vector2(340f, 58f));
        var face = ribbon.AddComponent<Image>();
        face.Colour = UiStyle.Gold;
        face.CornerRadius = 29f;
        face.ShadowDepth = 6f;
        face.BlocksPointer = false;
        UiKit.Label(ribbon, "Text", "1ST PLACE!", UiStyle.ValueSize, colour: Colour.FromHex(0x3A2600));
        effect.AddChild("Confetti").AddComponent<ConfettiBurst>().SceneObject.AddComponent<UiRect>().Stretch();
        effect.Hide();
        var holder = panels.Complete.AddChild("CelebrationSwitch");
        holder.AddComponent(new FinishCelebration { Effect = effect });
    }
}
