/*
 * Drives the built program with input scripts and checks what comes out: saved click counts, a
 * screenshot, error lines and sound files. Script writes the input file, DesktopProgram runs the
 * process to its end, and StoredClicks then reads the settings the process left in the temporary
 * data folder. One test needs a window; the others run without one.
 */
using System.Text.Json;
using Propwash.Platform;
using Propwash.Scenes;
using Propwash.Tests.Support;

namespace Propwash.Tests.Desktop;

public sealed class InputScriptRunTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so each starts with its own folder
    /// and no clicks carried over.
    /// </summary>
    private readonly TempFolder temp = new();

    public void Dispose() => temp.Dispose();

    [XvfbFact]
    [Trait("Category", "Window")]
    public void In_a_window_a_scripted_click_and_a_scripted_tap_both_reach_the_buttons_listener()
    {
        var shot = temp.File("pressed.png");
        // The window is half the design size, so the button's centre is at 320,180 in window pixels.
        var script = Script(
            "0.2 click " + UiTestScene.ButtonName,
            "0.4 drag 320,180 322,181 0.1",
            "0.8 screenshot " + shot,
            "1 quit");

        var run = DesktopProgram.Run(true, "--data-dir", temp.Path, "--scene", SceneCatalog.UiTest.ToString(), "--window", "640x360", "--frames", "3000", "--input", script, "--strict-input");

        Assert.True(run.ExitCode == 0, run.Errors);
        // One click comes from the button's name and one from a drag of 2 by 1 pixels, short
        // enough to count as a tap; a total of 1 means one of the two routes failed.
        Assert.Equal(2, StoredClicks());
        var picture = PngImage.Read(shot);
        Assert.Equal((640, 360), (picture.Width, picture.Height));
        // The button is 160 × 60 pixels here, round its centre; most of it is its orange face.
        var orange = 0;
        // The loops cover 150 by 50 pixels, 5 in from each edge of the button, to keep clear of
        // its rim.
        for (var y = 155; y < 205; y++)
        {
            for (var x = 245; x < 395; x++)
            {
                var p = picture[x, y];
                // An orange such as 255, 138, 31 passes, while white lettering fails on both green
                // and blue.
                orange += p.R > 200 && p.G is > 90 and < 180 && p.B < 90 ? 1 : 0;
            }
        }
        // Half of the 7500 sampled pixels is enough, which leaves room for the lettering.
        Assert.True(orange > 150 * 50 / 2, $"the orange button should fill the middle of the picture; {orange} orange pixels");
    }

    [Fact]
    public void Without_a_window_a_scripted_click_reaches_the_listener_and_quit_ends_the_run_early()
    {
        var script = Script("0.5 click " + UiTestScene.ButtonName, "0.6 click " + UiTestScene.ButtonName, "1 quit");

        var run = DesktopProgram.Run(false, "--data-dir", temp.Path, "--headless", "--scene", SceneCatalog.UiTest.ToString(), "--frames", "100000", "--stats", "--input", script, "--strict-input");

        Assert.True(run.ExitCode == 0, run.Errors);
        Assert.Equal(2, StoredClicks());
        // Single throws unless exactly one line starts with sim_speed, so a missing or repeated
        // figure fails the test as well.
        var simulated = double.Parse(run.Output.Split('\n').Single(l => l.StartsWith("sim_speed")).Split(' ')[1], System.Globalization.CultureInfo.InvariantCulture);
        Assert.True(simulated > 0);
    }

    [Theory]
    [InlineData("0.5 click TestButton\n1 jump", "script.txt:2: unknown action 'jump'")]
    [InlineData("# aim\n\nsoon quit", "script.txt:3: 'soon' is not a time")]
    [InlineData("0 slider Throttle 2", "script.txt:1: slider value 2 is outside 0..1")]
    [InlineData("0 quit\n2 screenshot a.png", "script.txt:2: screenshot needs a window")]
    public void A_malformed_script_stops_the_program_with_one_line_naming_the_line_and_exit_code_2(string text, string expected)
    {
        var path = temp.File("script.txt");
        File.WriteAllText(path, text);

        // With only one frame to run, a fault in a line timed for 1 or 2 seconds can be reported
        // only if the whole script is checked before play begins.
        var run = DesktopProgram.Run(false, "--data-dir", temp.Path, "--headless", "--frames", "1", "--input", path);

        Assert.Equal(2, run.ExitCode);
        var line = Assert.Single(run.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        // Cutting the file name off the path leaves the folder with its separator, and the
        // expected text then supplies the name again along with the line number.
        Assert.StartsWith($"propwash: {path[..^"script.txt".Length]}{expected}", line);
    }

    [Fact]
    public void Dump_sounds_writes_every_sound_as_a_wav_file_and_lists_them()
    {
        var folder = temp.File("sounds");

        var run = DesktopProgram.Run(false, "--data-dir", temp.Path, "--dump-sounds", folder);

        Assert.True(run.ExitCode == 0, run.Errors);
        var expected = SoundLibrary.Names.Select(n => Path.Combine(folder, n + ".wav")).ToArray();
        // The comparison is ordered, so the program must list the files in the order of
        // SoundLibrary.Names.
        Assert.Equal(expected, run.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        // A plain WAV header takes only 44 bytes, so a file holding no sound would fail this
        // limit.
        Assert.All(expected, file => Assert.True(new FileInfo(file).Length > 1000, file));
    }

    /// <summary>
    /// The file name is fixed, so a second call within one test would overwrite the first script.
    /// </summary>
    private string Script(params string[] lines)
    {
        var path = temp.File("input.txt");
        File.WriteAllLines(path, lines);
        return path;
    }

    /// <summary>
    /// Call this only after the run has ended. A missing key reads as 0, so clicks that never
    /// arrived show up as a wrong count and not as an exception.
    /// </summary>
    private int StoredClicks()
    {
        using var settings = JsonDocument.Parse(File.ReadAllText(temp.File(SettingsStore.FileName)));
        return settings.RootElement.TryGetProperty(UiTestScene.ClicksKey, out var clicks) ? clicks.GetInt32() : 0;
    }
}
