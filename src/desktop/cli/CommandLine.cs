/*
 * Turns the argument array into a checked ProgramOptions in three steps. The parsers and
 * validators attached to single options run first, inside root.Parse; Parse then copies the values
 * into the record, and Check tests what spans several options or needs the disk. The first fault
 * found ends the work and comes back as text. A null result with a null error means that help or
 * version text was already printed, so the caller has nothing to run. Checking can touch the disk:
 * folders named for data or sounds are created on the way.
 */
using System.CommandLine;
using System.Globalization;
using System.CommandLine.Parsing;
using System.Text.RegularExpressions;

namespace Propwash.Desktop;

/// <summary>Parses the program's options; any fault comes back as one line of text.</summary>
internal sealed partial class CommandLine
{
    /// <summary>
    /// The default "desktop" is spelled out again in the option's factory, in Parse and in
    /// ProgramOptions, so renaming it here means changing those too.
    /// </summary>
    private static readonly string[] Platforms = ["desktop", "android", "ios"];

    /// <summary>
    /// RootCommand brings --help and --version with it. Parse relies on no action being set here:
    /// with one, an ordinary run would be taken for a help request.
    /// </summary>
    private readonly RootCommand root = new("Propwash, an arcade flight game.");

    private readonly Option<string> DataDir = new("--data-dir") { Description = "Folder for settings and analytics (default $XDG_DATA_HOME/propwash)", HelpName = "DIR" };
    /// <summary>
    /// Nullable, so that an absent option (null) differs from scene 0, which is a valid index.
    /// </summary>
    private readonly Option<int?> Scene = Ranged("--scene", "Start in the scene of this build index", 0, 999);
    /// <summary>
    /// The range stands twice, in the help text and in the bounds that are enforced; change both
    /// together.
    /// </summary>
    private readonly Option<int?> Mission = Ranged("--mission", "Start mission level N (1-25) as the menu would", 1, 25);
    private readonly Option<int?> Race = Ranged("--race", "Start race level N (1-11) as the menu would", 1, 11);
    private readonly Option<int?> Aircraft = Ranged("--aircraft", "Fly aircraft N (1-4)", 1, 4);
    private readonly Option<bool> Headless = new("--headless") { Description = "Run without a window, fixed 1/60 s frames as fast as possible" };
    private readonly Option<int?> Frames = Ranged("--frames", "Stop after N frames", 1, int.MaxValue);
    private readonly Option<string> Screenshot = OutputFile("--screenshot", "Save the last frame as a PNG file");
    private readonly Option<string> Input = new("--input") { Description = "Replay a timed input script", HelpName = "FILE" };
    private readonly Option<string> Replay = new("--replay") { Description = "Play a recorded run again (a file of the data folder's replays/)", HelpName = "FILE" };
    private readonly Option<bool> StrictInput = new("--strict-input") { Description = "Stop with exit code 2 when an input script line misses its target (covered, out of view, not found)" };
    private readonly Option<bool> Autopilot = new("--autopilot") { Description = "A built-in pilot flies the level through the player's inputs" };
    private readonly Option<string> Trace = OutputFile("--trace", "Write the player aircraft's state per physics step as CSV");
    private readonly Option<string> RecordPhysics = OutputFile("--record-physics", "Record the run's bodies, shapes, rays and steps for the bench's bare Jitter replay");
    private readonly Option<string> RecordDraws = OutputFile("--record-draws", "Record the run's draw list (meshes, matrices, particle quads) for the bench's bare Raylib replay");
    private readonly Option<bool> Stats = new("--stats") { Description = "Print frame-time, speed, allocation and memory figures at the end" };
    private readonly Option<bool> Verbose = new("--verbose") { Description = "Show debug log lines on the console" };
    private readonly Option<string> DumpSounds = new("--dump-sounds") { Description = "Write every synthesised sound as a WAV file into DIR", HelpName = "DIR" };
    private readonly Option<bool> Offline = new("--offline") { Description = "Behave as if there were no network" };
    private readonly Option<string> Platform = new("--platform") { Description = "Behave as this platform's build", HelpName = "NAME", DefaultValueFactory = _ => "desktop" };
    private readonly Option<string> Language = new("--language") { Description = "Device language code, such as en or pt-BR", HelpName = "CODE" };
    /// <summary>
    /// Null when the option is absent, which is how Parse tells a chosen size from the default one.
    /// </summary>
    private readonly Option<(int Width, int Height)?> Window = new("--window") { Description = "Window size in pixels (default 1280x720)", HelpName = "WxH", CustomParser = ParseWindow };
    private readonly Option<bool> Fullscreen = new("--fullscreen") { Description = "Fill the screen" };

    /// <summary>Options, or null with <paramref name="error"/> set; --help prints the help and gives null with no error.</summary>
    public CommandLine()
    {
        Platform.AcceptOnlyFromAmong(Platforms);
        // A new option needs its field, a place in this list and a line in Parse's initializer.
        // Left out here, its name is reported as unrecognized.
        foreach (var option in (Option[])[DataDir, Scene, Mission, Race, Aircraft, Headless, Frames, Screenshot, Input, Replay, StrictInput, Autopilot, Trace, RecordPhysics, RecordDraws, Stats, Verbose, DumpSounds, Offline, Platform, Language, Window, Fullscreen])
        {
            root.Options.Add(option);
        }
    }

    public ProgramOptions? Parse(string[] args, out string? error)
    {
        var result = root.Parse(args);
        // Tested before the action, so that a faulty line comes back as text instead of running
        // whatever action the parser chose for it. With several faults only the first is reported.
        if (result.Errors.Count > 0)
        {
            error = result.Errors[0].Message;
            return null;
        }
        // The root command has no action of its own, so any action is --help or --version.
        if (result.Action is not null)
        {
            result.Invoke();
            error = null;
            return null;
        }
        // Stays null without --window, and the defaults then fill Width and Height. WindowGiven is
        // kept apart because an explicit 1280x720 would otherwise look the same as no option.
        var size = result.GetValue(Window);
        var options = new ProgramOptions
        {
            DataDir = result.GetValue(DataDir),
            Scene = result.GetValue(Scene),
            Mission = result.GetValue(Mission),
            Race = result.GetValue(Race),
            Aircraft = result.GetValue(Aircraft),
            Headless = result.GetValue(Headless),
            Frames = result.GetValue(Frames),
            Screenshot = result.GetValue(Screenshot),
            Input = result.GetValue(Input),
            Replay = result.GetValue(Replay),
            StrictInput = result.GetValue(StrictInput),
            Autopilot = result.GetValue(Autopilot),
            Trace = result.GetValue(Trace),
            RecordPhysics = result.GetValue(RecordPhysics),
            RecordDraws = result.GetValue(RecordDraws),
            Stats = result.GetValue(Stats),
            Verbose = result.GetValue(Verbose),
            DumpSounds = result.GetValue(DumpSounds),
            Offline = result.GetValue(Offline),
            Platform = result.GetValue(Platform) ?? "desktop",
            Language = result.GetValue(Language),
            Width = size?.Width ?? ProgramOptions.DefaultWidth,
            Height = size?.Height ?? ProgramOptions.DefaultHeight,
            WindowGiven = size is not null,
            Fullscreen = result.GetValue(Fullscreen),
        };
        // Exactly one of the error and the returned options is null from here on.
        error = Check(options);
        return error is null ? options : null;
    }

    /// <summary>What no single option can see on its own: files that must exist, options that exclude each other.</summary>
    private static string? Check(ProgramOptions o)
    {
        if (o.Mission is not null && o.Race is not null)
        {
            return "--mission and --race cannot be used together.";
        }
        if (o.Headless && o.Screenshot is not null)
        {
            return "--screenshot needs a window to draw in; it cannot be used with --headless.";
        }
        if (o.StrictInput && o.Input is null)
        {
            return "--strict-input needs an --input script.";
        }
        if (o.Headless && o.RecordDraws is not null)
        {
            return "--record-draws needs a window to draw in; it cannot be used with --headless.";
        }
        // The ?? chain yields the first of the four numbers that was given, so any one of them is
        // enough; --scene 0 yields 0, which is not null and still counts. && binds tighter than
        // ||, hence the replay test in both halves.
        if (o.Replay is not null && (o.Mission ?? o.Race ?? o.Scene ?? o.Aircraft) is not null || o.Replay is not null && (o.Input is not null || o.Autopilot))
        {
            return "--replay plays the level, aircraft and inputs of its run; it cannot be used with --mission, --race, --scene, --aircraft, --input or --autopilot.";
        }
        // A folder of that name also counts as not found, since File.Exists is true for files
        // only.
        if (o.Replay is not null && !File.Exists(o.Replay))
        {
            return $"--replay: file not found: {o.Replay}";
        }
        if (o.Input is not null && !File.Exists(o.Input))
        {
            return $"--input: file not found: {o.Input}";
        }
        // UsableFolder writes to the disk, so it comes after the tests above: a line refused by
        // those creates no folder.
        if (o.DataDir is not null && UsableFolder(o.DataDir) is { } dataProblem)
        {
            return $"--data-dir: {dataProblem}";
        }
        if (o.DumpSounds is not null && UsableFolder(o.DumpSounds) is { } dumpProblem)
        {
            return $"--dump-sounds: {dumpProblem}";
        }
        if (o.Language is not null && !LanguageCode().IsMatch(o.Language))
        {
            return $"--language: '{o.Language}' is not a language code such as en or pt-BR.";
        }
        return null;
    }

    /// <summary>Why the program could not keep files in <paramref name="folder"/>, or null: it is made if missing and must take a file.</summary>
    private static string? UsableFolder(string folder)
    {
        if (string.IsNullOrWhiteSpace(folder))
        {
            return "needs a folder name.";
        }
        // CreateDirectory would throw here as well; testing first gives a plainer message.
        if (File.Exists(folder))
        {
            return $"{folder} is a file, not a folder.";
        }
        try
        {
            Directory.CreateDirectory(folder);
            // The process id keeps two runs starting at the same time from deleting each other's
            // probe.
            var probe = Path.Combine(folder, $".propwash-probe-{Environment.ProcessId}");
            // CreateDirectory succeeds on an existing folder even when it is read-only, so only
            // writing a file shows that files can be kept.
            File.WriteAllBytes(probe, []);
            File.Delete(probe);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return $"cannot keep files in {folder}: {e.Message}";
        }
    }

    private static Option<int?> Ranged(string name, string description, int min, int max)
    {
        // int.MaxValue stands for no real upper limit: --frames reads "of at least 1 (and at most
        // 2147483647)", --aircraft "from 1 to 4".
        var range = max == int.MaxValue ? $"of at least {min} (and at most {max})" : $"from {min} to {max}";
        return new Option<int?>(name)
        {
            Description = description,
            HelpName = "N",
            CustomParser = result =>
            {
                // Without a token the text is empty, which fails the number test and ends in the
                // same error.
                var text = result.Tokens.Count > 0 ? result.Tokens[0].Value : "";
                // Only digits and a leading sign pass, in any locale: "1,000" and " 5" fail, "-1"
                // parses but falls below the minimum, and 3000000000 overflows, so TryParse
                // returns false. Both bounds are inclusive.
                if (!int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value) || value < min || value > max)
                {
                    result.AddError($"{name}: '{text}' is not a whole number {range}.");
                    // A mere filler: the error just added makes Parse return before any value is
                    // read.
                    return null;
                }
                return value;
            },
        };
    }

    /// <summary>A file the program writes: its folder must exist before the run starts, not fail at its end.</summary>
    private static Option<string> OutputFile(string name, string description)
    {
        var option = new Option<string>(name) { Description = description, HelpName = "FILE" };
        option.Validators.Add(result =>
        {
            var path = result.GetValueOrDefault<string>();
            // Must return early, because GetFullPath throws on an empty path.
            if (string.IsNullOrWhiteSpace(path))
            {
                result.AddError($"{name} needs a file name.");
                return;
            }
            // The full path gives a bare name such as shot.png the current directory as its
            // folder. For a root path the folder is null, and the branch below reports it as a
            // folder.
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (folder is not null && !Directory.Exists(folder))
            {
                result.AddError($"{name}: folder not found: {folder}");
            }
            else if (Directory.Exists(path))
            {
                result.AddError($"{name}: {path} is a folder, not a file.");
            }
        });
        return option;
    }

    private static (int, int)? ParseWindow(ArgumentResult result)
    {
        var text = result.Tokens.Count > 0 ? result.Tokens[0].Value : "";
        var match = WindowSize().Match(text);
        // The pattern must match before the groups are read. "1280x720" gives 1280 and 720;
        // "320x240" matches but is under the minimum width, and "99999x720" is over 16384.
        if (!match.Success || !int.TryParse(match.Groups[1].Value, out var width) || !int.TryParse(match.Groups[2].Value, out var height)
            || width < ProgramOptions.MinWidth || height < ProgramOptions.MinHeight || width > 16384 || height > 16384)
        {
            result.AddError($"--window: '{text}' is not a size such as 1280x720 ({ProgramOptions.MinWidth}x{ProgramOptions.MinHeight} to 16384x16384).");
            return null;
        }
        return (width, height);
    }

    /// <summary>
    /// Five digits at most keep each number well inside an int; the anchors refuse signs, spaces
    /// and trailing text.
    /// </summary>
    [GeneratedRegex("^([0-9]{1,5})[xX]([0-9]{1,5})$")]
    private static partial Regex WindowSize();

    /// <summary>
    /// Two or three letters, then at most one part of two to eight letters or digits: "en", "pt-BR"
    /// and "pt_BR" pass, "english" and "zh-Hant-TW" do not.
    /// </summary>
    [GeneratedRegex("^[A-Za-z]{2,3}([-_][A-Za-z0-9]{2,8})?$")]
    private static partial Regex LanguageCode();
}
