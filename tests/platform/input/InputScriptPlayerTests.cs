/*
 * Runs parsed input scripts against a live runtime and checks what the game sees: button clicks,
 * held keys and pad state, method calls, lever moves and axis values. Play attaches the player as
 * an input feed without advancing time, so a test must run frames itself and can look at the state
 * between them. Script times are in seconds from the start of the run. Screenshots and quitting
 * are different: the player only records those requests, and the test collects them as a host
 * would.
 */
using System.Numerics;
using Propwash.Platform;
using Propwash.Tests.Support;
using Propwash.Tests.Platform.Ui;

namespace Propwash.Tests.Platform.Input;

public class InputScriptPlayerTests
{
    /// <summary>
    /// Returns the player so that a test can ask it about screenshots, quitting or being finished.
    /// </summary>
    private static InputScriptPlayer Play(Runtime runtime, string text)
    {
        var player = new InputScriptPlayer(runtime, InputScript.Parse(text));
        runtime.Input.AddFeed(player);
        return player;
    }

    [Fact]
    public void A_click_line_fires_the_named_buttons_listeners_at_its_time()
    {
        var ui = new UiFixture();
        var button = ui.AddButton("StartBtn", Vector2.Zero, new Vector2(100f, 50f));
        var clickedAt = new List<float>();
        // Unscaled time is recorded, the clock that goes on while the game is paused.
        button.OnClick.AddListener(() => clickedAt.Add(ui.Runtime.Clock.UnscaledTime));
        Play(ui.Runtime, "0.5 click StartBtn");

        Frames.RunFor(ui.Runtime, 1f);

        // Pressed in the frame the line is due, lifted (and so clicked) in the next.
        Assert.InRange(Assert.Single(clickedAt), 0.5f, 0.5f + 2f * Frames.Step + 0.001f);
    }

    [Fact]
    public void Pad_lines_hold_the_first_gamepad_s_buttons_and_axes_until_changed()
    {
        var runtime = new Runtime();
        Play(runtime, "0.1 pad East down\n0.1 pad LeftX -0.5\n0.5 pad East up");
        var pad = runtime.Input.GetGamepad(0);

        // 0.3 seconds falls between the press at 0.1 and the release at 0.5; the second run ends
        // at 0.7, after the release.
        Frames.RunFor(runtime, 0.3f);
        // Copied into a tuple now, because the pad object shows the current state and will have
        // changed by the time of the asserts.
        var held = (pad.Connected, pad.GetButton(GamepadButton.East), pad.GetAxis(GamepadAxis.LeftX));
        Frames.RunFor(runtime, 0.4f);

        Assert.Equal((true, true, -0.5f), held);
        Assert.False(pad.GetButton(GamepadButton.East));
        // No later line mentions LeftX, so it keeps its value although East was let go.
        Assert.Equal(-0.5f, pad.GetAxis(GamepadAxis.LeftX));
        // A pad button does not press the virtual button of the game by itself.
        Assert.False(runtime.Input.GetButton("Fire1"));
    }

    [Fact]
    public void The_script_keeps_time_while_the_game_is_paused()
    {
        var ui = new UiFixture();
        var button = ui.AddButton("Resume", Vector2.Zero, new Vector2(100f, 50f));
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        // With a scale of 0 the game's own time stands still, so a script timed by it would never
        // reach its line at 1 second.
        ui.Runtime.Clock.TimeScale = 0f;
        Play(ui.Runtime, "1 click Resume");

        Frames.RunFor(ui.Runtime, 1.1f);

        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_send_line_calls_the_method_on_the_named_object_s_live_scripts()
    {
        var runtime = new Runtime();
        var target = runtime.CreateObject("Level Root");
        var listener = target.AddComponent<Listener>();
        var disabled = target.AddComponent(new Listener { Enabled = false });
        // The last word is the method and everything before it is the object's name, which is how
        // 'Level Root' may hold a space. The second line finds no object and must not break the
        // run.
        Play(runtime, "0.2 send Level Root Ring\n0.3 send Nobody Ring");

        Frames.RunFor(runtime, 0.5f);

        Assert.Equal(1, listener.Rings);
        Assert.Equal(0, disabled.Rings);
    }

    /// <summary>
    /// Ring is reached by the name written in the script text, so renaming it means changing that
    /// text too.
    /// </summary>
    private sealed class Listener : Script
    {
        public int Rings;

        public void Ring() => Rings++;
    }

    [Fact]
    public void Keys_are_held_from_down_to_up()
    {
        var runtime = new Runtime();
        Play(runtime, "0.1 key 1 down\n0.3 key 1 up");
        var downs = 0;
        var heldFrames = 0;

        // Frames are stepped one at a time because GetKeyDown is true for a single frame. The key
        // is held from 0.1 to 0.3, about ten frames, with one either way allowed for rounding.
        for (var i = 0; i < 30; i++)
        {
            Frames.Run(runtime, 1);
            downs += runtime.Input.GetKeyDown(Key.Digit1) ? 1 : 0;
            heldFrames += runtime.Input.GetKey(Key.Digit1) ? 1 : 0;
        }

        Assert.Equal(1, downs);
        Assert.InRange(heldFrames, 9, 11);
    }

    [Fact]
    public void A_drag_line_presses_moves_and_lifts_the_pointer_across_a_lever()
    {
        var ui = new UiFixture();
        var lever = ui.Add("Throttle", Vector2.Zero, new Vector2(80f, 300f)).AddComponent<Slider>();
        lever.Orientation = SliderOrientation.Vertical;
        lever.HandleLength = 40f;
        var heard = new List<float>();
        lever.OnValueChanged.AddListener(heard.Add);
        // On a lever 300 tall with a handle of 40, the handle's centre travels between 300 - 20 =
        // 280 and 20, so this drag covers the full range from 0 to 1.
        var player = Play(ui.Runtime, "0 drag 40,280 40,20 0.5");

        Frames.RunFor(ui.Runtime, 1f);

        Assert.Equal(1f, lever.Value);
        // Several values show that the pointer is moved along over the 0.5 seconds instead of
        // jumping to the end.
        Assert.True(heard.Count > 5, "the lever should move through several values");
        Assert.False(lever.IsDragged);
        Assert.True(player.Finished);
    }

    [Fact]
    public void Slider_and_axis_lines_set_the_lever_and_hold_the_axes_where_a_controller_would()
    {
        var ui = new UiFixture();
        var lever = ui.Add("Throttle", Vector2.Zero, new Vector2(80f, 300f)).AddComponent<Slider>();
        Play(ui.Runtime, "0 slider Throttle 0.75\n0 axis Horizontal1 0.5\n0 axis Mouse Y -0.25\n0 axis Vertical 109");

        Frames.RunFor(ui.Runtime, 0.5f);

        var input = ui.Runtime.Input;
        Assert.Equal(0.75f, lever.Value);
        // Horizontal1 lands among the joystick axes and stays 0 among the ordinary ones, while
        // Mouse Y and Vertical land among the ordinary ones.
        Assert.Equal(0.5f, input.GetJoystickAxis("Horizontal1"));
        Assert.Equal(0f, input.GetAxis("Horizontal1"));
        Assert.Equal(-0.25f, input.GetAxis("Mouse Y"));
        // The value comes through as written, not clamped to -1..1.
        Assert.Equal(109f, input.GetAxis("Vertical"));
    }

    [Fact]
    public void Screenshots_and_quitting_are_left_to_the_host_and_a_missing_button_is_only_warned_about()
    {
        var warnings = new List<string>();
        var log = new Logger();
        log.AddSink((level, text) =>
        {
            if (level == LogLevel.Warning)
            {
                warnings.Add(text);
            }
        });
        var runtime = new Runtime(new RuntimeOptions { Logger = log });
        var player = Play(runtime, "0 screenshot a.png\n0 click Nowhere\n0.2 screenshot b.png\n0.5 quit");

        Frames.Run(runtime, 1);
        Assert.True(player.TryTakeScreenshot(out var first));
        // Taking a screenshot request uses it up, so the host saves each picture once.
        Assert.False(player.TryTakeScreenshot(out _));
        Assert.False(player.QuitRequested);

        // Together with the first frame this passes 0.5, so both b.png and the quit have come due.
        Frames.RunFor(runtime, 0.5f);
        Assert.True(player.TryTakeScreenshot(out var second));
        Assert.True(player.QuitRequested);
        Assert.Equal(("a.png", "b.png"), (first, second));
        Assert.Equal(["input line 2: no shown button named 'Nowhere'"], warnings);
    }
}
