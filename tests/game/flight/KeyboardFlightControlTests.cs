/*
 * Drives a whole mission level through simulated keys and pad buttons and checks what reaches the
 * aircraft, the landing gear and the on-screen buttons. Started builds the level, attaches a
 * TestFeed to its runtime and presses Start; the tests then hold or tap keys and advance the level
 * in frames of 1/50 s. Input takes effect when the level ticks, so a change to the feed needs a
 * call to For before its result is read.
 */
using Propwash.Game;
using Propwash.Platform;
using Propwash.Tests.Platform.Input;

namespace Propwash.Tests.Game.Flight;

public class KeyboardFlightControlTests
{
    /// <summary>
    /// The level is built with Start unpressed so that the feed is in place before the flight
    /// begins. Asserting the click makes a missing or inactive button fail here instead of in a
    /// later check.
    /// </summary>
    private static (LevelFlight Level, TestFeed Feed) Started(int whichLevel = 2)
    {
        var level = new LevelFlight(whichLevel, pressStart: false);
        var (_, feed) = TestFeed.Attach(level.Runtime);
        Assert.True(level.Runtime.Find("Start")!.GetComponent<Button>()!.Click());
        return (level, feed);
    }

    /// <summary>
    /// Holds the key for five frames and leaves it up for five more. The released frames let a
    /// second tap of the same key count as a new press.
    /// </summary>
    private static void Tap(LevelFlight level, TestFeed feed, Key key)
    {
        feed.Hold(key);
        level.For(0.1f);
        feed.Release(key);
        level.For(0.1f);
    }

    [Fact]
    public void Remapped_throttle_and_pitch_keys_fly_the_aircraft_and_the_keys_they_replaced_do_nothing()
    {
        var (level, feed) = Started();
        var controls = level.Runtime.Input.Controls;
        Assert.True(controls.BindKey(ControlAction.ThrottleUp, 0, Key.I).Accepted);
        Assert.True(controls.BindKey(ControlAction.StickBack, 0, Key.K).Accepted);
        // Stick back has two slots, and both are rebound so that neither Down nor S is left
        // working.
        Assert.True(controls.BindKey(ControlAction.StickBack, 1, Key.J).Accepted);
        var lever = level.Run.Screens.ThrottleLever.GetComponent<Slider>()!;

        feed.Hold(Key.R);
        level.For(1f);
        var afterOldKey = lever.Value;
        feed.Release(Key.R);
        feed.Hold(Key.I);
        level.For(3f);
        var afterNewKey = lever.Value;
        level.For(12f);
        var speed = level.Plane.ForwardSpeed;
        feed.Hold(Key.Down);
        feed.Hold(Key.S);
        level.For(0.2f);
        // This reading with the replaced keys held is also the baseline that the K reading must
        // undercut by 0.1.
        var pitchOldKeys = level.Plane.PitchInput;
        feed.Release(Key.Down);
        feed.Release(Key.S);
        feed.Hold(Key.K);
        level.For(0.2f);

        Assert.Equal(0f, afterOldKey);
        Assert.Equal(1f, afterNewKey);
        Assert.True(speed > 40f, $"forward speed {speed}");
        Assert.True(MathF.Abs(pitchOldKeys) < 0.05f, $"pitch input {pitchOldKeys} from the replaced keys");
        // Stick back pulls the nose up: a negative pitch input.
        Assert.True(level.Plane.PitchInput < pitchOldKeys - 0.1f, $"pitch input {level.Plane.PitchInput}, {pitchOldKeys} before");
    }

    [Theory]
    [InlineData(false, 1f)]
    [InlineData(true, -1f)]
    public void Invert_pitch_turns_the_same_key_into_the_opposite_pitch_command(bool invert, float sign)
    {
        var (level, feed) = Started();
        level.Runtime.Input.Controls.InvertPitch = invert;
        // PilotControlTests shows the flight model handing over after 3 s, so 4 s gets past that
        // before the key is held.
        level.For(4f);

        feed.Hold(Key.Up);
        level.For(0.5f);

        // Stick forward pushes the nose down (positive) unless inverted.
        Assert.True(level.Plane.PitchInput * sign > 0.2f, $"pitch input {level.Plane.PitchInput}");
    }

    [Fact]
    public void The_gear_key_and_its_pad_button_work_the_gear_through_the_gear_buttons_and_not_while_paused()
    {
        var (level, feed) = Started();
        var raised = 0;
        // Counting clicks on the button itself shows that the key works through it and does not
        // move the gear directly.
        level.Gear.GearUpButton!.GetComponent<Button>()!.OnClick.AddListener(() => raised++);
        level.For(3f);

        Tap(level, feed, Key.G);
        var afterKey = level.Gear.IsDown;
        feed.PadButtons.Add(GamepadButton.West);
        level.For(0.1f);
        feed.PadButtons.Clear();
        level.For(0.1f);
        var afterPad = level.Gear.IsDown;
        level.Run.Pause();
        // A tap that got through would raise the gear again, making the count 2 and IsDown false.
        Tap(level, feed, Key.G);

        Assert.False(afterKey);
        Assert.Equal(1, raised);
        Assert.True(afterPad);
        Assert.True(level.Gear.IsDown);
    }

    [Fact]
    public void The_camera_and_pause_keys_work_their_buttons_and_Escape_resumes()
    {
        var (level, feed) = Started();
        var run = level.Run;
        level.For(1f);

        Tap(level, feed, Key.C);
        var cockpit = run.CockpitCamera.IsShown;
        Tap(level, feed, Key.P);
        // Read between the two taps because Escape ends the pause again.
        var paused = run.HeldFrozen;
        Tap(level, feed, Key.Escape);

        Assert.True(cockpit);
        Assert.True(paused);
        Assert.False(run.HeldFrozen);
        Assert.Equal(1f, level.Runtime.Clock.TimeScale);
    }

    [Fact]
    public void The_drop_action_presses_the_drop_button_only_while_it_is_on_screen()
    {
        var (level, feed) = Started();
        var drop = level.Run.DropButton;
        var presses = 0;
        drop.GetComponent<Button>()!.OnClick.AddListener(() => presses++);
        level.For(1f);

        drop.Hide();
        Tap(level, feed, Key.Space);
        drop.Show();
        Tap(level, feed, Key.Space);
        feed.PadButtons.Add(GamepadButton.South);
        // South stays held for five frames yet adds one press: none while hidden, one for Space
        // and one for South make 2.
        level.For(0.1f);

        Assert.Equal(2, presses);
    }
}
