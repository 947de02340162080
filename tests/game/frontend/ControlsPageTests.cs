/*
 * Checks the page where a control gets a new key or pad input. Page builds a grid of labels with
 * three cells per action and hands it to a ControlsPage; Capture makes one cell wait, and the next
 * input from the feed is then bound, refused with a message, or taken as giving up. The tests read
 * the cells, the message, the live control scheme and the stored bindings.
 */
using Propwash.Game;
using Propwash.Platform;
using Propwash.Tests.Platform.Input;
using Propwash.Tests.Support;

namespace Propwash.Tests.Game.Frontend;

public class ControlsPageTests
{
    private sealed class Page
    {
        public Page()
        {
            (Runtime, Feed) = TestFeed.Attach();
            var holder = Runtime.CreateObject("Controls");
            var count = ControlScheme.Actions.Count;
            Cells = new Label[count * 3];
            for (var i = 0; i < Cells.Length; i++)
            {
                Cells[i] = holder.AddChild("Cell" + i).AddComponent<Label>();
            }
            Message = holder.AddChild("Message").AddComponent<Label>();
            Script = holder.AddComponent(new ControlsPage { Cells = Cells, Message = Message, Captions = [] });
            Frames.Run(Runtime, 1);
        }

        public Runtime Runtime { get; }

        public TestFeed Feed { get; }

        public Label[] Cells { get; }

        public Label Message { get; }

        public ControlsPage Script { get; }

        /// <summary>
        /// The cells lie row by row, so action 2 in column 1 is cell 2 * 3 + 1 = 7. This needs the
        /// enum values to run from 0 without gaps.
        /// </summary>
        public string Cell(ControlAction action, int column) => Cells[(int)action * 3 + column].Text;

        public void Tap(Key key) => Feed.Tap(Runtime, key);
    }

    [Fact]
    public void A_chosen_cell_takes_the_next_key_and_keeps_it_while_the_focus_waits()
    {
        var page = new Page();

        page.Script.Capture((int)ControlAction.Gear, 1);
        // Read before the tap, because the key ends the wait and both values change.
        var waiting = (page.Cell(ControlAction.Gear, 1), page.Runtime.Ui.Focus.Suspended);
        page.Tap(Key.Semicolon);

        Assert.Equal(("...", true), waiting);
        Assert.Equal("SEMICOLON", page.Cell(ControlAction.Gear, 1));
        Assert.False(page.Runtime.Ui.Focus.Suspended);
        Assert.Equal(Key.Semicolon, page.Runtime.Input.Controls.Get(ControlAction.Gear).Secondary);
        // A stored entry holds first key, second key and pad input in that order, with enum names
        // and not the capitals shown in the cell.
        Assert.Contains("Gear=G,Semicolon,West", page.Runtime.Settings.GetString(StoreKeys.ControlBindings));
    }

    // Key pressed for the camera's first key → what the page says; the binding stays C.
    [Theory]
    [InlineData(Key.G, "G IS ALREADY USED BY GEAR: NOT CHANGED")]
    [InlineData(Key.PageUp, "PAGE UP IS ALREADY USED BY THROTTLE UP: NOT CHANGED")]
    [InlineData(Key.P, "P IS KEPT FOR PAUSE, HELP, THE MENUS AND THE WINDOW: NOT CHANGED")]
    [InlineData(Key.Escape, "")]
    public void A_clash_or_a_kept_key_is_refused_with_a_message_and_Escape_gives_up(Key pressed, string message)
    {
        var page = new Page();

        page.Script.Capture((int)ControlAction.Camera, 0);
        page.Tap(pressed);

        Assert.Equal(message, page.Message.Text);
        Assert.Equal("C", page.Cell(ControlAction.Camera, 0));
        Assert.False(page.Script.IsCapturing);
        // A refused or abandoned choice writes nothing, so the store does not even gain the key.
        Assert.False(page.Runtime.Settings.HasKey(StoreKeys.ControlBindings));
    }

    [Fact]
    public void The_gamepad_cell_takes_a_newly_pressed_input_not_the_button_that_chose_it_and_reset_brings_the_defaults_back()
    {
        var page = new Page();
        // South goes down a frame before the capture and stays held, like the press that chose the
        // cell. It must not be bound until it is newly pressed.
        page.Feed.PadButtons.Add(GamepadButton.South);
        Frames.Run(page.Runtime, 1);

        page.Script.Capture((int)ControlAction.AirBrake, ControlsPage.PadColumn);
        Frames.Run(page.Runtime, 2);
        var stillWaiting = page.Script.IsCapturing;
        page.Feed.PadAxes[GamepadAxis.RightY] = -0.9f;
        Frames.Run(page.Runtime, 1);
        var bound = page.Cell(ControlAction.AirBrake, ControlsPage.PadColumn);
        page.Script.ResetDefaults();

        Assert.True(stillWaiting);
        Assert.Equal("R STICK DOWN", bound);
        Assert.Equal("B", page.Cell(ControlAction.AirBrake, ControlsPage.PadColumn));
        // Reset writes the defaults out. The B here is the keyboard key; the B in the pad cell is
        // how the page names East.
        Assert.Contains("AirBrake=B,None,East", page.Runtime.Settings.GetString(StoreKeys.ControlBindings));
    }
}
