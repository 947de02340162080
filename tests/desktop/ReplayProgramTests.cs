/*
 * Starts the desktop program headless to check replay files from both sides. A good one is
 * recorded by an autopilot run, played back, and compared through the two traces; a bad one must
 * end the program with exit code 2 and leave no data behind.
 */
using Propwash.Tests.Support;

namespace Propwash.Tests.Desktop;

public sealed class ReplayProgramTests : IDisposable
{
    private readonly TempFolder temp = new();

    public void Dispose() => temp.Dispose();

    [Fact]
    public void A_headless_run_played_back_with_replay_traces_the_same_and_leaves_the_data_folder_alone()
    {
        // The data folder sits one level below the temporary folder, so the traces written beside
        // it stay out of the before-and-after comparison.
        var data = temp.File("data");
        var run = DesktopProgram.Run(false, "--headless", "--mission", "1", "--aircraft", "1", "--autopilot", "--frames", "1500", "--data-dir", data, "--trace", temp.File("run.csv"));
        Assert.True(run.ExitCode == 0, run.Errors);
        var file = Assert.Single(Directory.GetFiles(Path.Combine(data, "replays"), "run-*.txt"));
        // Taken between the two runs, path to contents, so it includes the recorded replay itself.
        var before = Directory.GetFiles(data, "*", SearchOption.AllDirectories).ToDictionary(f => f, File.ReadAllText);

        var replay = DesktopProgram.Run(false, "--headless", "--replay", file, "--data-dir", data, "--trace", temp.File("replay.csv"));

        Assert.True(replay.ExitCode == 0, replay.Errors);
        var traced = File.ReadAllText(temp.File("run.csv"));
        // Two empty traces would also be equal, so the length is checked first.
        Assert.True(traced.Split('\n').Length > 500, "the run should have flown");
        Assert.Equal(traced, File.ReadAllText(temp.File("replay.csv")));
        // A file added, removed or changed by the playback makes the dictionaries differ.
        Assert.Equal(before, Directory.GetFiles(data, "*", SearchOption.AllDirectories).ToDictionary(f => f, File.ReadAllText));
    }

    [Theory]
    [InlineData("0.2 click Start\n", "not a replay file (it does not start with '#: propwash replay 1')")]
    [InlineData("#: propwash replay 1\n#: mission 1\n", "truncated: the checksum line is missing at the end")]
    public void A_file_that_is_not_a_good_replay_stops_the_program_with_one_line_before_anything_starts(string text, string problem)
    {
        var file = temp.File("bad.txt");
        File.WriteAllText(file, text);
        var data = temp.File("data");

        var run = DesktopProgram.Run(false, "--headless", "--replay", file, "--data-dir", data);

        Assert.Equal(2, run.ExitCode);
        Assert.Equal($"propwash: {file}: {problem}", run.Errors.Trim());
        // A missing folder and an empty one both pass.
        Assert.False(Directory.Exists(data) && Directory.EnumerateFileSystemEntries(data).Any(), "nothing may be written");
    }
}
