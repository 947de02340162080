/*
 * Turns the text of an input script into a list of InputAction records sorted by time, which
 * InputScriptPlayer then replays. Load hands the file's text to Parse, which drops comments and
 * blank lines and passes each remaining line to ParseLine. The first bad line throws an
 * InputScriptException, so a script is read whole or not at all. Syntax, key and gamepad names and
 * some ranges are checked here; whether a named widget or object exists only shows during replay.
 */
using System.Globalization;
using System.Numerics;

namespace Propwash.Platform;

/// <summary>
/// A timed input script, one action per line: <c>TIME click NAME</c>, <c>TIME key KEY down|up</c>,
/// <c>TIME pad BUTTON down|up</c>, <c>TIME pad AXIS VALUE</c>, <c>TIME slider NAME VALUE</c>, <c>TIME axis NAME VALUE</c>, <c>TIME drag X1,Y1|NAME X2,Y2 SECONDS</c>,
/// <c>TIME send NAME METHOD</c>, <c>TIME screenshot FILE</c>, <c>TIME quit</c>. A <c>#</c> starts a comment; blank lines are skipped.
/// Names may contain spaces ("Mouse X"). Actions run in time order, lines of the same time in file order.
/// </summary>
public sealed class InputScript
{
    private const string ActionNames = "click, key, pad, slider, axis, drag, send, screenshot or quit";

    /// <summary>
    /// Must stay sorted by time: the player walks it with one forward index and stops at the first
    /// step still in the future, so a late step placed early would hold back those behind it.
    /// </summary>
    private readonly List<InputAction> steps;

    private InputScript(List<InputAction> steps) => this.steps = steps;

    /// <summary>The actions in the order they run.</summary>
    public IReadOnlyList<InputAction> Steps => steps;

    public static InputScript Load(string path)
    {
        if (!File.Exists(path))
        {
            throw new FileNotFoundException($"{path}: no such input file.", path);
        }
        // The path doubles as the source name, so a parse error reads "path:line: problem".
        return Parse(File.ReadAllText(path), path);
    }

    public static InputScript Parse(string text, string source = "input")
    {
        var actions = new List<InputAction>();
        // Files with Windows line ends keep a '\r' on each piece; the Trim below removes it.
        var lines = text.Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            var line = StripComment(lines[i]).Trim();
            if (line.Length > 0)
            {
                // Counted from 1 and including skipped lines, so the number matches what an editor
                // shows.
                actions.Add(ParseLine(line, i + 1, source));
            }
        }
        // Stable: lines of one time keep their order.
        var ordered = actions.Select((a, index) => (a, index)).OrderBy(p => p.a.Time).ThenBy(p => p.index).Select(p => p.a).ToList();
        return new InputScript(ordered);
    }

    /// <summary>
    /// Cuts at the first # wherever it stands, even inside a name: "1 click Button #2" is read as
    /// "1 click Button".
    /// </summary>
    private static string StripComment(string line)
    {
        var hash = line.IndexOf('#');
        return hash < 0 ? line : line[..hash];
    }

    private static InputAction ParseLine(string line, int number, string source)
    {
        // A null separator splits on any white space. Names are joined again with single spaces,
        // so a run of spaces inside a name shrinks to one. The line is trimmed and not empty, so
        // parts[0] exists.
        var parts = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        InputScriptException Bad(string problem) => new(source, number, problem);
        if (!TryNumber(parts[0], out var time) || time < 0f)
        {
            throw Bad($"'{parts[0]}' is not a time (seconds since start, 0 or more)");
        }
        if (parts.Length < 2)
        {
            throw Bad($"an action is missing after the time (expected {ActionNames})");
        }
        var action = parts[1];
        // With just a time and an action this is an empty array, not an error; each case checks
        // the count it needs before indexing.
        var args = parts[2..];
        switch (action)
        {
            case "click":
                Need(args.Length >= 1, "click needs a button name: TIME click NAME");
                return new ClickAction(time, number, string.Join(' ', args));
            case "key":
                Need(args.Length == 2, "key needs a key and down or up: TIME key KEY down|up");
                if (!KeyNames.TryParse(args[0], out var key))
                {
                    throw Bad($"'{args[0]}' is not a key name");
                }
                // Matched exactly, so "Down" is refused, although key names ignore case.
                if (args[1] is not ("down" or "up"))
                {
                    throw Bad($"'{args[1]}' should be down or up");
                }
                return new KeyAction(time, number, key, args[1] == "down");
            case "pad":
                Need(args.Length == 2, "pad needs a button and down or up, or an axis and a value: TIME pad BUTTON down|up, TIME pad AXIS VALUE");
                // Enum.TryParse also takes numbers such as "3"; the letter check refuses those.
                // Buttons are tried before axes, and the name that matches decides whether down|up
                // or a value must follow.
                if (Enum.TryParse<GamepadButton>(args[0], ignoreCase: true, out var button) && char.IsLetter(args[0][0]))
                {
                    if (args[1] is not ("down" or "up"))
                    {
                        throw Bad($"'{args[1]}' should be down or up");
                    }
                    return new PadButtonAction(time, number, button, args[1] == "down");
                }
                if (Enum.TryParse<GamepadAxis>(args[0], ignoreCase: true, out var axis) && char.IsLetter(args[0][0]))
                {
                    var padValue = Number(args[1], "pad axis value");
                    // Triggers only go one way from rest, so "LeftTrigger -0.5" is refused while
                    // "LeftX -0.5" passes.
                    var low = axis is GamepadAxis.LeftTrigger or GamepadAxis.RightTrigger ? 0f : -1f;
                    if (padValue < low || padValue > 1f)
                    {
                        throw Bad($"pad axis value {args[1]} is outside {low}..1");
                    }
                    return new PadAxisAction(time, number, axis, padValue);
                }
                throw Bad($"'{args[0]}' is not a gamepad button ({string.Join(", ", Enum.GetNames<GamepadButton>())}) or axis ({string.Join(", ", Enum.GetNames<GamepadAxis>())})");
            case "slider":
                Need(args.Length >= 2, "slider needs a name and a value: TIME slider NAME VALUE");
                // The value is the last word and all words before it form the name: "slider Music
                // Volume 0.5" gives "Music Volume" and 0.5.
                var sliderValue = Number(args[^1], "slider value");
                if (sliderValue is < 0f or > 1f)
                {
                    throw Bad($"slider value {args[^1]} is outside 0..1");
                }
                return new SliderAction(time, number, string.Join(' ', args[..^1]), sliderValue);
            case "axis":
                Need(args.Length >= 2, "axis needs a name and a value: TIME axis NAME VALUE");
                // Any finite value is accepted here, without the range check that sliders and pad
                // axes get.
                return new AxisAction(time, number, string.Join(' ', args[..^1]), Number(args[^1], "axis value"));
            case "drag":
                Need(args.Length >= 3, "drag needs a start, an end and a duration: TIME drag X1,Y1|NAME X2,Y2 SECONDS");
                var seconds = Number(args[^1], "drag duration");
                // Zero is allowed: the player then jumps to the end point on the frame after the
                // press.
                if (seconds < 0f)
                {
                    throw Bad($"drag duration {args[^1]} is negative");
                }
                var from = string.Join(' ', args[..^2]);
                // A comma marks a point: "100,200 300,400 0.5" starts at (100, 200). "Volume Knob
                // 300,400 0.5" has none in its start, so "Volume Knob" goes into FromName and From
                // stays an unused zero; the player looks up the widget's place when the drag
                // begins, after any layout changes.
                return from.Contains(',', StringComparison.Ordinal)
                    ? new DragAction(time, number, Point(from), Point(args[^2]), seconds)
                    : new DragAction(time, number, Vector2.Zero, Point(args[^2]), seconds, from);
            case "send":
                Need(args.Length >= 2, "send needs an object and a method: TIME send NAME METHOD");
                return new SendAction(time, number, string.Join(' ', args[..^1]), args[^1]);
            case "screenshot":
                Need(args.Length >= 1, "screenshot needs a file: TIME screenshot FILE");
                return new ScreenshotAction(time, number, string.Join(' ', args));
            case "quit":
                Need(args.Length == 0, "quit takes nothing after it");
                return new QuitAction(time, number);
            default:
                throw Bad($"unknown action '{action}' (expected {ActionNames})");
        }

        void Need(bool ok, string problem)
        {
            if (!ok)
            {
                throw Bad(problem);
            }
        }

        float Number(string text, string what) =>
            TryNumber(text, out var value) ? value : throw Bad($"{what} '{text}' is not a number");

        Vector2 Point(string text)
        {
            var xy = text.Split(',');
            if (xy.Length != 2 || !TryNumber(xy[0], out var x) || !TryNumber(xy[1], out var y))
            {
                throw Bad($"'{text}' is not a point X,Y");
            }
            return new Vector2(x, y);
        }
    }

    /// <summary>
    /// The invariant culture makes "0.5" read the same on every machine. Refusing NaN matters
    /// because it would pass the range checks above, where each comparison with it is false; an
    /// infinite time would never come due.
    /// </summary>
    private static bool TryNumber(string text, out float value) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && float.IsFinite(value);
}
