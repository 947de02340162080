using Propwash.Game;
using Propwash.Platform;
using Propwash.Tests.Support;

namespace Propwash.Tests.Game.Replays;

public sealed class ReplayLibraryTests : IDisposable
{
    private readonly TempFolder temp = new();

    public void Dispose() => temp.Dispose();

    private static Replay Run(int modeDb, int level, int seed) => new()
    {
        ModeDb = modeDb,
        Level = level,
        Aircraft = 1,
        Seed = seed,
        Clock = default,
        Screen = new System.Numerics.Vector2(1280, 720),
        Settings = [],
        Frames = [(1f / 60f, 10)],
        Body = "",
    };

    [Fact]
    public void The_last_ten_runs_are_kept_in_order_and_older_ones_removed()
    {
        var library = new ReplayLibrary(temp.Path, new Logger());

        for (var seed = 1; seed <= 13; seed++)
        {
            library.Keep(Run(0, 1, seed), best: false);
        }

        var kept = library.RecentRuns();
        Assert.Equal(ReplayLibrary.RecentKept, kept.Count);
        Assert.Equal(Enumerable.Range(4, 10), kept.Select(f => ReplayFile.Read(f).Seed));
        Assert.Equal(10, Directory.GetFiles(library.Folder).Length);
    }

    [Fact]
    public void The_best_run_of_each_level_is_kept_apart_from_the_ring_and_replaced_by_a_better_one()
    {
        var library = new ReplayLibrary(temp.Path, new Logger());

        library.Keep(Run(0, 3, seed: 1), best: true);
        library.Keep(Run(1, 3, seed: 2), best: true);
        library.Keep(Run(0, 3, seed: 3), best: false);
        for (var seed = 10; seed < 22; seed++)
        {
            library.Keep(Run(0, 4, seed), best: false);
        }
        library.Keep(Run(1, 3, seed: 30), best: true);

        Assert.Equal(1, ReplayFile.Read(library.BestPath(Run(0, 3, 0))).Seed);
        Assert.Equal(30, ReplayFile.Read(library.BestPath(Run(1, 3, 0))).Seed);
        Assert.EndsWith("best-mission-03.txt", library.BestPath(Run(0, 3, 0)));
        Assert.EndsWith("best-race-03.txt", library.BestPath(Run(1, 3, 0)));
        Assert.Equal(ReplayLibrary.RecentKept + 2, Directory.GetFiles(library.Folder).Length);
    }

    [Fact]
    public void A_folder_that_takes_no_files_is_said_once_and_the_game_goes_on()
    {
        File.WriteAllText(Path.Combine(temp.Path, ReplayLibrary.FolderName), "a file where the folder should be");
        var log = new Logger();
        var lines = new StringWriter();
        log.AddWriter(lines, LogLevel.Warning);

        new ReplayLibrary(temp.Path, log).Keep(Run(0, 1, 1), best: true);

        Assert.Single(lines.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains("could not be kept", lines.ToString());
    }
}
