/*
 * Checks the record of best stars and best time kept for each level in the settings store. The
 * tests write through Record and read back through Stars, Seconds and TotalStars, each on a fresh
 * in-memory store. One test also reads the raw keys, which pins the stored format, and another
 * compares key names with those already used for levels and planes.
 */
using Propwash.Game;
using Propwash.Platform;

namespace Propwash.Tests.Game.Rating;

public class PersonalBestsTests
{
    private static StarRating Stars(int n) => new(n, []);

    [Fact]
    public void A_level_never_completed_has_no_stars_and_no_time()
    {
        var bests = new PersonalBests(SettingsStore.InMemory());

        Assert.Equal(0, bests.Stars(7));
        Assert.Null(bests.Seconds(7));
    }

    [Fact]
    public void Only_better_results_replace_the_record_and_stars_and_time_are_kept_apart()
    {
        var store = SettingsStore.InMemory();
        var bests = new PersonalBests(store);

        // The result reports a better time, not more stars: the second call raises the stars to 3
        // but returns false because 95.4 only equals the record. The third returns true for 80.25
        // and leaves the 3 stars alone.
        Assert.True(bests.Record(7, Stars(2), 95.4f));
        Assert.False(bests.Record(7, Stars(3), 95.4f));
        Assert.True(bests.Record(7, Stars(1), 80.25f));
        Assert.False(bests.Record(7, Stars(1), 120f));

        Assert.Equal(3, bests.Stars(7));
        Assert.Equal(80.25f, bests.Seconds(7)!.Value, 3);
        // Times are stored as whole milliseconds under a key ending in the level number, so 80.25
        // s becomes 80250.
        Assert.Equal(80250, store.GetInt("BestTimeMs7"));
        Assert.Equal(3, store.GetInt("BestStars7"));
    }

    [Fact]
    public void The_new_keys_clash_with_no_existing_key_of_any_level()
    {
        var existing = Enumerable.Range(1, 36).SelectMany(n => new[] { StoreKeys.LevelDone(n), StoreKeys.FirstAttempt(n) })
            .Concat(Enumerable.Range(1, 4).SelectMany(a => new[] { StoreKeys.PlaneOwned(a), StoreKeys.PlaneTexture(a) }))
            .ToHashSet();

        var added = Enumerable.Range(1, 36).SelectMany(n => new[] { StoreKeys.BestStars(n), StoreKeys.BestTimeMs(n) }).ToList();

        // The new names must differ among themselves as well as from the existing ones.
        Assert.Equal(added.Count, added.Distinct().Count());
        Assert.DoesNotContain(added, existing.Contains);
    }

    [Fact]
    public void A_group_card_sums_the_best_stars_of_its_levels()
    {
        var bests = new PersonalBests(SettingsStore.InMemory());
        bests.Record(11, Stars(3), 60f);
        bests.Record(12, Stars(2), 60f);
        bests.Record(16, Stars(3), 60f);

        // The arguments are the first level and the number of levels, so 11 to 15 are summed: 3 +
        // 2 = 5. Level 16 falls just outside.
        Assert.Equal(5, bests.TotalStars(11, 5));
    }
}
