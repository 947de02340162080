using Propwash.Game;
using Propwash.Tests.Support;

namespace Propwash.Tests.Desktop;

public sealed class MissionProgramTests : IDisposable
{
    private readonly TempFolder temp = new();

    public void Dispose() => temp.Dispose();

    [Fact]
    public void A_mission_on_a_store_the_menu_never_saw_flies_the_first_aircraft()
    {
        // No --aircraft is given and the data folder is new, so the 1 found in the store must come
        // from the program itself.
        var run = DesktopProgram.Run(false, "--data-dir", temp.Path, "--headless", "--mission", "2", "--frames", "2");

        Assert.True(run.ExitCode == 0, run.Errors);
        Assert.Matches("\"currentplane\"\\s*:\\s*1", File.ReadAllText(temp.File("settings.json")));
    }

    [Fact]
    public void A_headless_mission_runs_its_frames_and_hands_the_level_over_as_the_menu_would()
    {
        var run = DesktopProgram.Run(false, "--data-dir", temp.Path, "--headless", "--mission", "25", "--aircraft", "3", "--frames", "600");

        Assert.True(run.ExitCode == 0, run.Errors);
        Assert.Contains("\"m_25_start_oa\"", File.ReadAllText(temp.File("analytics.jsonl")));
        var settings = File.ReadAllText(temp.File("settings.json"));
        // Missions count from 1 on the command line but the stored level counts from 0, so mission
        // 25 is kept as 24.
        Assert.Matches("\"WhichLevel\"\\s*:\\s*24", settings);
        Assert.Matches("\"currentplane\"\\s*:\\s*3", settings);
        Assert.Matches("\"modedb\"\\s*:\\s*0", settings);
    }

    [XvfbFact]
    [Trait("Category", "Window")]
    public void Clicking_start_and_completing_shows_the_completion_panel()
    {
        var shot = temp.File("complete.png");
        var input = temp.File("input.txt");
        File.WriteAllText(input, $"1 click Start\n2 send Level4 {nameof(LevelRun.Complete)}\n4 screenshot {shot}\n4.1 quit\n");

        var run = DesktopProgram.Run(true, "--data-dir", temp.Path, "--mission", "4", "--window", "640x360", "--input", input, "--strict-input");

        Assert.True(run.ExitCode == 0, run.Errors);
        var picture = PngImage.Read(shot);
        // The completion card's green title band spans the top middle of the screen.
        var green = 0;
        for (var x = 200; x < 440; x++)
        {
            var (r, g, b) = picture[x, 15];
            green += g > 150 && r < 90 && b < 130 ? 1 : 0;
        }
        Assert.True(green > 150, $"{green} of 240 pixels across the top middle are the completion band's green");
        Assert.Contains("\"m_4_complete_oa\"", File.ReadAllText(temp.File("analytics.jsonl")));
    }

    [XvfbFact]
    [Trait("Category", "Window")]
    public void Flying_the_densest_level_in_a_window_allocates_next_to_nothing_a_frame()
    {
        // Long enough for woods and farms far from the runway to come into view, and for particles to grow in number.
        var run = DesktopProgram.Run(true, "--data-dir", temp.Path, "--mission", "7", "--autopilot", "--window", "640x360", "--frames", "900", "--stats");

        Assert.True(run.ExitCode == 0, run.Errors);
        var line = run.Output.Split('\n').Single(l => l.StartsWith("alloc_bytes_per_frame ", StringComparison.Ordinal));
        var bytes = double.Parse(line.Split(' ')[1], System.Globalization.CultureInfo.InvariantCulture);
        // A mesh uploaded as it comes into view cost some 300 KB, 350 bytes a frame over the run; the take-off's
        // own one-off allocations in the game and physics come to well under 64.
        Assert.True(bytes < 64, $"{bytes} bytes allocated a frame");
    }
}
