/*
 * Checks that the controls help follows a changed scheme: one key and one pad input are bound,
 * pitch is inverted, and the rows are looked up by their label.
 */
using Propwash.Game;
using Propwash.Platform;

namespace Propwash.Tests.Game.Guide;

public class ControlsHelpTests
{
    [Fact]
    public void The_help_lists_the_keys_and_pad_inputs_the_player_bound_and_the_pitch_as_inverted()
    {
        var scheme = new ControlScheme();
        Assert.Equal(BindResult.Done, scheme.BindKey(ControlAction.Gear, 0, Key.L));
        Assert.Equal(BindResult.Done, scheme.BindPad(ControlAction.Camera, PadInput.LeftStickPress));
        scheme.InvertPitch = true;

        // ToDictionary throws on a repeated key, so two rows with the same label would fail here.
        var help = ControlsHelp.Bindings(scheme).ToDictionary(b => b.Action);

        Assert.Equal("L", help["Landing gear"].Keyboard);
        Assert.Equal("L3", help["Camera"].Gamepad);
        Assert.Equal("UP or W / DOWN or S", help["Nose up / down"].Keyboard);
        Assert.DoesNotContain("Nose down / up", help.Keys);
    }
}
