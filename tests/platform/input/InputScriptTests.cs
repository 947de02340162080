/*
 * Checks the reading of input scripts from text into timed actions, without running any of them.
 * Parse gives steps sorted by time, each carrying the line it came from, and the player's messages
 * depend on that number. Lines that cannot be read must raise an InputScriptException that names
 * the file, the line and the problem. Load adds reading from disk, of which the missing file is
 * checked here.
 */
using System.Numerics;
using Propwash.Platform;
using Propwash.Tests.Support;

namespace Propwash.Tests.Platform.Input;

public class InputScriptTests
{
    [Fact]
    public void Every_kind_of_line_reads_with_comments_blank_lines_and_names_with_spaces()
    {
        var script = InputScript.Parse("""
            # take off
            0.5 click Start Button   # the big one
            1 key Space down
            1.25 key c up
            1.5 pad south down
            1.5 pad RightTrigger 0.75

            2 slider Throttle 1
            3 axis Mouse X -0.5
            4 drag 100,200 300.5,220 0.75
            4.5 drag Throttle Lever 40,20 0.5
            5 screenshot out/first shot.png
            6 quit
            """);

        // Names with spaces work because the values are taken from the end: 'drag Throttle Lever
        // 40,20 0.5' leaves 'Throttle Lever' as the name. A drag that starts from a name has a
        // zero start point and the name as its last argument.
        Assert.Equal<InputAction>(
        [
            new ClickAction(0.5f, 2, "Start Button"),
            new KeyAction(1f, 3, Key.Space, true),
            new KeyAction(1.25f, 4, Key.C, false),
            new PadButtonAction(1.5f, 5, GamepadButton.South, true),
            new PadAxisAction(1.5f, 6, GamepadAxis.RightTrigger, 0.75f),
            new SliderAction(2f, 8, "Throttle", 1f),
            new AxisAction(3f, 9, "Mouse X", -0.5f),
            new DragAction(4f, 10, new Vector2(100f, 200f), new Vector2(300.5f, 220f), 0.75f),
            new DragAction(4.5f, 11, Vector2.Zero, new Vector2(40f, 20f), 0.5f, "Throttle Lever"),
            new ScreenshotAction(5f, 12, "out/first shot.png"),
            new QuitAction(6f, 13),
        ], script.Steps);
    }

    [Fact]
    public void Actions_run_in_time_order_and_lines_of_one_time_keep_their_order()
    {
        var script = InputScript.Parse("2 quit\n1 key a down\n1 key a up\n0 click Go");

        Assert.Equal([4, 2, 3, 1], script.Steps.Select(s => s.Line));
    }

    /// <summary>
    /// Each row gives a script, the line at fault and the start of the message. Some rows guard
    /// against what .NET parsing would let through: float parsing accepts 'NaN', and enum parsing
    /// accepts '3' as a value. Triggers range over 0..1 and sticks over -1..1, hence the two range
    /// messages.
    /// </summary>
    [Theory]
    [InlineData("soon click Go", 1, "'soon' is not a time")]
    [InlineData("-1 click Go", 1, "'-1' is not a time")]
    [InlineData("# fine\n3", 2, "an action is missing")]
    [InlineData("1 jump", 1, "unknown action 'jump'")]
    [InlineData("1 click", 1, "click needs a button name")]
    [InlineData("1 key Space", 1, "key needs a key and down or up")]
    [InlineData("1 key Hyper down", 1, "'Hyper' is not a key name")]
    [InlineData("1 key a pressed", 1, "'pressed' should be down or up")]
    [InlineData("1 pad Start", 1, "pad needs a button and down or up")]
    [InlineData("1 pad Turbo down", 1, "'Turbo' is not a gamepad button")]
    [InlineData("1 pad Start 1", 1, "'1' should be down or up")]
    [InlineData("1 pad LeftTrigger -0.5", 1, "pad axis value -0.5 is outside 0..1")]
    [InlineData("1 pad LeftX -1.5", 1, "pad axis value -1.5 is outside -1..1")]
    [InlineData("1 pad 3 down", 1, "'3' is not a gamepad button")]
    [InlineData("1 slider Throttle", 1, "slider needs a name and a value")]
    [InlineData("1 slider Throttle full", 1, "slider value 'full' is not a number")]
    [InlineData("1 slider Throttle 1.5", 1, "slider value 1.5 is outside 0..1")]
    [InlineData("1 axis Vertical", 1, "axis needs a name and a value")]
    [InlineData("1 axis Vertical NaN", 1, "axis value 'NaN' is not a number")]
    [InlineData("1 drag 1,2 3,4", 1, "drag needs a start, an end and a duration")]
    [InlineData("1 drag 1,2 3;4 1", 1, "'3;4' is not a point X,Y")]
    [InlineData("1 drag 1,2,3 3,4 1", 1, "'1,2,3' is not a point X,Y")]
    [InlineData("1 drag 1,2 3,4 -1", 1, "drag duration -1 is negative")]
    [InlineData("1 screenshot", 1, "screenshot needs a file")]
    [InlineData("1 send Level7", 1, "send needs an object and a method")]
    [InlineData("\n\n1 quit now", 3, "quit takes nothing after it")]
    public void A_bad_line_is_refused_with_its_file_and_line_number(string text, int line, string problem)
    {
        // The file name is passed only to appear in the message; the text itself is given
        // directly.
        var error = Assert.Throws<InputScriptException>(() => InputScript.Parse(text, "flight.txt"));

        Assert.Equal(line, error.Line);
        // Only the start is compared, so a message may go on with more detail, as long as it stays
        // on one line.
        Assert.StartsWith($"flight.txt:{line}: {problem}", error.Message);
        Assert.DoesNotContain('\n', error.Message);
    }

    [Fact]
    public void A_missing_file_is_reported_by_name()
    {
        using var temp = new TempFolder();
        // Nothing is written to this path, so Load has to fail, and the message must hold the full
        // path, not just the file name.
        var path = temp.File("none.txt");

        var error = Assert.Throws<FileNotFoundException>(() => InputScript.Load(path));

        Assert.Contains(path, error.Message);
    }
}
