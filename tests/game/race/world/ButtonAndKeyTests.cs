/*
 * Checks two small controls: the F5 key that switches between full screen and a window, driven
 * through a test input feed, and the start button, called directly.
 */
using System.Numerics;
using Propwash.Game;
using Propwash.Platform;
using Propwash.Tests.Platform.Input;
using Propwash.Tests.Support;

namespace Propwash.Tests.Game.Race.World;

public class ButtonAndKeyTests
{
    /// <summary>
    /// The window starts at 1600 by 900, so ending at 1280 by 720 shows that a fixed size is used
    /// and the earlier one is not restored.
    /// </summary>
    [Fact]
    public void F5_goes_full_screen_at_the_display_resolution_and_again_back_to_a_1280_by_720_window()
    {
        var (runtime, feed) = TestFeed.Attach();
        runtime.Device.DisplaySize = new Vector2(2560f, 1440f);
        runtime.Device.SetScreenSize(1600, 900);
        runtime.CreateObject("Options").AddComponent<FullScreenOption>();

        // Holding the key for three frames must toggle once only. The frame after the release lets
        // the next press count as a new one.
        void Press()
        {
            feed.Hold(Key.F5);
            Frames.Run(runtime, 3);
            feed.Release(Key.F5);
            Frames.Run(runtime, 1);
        }

        Press();
        Assert.True(runtime.Device.FullScreen);
        Assert.Equal(new Vector2(2560f, 1440f), runtime.Device.ScreenSize);

        Press();
        Assert.False(runtime.Device.FullScreen);
        Assert.Equal(new Vector2(1280f, 720f), runtime.Device.ScreenSize);
    }

    [Fact]
    public void The_start_button_lets_time_run_and_asks_for_the_gear_to_go_up()
    {
        var runtime = new Runtime();
        runtime.Clock.TimeScale = 0f;

        runtime.CreateObject("Start").AddComponent<StartGameButton>().StartGame();

        Assert.Equal(1f, runtime.Clock.TimeScale);
        Assert.True(runtime.Shared<GearRequest>().RaiseRequested);
    }
}
