/*
 * Opens several stores on one folder and lets them save in turn or at once, then reads the result
 * with a new store. A save merges what this store changed since it last matched the disk into what
 * the file holds now: ordinary keys take the later write, while keys marked as counters add up
 * their differences. The order of opening matters, since both games must load the seed before
 * either saves.
 */
using Propwash.Platform;
using Propwash.Tests.Support;

namespace Propwash.Tests.Platform.Storage;

/// <summary>Two games open on one data folder: whichever saves last keeps the other's progress.</summary>
public sealed class TwoGamesOnOneFolderTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    private SettingsStore Open()
    {
        var store = SettingsStore.Open(folder.Path, new Logger());
        // Marked on each store before its first change, so that a score merges by difference and
        // not by last write.
        store.MergeAsCounter("TotalScore");
        return store;
    }

    [Fact]
    public void The_game_that_quits_last_keeps_the_other_s_completion_and_coins()
    {
        var seed = Open();
        seed.SetInt("TotalScore", 5000);
        seed.SetInt("currentplane", 1);
        seed.SaveNow();
        var first = Open();
        var second = Open();

        // The first completes level 7 and earns 3000; the second buys aircraft 2 for 4000 and flies it.
        first.SetInt("7", 1);
        first.SetInt("TotalScore", 8000);
        first.SaveNow();
        second.SetInt("Plane2", 1);
        // Spending 4000 of the 5000 this game knows leaves 1000, a difference of -4000. Merged
        // with the 8000 on disk that makes 4000; a plain last write would leave 1000 and lose the
        // first game's coins.
        second.SetInt("TotalScore", 1000);
        second.SetInt("currentplane", 2);
        second.SaveNow();

        var after = Open();
        Assert.Equal(1, after.GetInt("7"));
        Assert.Equal(1, after.GetInt("Plane2"));
        Assert.Equal(4000, after.GetInt("TotalScore"));
        Assert.Equal(2, after.GetInt("currentplane"));
        // The second game now sees the first's progress too, and a save of the first loses none of it.
        Assert.Equal(1, second.GetInt("7"));
        first.SetInt("8", 1);
        first.SaveNow();
        Assert.Equal((1, 1, 1, 4000), (Open().GetInt("7"), Open().GetInt("8"), Open().GetInt("Plane2"), Open().GetInt("TotalScore")));
    }

    [Fact]
    public void A_key_both_games_changed_keeps_the_later_write_unless_it_is_a_counter()
    {
        var seed = Open();
        seed.SetInt("TotalScore", int.MaxValue - 10);
        seed.SetInt("leftwing", 3);
        seed.SaveNow();
        var first = Open();
        var second = Open();

        first.SetInt("leftwing", 5);
        first.SetInt("TotalScore", int.MaxValue - 5);
        first.SaveNow();
        second.SetInt("leftwing", 16);
        // The differences are +5 and +10 on a seed 10 below the limit, so the sum would pass
        // int.MaxValue by 5; it must stop there and not wrap to a negative score.
        second.SetInt("TotalScore", int.MaxValue);
        second.SaveNow();

        var after = Open();
        Assert.Equal(16, after.GetInt("leftwing"));
        Assert.Equal(int.MaxValue, after.GetInt("TotalScore"));
    }

    [Fact]
    public void Saves_of_two_games_at_the_same_time_take_turns_and_lose_no_write()
    {
        var games = new[] { Open(), Open() };
        // Each thread has its own store and its own keys, so the folder is all they share.
        Parallel.For(0, games.Length, g =>
        {
            for (var n = 0; n < 40; n++)
            {
                games[g].SetInt($"game{g}-{n}", n);
                games[g].SaveNow();
            }
        });

        var after = Open();
        for (var g = 0; g < games.Length; g++)
        {
            for (var n = 0; n < 40; n++)
            {
                // The default of -1 matters for n = 0, where a lost key would otherwise read as
                // the expected value.
                Assert.Equal(n, after.GetInt($"game{g}-{n}", -1));
            }
        }
    }
}
