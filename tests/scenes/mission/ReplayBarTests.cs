/*
 * Tests the replay offered on the completion panel, driven by the keyboard alone. Completed flies
 * level 1 for a second, ends the run and waits two seconds, with or without a RunRecorder in the
 * runtime. The first test then follows focus from the panel to the replay bar and back; the second
 * shows that the button depends on the recorder.
 */
using Propwash.Game;
using Propwash.Platform;
using Propwash.Scenes;
using Propwash.Tests.Platform.Input;
using Propwash.Tests.Support;

namespace Propwash.Tests.Scenes.Mission;

public sealed class ReplayBarTests : IDisposable
{
    private readonly TempFolder temp = new();

    public void Dispose() => temp.Dispose();

    private (Runtime Runtime, TestFeed Keys, LevelRun Run) Completed(bool recorded)
    {
        var runtime = new Runtime(new RuntimeOptions { DataFolder = temp.Path });
        runtime.Settings.SetInt(StoreKeys.RunKind, 0);
        runtime.Settings.SetInt(StoreKeys.WhichLevel, 0);
        runtime.Settings.SetInt(StoreKeys.CurrentAircraft, 1);
        SceneCatalog.Register(runtime.Scenes);
        if (recorded)
        {
            // Added before the scene loads, so the recorder is in place from the first frame of
            // the run.
            runtime.AddSystem(new RunRecorder(runtime, new ReplayLibrary(temp.Path, runtime.Log)));
        }
        runtime.Scenes.LoadNow(SceneCatalog.MissionPlay);
        var (_, keys) = TestFeed.Attach(runtime);
        Frames.RunFor(runtime, 1f);
        var run = runtime.FindOfType<LevelController>()!.MissionRun!;
        run.Complete();
        Frames.RunFor(runtime, 2f);
        return (runtime, keys, run);
    }

    [Fact]
    public void The_keyboard_reaches_Replay_on_the_panel_and_Skip_on_the_bar_and_the_same_panel_comes_back()
    {
        var (runtime, keys, run) = Completed(recorded: true);
        var focus = runtime.Ui.Focus;
        var replay = runtime.Find("CReplay")!.GetComponent<Button>()!;
        Assert.Contains(replay, focus.Navigable());

        focus.Focus(replay);
        keys.Tap(runtime, Key.Enter);

        var stage = runtime.Shared<ReplayStage>();
        Assert.NotNull(stage.Playback);
        // The pattern is also false when the layer cannot be found, so either hidden or absent
        // will do.
        Assert.False(runtime.Find(MissionPanels.LayerName) is { IsShown: true });
        var reachable = focus.Navigable().Select(w => w.SceneObject.Name).ToList();
        Assert.Contains("ReplayTower", reachable);
        Assert.Contains("ReplaySkip", reachable);
        // CNext belongs to the panel behind the replay, so focus must not be able to reach it
        // during playback.
        Assert.DoesNotContain("CNext", reachable);
        focus.Focus(runtime.Find("ReplayTower")!.GetComponent<Button>()!);
        keys.Tap(runtime, Key.Enter);
        stage.Advance();
        Assert.Equal(ReplayView.Tower, stage.View);

        // Escape is what ends the playback here; ReplaySkip is only checked to be within reach.
        keys.Tap(runtime, Key.Escape);

        Assert.Null(stage.Playback);
        Assert.True(runtime.Find(MissionPanels.LayerName)!.IsShown);
        Assert.True(run.CompletePanel.IsShownInHierarchy);
        Assert.False(runtime.Find(ReplayBar.LayerName) is { IsShown: true });
    }

    [Fact]
    public void Where_no_run_is_recorded_there_is_no_Replay_button()
    {
        var (runtime, _, run) = Completed(recorded: false);

        // Shows that the panel did come up, so the missing button cannot be put down to a missing
        // panel.
        Assert.True(run.CompletePanel.IsShownInHierarchy);
        Assert.Null(runtime.Find("CReplay"));
    }
}
