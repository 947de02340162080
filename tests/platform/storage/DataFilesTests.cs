/*
 * Checks that DataFiles answers a read from the newest write at once, while the disk catches up
 * behind it. A write hands over a function that yields the bytes, and WaitForWrites is the point
 * after which the folder itself can be inspected. One test runs the same steps with and without a
 * folder; the other makes a write fail and ticks a Runtime until the log says so.
 */
using Propwash.Platform;
using Propwash.Tests.Support;

namespace Propwash.Tests.Platform.Storage;

public sealed class DataFilesTests : IDisposable
{
    private readonly TempFolder temp = new();

    public void Dispose() => temp.Dispose();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_file_reads_back_as_last_written_at_once_and_one_never_written_reads_as_missing(bool onDisk)
    {
        var log = new Logger();
        var lines = new LogLines(log);
        var files = new DataFiles(onDisk ? temp.Path : null, log);

        Assert.Null(files.Read("deep/er/file.bin"));
        // Writes made faster than the disk takes them: each read sees the last, and the disk ends with it.
        for (byte n = 1; n <= 50; n++)
        {
            files.Write("deep/er/file.bin", () => [n, n]);
            Assert.Equal(new[] { n, n }, files.Read("deep/er/file.bin"));
        }
        files.Write("deep/other.bin", () => [7]);
        files.WaitForWrites();

        Assert.Equal([50, 50], files.Read("deep/er/file.bin"));
        Assert.Equal([7], files.Read("deep/other.bin"));
        Assert.Empty(lines.Lines);
        if (onDisk)
        {
            Assert.Equal([50, 50], File.ReadAllBytes(temp.File("deep/er/file.bin")));
            // The folder may hold the final name alone: a temporary file left by one of the fifty
            // writes would lengthen this list.
            Assert.Equal(["file.bin"], Directory.GetFiles(temp.File("deep/er")).Select(Path.GetFileName));
        }
    }

    [Fact]
    public void A_write_that_fails_is_said_with_the_next_frame_and_the_file_reads_as_it_was()
    {
        var log = new Logger();
        var lines = new LogLines(log);
        var runtime = new Runtime(new RuntimeOptions { DataFolder = temp.Path, Logger = log });
        runtime.Files.Write("kept.bin", () => [1]);
        runtime.Files.WaitForWrites();
        // The write's temporary file cannot be made where a folder stands.
        Directory.CreateDirectory(temp.File("kept.bin.tmp"));

        runtime.Files.Write("kept.bin", () => [2]);
        // The warning is logged by a tick, some time after the write was asked for. The limit of
        // 1000 rounds turns a missing line into a failed assertion below instead of an endless
        // loop.
        for (var frame = 0; frame < 1000 && lines.Lines.Count == 0; frame++)
        {
            Thread.Sleep(1);
            runtime.Tick(0.02f);
        }

        var line = Assert.Single(lines.At(LogLevel.Warning));
        Assert.Contains(temp.File("kept.bin") + " could not be written", line);
        Assert.Equal([1], runtime.Files.Read("kept.bin"));
        Assert.Equal([1], File.ReadAllBytes(temp.File("kept.bin")));
    }
}
