/*
 * Loads the mission scene from a temporary data folder and checks how banners and panels on the
 * flying screen give way to each other. One test interrupts the take-off call and then watches,
 * frame by frame, that it does not come back; the other checks that the rate prompt covers a
 * completion panel opened beneath it. Both go through Start, which stores the run before it loads
 * the scene.
 */
using Propwash.Game;
using Propwash.Platform;
using Propwash.Scenes;
using Propwash.Tests.Support;

namespace Propwash.Tests.Scenes.Mission;

public sealed class FlyingScreenCallTests : IDisposable
{
    private readonly TempFolder temp = new();

    public void Dispose() => temp.Dispose();

    [Theory]
    [InlineData("pause")]
    [InlineData("praise")]
    [InlineData("none")]
    public void The_take_off_call_is_made_once_and_gives_way_to_a_pause_or_another_banner(string interruption)
    {
        var runtime = Start();
        var run = runtime.FindOfType<LevelRun>()!;
        var cue = runtime.Find("TakeOffCue")!.Transform.Find("Cue")!.SceneObject;
        Click(runtime, "Start");
        Frames.RunFor(runtime, 1f);
        Assert.True(cue.IsShownInHierarchy);

        if (interruption == "pause")
        {
            run.Pause();
            Frames.Run(runtime, 2);
            run.Resume();
        }
        else if (interruption == "praise")
        {
            // Shows the praise banner directly, so the test needs no flying that would earn it.
            run.Screens.Flying.Find(MissionEffects.PraiseName)!.Show();
        }
        Frames.Run(runtime, 2);
        if (interruption != "none")
        {
            Assert.False(cue.IsShownInHierarchy);
        }

        var seenAgain = false;
        for (var i = 0; i < 400; i++)
        {
            runtime.Tick(Frames.Step);
            // After an interruption, any frame that shows the call counts as a repeat. Without
            // one, the call is still rightly on screen at first, so only frames after 8 s on the
            // clock count.
            seenAgain |= cue.IsShownInHierarchy && (interruption != "none" || runtime.Clock.Time > 8f);
            if (i == 200 && interruption == "pause")
            {
                // A second pause and resume after the call is over.
                run.Pause();
                Frames.Run(runtime, 2);
                run.Resume();
            }
        }
        Assert.False(seenAgain);
    }

    [Fact]
    public void The_rate_prompt_hides_the_completion_panel_under_it()
    {
        var runtime = Start();
        var run = runtime.FindOfType<LevelRun>()!;
        Click(runtime, "Start");
        Frames.RunFor(runtime, 1f);
        run.Screens.RatePrompt!.Show();
        run.Complete();
        Frames.Run(runtime, 2);

        var shade = run.Screens.RatePrompt.Transform.Find("Backdrop")!.SceneObject;
        var rect = shade.GetComponent<UiRect>()!.Rect;
        var card = run.CompletePanel.GetComponent<UiRect>()!.Rect;
        // For a centred card, X is also the margin on its right, so Right + X is the screen width:
        // a card from 100 to 700 gives 800. The shade must reach that far and begin at or before
        // 0.
        Assert.True(rect.X <= 0f && rect.Y <= 0f && rect.Right >= card.Right + card.X && rect.Bottom >= card.Bottom + card.Y, $"the shade {rect} leaves the screen round {card} uncovered");
        Assert.True(shade.GetComponent<Image>()!.Colour.A > 0.9f);
    }

    private Runtime Start()
    {
        var runtime = new Runtime(new RuntimeOptions { DataFolder = temp.Path });
        runtime.Settings.SetInt(StoreKeys.RunKind, 0);
        runtime.Settings.SetInt(StoreKeys.WhichLevel, 2);
        runtime.Settings.SetInt(StoreKeys.CurrentAircraft, 1);
        SceneCatalog.Register(runtime.Scenes);
        runtime.Scenes.LoadNow(SceneCatalog.MissionPlay);
        runtime.Tick(Frames.Step);
        return runtime;
    }

    private static void Click(Runtime runtime, string name)
    {
        var button = runtime.Find(name)?.GetComponent<Button>();
        // The click happens inside the condition and is skipped when no button was found, so both
        // cases fail with the same message.
        Assert.True(button is not null && button.Click(), $"{name} should be a shown button that takes the click");
    }
}
