using System.Text.Json;
using Propwash.Platform;
using Propwash.Tests.Support;

namespace Propwash.Tests.Desktop;

/// <summary>
/// Levels flown in the window from a player's keystrokes alone (the scripts beside this file): the keys
/// are enough to fly the rings, the circuit and the approach, the lake and the drop.
/// </summary>
public sealed class KeyboardFlightTests : IDisposable
{
    private readonly TempFolder temp = new();

    public void Dispose() => temp.Dispose();

    [XvfbTheory]
    [Trait("Category", "Window")]
    [InlineData(1, 4)]
    [InlineData(4, 5)]
    [InlineData(13, 4)]
    [InlineData(19, 4)]
    [InlineData(22, 4)]
    public void The_mission_is_finished_with_the_keyboard(int mission, int rings) => Fly(mission, rings);

    private void Fly(int mission, int rings)
    {
        var script = Path.Combine(FlightsFolder, $"mission{mission:00}-keyboard.txt");

        var run = DesktopProgram.Run(true, "--data-dir", temp.Path, "--mission", mission.ToString(), "--aircraft", "1",
            "--window", "640x360", "--verbose", "--input", script, "--strict-input");

        Assert.True(run.ExitCode == 0, run.Errors);
        var lines = (run.Output + run.Errors).Split('\n');
        var passed = lines.Count(line => line.Contains("debug: Checkpoint "));
        // A short count says more with the rings, the focus changes and the warnings of the run beside it.
        var story = lines.Where(line => line.Contains("Checkpoint ") || line.Contains("keyboard") || line.Contains("warning"));
        Assert.True(passed == rings, $"{passed} of {rings} rings:\n{string.Join('\n', story)}");
        Assert.Contains($"m_{mission}_complete_oa", Events());
        using var settings = JsonDocument.Parse(File.ReadAllText(temp.File(SettingsStore.FileName)));
        Assert.Equal(1, settings.RootElement.GetProperty(mission.ToString()).GetInt32());
    }

    [XvfbFact]
    [Trait("Category", "Window")]
    public void A_first_start_is_played_to_the_second_mission_with_keys_and_a_gamepad_alone()
    {
        var shots = temp.File("shots");
        Directory.CreateDirectory(shots);
        var script = temp.File("first-start.txt");
        File.WriteAllText(script, File.ReadAllText(Path.Combine(FlightsFolder, "first-start-keys-and-pad.txt")).Replace("SHOTS", shots));
        Assert.DoesNotContain(File.ReadAllLines(script), line => line.Contains(" click ") || line.Contains(" drag ") || line.Contains(" send "));

        var run = DesktopProgram.Run(true, "--data-dir", temp.Path, "--window", "640x360", "--verbose", "--input", script, "--strict-input");

        Assert.True(run.ExitCode == 0, run.Errors);
        var events = Events();
        // The level button, Start, pause, resume, the completion and Next's start of mission 2, in that order.
        string[] expected = ["m_1_click", "m_1_start_js", "m_1_pause_oa", "m_1_resume_oa", "m_1_complete_oa", "m_2_start_oa"];
        Assert.Equal(expected, events.Where(expected.Contains));
        Assert.Equal(7, Directory.GetFiles(shots, "*.png").Length);
        using var settings = JsonDocument.Parse(File.ReadAllText(temp.File(SettingsStore.FileName)));
        Assert.Equal(1, settings.RootElement.GetProperty("policyshow").GetInt32());
        Assert.Equal(1, settings.RootElement.GetProperty("1").GetInt32());
    }

    private List<string> Events() =>
        File.ReadAllLines(temp.File("analytics.jsonl")).Select(line => JsonDocument.Parse(line).RootElement.GetProperty("name").GetString()!).ToList();

    private static string FlightsFolder => Path.Combine(DesktopProgram.RepositoryRoot, "tests", "desktop", "flights");
}
