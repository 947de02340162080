/*
 * Checks that input captured by `InputRecorder` can be played back frame for frame. The main test
 * drives one runtime from a `TestFeed`, writes its input to a string, then feeds the parsed script
 * to a second runtime and compares a text snapshot of each frame. The recording holds changes
 * only, so the player must first be given the clock, keys and mouse position as they were when
 * recording began. The second test checks that nothing is captured outside `Start` and `Stop`.
 */
using System.Numerics;
using Propwash.Platform;

namespace Propwash.Tests.Platform.Input;

public sealed class InputRecorderTests
{
    /// <summary>
    /// Uneven lengths, with just one pair of equal neighbours (the sixth and seventh), which the
    /// run count at the end of the first test relies on.
    /// </summary>
    private static readonly float[] FrameLengths = [0.016f, 0.021f, 0.0333f, 0.016f, 0.05f, 0.016f, 0.016f, 0.019f, 0.1f, 0.016f];

    // What each frame is made of: device state the feed reports, and the window's size and focus the host sets.
    private static void Frame(int frame, TestFeed feed, Runtime runtime)
    {
        feed.Mouse = new Vector2(100f + frame * 13.37f, 50f + frame % 3);
        feed.LeftButton = frame is >= 2 and <= 4;
        feed.Wheel = frame == 5 ? -1.5f : 0f;
        if (frame == 1)
        {
            feed.Release(Key.Enter);
            feed.Hold(Key.W);
        }
        if (frame == 3)
        {
            feed.Release(Key.W);
            // A value with many digits, so an axis rounded on its way through the script would
            // show up in the comparison.
            feed.PadAxes[GamepadAxis.LeftX] = -0.123456789f;
            feed.PadButtons.Add(GamepadButton.South);
        }
        if (frame == 4)
        {
            feed.PadButtons.Clear();
        }
        if (frame == 7)
        {
            feed.PadAxes.Clear();
            runtime.Device.SetScreenSize(1600, 900);
            runtime.Device.Focused = false;
        }
    }

    /// <summary>
    /// Puts what a script could observe into one line of text. .NET writes floats with enough
    /// digits to tell them apart, so equal lines mean equal values. Without a gamepad its fields
    /// are left blank.
    /// </summary>
    private static string Seen(Runtime runtime)
    {
        var input = runtime.Input;
        var pad = input.FirstGamepad();
        return $"t {runtime.Clock.UnscaledTime} enter {input.GetKey(Key.Enter)}/{input.GetKeyDown(Key.Enter)} w {input.GetKey(Key.W)}/{input.GetKeyDown(Key.W)}/{input.GetKeyUp(Key.W)} "
            + $"mouse {input.MousePosition} {input.GetMouseButton(MouseButton.Left)}/{input.GetMouseButtonDown(MouseButton.Left)} delta {input.MouseDelta} wheel {input.MouseWheel} "
            + $"touches {input.TouchCount} pad {pad?.GetAxis(GamepadAxis.LeftX)}/{pad?.GetButton(GamepadButton.South)} any {input.AnyPressed} "
            + $"screen {runtime.Device.ScreenSize} focus {runtime.Device.Focused}";
    }

    [Fact]
    public void What_the_devices_reported_plays_back_the_same_to_every_frame_from_the_state_held_at_the_start()
    {
        var (recorded, feed) = TestFeed.Attach();
        var recorder = new InputRecorder(recorded);
        recorded.Input.Recorder = recorder;
        feed.Hold(Key.Enter);
        feed.Mouse = new Vector2(90f, 40f);
        // Enter goes down in this tick, before recording starts, so the recorded frames see it as
        // held and not as newly pressed.
        recorded.Tick(0.02f);
        var start = recorded.Clock.Capture();
        var body = new StringWriter();
        recorder.Start(body);
        var seen = new List<string>();
        for (var frame = 0; frame < FrameLengths.Length; frame++)
        {
            Frame(frame, feed, recorded);
            recorded.Tick(FrameLengths[frame]);
            seen.Add(Seen(recorded));
        }
        recorder.Stop();

        var played = new Runtime();
        played.Clock.Restore(start);
        // Gives the input the state before the first frame; without it Enter would count as newly
        // pressed there. The player's own `Hold` below makes it go on reporting Enter until the
        // script releases it.
        played.Input.Resume(new Vector2(90f, 40f), [Key.Enter], []);
        var player = new InputScriptPlayer(played, InputScript.Parse(body.ToString()));
        player.Hold(new Vector2(90f, 40f), [Key.Enter], []);
        played.Input.AddFeed(player);
        var replayed = new List<string>();
        // Frame lengths come from the recorder as runs of a length and a count, separate from the
        // script text, and are unrolled here into single ticks.
        foreach (var (seconds, count) in recorder.Frames)
        {
            for (var i = 0; i < count; i++)
            {
                played.Tick(seconds);
                replayed.Add(Seen(played));
            }
        }

        Assert.Equal(seen, replayed);
        // Equal lengths in a row are kept as one run.
        Assert.Equal(FrameLengths.Length - 1, recorder.Frames.Count);
    }

    [Fact]
    public void Nothing_is_written_before_start_or_after_stop()
    {
        var (runtime, feed) = TestFeed.Attach();
        var recorder = new InputRecorder(runtime);
        runtime.Input.Recorder = recorder;
        var body = new StringWriter();
        feed.Hold(Key.A);
        runtime.Tick(0.02f);
        // No tick falls between `Start` and `Stop`, so the empty text also shows that `Start` does
        // not write out the held key A. The release and the hand press that follow come too late
        // to be recorded.
        recorder.Start(body);
        recorder.Stop();
        feed.Release(Key.A);
        runtime.Tick(0.02f);
        recorder.HandPress("Start");

        Assert.Equal("", body.ToString());
        Assert.Empty(recorder.Frames);
    }
}
