/*
 * Checks how the fastest ghost of each level is kept on disk: its file name, when a new run
 * replaces it, and what happens if the file is damaged or cannot be written. GhostShelf.Keep hands
 * its writing to runtime.Files, so the tests call WaitForWrites before they look at the folder.
 * Each test has a temporary folder of its own.
 */
using System.Numerics;
using Propwash.Game;
using Propwash.Platform;
using Propwash.Tests.Support;

namespace Propwash.Tests.Game.Ghost;

public sealed class GhostShelfTests : IDisposable
{
    private readonly TempFolder temp = new();

    public void Dispose() => temp.Dispose();

    /// <summary>
    /// The last sample falls at the run's own time, so 30000 ms ends at 30 s. The x value marks the
    /// track, so that two runs with equal times can still be told apart.
    /// </summary>
    private static GhostRun Run(int level, int ms, float x = 0f)
    {
        var track = new GhostTrack(2);
        track.Add(new GhostSample(0f, new Vector3(x, 0f, 0f), Quaternion.Identity, true));
        track.Add(new GhostSample(ms / 1000f, new Vector3(x, 0f, 100f), Quaternion.Identity, true));
        return new GhostRun(level, 1, ms, track);
    }

    [Theory]
    [InlineData(1, "ghosts/mission-1.ghost")]
    [InlineData(25, "ghosts/mission-25.ghost")]
    [InlineData(26, "ghosts/race-1.ghost")]
    [InlineData(36, "ghosts/race-11.ghost")]
    public void Each_level_keeps_its_ghost_under_its_own_name(int levelKey, string name)
    {
        // Keys up to 25 are missions; above that 25 is taken off, so 26 is race-1 and 36 is
        // race-11.
        Assert.Equal(name, GhostShelf.FileName(levelKey));
    }

    // Kept first, then offered: the faster of the two stays.
    [Theory]
    [InlineData(null, 30000, true)]
    [InlineData(30000, 29999, true)]
    [InlineData(30000, 30000, false)]
    [InlineData(30000, 31000, false)]
    public void A_run_replaces_the_kept_ghost_only_when_it_is_faster(int? kept, int offered, bool replaces)
    {
        var runtime = new Runtime(new RuntimeOptions { DataFolder = temp.Path });
        if (kept is { } ms)
        {
            Assert.True(GhostShelf.Keep(runtime, Run(26, ms, x: 1f)));
        }

        // There is no wait after the first Keep, so this one has to compare with a ghost that may
        // still be on its way to disk.
        Assert.Equal(replaces, GhostShelf.Keep(runtime, Run(26, offered, x: 2f)));
        runtime.Files.WaitForWrites();
        var now = GhostFile.Read(File.ReadAllBytes(temp.File("ghosts/race-1.ghost")), 26, out _)!;
        Assert.Equal(replaces ? offered : kept, now.Milliseconds);
        // Settles the tie: at 30000 against 30000 the times cannot show which run stayed, but x is
        // 1 for the one kept first.
        Assert.Equal(replaces ? 2f : 1f, now.Track.Samples[0].Position.X);
        // One file must remain, so a replacement may leave no temporary or older copy beside it.
        Assert.Single(Directory.GetFiles(temp.File("ghosts")));
    }

    [Fact]
    public void A_damaged_ghost_is_no_record_to_beat()
    {
        var runtime = new Runtime(new RuntimeOptions { DataFolder = temp.Path });
        Assert.True(GhostShelf.Keep(runtime, Run(3, 10000)));
        runtime.Files.WaitForWrites();
        var path = temp.File("ghosts/mission-3.ghost");
        var bytes = File.ReadAllBytes(path);
        // The last byte belongs to the checksum, so the file no longer reads as a ghost, although
        // its time of 10000 is untouched.
        bytes[^1] ^= 0xFF;
        File.WriteAllBytes(path, bytes);

        // Five times slower than the damaged run and still taken, because a ghost that cannot be
        // read sets no time to beat.
        Assert.True(GhostShelf.Keep(runtime, Run(3, 50000)));
        runtime.Files.WaitForWrites();
        Assert.Equal(50000, GhostFile.Read(File.ReadAllBytes(path), 3, out _)!.Milliseconds);
    }

    [Fact]
    public void A_ghost_that_cannot_be_written_is_reported_and_play_goes_on()
    {
        // A file where the folder should be.
        File.WriteAllText(temp.File("ghosts"), "");
        var logger = new Logger();
        var log = new LogLines(logger);
        var runtime = new Runtime(new RuntimeOptions { DataFolder = temp.Path, Logger = logger });

        // The result is not checked; the failure is looked for in the log once the writes are
        // done, and Keep must not throw.
        GhostShelf.Keep(runtime, Run(3, 10000));
        runtime.Files.WaitForWrites();
        Assert.Contains(log.At(LogLevel.Warning), line => line.Contains("mission-3.ghost could not be written"));
        Assert.Null(runtime.Files.Read(GhostShelf.FileName(3)));
    }
}
