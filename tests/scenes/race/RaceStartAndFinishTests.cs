/*
 * Plays race scenes in a Runtime that has no window and moves on only when a test ticks it, 1/50 s
 * at a time. Race writes the settings, loads the scene and returns the running game; Press then
 * clicks Start, and the test ticks on while reading the RaceRun, the aircraft and the screens. The
 * first test covers the count, the other two the finish, reached either through the gate or by
 * calling the run directly.
 */
using System.Numerics;
using Propwash.Game;
using Propwash.Platform;
using Propwash.Scenes;
using Propwash.Tests.Support;

namespace Propwash.Tests.Scenes.Race;

public sealed class RaceStartAndFinishTests : IDisposable
{
    private const float Frame = 1f / 50f;

    /// <summary>
    /// xUnit builds a new instance of this class for each case, so no two cases share saved data;
    /// Dispose releases the folder when the case ends.
    /// </summary>
    private readonly TempFolder temp = new();

    public void Dispose() => temp.Dispose();

    // Race 1 pushes the lever by itself, race 4 leaves it to the player; neither may roll before GO.
    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    public void Nobody_rolls_before_GO_and_the_take_off_call_comes_with_it(int race)
    {
        var runtime = Race(race);
        var run = runtime.FindOfType<RaceRun>()!;
        var lever = run.Screens.ThrottleLever.GetComponent<Slider>()!;
        var player = runtime.FindOfType<AeroplaneController>()!;
        var cue = runtime.Find("TakeOffCue")!.Transform.Find("Cue")!.SceneObject;
        Press(runtime, "Start");

        var cueBeforeGo = false;
        // Both conditions must hold to leave the loop: the panel is up and its label reads GO. The
        // clock check inside ends a count that never gets there.
        while (run.CountPanel.IsShown is false || run.CountLabel.Text != "GO")
        {
            // The keys and the pointer leave a dead lever alone; a script pushes it all the way once a second.
            Assert.False(lever.Interactable);
            // True for about one tick in fifty: at 3.01 s the remainder 0.01 is below 0.02, at
            // 3.03 s it is not.
            if (MathF.Abs(runtime.Clock.Time % 1f) < Frame)
            {
                lever.Value = 1f;
            }
            runtime.Tick(Frame);
            // Sampled after the tick, so the tick that first puts GO up counts too: the cue must
            // still be hidden then and has the five frames below to appear.
            cueBeforeGo |= cue.IsShownInHierarchy;
            Assert.True(runtime.Clock.Time < 10f, "the count should reach GO");
        }
        Assert.False(cueBeforeGo);
        Assert.True(player.ForwardSpeed < 5f, $"rolled at {player.ForwardSpeed} before GO");

        Frames.Run(runtime, 5);
        Assert.True(lever.Interactable);
        Assert.True(cue.IsShownInHierarchy);
        lever.Value = 1f;
        Frames.RunFor(runtime, 3f);
        Assert.True(player.ForwardSpeed > 10f);
    }

    [Fact]
    public void At_the_finish_gate_the_flying_screen_goes_and_the_finish_camera_watches_the_aircraft_from_above_the_ground()
    {
        var runtime = Race(1);
        var run = runtime.FindOfType<RaceRun>()!;
        Press(runtime, "Start");
        Frames.RunFor(runtime, 7f);
        var gate = runtime.Find("Site1")!.Transform.Find("Course/Finish")!.SceneObject;
        // Showing the gate and putting the aircraft on it replaces flying the whole course; the
        // ticks that follow let the run notice the arrival.
        gate.Show();
        var player = runtime.FindOfType<AeroplaneController>()!;
        player.Transform.Position = gate.Transform.Position;

        Frames.Run(runtime, 3);
        Assert.True(run.Cameras.Finish.IsShown);
        Assert.False(run.Screens.Flying.IsShown);
        var site = runtime.Find("Site1")!.GetComponent<LevelSite>()!;
        for (var t = 0f; t < 2.5f; t += Frame)
        {
            runtime.Tick(Frame);
            var eye = run.Cameras.Finish.Transform;
            // The height is taken under the camera itself, so rising ground beneath it counts even
            // when the aircraft is over lower land.
            var ground = site.Data.Airfield.Height(eye.Position.X, eye.Position.Z);
            Assert.True(eye.Position.Y > ground + 5f, $"finish camera at {eye.Position.Y}, ground {ground}");
            var towards = Vector3.Normalize(player.Transform.Position - eye.Position);
            // For unit vectors a dot product of 0.7 is an angle of about 45 degrees, so the
            // aircraft may drift from the centre of the view but not leave its side of it.
            Assert.True(Vector3.Dot(eye.Forward, towards) > 0.7f, $"the aircraft left the finish view at {t:0.00} s");
        }
    }

    [Fact]
    public void The_winners_confetti_falls_beside_the_panel_once_and_the_flying_screen_stays_away()
    {
        var runtime = Race(1);
        var run = runtime.FindOfType<RaceRun>()!;
        Press(runtime, "Start");
        Frames.RunFor(runtime, 7f);
        run.ReportArrival(0);
        run.ReachedFinish(runtime.FindOfType<AeroplaneController>()!.GetComponent<Body>()!);
        Frames.RunFor(runtime, 3.5f);
        Assert.True(run.CompletePanel.IsShownInHierarchy);
        var confetti = runtime.FindOfType<ConfettiBurst>()!;
        Assert.True(confetti.IsFalling);

        var card = run.CompletePanel.GetComponent<UiRect>()!.Rect;
        // The list is taken once, while the confetti falls; the loop filters it again on each tick
        // because flakes are hidden at different times.
        var flakes = confetti.SceneObject.Transform.Children.Select(c => c.SceneObject).ToArray();
        for (var t = 0f; t < 20f; t += Frame)
        {
            runtime.Tick(Frame);
            foreach (var flake in flakes.Where(f => f.IsShown))
            {
                var rect = flake.GetComponent<UiRect>()!.Rect;
                // A flake must lie wholly to the left or right at any height. With a card from 400
                // to 880, a flake from 390 to 405 fails.
                Assert.True(rect.Right < card.X || rect.X > card.Right, "a flake fell over the panel");
            }
        }

        Assert.False(confetti.IsFalling);
        Assert.DoesNotContain(flakes, f => f.IsShown);
        Assert.False(run.Screens.Flying.IsShown);
    }

    private Runtime Race(int race)
    {
        var runtime = new Runtime(new RuntimeOptions { DataFolder = temp.Path });
        // 1 makes the run a race; the settings are written before LoadNow so that they are in
        // place when the scene is built.
        runtime.Settings.SetInt(StoreKeys.RunKind, 1);
        runtime.Settings.SetInt(StoreKeys.RaceWhichLevel, StoreKeys.RaceWhichLevelOf(race));
        runtime.Settings.SetInt(StoreKeys.CurrentAircraft, 1);
        SceneCatalog.Register(runtime.Scenes);
        runtime.Scenes.LoadNow(SceneCatalog.RacePlay);
        runtime.Tick(Frame);
        return runtime;
    }

    private static void Press(Runtime runtime, string button) =>
        runtime.Find(button)!.GetComponent<Button>()!.Click();
}
