/*
 * Puts the settings store through real process deaths: eight folders in parallel, each taking
 * repeated rounds of starting a writer process, killing it and reopening the store here.
 * RunAndKill returns the highest count the writer printed, which is its promise that this save is
 * on disk. The count read back must reach the highest promise so far, and opening must log
 * nothing. Tallies are kept per folder and asserted once all folders are done.
 */
using System.Diagnostics;
using System.Globalization;
using Propwash.Platform;
using Propwash.Tests.Support;
using Xunit.Abstractions;

namespace Propwash.Tests.Platform.Storage;

/// <summary>A game killed with SIGKILL while it saves, again and again: every start finds a good file and every finished save.</summary>
[Collection(AloneCollection.Name)]
[Trait("Category", "Long")]
public sealed class KillDuringSaveTests(ITestOutputHelper output)
{
    /// <summary>
    /// 8 × 26 = 208 kills, a little above the 200 the test demands; 8 × 24 = 192 would fail it.
    /// </summary>
    private const int Folders = 8;
    private const int KillsPerFolder = 26;

    [Fact]
    public void Two_hundred_kills_while_saving_leave_no_damaged_file_and_lose_no_finished_save()
    {
        var results = new (int Kills, int MidWrite, int Damaged, int Lost, int LastCount)[Folders];
        // Each folder fills only its own slot of the results, so the parallel rounds need no lock.
        Parallel.For(0, Folders, f =>
        {
            using var folder = new TempFolder();
            var random = new Random(f);
            var promised = 0;
            var result = (Kills: 0, MidWrite: 0, Damaged: 0, Lost: 0, LastCount: 0);
            for (var kill = 0; kill < KillsPerFolder; kill++)
            {
                // The maximum carries promises over from earlier rounds, as a writer killed before
                // it prints a count returns 0. The delay is 1 to 39 milliseconds, since the upper
                // bound is exclusive.
                promised = Math.Max(promised, RunAndKill(folder.Path, random.Next(1, 40)));
                result.Kills++;
                // Looked at before the store is opened, because opening clears old temporary
                // files.
                if (File.Exists(folder.File(SettingsStore.FileName + ".tmp")) || File.Exists(folder.File(SettingsStore.BackupName + ".tmp")))
                {
                    result.MidWrite++;
                }
                var log = new Logger();
                var lines = new LogLines(log);
                var count = SettingsStore.Open(folder.Path, log).GetInt("count");
                result.Damaged += lines.Lines.Count > 0 || Directory.GetFiles(folder.Path, "*.damaged-*").Length > 0 ? 1 : 0;
                // A count above the promise is fine: the kill can fall between a finished save and
                // the line that reports it.
                result.Lost += count < promised ? 1 : 0;
                result.LastCount = count;
            }
            results[f] = result;
        });

        var kills = results.Sum(r => r.Kills);
        output.WriteLine($"{kills} kills, {results.Sum(r => r.MidWrite)} of them left a temporary file behind; " +
            $"{results.Sum(r => r.Damaged)} damaged, {results.Sum(r => r.Lost)} lost; saves reached {string.Join(", ", results.Select(r => r.LastCount))}");
        Assert.True(kills >= 200);
        Assert.All(results, r => Assert.Equal((0, 0), (r.Damaged, r.Lost)));
        Assert.All(results, r => Assert.True(r.LastCount > 2 * KillsPerFolder, "the writer got to save between kills"));
    }

    /// <summary>Starts the writer, kills it a few milliseconds into its saving, and returns the last count it said was on disk.</summary>
    private static int RunAndKill(string folder, int milliseconds)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(Writer);
        start.ArgumentList.Add(folder);
        using var process = Process.Start(start)!;
        // Drained in the background from the start, so that the writer cannot block on a full
        // error pipe while this side waits for its output.
        var errors = process.StandardError.ReadToEndAsync();
        // Blocks until the writer is up, so the delay before the kill is spent on saving and not
        // on process start.
        var ready = process.StandardOutput.ReadLine();
        Assert.True(ready == "ready", $"the writer did not start: {ready} {(process.WaitForExit(5000) ? errors.Result : "")}");
        var said = process.StandardOutput.ReadToEndAsync();
        Thread.Sleep(milliseconds);
        process.Kill();
        Assert.True(process.WaitForExit(30_000), "the killed writer ended");
        Assert.Equal("", errors.Result);
        var last = 0;
        foreach (var line in said.Result.Split('\n', StringSplitOptions.RemoveEmptyEntries))
        {
            // A line cut by the kill reads as a smaller count, never as a promise not made.
            if (int.TryParse(line, NumberStyles.None, CultureInfo.InvariantCulture, out var count))
            {
                last = Math.Max(last, count);
            }
        }
        return last;
    }

    private static string Writer => BuiltProgram.Path(Path.Combine("tests", "tools", "savewriter"), "Propwash.SaveWriter.dll");
}
