/*
 * Checks that keys and a gamepad reach the controls that flight code reads: the throttle slider,
 * the named axes and the named button. Tests set the held keys or add a feed, run frames so that
 * the runtime applies them, then read the slider or the Input object. The throttle moves over
 * time, so its test runs for seconds, while yaw and brake show after one frame.
 */
using System.Numerics;
using Propwash.Platform;
using Propwash.Tests.Support;

namespace Propwash.Tests.Platform.Ui;

public class ControllerBindingsTests
{
    [Fact]
    public void The_throttle_keys_move_the_lever_named_Throttle_and_its_listeners_hear_it()
    {
        var ui = new UiFixture();
        // The test makes no other link between the keys and this slider; the object's name is what
        // ties them together.
        var lever = ui.Add(ControllerBindings.ThrottleName, Vector2.Zero, new Vector2(80f, 300f)).AddComponent<Slider>();
        var heard = 0;
        lever.OnValueChanged.AddListener(_ => heard++);

        ui.Feed.Hold(Key.R);
        Frames.RunFor(ui.Runtime, 1f);
        // After one second the value equals the rate to one decimal, so ThrottleRate is an amount
        // per second. The loose comparison leaves room for frame steps.
        Assert.Equal(ControllerBindings.ThrottleRate, lever.Value, 1);
        Assert.True(heard > 0);

        // Three seconds of holding in total must bring the lever to its upper stop exactly,
        // without passing it.
        Frames.RunFor(ui.Runtime, 2f);
        Assert.Equal(1f, lever.Value);

        ui.Feed.Release(Key.R);
        ui.Feed.Hold(Key.PageDown);
        Frames.RunFor(ui.Runtime, 3f);
        Assert.Equal(0f, lever.Value);
    }

    [Fact]
    public void Yaw_keys_and_the_brake_key_write_the_cross_platform_axis_and_button()
    {
        var ui = new UiFixture();
        var input = ui.Runtime.Input;

        ui.Feed.Hold(Key.E);
        ui.Feed.Hold(Key.B);
        Frames.Run(ui.Runtime, 1);
        Assert.Equal(1f, input.GetAxis("Horizontal1"));
        Assert.True(input.GetButtonDown("Fire1"));
        // The keys write the shared axis but leave the joystick reading at zero, so the two can
        // differ under one name.
        Assert.Equal(0f, input.GetJoystickAxis("Horizontal1"));

        ui.Feed.Release(Key.E);
        ui.Feed.Release(Key.B);
        Frames.Run(ui.Runtime, 1);
        Assert.Equal(0f, input.GetAxis("Horizontal1"));
        Assert.False(input.GetButton("Fire1"));
    }

    [Fact]
    public void A_gamepad_stick_drives_the_joystick_axes_and_the_tilt()
    {
        var ui = new UiFixture();
        var pad = new PadFeed();
        ui.Runtime.Input.AddFeed(pad);

        Frames.RunFor(ui.Runtime, 1f);

        Assert.Equal(-1f, ui.Runtime.Input.GetJoystickAxis("Horizontal1"), 3);
        Assert.Equal(-1f, ui.Runtime.Input.GetAxis("Mouse X"), 2);
    }

    private sealed class PadFeed : IInputFeed
    {
        /// <summary>
        /// Writes the same state on each call, so the stick counts as held fully left for the whole
        /// run.
        /// </summary>
        public void Feed(InputSnapshot snapshot)
        {
            var pad = snapshot.Gamepad(0);
            pad.Connected = true;
            pad.SetAxis(GamepadAxis.LeftX, -1f);
        }
    }
}
