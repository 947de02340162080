/*
 * Checks the tutorial helpers: steering hints, the land here notice, skipping the opening
 * animation, chained checkpoints and the finger hint. Most tests start from the Aircraft helper,
 * which stores a level, builds a plane with an AircraftTutorial and runs one frame. The others
 * build a bare Runtime with just the component they need. Frames.RunFor then moves game time to
 * either side of each delay.
 */
using System.Numerics;
using Propwash.Game;
using Propwash.Platform;
using Propwash.Scenes;
using Propwash.Tests.Support;

namespace Propwash.Tests.Game.Mission;

public class TutorialTests
{
    /// <summary>
    /// The level is stored before the component is added, so it is in place whenever the tutorial
    /// reads it. The single tick lets the component start before a test calls it.
    /// </summary>
    private static (Runtime Runtime, AircraftTutorial Tutorial) Aircraft(int whichLevel)
    {
        var runtime = new Runtime();
        runtime.Settings.SetInt(StoreKeys.WhichLevel, whichLevel);
        var plane = runtime.CreateObject("Plane");
        var tutorial = plane.AddComponent(new AircraftTutorial
        {
            LeftImage = runtime.CreateObject("Left"),
            RightImage = runtime.CreateObject("Right"),
            LandHereText = runtime.CreateObject("Land here", shown: false),
            Levels = LevelFiles.Facts,
        });
        runtime.Tick(Frames.Step);
        return (runtime, tutorial);
    }

    /// <summary>
    /// The stored level counts from zero, so 1 and 3 are levels two and four. 0.44 s is just past
    /// the 0.4 s timeout, and the right image has to stay because only the left timer was started.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(3, true)]
    [InlineData(2, false)]
    [InlineData(0, false)]
    public void Steering_hints_time_out_only_on_levels_two_and_four(int whichLevel, bool timesOut)
    {
        var (runtime, tutorial) = Aircraft(whichLevel);

        tutorial.StartLeftHintTimer();
        Frames.RunFor(runtime, 0.44f);

        Assert.Equal(!timesOut, tutorial.LeftImage!.IsShown);
        Assert.True(tutorial.RightImage!.IsShown);
    }

    [Fact]
    public void A_hint_shown_again_after_timing_out_goes_again_after_four_tenths_of_a_second()
    {
        var (runtime, tutorial) = Aircraft(1);
        tutorial.StartRightHintTimer();
        Frames.RunFor(runtime, 1f);
        Assert.False(tutorial.RightImage!.IsShown);

        // No timer is started this time: showing the image is enough. It is still up at 0.3 s and
        // gone at 0.44 s.
        tutorial.RightImage.Show();
        Frames.RunFor(runtime, 0.3f);
        Assert.True(tutorial.RightImage.IsShown);
        Frames.RunFor(runtime, 0.14f);
        Assert.False(tutorial.RightImage.IsShown);
    }

    /// <summary>
    /// At 40 units a second the plane's front, half a unit ahead of its centre, meets the first
    /// volume's near face when the centre is at 18.5, after about 0.46 s. The notice therefore ends
    /// near 5.5 s and is gone by the check at 6 s. The second volume is met at 298.5, after about
    /// 7.5 s, and the check at 8 s finds the notice up again.
    /// </summary>
    [Fact]
    public void Each_land_here_volume_shows_the_notice_for_five_seconds_and_hides_itself()
    {
        var (runtime, tutorial) = Aircraft(0);
        tutorial.SceneObject.AddComponent(new Body { UseGravity = false, Velocity = new Vector3(0f, 0f, 40f) });
        tutorial.SceneObject.AddComponent(new BoxCollider { Size = Vector3.One });
        var volumes = new[] { 20f, 300f }.Select(z =>
        {
            var volume = runtime.CreateObject("Volume");
            volume.Tag = "showcutscene";
            volume.Transform.Position = new Vector3(0f, 0f, z);
            volume.AddComponent(new BoxCollider { Size = new Vector3(10f, 10f, 2f), IsTrigger = true });
            return volume;
        }).ToArray();

        Frames.RunFor(runtime, 1f);
        Assert.False(volumes[0].IsShown);
        Assert.True(tutorial.LandHereText!.IsShown);
        Frames.RunFor(runtime, 5f);
        Assert.False(tutorial.LandHereText.IsShown);

        Frames.RunFor(runtime, 2f);
        Assert.False(volumes[1].IsShown);
        Assert.True(tutorial.LandHereText.IsShown);
    }

    [Fact]
    public void Skipping_the_animation_frees_the_aircraft_even_without_a_cover()
    {
        var (runtime, tutorial) = Aircraft(0);
        var body = tutorial.SceneObject.AddComponent(new Body { IsKinematic = true });
        // Stands for the skip that would come by itself. An early skip has to cancel it, or it
        // would run a second time.
        tutorial.CallLater(nameof(AircraftTutorial.SkipAnimation), 10f);

        tutorial.SkipAnimation();

        Assert.False(body.IsKinematic);
        Assert.False(tutorial.IsCallPending(nameof(AircraftTutorial.SkipAnimation)));
    }

    [Fact]
    public void A_passed_checkpoint_reveals_the_next_and_a_scene_unload_reveals_nothing()
    {
        var runtime = new Runtime();
        runtime.Scenes.Register(0, "route", r =>
        {
            // Built from last to first because each checkpoint needs the next one as an object.
            var last = r.CreateObject("Checkpoint 3", shown: false);
            var second = r.CreateObject("Checkpoint 2", shown: false);
            second.AddComponent(new NextCheckpointReveal { NextCheckpoint = last });
            r.CreateObject("Checkpoint 1").AddComponent(new NextCheckpointReveal { NextCheckpoint = second });
            r.CreateObject("Lone").AddComponent<NextCheckpointReveal>();
        });
        runtime.Scenes.LoadNow(0);
        runtime.Tick(Frames.Step);

        runtime.Find("Checkpoint 1")!.Hide();
        // This one has no next checkpoint, so hiding it must simply do nothing.
        runtime.Find("Lone")!.Hide();
        var second = runtime.Find("Checkpoint 2");
        Assert.NotNull(second);
        Assert.Null(runtime.Find("Checkpoint 3"));

        // Find does not return the hidden checkpoint, so it is taken from the roots. It is kept
        // from before the reload, which takes down a visible Checkpoint 2 and must not count that
        // as passing it.
        var last = runtime.Roots.Single(o => o.Name == "Checkpoint 3");
        runtime.Scenes.LoadNow(0);
        Assert.False(last.IsShown);
    }

    /// <summary>
    /// The first frame shows the finger. It is still there after 14.9 s more and gone after 15.1 s.
    /// </summary>
    [Fact]
    public void The_finger_hint_goes_after_fifteen_seconds_of_game_time()
    {
        var runtime = new Runtime();
        var finger = runtime.CreateObject("Finger", shown: false);
        runtime.CreateObject("Hint").AddComponent(new FingerHint { Finger = finger });

        runtime.Tick(Frames.Step);
        Assert.True(finger.IsShown);
        Frames.RunFor(runtime, 14.9f);
        Assert.True(finger.IsShown);
        Frames.RunFor(runtime, 0.2f);
        Assert.False(finger.IsShown);
    }
}
