/*
 * Checks which tilt and joystick parts ControlModePanel shows when it starts, when the player
 * switches mode and as its finger hint comes and goes. Screen stores the mode and level, fills the
 * handler's slots with named children of a hidden object, and only then shows that object and
 * ticks once, so the handler starts with everything in place. Tests compare Shown, the visible
 * names in the order of Objects, with an expected list. The button tests hide the parts first, so
 * that what is visible afterwards was shown by the handler.
 */
using Propwash.Game;
using Propwash.Platform;
using Propwash.Tests.Game.Mission;
using Propwash.Tests.Support;

namespace Propwash.Tests.Game.Flight;

public class ControlModePanelTests
{
    private sealed class Screen
    {
        /// <param name="inMission">Put the screen in a bare mission scene, whose run of the level says whether it reminds of the steering.</param>
        public Screen(int? mode, int whichLevel = 0, bool inMission = false)
        {
            Runtime = inMission ? new MissionRun(whichLevel).Runtime : new Runtime();
            // A null mode leaves the setting unwritten, which is how the start without a stored
            // choice is tested; it must look the same as mode 0.
            if (mode is { } m)
            {
                Runtime.Settings.SetInt(StoreKeys.ControlMode, m);
            }
            Runtime.Settings.SetInt(StoreKeys.WhichLevel, whichLevel);
            // Created hidden so that the handler does not start until its slots are filled;
            // showing it earlier would let it start with empty ones.
            var ui = Runtime.CreateObject("PlayScreen", shown: false);
            SceneObject Part(string name) => ui.AddChild(name);
            var joystick = Part("joystick");
            Handler = ui.AddComponent(new ControlModePanel { Joystick = joystick });
            Handler.TiltHintLevel1 = Part("tuto");
            Handler.TiltHintLevel2 = Part("tuto1");
            Handler.TiltHintLevel3 = Part("tuto2");
            Handler.StickFingerHintLevel1 = Part("finger0");
            Handler.StickFingerHintLevel2 = Part("finger1");
            // Part numbers and levels do not run in step here: finger2 fills the spare slot and
            // finger3 the one for level 3, so the joystick test on the third level expects
            // finger3.
            Handler.StickFingerHintSpare = Part("finger2");
            Handler.StickFingerHintLevel3 = Part("finger3");
            // The first and tenth slots stand for the whole row in both modes; those between are
            // not filled, so the handler has to get past the gaps.
            Handler.TiltModeParts[0] = Part("tt1");
            Handler.TiltModeParts[9] = Part("tt10");
            Handler.JoystickModeParts[0] = Part("jt1");
            Handler.JoystickModeParts[9] = Part("jt10");
            // Shown keeps this order and the expected lists are compared item by item, so a part
            // added here needs the same place in them.
            Objects = [Handler.TiltHintLevel1, Handler.TiltHintLevel2, Handler.TiltHintLevel3, joystick, Handler.StickFingerHintLevel1, Handler.StickFingerHintLevel2, Handler.StickFingerHintSpare, Handler.StickFingerHintLevel3, Handler.TiltModeParts[0]!, Handler.TiltModeParts[9]!, Handler.JoystickModeParts[0]!, Handler.JoystickModeParts[9]!];
            ui.Show();
            // A tick of zero length runs the start-up without using up any of the hint's time.
            Runtime.Tick(0f);
        }

        public Runtime Runtime { get; }

        public ControlModePanel Handler { get; }

        public SceneObject[] Objects { get; }

        /// <summary>The names of the parts now shown.</summary>
        public List<string> Shown() => Objects.Where(o => o.IsShown).Select(o => o.Name).ToList();
    }

    /// <summary>
    /// Modes 1 and 2 both give the joystick layout. Mode 5 matches neither layout, so nothing is
    /// hidden and all twelve parts stay visible.
    /// </summary>
    [Theory]
    [InlineData(null, 0, new[] { "tuto", "tuto1", "tuto2", "tt1", "tt10" })]
    [InlineData(0, 7, new[] { "tuto", "tuto1", "tuto2", "tt1", "tt10" })]
    [InlineData(1, 0, new[] { "joystick", "finger0", "finger1", "finger2", "finger3", "jt1", "jt10" })]
    [InlineData(2, 1, new[] { "joystick", "finger0", "finger1", "finger2", "finger3", "jt1", "jt10" })]
    [InlineData(5, 0, new[] { "tuto", "tuto1", "tuto2", "joystick", "finger0", "finger1", "finger2", "finger3", "tt1", "tt10", "jt1", "jt10" })]
    public void The_screen_starts_in_the_stored_mode(int? mode, int whichLevel, string[] shown)
    {
        // The scene builds every part shown; the handler then hides what the mode does not use.
        var screen = new Screen(mode, whichLevel);

        Assert.Equal(shown, screen.Shown());
    }

    [Fact]
    public void Tilt_mode_shows_only_the_overlay_of_the_current_level_when_the_scene_hid_them()
    {
        var runtime = new Runtime();
        runtime.Settings.SetInt(StoreKeys.WhichLevel, 1);
        var ui = runtime.CreateObject("PlayScreen", shown: false);
        var handler = ui.AddComponent<ControlModePanel>();
        handler.TiltHintLevel1 = ui.AddChild("tuto");
        handler.TiltHintLevel2 = ui.AddChild("tuto1");
        handler.TiltHintLevel3 = ui.AddChild("tuto2");
        foreach (var overlay in new[] { handler.TiltHintLevel1, handler.TiltHintLevel2, handler.TiltHintLevel3 })
        {
            // With the overlays hidden beforehand, one that is visible after the start was shown
            // by the handler; the stored level 1 is the second level, hence only the second
            // overlay.
            overlay.Hide();
        }

        ui.Show();
        runtime.Tick(0f);

        Assert.Equal([false, true, false], new[] { handler.TiltHintLevel1.IsShown, handler.TiltHintLevel2.IsShown, handler.TiltHintLevel3.IsShown });
    }

    [Fact]
    public void The_joystick_button_stores_mode_1_and_the_finger_hint_comes_after_10_s_and_goes_at_30_s()
    {
        var screen = new Screen(0, whichLevel: 2);
        foreach (var o in screen.Objects)
        {
            o.Hide();
        }

        screen.Handler.ChooseJoystick();

        Assert.Equal(1, screen.Runtime.Settings.GetInt(StoreKeys.ControlMode));
        Assert.Equal(["joystick", "jt1", "jt10"], screen.Shown());
        // The first run ends just after the hint is due at 10 s; the second brings the total to
        // 30.1 s, just after it is due to go.
        Frames.RunFor(screen.Runtime, 10.1f);
        Assert.Equal(["joystick", "finger3", "jt1", "jt10"], screen.Shown());
        Frames.RunFor(screen.Runtime, 20f);
        Assert.Equal(["joystick", "jt1", "jt10"], screen.Shown());
    }

    /// <summary>
    /// Levels 0 and 2 get all three overlays together, not just their own, while level 3, the
    /// fourth, gets none.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { "tuto", "tuto1", "tuto2", "tt1", "tt10" })]
    [InlineData(2, new[] { "tuto", "tuto1", "tuto2", "tt1", "tt10" })]
    [InlineData(3, new[] { "tt1", "tt10" })]
    public void The_tilt_button_stores_mode_0_and_shows_all_three_overlays_in_the_first_levels(int whichLevel, string[] shown)
    {
        var screen = new Screen(1, whichLevel, inMission: true);
        foreach (var o in screen.Objects)
        {
            o.Hide();
        }
        // These two are shown again so that their absence from the result proves that ChooseTilt
        // hid them.
        screen.Handler.Joystick!.Show();
        screen.Handler.StickFingerHintSpare!.Show();

        screen.Handler.ChooseTilt();

        Assert.Equal(0, screen.Runtime.Settings.GetInt(StoreKeys.ControlMode));
        Assert.Equal(shown, screen.Shown());
    }

    [Fact]
    public void The_switch_buttons_send_their_events()
    {
        var screen = new Screen(0);

        screen.Handler.ReportJoystickToTilt();
        screen.Handler.ReportTiltToJoystick();

        // The list holds events in the order they were sent, so this also checks that each button
        // sends its own event and no other.
        Assert.Equal(["js_to_tt", "tt_to_js"], ((MemoryAnalyticsService)screen.Runtime.Analytics).Events);
    }
}
