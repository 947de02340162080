/*
 * Exercises small scripts that answer a button or a key: a list toggle, the full-screen switch, a
 * test object dropper and the start button. Button scripts are called directly, while key scripts
 * get their input through a test feed attached to the runtime. Keys have to be held while frames
 * run, because the scripts see them only as the runtime steps.
 */
using System.Numerics;
using Propwash.Game;
using Propwash.Platform;
using Propwash.Tests.Platform.Input;
using Propwash.Tests.Support;

namespace Propwash.Tests.Game.Race.World;

public class ButtonAndKeyTests
{
    [Fact]
    public void The_toggle_button_hides_its_scroll_view_first_and_shows_it_on_the_next_press()
    {
        var runtime = new Runtime();
        var list = runtime.CreateObject("Scroll view");
        var toggle = runtime.CreateObject("Toggle").AddComponent(new togglebtn { scrollview = list });

        toggle.btn();
        Assert.False(list.IsShown);
        // The flag starts false and is true while the list is hidden, so the first press hides a
        // list that was visible.
        Assert.True(toggle.button);

        toggle.btn();
        Assert.True(list.IsShown);
        Assert.False(toggle.button);
    }

    [Fact]
    public void F5_goes_full_screen_at_the_display_resolution_and_again_back_to_a_1280_by_720_window()
    {
        var (runtime, feed) = TestFeed.Attach();
        runtime.Device.DisplaySize = new Vector2(2560f, 1440f);
        // The window starts at a size other than 1280 by 720, which shows that leaving full screen
        // sets a fixed size and does not restore the earlier one.
        runtime.Device.SetScreenSize(1600, 900);
        runtime.CreateObject("Options").AddComponent<FullScreenOption>();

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
    public void Space_drops_a_copy_of_the_test_object_in_the_box_in_front_that_lasts_five_seconds()
    {
        var (runtime, feed) = TestFeed.Attach();
        var template = runtime.CreateObject("Crate", shown: false);
        template.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 1f);
        runtime.CreateObject("Tester").AddComponent(new Test { testObject = template });

        feed.Hold(Key.Space);
        Frames.Run(runtime, 5);

        // Space was held for five frames, yet one copy exists, so a press counts once. The
        // template itself is hidden and therefore does not match.
        var copy = Assert.Single(runtime.Roots, o => o.Name == "Crate" && o.IsShown);
        var at = copy.Transform.Position;
        // Rounding must leave the position unchanged, which means that whole-number coordinates
        // are chosen.
        Assert.Equal(at, new Vector3(MathF.Round(at.X), MathF.Round(at.Y), MathF.Round(at.Z)));
        Assert.InRange(at.X, -20f, 19f);
        Assert.InRange(at.Y, -15f, 14f);
        Assert.InRange(at.Z, 0f, 29f);
        Assert.Equal(Quaternion.Identity, copy.Transform.Rotation);

        Frames.RunFor(runtime, 5.1f);
        Assert.True(copy.IsDestroyed);
    }

    [Fact]
    public void The_start_button_lets_time_run_and_asks_for_the_gear_to_go_up()
    {
        var runtime = new Runtime();
        runtime.Clock.TimeScale = 0f;

        runtime.CreateObject("Start").AddComponent<letstart>().startgame();

        Assert.Equal(1f, runtime.Clock.TimeScale);
        Assert.True(runtime.Shared<GearRequest>().Gearbool);
    }
}
