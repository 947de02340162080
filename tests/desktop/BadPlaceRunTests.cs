/*
 * Points the program at /proc, where even an administrator cannot create files, and checks how it
 * copes. An unusable default data folder must only cost a warning, while an unusable trace file
 * must stop the run with exit code 2.
 */
using Propwash.Tests.Support;

namespace Propwash.Tests.Desktop;

/// <summary>The program with a place it cannot write to: one line naming it, never a stack trace.</summary>
public sealed class BadPlaceRunTests : IDisposable
{
    private readonly TempFolder temp = new();

    public void Dispose() => temp.Dispose();

    [Fact]
    public void A_default_data_folder_that_cannot_be_made_leaves_the_game_running_in_memory()
    {
        // No --data-dir is passed, so the program has to work out its default folder from the
        // changed variable.
        var run = DesktopProgram.Run(false, new Dictionary<string, string?> { ["XDG_DATA_HOME"] = "/proc" }, "--headless", "--mission", "1", "--frames", "20");

        Assert.True(run.ExitCode == 0, run.Errors);
        var line = Assert.Single(run.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains("Data folder /proc/propwash cannot be used", line);
        Assert.Contains("progress of this run is kept in memory only", line);
    }

    [Fact]
    public void A_trace_into_a_place_that_takes_no_file_stops_the_run_with_one_line()
    {
        // The data folder is usable here, which leaves the trace path as the only cause of
        // failure.
        var run = DesktopProgram.Run(false, "--data-dir", temp.Path, "--trace", "/proc/propwash.csv", "--headless", "--mission", "1", "--frames", "20");

        Assert.Equal(2, run.ExitCode);
        Assert.Equal("propwash: --trace: cannot write /proc/propwash.csv: Could not find file '/proc/propwash.csv'.", run.Errors.Trim());
    }
}
