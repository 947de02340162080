using Propwash.Tests.Support;

namespace Propwash.Tests.Desktop;

/// <summary>The program given a place it cannot write to: one line naming it, never a stack trace.</summary>
public sealed class BadPlaceRunTests : IDisposable
{
    private readonly TempFolder temp = new();

    public void Dispose() => temp.Dispose();

    public static TheoryData<string, string, int, string> Places => new()
    {
        // The game goes on with its progress in memory.
        { "--data-dir", "a-file", 0, "a-file is a file, not a folder; progress of this run is kept in memory only." },
        { "--data-dir", "", 0, "The data folder has an empty name" },
        { "--data-dir", "/proc/propwash", 0, "Data folder /proc/propwash cannot be used" },
        // A trace nobody can read is no use: the run does not start.
        { "--trace", "/proc/propwash.csv", 2, "propwash: --trace: cannot write /proc/propwash.csv" },
    };

    [Theory]
    [MemberData(nameof(Places))]
    public void A_place_that_takes_no_file_gives_one_line(string option, string place, int exitCode, string message)
    {
        File.WriteAllText(temp.File("a-file"), "not a folder");
        var value = place == "a-file" ? temp.File(place) : place;
        string[] dataDir = option == "--data-dir" ? [] : ["--data-dir", temp.File("data")];

        var run = DesktopProgram.Run(false, [.. dataDir, option, value, "--headless", "--mission", "1", "--frames", "20"]);

        Assert.True(run.ExitCode == exitCode, run.Errors);
        var line = Assert.Single(run.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains(message, line);
        Assert.Equal("not a folder", File.ReadAllText(temp.File("a-file")));
    }
}
