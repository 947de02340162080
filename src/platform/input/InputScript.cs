/*
 * Turns the text of an input script into a list of typed actions sorted by time, which the player
 * then steps through against the unscaled clock. Text passes from Load to Parse, which cuts
 * comments and blank lines and hands each remaining line to ParseLine for its time and ParseAction
 * for the rest. The first bad line throws an InputScriptException and no script comes back, so a
 * script that exists has been read in full. Parsing checks only form and ranges; whether a named
 * widget or object exists is found out when the action runs.
 */
using System.Globalization;
using System.Numerics;

namespace Propwash.Platform;

/// <summary>
/// A timed input script, one action per line: <c>TIME click NAME</c>, <c>TIME key KEY down|up</c>,
/// <c>TIME pad BUTTON down|up</c>, <c>TIME pad AXIS VALUE</c>, <c>TIME slider NAME VALUE</c>, <c>TIME axis NAME VALUE</c>, <c>TIME button NAME down|up</c>, <c>TIME drag X1,Y1|NAME X2,Y2 SECONDS</c>,
/// <c>TIME send NAME METHOD</c>, <c>TIME screenshot FILE</c>, <c>TIME quit</c>, and the lines a recorded run is written in:
/// <c>TIME mouse X,Y</c>, <c>TIME mouse BUTTON down|up</c>, <c>TIME wheel AMOUNT</c>, <c>TIME pad on|off</c>, <c>TIME screen WxH</c>,
/// <c>TIME focus on|off</c>, <c>TIME press NAME</c> and <c>TIME hand slider|axis|button|press ...</c>. A <c>#</c> starts a comment; blank lines are skipped.
/// Names may contain spaces ("Mouse X"). Actions run in time order, lines of the same time in file order.
/// </summary>
public sealed class InputScript
{
    /// <summary>
    /// Goes only into error messages; the switch in ParseAction decides what is accepted, so a new
    /// action has to be added in both places.
    /// </summary>
    private const string ActionNames = "click, key, pad, slider, axis, button, drag, send, screenshot, quit, mouse, wheel, screen, focus, press or hand";

    /// <summary>
    /// Must stay sorted by time: the player moves one index forward and stops at the first step
    /// that is not yet due, so a step out of order would hold back those behind it.
    /// </summary>
    private readonly List<InputAction> steps;

    private InputScript(List<InputAction> steps) => this.steps = steps;

    /// <summary>The actions in the order they run.</summary>
    public IReadOnlyList<InputAction> Steps => steps;

    /// <summary>
    /// The path doubles as the source name, so a parse error points at the file and line.
    /// </summary>
    public static InputScript Load(string path)
    {
        if (!File.Exists(path))
        {
            throw new FileNotFoundException($"{path}: no such input file.", path);
        }
        return Parse(File.ReadAllText(path), path);
    }

    /// <summary>
    /// The source is used only in error messages. Empty text gives a script with no steps, which
    /// the player counts as finished from the start.
    /// </summary>
    public static InputScript Parse(string text, string source = "input")
    {
        var actions = new List<InputAction>();
        var lines = text.Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            // Trim also removes the '\r' that splitting on '\n' leaves at the end of Windows
            // lines.
            var line = StripComment(lines[i]).Trim();
            if (line.Length > 0)
            {
                // Numbers count from 1 and include blank and comment lines, so they match what an
                // editor shows.
                actions.Add(ParseLine(line, i + 1, source));
            }
        }
        // Stable: lines of one time keep their order.
        var ordered = actions.Select((a, index) => (a, index)).OrderBy(p => p.a.Time).ThenBy(p => p.index).Select(p => p.a).ToList();
        return new InputScript(ordered);
    }

    /// <summary>
    /// Cuts at the first '#' wherever it stands; there is no escape, so a name or file holding '#'
    /// cannot be written in a script.
    /// </summary>
    private static string StripComment(string line)
    {
        var hash = line.IndexOf('#');
        return hash < 0 ? line : line[..hash];
    }

    private static InputAction ParseLine(string line, int number, string source)
    {
        // A null separator splits on any white space. Names are later joined again with single
        // spaces, so a run of spaces or a tab inside a name becomes one space. The caller passes
        // no empty line, so parts[0] exists.
        var parts = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        if (!TryNumber(parts[0], out var time) || time < 0f)
        {
            throw new InputScriptException(source, number, $"'{parts[0]}' is not a time (seconds since start, 0 or more)");
        }
        if (parts.Length < 2)
        {
            throw new InputScriptException(source, number, $"an action is missing after the time (expected {ActionNames})");
        }
        if (parts[1] == "hand")
        {
            if (parts.Length < 3 || parts[2] is not ("slider" or "axis" or "button" or "press"))
            {
                throw new InputScriptException(source, number, "hand needs a slider, axis, button or press after it: TIME hand slider|axis|button|press ...");
            }
            // The inner action carries the same time and line number; the player sets it aside
            // when due and runs it among the frame's scripts. For "2 hand axis Mouse X 0.5" the
            // action is "axis" and its arguments are "Mouse", "X" and "0.5".
            return new HandAction(time, number, ParseAction(time, parts[2], parts[3..], number, source));
        }
        return ParseAction(time, parts[1], parts[2..], number, source);
    }

    /// <summary>
    /// Expects the words after the action in args. Where a name may hold spaces, the fixed
    /// arguments are taken from the end and the words before them form the name. Action words must
    /// match in lower case.
    /// </summary>
    private static InputAction ParseAction(float time, string action, string[] args, int number, string source)
    {
        // Returns the exception instead of throwing it, so that "throw Bad(...)" can end a case or
        // stand inside an expression.
        InputScriptException Bad(string problem) => new(source, number, problem);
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
                return new KeyAction(time, number, key, DownOrUp(args[1]));
            // Has to come before the general pad case, which demands two arguments and would
            // reject "pad on".
            case "pad" when args is ["on" or "off"]:
                return new PadConnectAction(time, number, args[0] == "on");
            case "pad":
                Need(args.Length == 2, "pad needs a button and down or up, or an axis and a value: TIME pad BUTTON down|up, TIME pad AXIS VALUE");
                // Enum.TryParse also accepts numbers, even ones with no named member, so the first
                // character must be a letter. Buttons are tried before axes.
                if (Enum.TryParse<GamepadButton>(args[0], ignoreCase: true, out var button) && char.IsLetter(args[0][0]))
                {
                    return new PadButtonAction(time, number, button, DownOrUp(args[1]));
                }
                if (Enum.TryParse<GamepadAxis>(args[0], ignoreCase: true, out var axis) && char.IsLetter(args[0][0]))
                {
                    var padValue = Number(args[1], "pad axis value");
                    // Triggers run from 0 to 1, the other axes from -1 to 1, so -0.5 is accepted
                    // for a stick axis and refused for a trigger.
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
                var sliderValue = Number(args[^1], "slider value");
                if (sliderValue is < 0f or > 1f)
                {
                    throw Bad($"slider value {args[^1]} is outside 0..1");
                }
                return new SliderAction(time, number, string.Join(' ', args[..^1]), sliderValue);
            case "axis":
                Need(args.Length >= 2, "axis needs a name and a value: TIME axis NAME VALUE");
                // Unlike a slider or pad axis, the value has no range check; any finite number
                // passes.
                return new AxisAction(time, number, string.Join(' ', args[..^1]), Number(args[^1], "axis value"));
            case "button":
                Need(args.Length >= 2, "button needs a name and down or up: TIME button NAME down|up");
                return new ButtonAction(time, number, string.Join(' ', args[..^1]), DownOrUp(args[^1]));
            case "drag":
                Need(args.Length >= 3, "drag needs a start, an end and a duration: TIME drag X1,Y1|NAME X2,Y2 SECONDS");
                var seconds = Number(args[^1], "drag duration");
                if (seconds < 0f)
                {
                    throw Bad($"drag duration {args[^1]} is negative");
                }
                // Everything before the last two words is the start. In "drag 10,20 300,400 0.5"
                // it is "10,20", a point; in "drag My Slider 300,400 0.5" it is "My Slider", a
                // name.
                var from = string.Join(' ', args[..^2]);
                // A comma marks the start as a point, so a widget whose name holds one cannot be
                // named here. With a name, the player works out the start from the widget when the
                // drag begins and does not read the zero vector.
                return from.Contains(',', StringComparison.Ordinal)
                    ? new DragAction(time, number, Point(from), Point(args[^2]), seconds)
                    : new DragAction(time, number, Vector2.Zero, Point(args[^2]), seconds, from);
            case "send":
                Need(args.Length >= 2, "send needs an object and a method: TIME send NAME METHOD");
                // The method is the last word alone, while the object's name may have several.
                return new SendAction(time, number, string.Join(' ', args[..^1]), args[^1]);
            case "screenshot":
                Need(args.Length >= 1, "screenshot needs a file: TIME screenshot FILE");
                return new ScreenshotAction(time, number, string.Join(' ', args));
            case "quit":
                Need(args.Length == 0, "quit takes nothing after it");
                return new QuitAction(time, number);
            case "mouse" when args.Length == 1:
                return new MouseMoveAction(time, number, Point(args[0]));
            case "mouse":
                Need(args.Length == 2, "mouse needs a point, or a button and down or up: TIME mouse X,Y, TIME mouse BUTTON down|up");
                if (!Enum.TryParse<MouseButton>(args[0], ignoreCase: true, out var mouseButton) || !char.IsLetter(args[0][0]))
                {
                    throw Bad($"'{args[0]}' is not a mouse button ({string.Join(", ", Enum.GetNames<MouseButton>())})");
                }
                return new MouseButtonAction(time, number, mouseButton, DownOrUp(args[1]));
            case "wheel":
                Need(args.Length == 1, "wheel needs an amount: TIME wheel AMOUNT");
                return new WheelAction(time, number, Number(args[0], "wheel amount"));
            case "screen":
                Need(args.Length == 1, "screen needs a size: TIME screen WxH");
                var size = args[0].Split('x');
                // NumberStyles.None allows digits only, so signs and spaces fail, as does a number
                // too large for an int.
                if (size.Length != 2 || !int.TryParse(size[0], NumberStyles.None, CultureInfo.InvariantCulture, out var width)
                    || !int.TryParse(size[1], NumberStyles.None, CultureInfo.InvariantCulture, out var height) || width < 1 || height < 1)
                {
                    throw Bad($"'{args[0]}' is not a size such as 1280x720");
                }
                return new ScreenAction(time, number, width, height);
            case "focus":
                Need(args is ["on" or "off"], "focus needs on or off: TIME focus on|off");
                return new FocusAction(time, number, args[0] == "on");
            case "press":
                Need(args.Length >= 1, "press needs a button name: TIME press NAME");
                return new PressAction(time, number, string.Join(' ', args));
            default:
                throw Bad($"unknown action '{action}' (expected {ActionNames})");
        }

        // Throws when the check fails, so the code after a call may index args freely.
        void Need(bool ok, string problem)
        {
            if (!ok)
            {
                throw Bad(problem);
            }
        }

        bool DownOrUp(string text) => text switch
        {
            "down" => true,
            "up" => false,
            _ => throw Bad($"'{text}' should be down or up"),
        };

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
    /// Invariant culture matches how the recorder writes numbers, and the Float style reads
    /// exponents such as 1E-05. NaN and infinity are refused, which keeps the time order and the
    /// range checks meaningful.
    /// </summary>
    private static bool TryNumber(string text, out float value) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && float.IsFinite(value);
}
