/*
 * Tests how key, gamepad and pointer bindings are changed, saved and turned into stick and
 * throttle values. Some tests work on a ControlScheme alone and look at its bind results and its
 * text form. The others attach a TestFeed to a runtime, set the raw keys, axes or pointer
 * position, let game time pass and read the resulting stick or actions.
 */
using System.Numerics;
using Propwash.Platform;
using Propwash.Tests.Support;

namespace Propwash.Tests.Platform.Input;

public class ControlSchemeTests
{
    private static (Runtime Runtime, TestFeed Feed) Attach() => TestFeed.Attach();

    /// <summary>
    /// Time has to pass because keys move the stick gradually; the default half second is enough
    /// for full travel. Gamepad and pointer tests pass 0.02, since those set the stick directly.
    /// </summary>
    private static Vector2 StickAfter(Runtime runtime, float seconds = 0.5f)
    {
        Frames.RunFor(runtime, seconds);
        return runtime.Input.Stick.Value;
    }

    [Fact]
    public void A_key_bound_in_place_of_another_works_the_action_and_the_old_key_no_longer_does()
    {
        var (runtime, feed) = Attach();
        var scheme = runtime.Input.Controls;

        Assert.True(scheme.BindKey(ControlAction.StickForward, 0, Key.I).Accepted);
        Assert.True(scheme.BindKey(ControlAction.StickForward, 1, Key.Digit8).Accepted);
        feed.Hold(Key.Up);
        feed.Hold(Key.W);
        var oldKeys = StickAfter(runtime);
        // The old keys are let go before the new one is held, so the second reading comes from the
        // new key alone.
        feed.Release(Key.Up);
        feed.Release(Key.W);
        feed.Hold(Key.I);
        var newKey = StickAfter(runtime);

        Assert.Equal(Vector2.Zero, oldKeys);
        Assert.Equal(new Vector2(0f, 1f), newKey);
    }

    /// <summary>
    /// Each row gives the action, slot and key to try, then the action already using that key and
    /// whether the key is reserved. Here a refusal has one cause or the other, never both.
    /// </summary>
    public static TheoryData<ControlAction, int, Key, ControlAction?, bool> Refusals => new()
    {
        // Another action's key, either slot.
        { ControlAction.Camera, 0, Key.G, ControlAction.Gear, false },
        { ControlAction.Gear, 1, Key.PageUp, ControlAction.ThrottleUp, false },
        // The action's own other slot.
        { ControlAction.StickLeft, 1, Key.Left, ControlAction.StickLeft, false },
        // Keys the menus and the window keep.
        { ControlAction.AirBrake, 0, Key.Escape, null, true },
        { ControlAction.AirBrake, 0, Key.Enter, null, true },
        { ControlAction.AirBrake, 0, Key.P, null, true },
        { ControlAction.AirBrake, 0, Key.F11, null, true },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_clash_or_a_kept_key_is_refused_and_changes_nothing(ControlAction action, int slot, Key key, ControlAction? usedBy, bool kept)
    {
        var scheme = new ControlScheme();
        var before = scheme.BindingsText();

        var result = scheme.BindKey(action, slot, key);

        Assert.Equal(new BindResult(false, usedBy, kept), result);
        // Comparing the whole table as text shows that a refused bind touched neither the asking
        // action nor the one that holds the key.
        Assert.Equal(before, scheme.BindingsText());
        Assert.All(ControlScheme.Actions, a => Assert.False(scheme.HasClash(a)));
    }

    [Fact]
    public void A_gamepad_input_another_action_uses_is_refused_and_a_free_one_is_taken()
    {
        var scheme = new ControlScheme();

        Assert.Equal(BindResult.Clash(ControlAction.Gear), scheme.BindPad(ControlAction.Camera, PadInput.West));
        Assert.Equal(BindResult.Done, scheme.BindPad(ControlAction.Camera, PadInput.DpadUp));
        Assert.Equal(PadInput.DpadUp, scheme.Get(ControlAction.Camera).Pad);
    }

    [Theory]
    [InlineData(false, 1f)]
    [InlineData(true, -1f)]
    public void Invert_flips_the_pitch_of_keys_gamepad_and_pointer_but_not_the_roll(bool invert, float forward)
    {
        var (runtime, feed) = Attach();
        var input = runtime.Input;
        input.Controls.InvertPitch = invert;

        feed.Hold(Key.Up);
        feed.Hold(Key.Right);
        var keys = StickAfter(runtime);
        feed.Release(Key.Up);
        feed.Release(Key.Right);
        // The result is ignored: this run only lets the stick return to the centre, so the gamepad
        // reading starts clean.
        StickAfter(runtime);
        feed.PadAxes[GamepadAxis.LeftY] = 1f;
        var pad = StickAfter(runtime, 0.02f);
        feed.PadAxes.Clear();
        input.Controls.MouseFlight = true;
        // Pointer half-way to the bottom edge: the nose follows it down.
        feed.Mouse = new Vector2(640f, 540f);
        var pointer = StickAfter(runtime, 0.02f);

        Assert.Equal(new Vector2(1f, forward), keys);
        Assert.Equal(forward, pad.Y);
        // The centre is at 360 and the edge at 720, so 540 is half-way. Multiplying by the
        // expected sign lets one check serve both rows, and 0.3 instead of 0.5 leaves room for the
        // still zone.
        Assert.True(pointer.Y * forward > 0.3f, $"pointer pitch {pointer.Y}");
        Assert.Equal(0f, pointer.X);
    }

    /// <summary>
    /// Travel beyond the dead zone is stretched to the full range, then scaled and clamped: (0.575
    /// - 0.15) / (1 - 0.15) = 0.5, which at sensitivity 0.5 gives 0.25. In the fifth row 0.8 * 2 =
    /// 1.6 is cut to 1, and the last row shows that the sign is kept.
    /// </summary>
    [Theory]
    // Stick travel, dead zone, sensitivity → stick.
    [InlineData(0.1f, 0.15f, 1f, 0f)]
    [InlineData(0.575f, 0.15f, 1f, 0.5f)]
    [InlineData(0.575f, 0.15f, 0.5f, 0.25f)]
    [InlineData(0.3f, 0f, 2f, 0.6f)]
    [InlineData(0.8f, 0f, 2f, 1f)]
    [InlineData(-0.575f, 0.15f, 1f, -0.5f)]
    public void The_dead_zone_and_sensitivity_shape_the_gamepad_stick(float travel, float deadZone, float sensitivity, float stick)
    {
        var (runtime, feed) = Attach();
        runtime.Input.Controls.DeadZone = deadZone;
        runtime.Input.Controls.Sensitivity = sensitivity;
        feed.PadAxes[GamepadAxis.LeftX] = travel;

        Assert.Equal(stick, StickAfter(runtime, 0.02f).X, 3);
    }

    [Fact]
    public void Sensitivity_sets_how_fast_the_keys_move_the_stick()
    {
        var (runtime, feed) = Attach();
        runtime.Input.Controls.Sensitivity = 0.5f;
        feed.Hold(Key.Left);

        // Left is negative, and the travel is rate times sensitivity times time. The run is kept
        // to 0.2 seconds so the stick is still moving; at full travel the product would no longer
        // match.
        Assert.Equal(-ControllerStick.KeyRate * 0.5f * 0.2f, StickAfter(runtime, 0.2f).X, 3);
    }

    [Fact]
    public void Mouse_flight_follows_the_pointer_from_the_window_centre_with_a_still_zone_round_it()
    {
        var (runtime, feed) = Attach();
        runtime.Input.Controls.MouseFlight = true;

        // This point is 10 right of and 5 above the centre at (640, 360), inside the still zone.
        // The next one is on the right edge, which gives full roll and no pitch.
        feed.Mouse = new Vector2(650f, 355f);
        var near = StickAfter(runtime, 0.02f);
        feed.Mouse = new Vector2(1280f, 360f);
        var edge = StickAfter(runtime, 0.02f);
        runtime.Input.Controls.MouseFlight = false;
        var off = StickAfter(runtime, 0.02f);

        Assert.Equal(Vector2.Zero, near);
        Assert.Equal(new Vector2(1f, 0f), edge);
        Assert.Equal(Vector2.Zero, off);
    }

    [Fact]
    public void The_bindings_survive_their_text_and_a_damaged_entry_keeps_its_default()
    {
        var scheme = new ControlScheme();
        scheme.BindKey(ControlAction.Gear, 0, Key.L);
        scheme.BindPad(ControlAction.Camera, PadInput.DpadDown);
        // An emptied slot has to come back as None; falling back to the default key would undo the
        // player's choice.
        scheme.ClearKey(ControlAction.ThrottleUp, 1);
        var copy = new ControlScheme();

        Assert.True(copy.LoadBindings(scheme.BindingsText()));
        Assert.Equal(scheme.BindingsText(), copy.BindingsText());
        Assert.Equal(Key.None, copy.Get(ControlAction.ThrottleUp).Secondary);

        // Only the Gear entry is usable. Camera asks for a reserved key, Bogus is no action,
        // Banana is no key and Rudder has no values. The result is false although Gear is applied.
        // Camera was on DpadDown from the load above, so its return to the default shows that a
        // load does not keep earlier bindings.
        Assert.False(copy.LoadBindings("Gear=L,None,West;Camera=Escape,None,North;Bogus=A,B,South;AirBrake=Banana,None,East;Rudder"));
        Assert.Equal(Key.L, copy.Get(ControlAction.Gear).Primary);
        Assert.Equal(ControlScheme.Default(ControlAction.Camera), copy.Get(ControlAction.Camera));
        Assert.Equal(ControlScheme.Default(ControlAction.AirBrake), copy.Get(ControlAction.AirBrake));
    }

    [Fact]
    public void A_saved_table_holding_one_key_twice_shows_both_actions_as_clashing()
    {
        var scheme = new ControlScheme();
        // C is also Camera's default key. BindKey would refuse this, but a loaded table is
        // accepted as it stands, and HasClash then marks both holders.
        scheme.LoadBindings("Gear=C,None,West");

        var clashing = ControlScheme.Actions.Where(scheme.HasClash);

        Assert.Equal([ControlAction.Camera, ControlAction.Gear], clashing);
    }

    [Fact]
    public void Triggers_move_the_throttle_as_far_as_they_are_pulled_and_bound_buttons_edge_once()
    {
        var (runtime, feed) = Attach();
        var actions = runtime.Input.Actions;
        feed.PadAxes[GamepadAxis.RightTrigger] = 0.4f;
        feed.PadAxes[GamepadAxis.LeftTrigger] = 0.1f;
        feed.PadButtons.Add(GamepadButton.West);
        Frames.Run(runtime, 1);
        // Kept in a variable because the press counts as new for one frame only; by the second
        // frame the button is merely held.
        var first = actions.WentDown(ControlAction.Gear);
        Frames.Run(runtime, 1);

        // The triggers work against each other: 0.4 on the right less 0.1 on the left leaves 0.3.
        Assert.Equal(0.3f, runtime.Input.Stick.Throttle, 3);
        Assert.True(first);
        Assert.False(actions.WentDown(ControlAction.Gear));
        Assert.True(actions.IsHeld(ControlAction.Gear));
    }
}
