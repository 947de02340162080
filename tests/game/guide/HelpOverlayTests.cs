/*
 * Drives the help overlay through a real runtime, with a fake input feed in place of a keyboard
 * and pad. Fixture builds the canvas and registers the feed; the tests set the feed's flags and
 * tick the runtime, since input reaches the overlay only in a tick. They then read which list is
 * shown and what became of the clock's time scale.
 */
using Propwash.Game;
using Propwash.Platform;

namespace Propwash.Tests.Game.Guide;

public class HelpOverlayTests
{
    private sealed class Hands : IInputFeed
    {
        public bool H;
        public bool Back;
        public bool Pad;

        /// <summary>
        /// Writes the held state, not an event, so a flag left true reads as a button kept down
        /// over several ticks.
        /// </summary>
        public void Feed(InputSnapshot snapshot)
        {
            snapshot.SetKey(Key.H, H);
            var pad = snapshot.Gamepad(0);
            pad.Connected = Pad;
            pad.SetButton(GamepadButton.Back, Back);
        }
    }

    private static (Runtime Runtime, HelpOverlay Help, Hands Hands) Fixture(bool pad = false)
    {
        var runtime = new Runtime();
        var hands = new Hands { Pad = pad };
        runtime.Input.AddFeed(hands);
        var root = runtime.CreateObject("HelpCanvas");
        // Initialisers run in the order written, so Panel has to come first: the two Find calls
        // need the "Help" child it adds.
        var help = root.AddComponent(new HelpOverlay
        {
            Panel = root.AddChild("Help"),
            Keyboard = root.Find("Help")!.AddChild("Keyboard"),
            Gamepad = root.Find("Help")!.AddChild("Gamepad"),
        });
        runtime.Tick(0.02f);
        return (runtime, help, hands);
    }

    /// <summary>
    /// Takes one tick down and one tick up. Without the release tick a second Press would look like
    /// the same hold.
    /// </summary>
    private static void Press(Runtime runtime, Action<bool> hold)
    {
        hold(true);
        runtime.Tick(0.02f);
        hold(false);
        runtime.Tick(0.02f);
    }

    [Fact]
    public void H_opens_the_help_frozen_and_again_closes_it_giving_the_time_back()
    {
        var (runtime, help, hands) = Fixture();
        Assert.False(help.IsOpen);

        Press(runtime, down => hands.H = down);
        Assert.True(help.IsOpen);
        Assert.Equal(0f, runtime.Clock.TimeScale);
        Assert.True(help.Keyboard.IsShown && !help.Gamepad.IsShown);

        Press(runtime, down => hands.H = down);
        Assert.False(help.IsOpen);
        Assert.Equal(1f, runtime.Clock.TimeScale);
    }

    [Fact]
    public void Opened_over_a_paused_game_it_leaves_the_game_paused_when_closed()
    {
        var (runtime, help, _) = Fixture();
        runtime.Clock.TimeScale = 0f;

        help.Open();
        // A second Open must not disturb what Close gives back: the scale was 0 before, so it must
        // be 0 after.
        help.Open();
        help.Close();

        Assert.Equal(0f, runtime.Clock.TimeScale);
    }

    [Fact]
    public void The_pads_back_button_toggles_once_per_press_and_the_pads_list_comes_first()
    {
        var (runtime, help, hands) = Fixture(pad: true);

        hands.Back = true;
        for (var i = 0; i < 5; i++)
        {
            runtime.Tick(0.02f);
        }
        Assert.True(help.IsOpen);
        Assert.True(help.Gamepad.IsShown && !help.Keyboard.IsShown);
        help.SwitchList();
        Assert.True(help.Keyboard.IsShown && !help.Gamepad.IsShown);

        // The release needs a tick of its own before the next press can count as new.
        hands.Back = false;
        runtime.Tick(0.02f);
        Press(runtime, down => hands.Back = down);
        Assert.False(help.IsOpen);
    }
}
