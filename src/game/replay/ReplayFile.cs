/*
 * Turns a recorded run into checksummed text and back. Read fetches the text for Parse, which
 * checks the first line, then the checksum, and only then sorts the lines: marked ones go to a
 * Header that checks and gathers them, the rest form the script body. Header.Finish builds the
 * Replay from both. Write puts out what Header.Take reads, so a change to a line's form has to be
 * made in both places. Problems found on the way are thrown as ReplayFileException with the
 * source's name in front.
 */
using System.Globalization;
using System.Numerics;
using System.Security.Cryptography;
using System.Text;
using Propwash.Platform;

namespace Propwash.Game;

/// <summary>
/// The replay file: an input script (so <c>--input</c> can run it too) whose header lines start with
/// <c>#:</c>, which a script reads as comments. In order:
/// <code>
/// #: propwash replay 1                      the kind of file and its version
/// #: mission 3 | #: race 2                  the level
/// #: aircraft 2                             1-4
/// #: seed 123456                            the random source's seed from the level's build on
/// #: clock T U P A S F K                    the clock when the level was built: time, unscaled time,
///                                           physics time, step accumulator, scene load time, frame count, time scale
/// #: screen 1280x720 | #: focus on|off | #: platform desktop | #: offline 0|1 | #: language en
/// #: pointer X,Y | #: held key KEY | #: held mouse BUTTON    the input held as the level began
/// #: store KEY int VALUE | #: store KEY text VALUE             the settings, key and text escaped as in a URL
/// #: outcome completed|failed|unfinished
/// #: frames 0.016666668*120 0.0171 ...     every frame's length in seconds, a run of equal ones as LENGTH*COUNT
/// TIME ACTION ...                           the inputs (see InputScript); times and values read back exactly
/// #: checksum 0123456789abcdef              the first 16 hex digits of the SHA-256 of every byte before this line
/// </code>
/// Floats are written as the shortest text that reads back as the same float.
/// </summary>
public static class ReplayFile
{
    /// <summary>
    /// Parse accepts exactly this number, so raising it makes files written before the change
    /// unreadable.
    /// </summary>
    public const int Version = 1;
    public const string Extension = ".txt";

    private const string Mark = "#:";
    private const string Kind = "propwash replay";
    /// <summary>
    /// Affects only how long the lines get: the reader appends one frames line to the next, so this
    /// can change without a new version.
    /// </summary>
    private const int FrameRunsPerLine = 16;

    public static Replay Read(string path)
    {
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Both "not found" exceptions are IOExceptions, so the filter above has already caught
            // them; they get a short fixed text in place of the system's message.
            throw new ReplayFileException($"{path}: cannot be read: {(e is FileNotFoundException or DirectoryNotFoundException ? "no such file" : e.Message)}");
        }
        return Parse(text, path);
    }

    public static Replay Parse(string text, string source)
    {
        ReplayFileException Bad(string problem) => new($"{source}: {problem}");
        var lines = text.Split('\n');
        var first = lines[0].TrimEnd('\r');
        if (!first.StartsWith($"{Mark} {Kind} ", StringComparison.Ordinal))
        {
            throw Bad($"not a replay file (it does not start with '{Mark} {Kind} {Version}')");
        }
        // Compared as text, so "01" or "1 " is refused as well. It is checked before the checksum
        // so that a file of another version is reported as that and not as damaged.
        var version = first[($"{Mark} {Kind} ".Length)..];
        if (version != Version.ToString(CultureInfo.InvariantCulture))
        {
            throw Bad($"replay version '{version}' is not one this game reads (it reads {Version})");
        }
        // Done before any other line is looked at, so a cut or altered file gets one clear message
        // instead of a puzzling complaint about some line.
        CheckSum(text, Bad);
        var header = new Header(source);
        // What the replay keeps as its script: the input lines alone, without header or blank
        // lines.
        var body = new StringBuilder();
        // The same lines blanked, so a script's errors name the file's own line numbers.
        var numbered = new StringBuilder("\n");
        // Starts after the first line, already checked above. Index i is line i + 1 of the file,
        // and each pass adds exactly one line to the numbered text to keep the two in step.
        for (var i = 1; i < lines.Length; i++)
        {
            var line = lines[i].TrimEnd('\r');
            // The mark counts only at the very start of a line; an indented one falls through to
            // the '#' case below and is refused. Header lines may stand between or after the
            // inputs.
            if (line.StartsWith(Mark, StringComparison.Ordinal))
            {
                header.Take(line[Mark.Length..].Trim(), i + 1);
                numbered.Append('\n');
            }
            else if (line.Trim().Length == 0)
            {
                numbered.Append('\n');
            }
            else if (line.TrimStart().StartsWith('#'))
            {
                // A plain '#' comment is refused here, so a mistyped header mark cannot pass
                // unnoticed as a script comment.
                throw Bad($"line {i + 1}: unknown line '{Shorten(line)}'");
            }
            else
            {
                body.Append(line).Append('\n');
                numbered.Append(line).Append('\n');
            }
        }
        var replay = header.Finish(body.ToString());
        try
        {
            // The result is dropped: this parse only proves the script is valid while line numbers
            // still match the file. Replay.Script parses the body again when it is played.
            InputScript.Parse(numbered.ToString(), source);
        }
        catch (InputScriptException e)
        {
            throw new ReplayFileException(e.Message);
        }
        return replay;
    }

    /// <summary>The whole file for a run, checksum included.</summary>
    public static string Write(Replay replay)
    {
        // Lines end in a bare '\n' on every platform, since the checksum covers the line ends too.
        var text = new StringBuilder();
        void Line(string line) => text.Append(Mark).Append(' ').Append(line).Append('\n');
        Line($"{Kind} {Version}");
        Line($"{(replay.Mode == RunMode.Race ? "race" : "mission")} {replay.Level}");
        Line($"aircraft {replay.Aircraft}");
        Line($"seed {replay.Seed}");
        var c = replay.Clock;
        // The order must match the arguments Take passes to ClockState. The invariant culture
        // keeps '.' as the decimal point; a comma would be refused on reading, and would also
        // clash with the separator in the pointer line.
        Line(string.Create(CultureInfo.InvariantCulture, $"clock {c.Time} {c.UnscaledTime} {c.PhysicsTime} {c.PhysicsAccumulator} {c.SceneLoadTime} {c.FrameCount} {c.TimeScale}"));
        // The casts drop any fraction, as the reader takes whole numbers only.
        Line($"screen {(int)replay.Screen.X}x{(int)replay.Screen.Y}");
        Line($"focus {(replay.Focused ? "on" : "off")}");
        Line($"platform {replay.Platform.ToString().ToLowerInvariant()}");
        Line($"offline {(replay.Offline ? 1 : 0)}");
        Line($"language {replay.Language}");
        Line(string.Create(CultureInfo.InvariantCulture, $"pointer {replay.Pointer.X},{replay.Pointer.Y}"));
        foreach (var key in replay.HeldKeys)
        {
            Line($"held key {KeyNames.Name(key)}");
        }
        foreach (var button in replay.HeldButtons)
        {
            Line($"held mouse {button}");
        }
        foreach (var setting in replay.Settings)
        {
            // A non-null text marks a text setting, otherwise the integer is written. Escaping
            // keeps spaces and line breaks out of the line, which is read back by splitting at
            // spaces: "a b" becomes "a%20b".
            Line(setting.Text is { } value
                ? $"store {Uri.EscapeDataString(setting.Key)} text {Uri.EscapeDataString(value)}"
                : string.Create(CultureInfo.InvariantCulture, $"store {Uri.EscapeDataString(setting.Key)} int {setting.Int}"));
        }
        Line($"outcome {replay.Outcome.ToString().ToLowerInvariant()}");
        // 40 runs give three lines, of 16, 16 and 8; the order of the lines is the order of play.
        foreach (var chunk in replay.Frames.Chunk(FrameRunsPerLine))
        {
            Line("frames " + string.Join(' ', chunk.Select(f => f.Count == 1
                ? f.Seconds.ToString(CultureInfo.InvariantCulture)
                : string.Create(CultureInfo.InvariantCulture, $"{f.Seconds}*{f.Count}"))));
        }
        text.Append(replay.Body);
        // Without this line end the checksum would be glued to the last input and not found at the
        // start of its own line.
        if (replay.Body.Length > 0 && replay.Body[^1] != '\n')
        {
            text.Append('\n');
        }
        // The digest is taken before Line appends anything, so it covers exactly the text above
        // the checksum line.
        Line($"checksum {Digest(text.ToString())}");
        return text.ToString();
    }

    /// <summary>
    /// Finds the last line that is not a bare line end and compares its digest with one of all the
    /// text before it. For "A\n#: checksum X\n" the last line starts at index 2, so "A\n" is
    /// hashed. Carriage returns are hashed as well: Parse trims them from lines, but a file
    /// converted to CRLF after it was written no longer matches.
    /// </summary>
    private static void CheckSum(string text, Func<string, ReplayFileException> bad)
    {
        var end = text.TrimEnd('\n', '\r');
        var start = end.LastIndexOf('\n') + 1;
        var last = end[start..].Trim();
        const string label = Mark + " checksum ";
        if (!last.StartsWith(label, StringComparison.Ordinal))
        {
            throw bad("truncated: the checksum line is missing at the end");
        }
        if (last[label.Length..] != Digest(text[..start]))
        {
            throw bad("the checksum does not match: the file was damaged or edited");
        }
    }

    /// <summary>
    /// Hashes the decoded text encoded again as UTF-8, and keeps 16 of the 64 hex digits, which
    /// stand for the first 8 bytes.
    /// </summary>
    private static string Digest(string text) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(text)))[..16];

    /// <summary>
    /// Keeps error messages to one short line: over 40 characters, the first 40 and three dots
    /// remain.
    /// </summary>
    private static string Shorten(string line) => line.Length <= 40 ? line : line[..40] + "...";

    /// <summary>The header lines as they are read, each checked; what is missing is named at the end.</summary>
    private sealed class Header(string source)
    {
        private readonly List<StoredSetting> settings = new();
        private readonly List<Key> heldKeys = new();
        private readonly List<MouseButton> heldButtons = new();
        private readonly List<(float, int)> frames = new();
        /// <summary>
        /// Null means the line has not been seen, which Finish reports for the required ones. The
        /// level needs no such mark because it is set together with the mode.
        /// </summary>
        private int? modeDb;
        private int level;
        private int? aircraft;
        private int? seed;
        private ClockState? clock;
        /// <summary>
        /// This and the other fields with plain values are optional: a file without the line gets
        /// the value set here.
        /// </summary>
        private Vector2 screen = new(1280, 720);
        private bool focused = true;
        private DevicePlatform platform;
        private bool offline;
        private string language = "en";
        private Vector2 pointer;
        private RunOutcome outcome;
        private int line;

        /// <summary>
        /// Each case also checks the argument count or shape, so a known word with the wrong
        /// arguments, such as "seed" alone, ends in the default case as an unknown line. A repeated
        /// single-value line replaces the earlier one, while held, store and frames lines add up in
        /// file order.
        /// </summary>
        public void Take(string text, int number)
        {
            line = number;
            // Empty pieces are dropped, so each argument has at least one character and the
            // args[0][0] tests below cannot run out of range.
            var parts = text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            var args = parts.Length > 1 ? parts[1..] : [];
            switch (parts.FirstOrDefault())
            {
                case "mission" or "race" when args.Length == 1:
                    var race = parts[0] == "race";
                    modeDb = race ? RunMode.Race.ModeDb : RunMode.Mission.ModeDb;
                    var count = race ? StoreKeys.RaceLevels : StoreKeys.MissionLevels;
                    level = Whole(args[0]);
                    if (level < 1 || level > count)
                    {
                        throw Bad($"{parts[0]} {args[0]} does not exist (there are {count})");
                    }
                    break;
                case "aircraft" when args.Length == 1:
                    aircraft = Whole(args[0]);
                    if (aircraft is < 1 or > StoreKeys.Aircraft)
                    {
                        throw Bad($"aircraft {args[0]} does not exist (there are {StoreKeys.Aircraft})");
                    }
                    break;
                case "seed" when args.Length == 1:
                    seed = Whole(args[0]);
                    break;
                case "clock" when args.Length == 7:
                    clock = new ClockState(Number(args[0]), Number(args[1]), Number(args[2]), Number(args[3]), Number(args[4]), Whole(args[5]), Number(args[6]));
                    break;
                case "screen" when args.Length == 1 && args[0].Split('x') is [var w, var h]:
                    screen = new Vector2(Whole(w), Whole(h));
                    break;
                case "focus" when args is ["on" or "off"]:
                    focused = args[0] == "on";
                    break;
                case "platform" when args.Length == 1:
                    // Enum.TryParse also accepts digits, even for a value the enum does not
                    // define; the letter test lets only names through. The mouse button and
                    // outcome cases do the same.
                    platform = Enum.TryParse<DevicePlatform>(args[0], ignoreCase: true, out var p) && char.IsLetter(args[0][0]) ? p : throw Bad($"'{args[0]}' is not a platform");
                    break;
                case "offline" when args is ["0" or "1"]:
                    offline = args[0] == "1";
                    break;
                case "language" when args.Length == 1:
                    language = args[0];
                    break;
                case "pointer" when args.Length == 1 && args[0].Split(',') is [var x, var y]:
                    pointer = new Vector2(Number(x), Number(y));
                    break;
                case "held" when args is ["key", var name]:
                    heldKeys.Add(KeyNames.TryParse(name, out var key) ? key : throw Bad($"'{name}' is not a key name"));
                    break;
                case "held" when args is ["mouse", var name]:
                    // Case matters here, unlike for platform and outcome, because Write puts the
                    // button's name out unchanged.
                    heldButtons.Add(Enum.TryParse<MouseButton>(name, out var button) && char.IsLetter(name[0]) ? button : throw Bad($"'{name}' is not a mouse button"));
                    break;
                case "store" when args is [var storeKey, "int", var value]:
                    settings.Add(new StoredSetting(Uri.UnescapeDataString(storeKey), Whole(value), null));
                    break;
                case "store" when args is [var storeKey, "text", var value]:
                    settings.Add(new StoredSetting(Uri.UnescapeDataString(storeKey), 0, Uri.UnescapeDataString(value)));
                    break;
                // A setting whose text is empty is written with nothing after "text", and the
                // split leaves no third argument, so it needs a case of its own.
                case "store" when args is [var storeKey, "text"]:
                    settings.Add(new StoredSetting(Uri.UnescapeDataString(storeKey), 0, ""));
                    break;
                case "outcome" when args.Length == 1:
                    outcome = Enum.TryParse<RunOutcome>(args[0], ignoreCase: true, out var o) && char.IsLetter(args[0][0]) ? o : throw Bad($"'{args[0]}' is not an outcome");
                    break;
                case "frames":
                    foreach (var run in args)
                    {
                        frames.Add(FrameRun(run));
                    }
                    break;
                // Already verified by CheckSum before the lines were read; accepted here only so
                // that it is not an unknown line.
                case "checksum" when args.Length == 1:
                    break;
                default:
                    throw Bad($"unknown line '{Shorten(Mark + " " + text)}'");
            }
        }

        /// <summary>
        /// The first required line found missing, in the order of the properties below, is the one
        /// reported.
        /// </summary>
        public Replay Finish(string body)
        {
            line = 0;
            return new Replay
            {
                ModeDb = modeDb ?? throw Missing("mission or race"),
                Level = level,
                Aircraft = aircraft ?? throw Missing("aircraft"),
                Seed = seed ?? throw Missing("seed"),
                Clock = clock ?? throw Missing("clock"),
                Screen = screen,
                Focused = focused,
                Platform = platform,
                Offline = offline,
                Language = language,
                Settings = settings,
                Pointer = pointer,
                HeldKeys = heldKeys,
                HeldButtons = heldButtons,
                Frames = frames.Count > 0 ? frames : throw Missing("frames"),
                Outcome = outcome,
                Body = body,
            };
        }

        private ReplayFileException Missing(string what) => new($"{source}: the header has no '{Mark} {what}' line");

        private ReplayFileException Bad(string problem) => new($"{source}: line {line}: {problem}");

        /// <summary>
        /// Reads "0.0171" as one frame and "0.016666668*120" as 120 frames of that length. A count
        /// below 1 is refused because ReplayPlayback.Step ticks a run once before it compares the
        /// count, so a run of 0 would still play a frame that Replay.FrameCount leaves out.
        /// </summary>
        private (float, int) FrameRun(string text)
        {
            var star = text.IndexOf('*');
            var seconds = Number(star < 0 ? text : text[..star]);
            var count = star < 0 ? 1 : Whole(text[(star + 1)..]);
            if (seconds < 0f || seconds > Platform.Clock.MaxFrameDelta || count < 1)
            {
                throw Bad($"'{text}' is not a frame length of 0 to {Platform.Clock.MaxFrameDelta} s, with a count of at least 1");
            }
            return (seconds, count);
        }

        /// <summary>
        /// Allows a leading minus, so callers that need a range check it themselves; spaces,
        /// decimals and values beyond an int are refused.
        /// </summary>
        private int Whole(string text) =>
            int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value) ? value : throw Bad($"'{text}' is not a whole number");

        /// <summary>
        /// Takes exponents, since the shortest form of a small float can be like "1E-05". NaN and
        /// infinities parse as floats, so the finite test is what keeps them out of the clock,
        /// pointer and frame lengths.
        /// </summary>
        private float Number(string text) =>
            float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && float.IsFinite(value) ? value : throw Bad($"'{text}' is not a number");
    }
}
