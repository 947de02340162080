/*
 * Runs the program from its command line and checks what a user or script would see: the picture,
 * standard output, the error stream and the exit code. The window tests take a screenshot and
 * measure colours in it through PngImage, the first of them with the help of Pixels. The other
 * tests read the text of headless runs or of runs that must fail before they start. Each test has
 * its own temporary data folder, which Dispose removes.
 */
using Propwash.Scenes;
using Propwash.Tests.Support;

namespace Propwash.Tests.Desktop;

public sealed class ProgramTests : IDisposable
{
    private readonly TempFolder temp = new();

    public void Dispose() => temp.Dispose();

    /// <summary>
    /// Coloured boxes show which way the axes point: red at +X must appear on the right and green
    /// at +Y at the top. A flipped axis moves the mean position of a box into the other half, and
    /// wrongly culled faces bring blue into view.
    /// </summary>
    [XvfbFact]
    [Trait("Category", "Window")]
    public void The_world_is_not_mirrored_on_screen()
    {
        var shot = temp.File("orientation.png");

        var run = DesktopProgram.Run(true, "--data-dir", temp.Path, "--scene", SceneCatalog.OrientationTest.ToString(), "--frames", "3", "--window", "640x360", "--screenshot", shot);

        Assert.True(run.ExitCode == 0, run.Errors);
        var picture = PngImage.Read(shot);
        Assert.Equal((640, 360), (picture.Width, picture.Height));
        // One channel above 200 with the other two below 60 accepts only strong colours, so
        // shading and blended edges are mostly left out.
        var red = Pixels(picture, p => p.R > 200 && p.G < 60 && p.B < 60);
        var green = Pixels(picture, p => p.G > 200 && p.R < 60 && p.B < 60);
        var blue = Pixels(picture, p => p.B > 200 && p.R < 60 && p.G < 60);
        // The count is checked before the mean, because Average throws on an empty list and would
        // hide this message.
        Assert.True(red.Count > 500, $"the box at +X should show; {red.Count} red pixels");
        Assert.True(red.Average(p => p.X) > picture.Width / 2, "the box at +X of the camera must be in the right half");
        Assert.True(green.Count > 500, $"the box at +Y should show; {green.Count} green pixels");
        // Rows count downwards, so the top half is y below 180 in this picture.
        Assert.True(green.Average(p => p.Y) < picture.Height / 2, "the box at +Y of the camera must be in the top half");
        Assert.True(blue.Count == 0, $"{blue.Count} blue pixels: the sides turned away from the camera are drawn instead of the near ones");
    }

    [XvfbFact]
    [Trait("Category", "Window")]
    public void The_demo_draws_sky_above_and_ground_below()
    {
        var shot = temp.File("demo.png");

        var run = DesktopProgram.Run(true, "--data-dir", temp.Path, "--scene", "4", "--frames", "10", "--window", "640x360", "--screenshot", shot);

        Assert.True(run.ExitCode == 0, run.Errors);
        // Whether or not the machine has a sound card, the window and sound libraries keep quiet.
        Assert.Equal("", run.Errors);
        var picture = PngImage.Read(shot);
        // White cloud does not count as sky here, since its blue does not exceed its red by 40.
        bool Sky((byte R, byte G, byte B) p) => p.B > p.R + 40 && p.B > 150;
        // The cast to double comes before the division; whole numbers would give 0 for every share
        // below 1.
        double SkyShare(int y) => Enumerable.Range(0, picture.Width).Count(x => Sky(picture[x, y])) / (double)picture.Width;
        // Of 640 pixels, more than 384 must be sky in row 4 and fewer than 32 in row 356.
        Assert.True(SkyShare(4) > 0.6, $"the top row should be mostly sky, is {SkyShare(4):P0}");
        Assert.True(SkyShare(picture.Height - 4) < 0.05, $"the bottom row should be ground, is {SkyShare(picture.Height - 4):P0} sky");
    }

    [Fact]
    public void A_headless_run_prints_the_figures_and_an_empty_trace()
    {
        var trace = temp.File("trace.csv");

        var run = DesktopProgram.Run(false, "--data-dir", temp.Path, "--headless", "--frames", "20", "--stats", "--trace", trace);

        Assert.True(run.ExitCode == 0, run.Errors);
        // Only the first word of each line is kept, because the measured values differ from run to
        // run. Names and order must match exactly, so any other line on standard output fails the
        // test as well.
        var figures = run.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(line => line.Split(' ')[0]);
        Assert.Equal(["frame_ms_median", "frame_ms_p95", "frame_ms_max", "sim_speed", "alloc_bytes_per_frame", "peak_rss_mb", "scene_build_ms"], figures);
        // Twenty frames with no mission or scene asked for leave the header alone in the trace;
        // Trim drops its line end.
        Assert.Equal("t,x,y,z,forward_speed,altitude,throttle,roll,pitch", File.ReadAllText(trace).Trim());
    }

    [Fact]
    public void Verbose_lines_carry_the_game_time_and_every_scene_load_is_logged()
    {
        // The run must last beyond the 5 s splash: at 60 frames a second, 320 frames make 5.33 s.
        var run = DesktopProgram.Run(false, "--data-dir", temp.Path, "--headless", "--frames", "320", "--verbose");

        Assert.True(run.ExitCode == 0, run.Errors);
        var lines = run.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.All(lines, line => Assert.Matches(@"^\[\d+\.\d{3}\] ", line));
        Assert.StartsWith("[0.000] debug: Scene 0 'splash' loaded: ", lines[0]);
        // The splash hands over to the menu 5 s in.
        var menu = Assert.Single(lines, line => line.Contains("debug: Scene 1 'main menu' loaded: "));
        // Takes the text between the brackets, such as 5.017 from "[5.017] debug: ...". The
        // invariant culture keeps the dot a decimal point on machines set to a comma.
        Assert.InRange(double.Parse(menu[1..menu.IndexOf(']')], System.Globalization.CultureInfo.InvariantCulture), 5.0, 5.1);
    }

    /// <summary>
    /// Each row holds the start of the expected message and then the arguments that cause it. Only
    /// the start is compared, so a row may leave out the end of a long message. The /proc/version
    /// rows rely on Linux, where that path is a file and no folder can be made beneath it.
    /// </summary>
    [Theory]
    [InlineData("Unrecognized command or argument '--bogus'", "--bogus")]
    [InlineData("--frames: '0' is not a whole number of at least 1", "--frames", "0")]
    [InlineData("--frames: 'abc' is not a whole number of at least 1", "--frames", "abc")]
    [InlineData("--frames: '99999999999' is not a whole number", "--frames", "99999999999")]
    [InlineData("--window: '1280' is not a size such as 1280x720 (640x360 to 16384x16384)", "--window", "1280")]
    [InlineData("--window: '320x200' is not a size", "--window", "320x200")]
    [InlineData("--mission: '26' is not a whole number from 1 to 25", "--mission", "26")]
    [InlineData("--mission: 'abc' is not a whole number from 1 to 25", "--mission", "abc")]
    [InlineData("--race: '0' is not a whole number from 1 to 11", "--race", "0")]
    [InlineData("--aircraft: '5' is not a whole number from 1 to 4", "--aircraft", "5")]
    [InlineData("--aircraft: '1.5' is not a whole number from 1 to 4", "--aircraft", "1.5")]
    [InlineData("--scene: 'x' is not a whole number from 0 to 999", "--scene", "x")]
    [InlineData("--scene 77: no scene has this build index", "--scene", "77")]
    [InlineData("--mission and --race cannot be used together", "--mission", "3", "--race", "2")]
    [InlineData("Argument 'windows' not recognized", "--platform", "windows")]
    [InlineData("--language: 'english!' is not a language code", "--language", "english!")]
    [InlineData("--input: file not found: /no/such/input.txt", "--input", "/no/such/input.txt")]
    [InlineData("--strict-input needs an --input script", "--strict-input")]
    [InlineData("--screenshot: folder not found: /no/such/folder", "--screenshot", "/no/such/folder/shot.png")]
    [InlineData("--trace: folder not found: /no/such/folder", "--trace", "/no/such/folder/trace.csv")]
    [InlineData("--screenshot needs a window to draw in", "--headless", "--screenshot", "shot.png")]
    [InlineData("--record-draws needs a window to draw in", "--headless", "--record-draws", "draws.bin")]
    [InlineData("--record-physics: folder not found: /no/such/folder", "--record-physics", "/no/such/folder/run.physics")]
    [InlineData("--data-dir: /proc/version is a file, not a folder", "--data-dir", "/proc/version")]
    [InlineData("--data-dir: needs a folder name", "--data-dir", "")]
    [InlineData("--data-dir: cannot keep files in /proc/version/propwash", "--data-dir", "/proc/version/propwash")]
    [InlineData("--dump-sounds: /proc/version is a file, not a folder", "--dump-sounds", "/proc/version")]
    public void A_bad_command_line_gives_one_line_and_exit_code_2(string message, params string[] args)
    {
        // The temporary folder is added only when the row does not test --data-dir itself, so that
        // the option is given once.
        string[] folder = args.Contains("--data-dir") ? [] : ["--data-dir", temp.Path];
        var run = DesktopProgram.Run(false, [.. folder, "--headless", .. args]);

        // Code 2 stands for a bad command line, while a missing display gives 1 in the test below.
        Assert.Equal(2, run.ExitCode);
        var line = Assert.Single(run.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("propwash: " + message, line);
        Assert.Equal("", run.Output);
    }

    [Theory]
    [InlineData(null, "no display to open a window on (DISPLAY is not set)")]
    [InlineData(":65001", "cannot open the display :65001")]
    public void Without_a_display_a_windowed_run_gives_one_line_and_exit_code_1(string? display, string message)
    {
        // The null in the first row has to reach the program as an unset DISPLAY, as its message
        // shows. WAYLAND_DISPLAY is null in both rows, so that a Wayland session on the machine
        // cannot supply a window instead.
        var run = DesktopProgram.Run(false, new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = null },
            "--data-dir", temp.Path, "--frames", "1");

        Assert.Equal(1, run.ExitCode);
        var line = Assert.Single(run.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("propwash: " + message, line);
    }

    /// <summary>
    /// Collects the positions of the matching pixels, not just their number, so that a caller can
    /// also average where a colour lies. The list is empty when nothing matches.
    /// </summary>
    private static List<(int X, int Y)> Pixels(PngImage picture, Func<(byte R, byte G, byte B), bool> match)
    {
        var found = new List<(int, int)>();
        for (var y = 0; y < picture.Height; y++)
        {
            for (var x = 0; x < picture.Width; x++)
            {
                if (match(picture[x, y]))
                {
                    found.Add((x, y));
                }
            }
        }
        return found;
    }
}
