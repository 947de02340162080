/*
 * Checks how a mission reacts when its window loses focus: in flight the pause panel opens and the
 * clock stops, while on the start screen nothing happens. Both tests start a level through
 * StartLevel and drop focus through LoseFocus; only the first clicks Start in between.
 */
using Propwash.Game;
using Propwash.Platform;
using Propwash.Tests.Support;

namespace Propwash.Tests.Scenes.Mission;

public sealed class WindowFocusPauseTests : IDisposable
{
    /// <summary>
    /// The test class is created anew for each test, so each level gets its own data folder,
    /// removed in Dispose.
    /// </summary>
    private readonly TempFolder temp = new();

    public void Dispose() => temp.Dispose();

    [Fact]
    public void Losing_focus_in_flight_opens_the_pause_panel_and_regaining_it_does_not_resume()
    {
        var runtime = StartLevel();
        var run = runtime.FindOfType<LevelController>()!.MissionRun!;
        Assert.True(runtime.Find("Start")!.GetComponent<Button>()!.Click());
        Frames.Run(runtime, 5);

        LoseFocus(runtime);
        Assert.True(run.PausePanel.IsShown);
        Assert.Equal(0f, runtime.Clock.TimeScale);

        // Focus alone must not restart the clock, so the panel and the zero time scale are checked
        // again after five focused frames.
        runtime.Device.Focused = true;
        Frames.Run(runtime, 5);
        Assert.True(run.PausePanel.IsShown);
        Assert.Equal(0f, runtime.Clock.TimeScale);
    }

    [Fact]
    public void On_the_start_screen_losing_focus_pauses_nothing()
    {
        var runtime = StartLevel();
        var run = runtime.FindOfType<LevelController>()!.MissionRun!;

        LoseFocus(runtime);

        Assert.False(run.PausePanel.IsShown);
        Assert.False(run.HeldFrozen);
    }

    private Runtime StartLevel()
    {
        var runtime = MissionLevel.Start(temp.Path, 0, plane: 1);
        Frames.Run(runtime, 2);
        return runtime;
    }

    private static void LoseFocus(Runtime runtime)
    {
        runtime.Device.Focused = false;
        Frames.Run(runtime, 2);
    }
}
