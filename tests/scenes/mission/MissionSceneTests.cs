/*
 * Runs the whole mission scene through the public runtime, from loading a level to the panels that
 * end it, and checks buttons, cameras, memory use and reloading. Start hands over to MissionLevel,
 * which writes the settings and loads the scene but ticks no frame, so each test decides when the
 * first one runs. Most then reach the level through LevelController.MissionRun and press buttons
 * by name with Click. Levels are given as zero-based indices and aircraft as numbers from 1.
 */
using Propwash.Game;
using Propwash.Platform;
using Propwash.Scenes;
using Propwash.Tests.Support;

namespace Propwash.Tests.Scenes.Mission;

public sealed class MissionSceneTests : IDisposable
{
    private readonly TempFolder temp = new();

    public void Dispose() => temp.Dispose();

    /// <summary>
    /// Follows StoreKeys.MissionLevels, so an added level is tested without a change here.
    /// </summary>
    public static TheoryData<int> LevelIndices()
    {
        var indices = new TheoryData<int>();
        for (var i = 0; i < StoreKeys.MissionLevels; i++)
        {
            indices.Add(i);
        }
        return indices;
    }

    [Theory]
    [MemberData(nameof(LevelIndices))]
    public void Every_level_runs_600_frames_and_logs_its_start(int index)
    {
        var folder = System.IO.Path.Combine(temp.Path, "level" + index);
        // Cycles the aircraft over the levels: index 0 flies 1, index 3 flies 4 and index 4 is
        // back to 1.
        var runtime = Start(folder, index, plane: index % 4 + 1);

        // 600 frames of a sixtieth are ten seconds of play.
        for (var frame = 0; frame < 600; frame++)
        {
            runtime.Tick(1f / 60f);
        }

        var run = runtime.FindOfType<LevelController>()!.MissionRun!;
        Assert.Equal("Level" + (index + 1), run.Name);
        Assert.Single(runtime.FindAllOfType<LevelRun>());
        var log = File.ReadAllText(System.IO.Path.Combine(folder, LocalAnalyticsService.FileName));
        Assert.Contains($"\"m_{index + 1}_start_oa\"", log);
        Assert.False(run.Screens.Loading.IsShown);
        Assert.Equal(LevelFiles.Facts[index].Rain, run.Placement.Rain.IsShown);
    }

    [Fact]
    public void The_start_button_starts_the_run_and_the_panels_buttons_reach_it()
    {
        var runtime = Start(temp.Path, 6, plane: 2);
        runtime.Tick(1f / 60f);
        var run = runtime.FindOfType<LevelController>()!.MissionRun!;

        Click(runtime, "Start");
        Assert.False(run.StartScreen.Left.IsShown || run.StartScreen.Right.IsShown || run.StartScreen.Showcase.IsShown);
        Assert.True(run.ChaseCamera!.IsShown);
        Click(runtime, "Pausebtn");
        Assert.True(run.PausePanel.IsShown);
        Click(runtime, "PResume");
        Assert.False(run.Screens.PanelLayer.IsShown);
        run.Complete();
        Assert.Equal("3000", runtime.Find("Canvas_PanelGame/Complete/Reward/RewardAmount")!.GetComponent<Label>()!.Text);
        Click(runtime, "CNext");
        runtime.Tick(1f / 60f);
        // Two frames go by after the press before the next level's controller is looked up.
        runtime.Tick(1f / 60f);

        // The run began on index 6, so the store now holds 7, which is the level named Level8.
        Assert.Equal(7, runtime.Settings.GetInt(StoreKeys.WhichLevel));
        Assert.Equal("Level8", runtime.FindOfType<LevelController>()!.MissionRun!.Name);
    }

    [Fact]
    public void The_last_level_s_completion_panel_has_no_way_on()
    {
        // Index 24 is the last level, so the panel keeps its restart button but has nothing to
        // move on to.
        var runtime = Start(temp.Path, 24, plane: 1);
        runtime.Tick(1f / 60f);
        var run = runtime.FindOfType<LevelController>()!.MissionRun!;
        run.Complete();

        Assert.Null(runtime.Find("CNext"));
        Assert.Null(runtime.Find("CSkip"));
        Assert.NotNull(runtime.Find("CRestart"));
    }

    [Fact]
    public void The_gear_up_button_folds_the_flown_aircraft_s_gear_under_the_gear_camera_once()
    {
        var runtime = Start(temp.Path, 0, plane: 3);
        runtime.Tick(Frames.Step);
        var run = runtime.FindOfType<LevelController>()!.MissionRun!;
        // Planes is indexed by the aircraft number itself, while the gear camera for the same
        // aircraft 3 sits at GearUp[2].
        var legs = run.Placement.Planes[3].Find(Undercarriage.Name)!;
        Click(runtime, "Start");
        Frames.RunFor(runtime, 1f);
        // Click fails on a button that does not take the press, so the test shows this one itself
        // instead of waiting for the level to do so.
        run.Hints.GearUpButton!.Show();

        Click(runtime, "GearUp");
        Assert.True(run.Cameras.GearUp[2]!.IsShown);
        Frames.RunFor(runtime, 2.5f);

        Assert.All(legs.Transform.Children, leg => Assert.False(leg.SceneObject.IsShown));
        Assert.False(run.Cameras.GearUp[2]!.IsShown);
        Assert.True(run.Cameras.JetAndAirlinerChase.IsShown);
        // The button still accepts a second press, but the gear is already folded, so the camera
        // must not cut away again.
        Click(runtime, "GearUp");
        Assert.False(run.Cameras.GearUp[2]!.IsShown);
    }

    [Fact]
    public void Frames_of_steady_flight_allocate_next_to_nothing()
    {
        var runtime = Start(System.IO.Path.Combine(temp.Path, "flight"), 19, plane: 1);
        runtime.CreateObject("Autopilot").AddComponent<Autopilot>();
        // Off the runway and climbing out: the run's first-time work is behind it.
        Frames.Run(runtime, 1500);

        const int frames = 600;
        var allocating = Frames.CountAllocating(runtime, frames);

        // Allows 2 percent of the frames, 12 of 600, to allocate, so a rare allocation passes but
        // one on every frame fails.
        Assert.True(allocating <= 12, $"{allocating} of {frames} frames allocated");
        // Proves that the aircraft was really flying during the count; one standing still would
        // make the result meaningless.
        Assert.True(runtime.FindOfType<AeroplaneController>()!.ForwardSpeed > 60f);
    }

    [Fact]
    public void Building_the_scene_paints_no_livery_or_sticker_until_one_is_read()
    {
        var runtime = Start(System.IO.Path.Combine(temp.Path, "paint"), 0, plane: 2);
        var looks = AircraftLooks.Of(runtime);
        var pictures = Enumerable.Range(1, StoreKeys.Aircraft).SelectMany(looks.Liveries).Concat(looks.WingStickers).Concat(looks.TailStickers).ToList();

        // This must come before the GetPixel call below, since reading a pixel is what paints a
        // picture.
        Assert.DoesNotContain(pictures, t => t.IsPainted);
        var flown = looks.Paint(2).MainTexture!;
        Assert.NotEqual(Colour.White, flown.GetPixel(0, LiveryArt.Size / 4));
        // Reading one livery may paint only that one, out of all the aircraft's liveries and the
        // wing and tail stickers.
        Assert.Single(pictures, t => t.IsPainted);
    }

    [Fact]
    public void A_level_loaded_again_before_its_first_frame_goes_quietly()
    {
        var runtime = Start(temp.Path, 0, plane: 1);
        // The second load replaces a scene that has not had a frame yet; a single LevelRun must be
        // left after the tick.
        runtime.Scenes.LoadNow(SceneCatalog.MissionPlay);
        runtime.Tick(1f / 60f);

        Assert.Single(runtime.FindAllOfType<LevelRun>());
    }

    private static Runtime Start(string folder, int index, int plane) => MissionLevel.Start(folder, index, plane);

    /// <summary>
    /// Fails the test when the object is missing, has no Button or refuses the press, so callers
    /// need no check of their own.
    /// </summary>
    private static void Click(Runtime runtime, string name)
    {
        var button = runtime.Find(name)?.GetComponent<Button>();
        Assert.True(button is not null && button.Click(), $"{name} should be a shown button that takes the click");
    }
}
