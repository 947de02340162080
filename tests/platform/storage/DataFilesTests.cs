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
    public void A_file_reads_back_as_last_written_and_one_never_written_reads_as_missing(bool onDisk)
    {
        var log = new Logger();
        var lines = new LogLines(log);
        var files = new DataFiles(onDisk ? temp.Path : null, log);

        Assert.Null(files.Read("deep/er/file.bin"));
        Assert.True(files.Write("deep/er/file.bin", [1, 2, 3]));
        Assert.True(files.Write("deep/er/file.bin", [4, 5]));

        Assert.Equal([4, 5], files.Read("deep/er/file.bin"));
        Assert.Empty(lines.Lines);
        if (onDisk)
        {
            Assert.Equal(["file.bin"], Directory.GetFiles(temp.File("deep/er")).Select(Path.GetFileName));
        }
    }
}
