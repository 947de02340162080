using Propwash.Scenes;
using Propwash.Tests.Support;

namespace Propwash.Tests.Desktop;

public sealed class ProgramTests : IDisposable
{
    private readonly TempFolder temp = new();

    public void Dispose() => temp.Dispose();

    [XvfbFact]
    public void The_world_is_not_mirrored_on_screen()
    {
        var shot = temp.File("orientation.png");

        var run = DesktopProgram.Run(true, "--data-dir", temp.Path, "--scene", SceneCatalog.OrientationTest.ToString(), "--frames", "3", "--window", "640x360", "--screenshot", shot);

        Assert.True(run.ExitCode == 0, run.Errors);
        var picture = PngImage.Read(shot);
        Assert.Equal((640, 360), (picture.Width, picture.Height));
        var red = Pixels(picture, p => p.R > 200 && p.G < 60 && p.B < 60);
        var green = Pixels(picture, p => p.G > 200 && p.R < 60 && p.B < 60);
        var blue = Pixels(picture, p => p.B > 200 && p.R < 60 && p.G < 60);
        Assert.True(red.Count > 500, $"the box at +X should show; {red.Count} red pixels");
        Assert.True(red.Average(p => p.X) > picture.Width / 2, "the box at +X of the camera must be in the right half");
        Assert.True(green.Count > 500, $"the box at +Y should show; {green.Count} green pixels");
        Assert.True(green.Average(p => p.Y) < picture.Height / 2, "the box at +Y of the camera must be in the top half");
        Assert.True(blue.Count == 0, $"{blue.Count} blue pixels: the sides turned away from the camera are drawn instead of the near ones");
    }

    [XvfbFact]
    public void The_demo_draws_sky_above_and_ground_below()
    {
        var shot = temp.File("demo.png");

        var run = DesktopProgram.Run(true, "--data-dir", temp.Path, "--scene", "4", "--frames", "10", "--window", "640x360", "--screenshot", shot);

        Assert.True(run.ExitCode == 0, run.Errors);
        var picture = PngImage.Read(shot);
        bool Sky((byte R, byte G, byte B) p) => p.B > p.R + 40 && p.B > 150;
        double SkyShare(int y) => Enumerable.Range(0, picture.Width).Count(x => Sky(picture[x, y])) / (double)picture.Width;
        Assert.True(SkyShare(4) > 0.6, $"the top row should be mostly sky, is {SkyShare(4):P0}");
        Assert.True(SkyShare(picture.Height - 4) < 0.05, $"the bottom row should be ground, is {SkyShare(picture.Height - 4):P0} sky");
    }

    [Fact]
    public void A_headless_run_prints_the_figures_and_an_empty_trace()
    {
        var trace = temp.File("trace.csv");

        var run = DesktopProgram.Run(false, "--data-dir", temp.Path, "--headless", "--frames", "20", "--stats", "--trace", trace);

        Assert.True(run.ExitCode == 0, run.Errors);
        var figures = run.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(line => line.Split(' ')[0]);
        Assert.Equal(["frame_ms_median", "frame_ms_p95", "frame_ms_max", "sim_speed", "alloc_bytes_per_frame", "peak_rss_mb", "scene_build_ms"], figures);
        Assert.Equal("t,x,y,z,forward_speed,altitude,throttle,roll,pitch", File.ReadAllText(trace).Trim());
    }

    [Theory]
    [InlineData("--bogus")]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "many")]
    [InlineData("--window", "1280")]
    [InlineData("--window", "10x10")]
    [InlineData("--mission", "26")]
    [InlineData("--race", "0")]
    [InlineData("--aircraft", "5")]
    [InlineData("--mission", "3", "--race", "2")]
    [InlineData("--platform", "windows")]
    [InlineData("--language", "english!")]
    [InlineData("--input", "/no/such/input.txt")]
    [InlineData("--screenshot", "/no/such/folder/shot.png")]
    [InlineData("--trace", "/no/such/folder/trace.csv")]
    [InlineData("--headless", "--screenshot", "shot.png")]
    [InlineData("--headless", "--record-draws", "draws.bin")]
    [InlineData("--record-physics", "/no/such/folder/run.physics")]
    [InlineData("--scene", "77")]
    public void A_bad_command_line_gives_one_line_and_exit_code_2(params string[] args)
    {
        var run = DesktopProgram.Run(false, ["--data-dir", temp.Path, "--headless", "--frames", "1", .. args]);

        Assert.Equal(2, run.ExitCode);
        var line = Assert.Single(run.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("propwash: ", line);
        Assert.Equal("", run.Output);
    }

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
