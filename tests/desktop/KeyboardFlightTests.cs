using System.Text.Json;
using Propwash.Platform;
using Propwash.Tests.Support;

namespace Propwash.Tests.Desktop;

/// <summary>
/// Levels 1 and 4 flown in the window from a player's keystrokes alone (the scripts beside this file):
/// the keys are enough to fly the rings, the circuit and the approach.
/// </summary>
public sealed class KeyboardFlightTests : IDisposable
{
    private readonly TempFolder temp = new();

    public void Dispose() => temp.Dispose();

    [XvfbFact]
    public void Mission_1_is_finished_with_the_keyboard() => Fly(1, 4);

    [XvfbFact]
    public void Mission_4_is_finished_with_the_keyboard() => Fly(4, 5);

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

    private List<string> Events() =>
        File.ReadAllLines(temp.File("analytics.jsonl")).Select(line => JsonDocument.Parse(line).RootElement.GetProperty("name").GetString()!).ToList();

    private static string FlightsFolder => Path.Combine(DesktopProgram.RepositoryRoot, "tests", "desktop", "flights");
}
