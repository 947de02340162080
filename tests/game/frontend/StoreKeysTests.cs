/*
 * Pins down the text and numbering of the keys that progress and aircraft are stored under,
 * because values saved under one key are not found under another. Missions and races share one run
 * of level numbers: missions end at 25 and races go on from 26. Each kind also has an index one
 * below its key number, and LevelKeyNumber turns either index into that number. Other tests cover
 * the page that belongs to an index, and a sweep by reflection looks for keys that could be
 * confused.
 */
using System.Reflection;
using Propwash.Game;
using Propwash.Platform;

namespace Propwash.Tests.Game.Frontend;

public class StoreKeysTests
{
    // Mission level, its "WhichLevel", its done key and its first-attempt key.
    [Theory]
    [InlineData(1, 0, "1", "FirstAttempt1")]
    [InlineData(7, 6, "7", "FirstAttempt7")]
    [InlineData(12, 11, "12", "FirstAttempt12")]
    [InlineData(24, 23, "24", "FirstAttempt24")]
    [InlineData(25, 24, "25", "FirstAttempt25")]
    public void Mission_levels_number_their_keys_from_WhichLevel(int level, int whichLevel, string done, string firstAttempt)
    {
        Assert.Equal(whichLevel, StoreKeys.WhichLevelOf(level));
        Assert.Equal(level, StoreKeys.MissionLevel(whichLevel));
        Assert.Equal(done, StoreKeys.MissionLevelDone(level));
        // The done key is reached from the level and from the index, and both must agree: level 7
        // has index 6, LevelKeyNumber(6) is 7, and the key is "7".
        Assert.Equal(done, StoreKeys.LevelDone(StoreKeys.LevelKeyNumber(whichLevel)));
        Assert.Equal(firstAttempt, StoreKeys.FirstAttempt(StoreKeys.LevelKeyNumber(whichLevel)));
    }

    // Race level, its "RWhichLevel", its done key and its first-attempt key: never shared with a mission level.
    [Theory]
    [InlineData(1, 25, "26", "FirstAttempt26")]
    [InlineData(2, 26, "27", "FirstAttempt27")]
    [InlineData(10, 34, "35", "FirstAttempt35")]
    [InlineData(11, 35, "36", "FirstAttempt36")]
    public void Race_levels_number_their_keys_from_RWhichLevel_after_the_mission_levels(int level, int rWhichLevel, string done, string firstAttempt)
    {
        // Race 1 has index 25, right after the last mission's 24, so its key number is 26 and no
        // race can overwrite a mission's result.
        Assert.Equal(rWhichLevel, StoreKeys.RaceWhichLevelOf(level));
        Assert.Equal(level, StoreKeys.RaceLevel(rWhichLevel));
        Assert.Equal(done, StoreKeys.RaceLevelDone(level));
        Assert.Equal(done, StoreKeys.LevelDone(StoreKeys.LevelKeyNumber(rWhichLevel)));
        Assert.Equal(firstAttempt, StoreKeys.FirstAttempt(StoreKeys.LevelKeyNumber(rWhichLevel)));
    }

    /// <summary>
    /// The owned key uses the aircraft's number but the texture key uses one less: aircraft 2 has
    /// "Plane2" and "plane1Texture". Mixing up the two would paint a neighbouring aircraft.
    /// </summary>
    [Theory]
    [InlineData(1, "Plane1", "plane0Texture")]
    [InlineData(2, "Plane2", "plane1Texture")]
    [InlineData(4, "Plane4", "plane3Texture")]
    public void Aircraft_keys_differ_by_case_and_by_number(int aircraft, string owned, string texture)
    {
        Assert.Equal(owned, StoreKeys.PlaneOwned(aircraft));
        Assert.Equal(texture, StoreKeys.PlaneTexture(aircraft));
    }

    [Fact]
    public void Owning_aircraft_2_and_painting_it_touch_unrelated_keys()
    {
        var store = SettingsStore.InMemory();
        store.SetInt(StoreKeys.PlaneOwned(2), 1);
        Assert.Equal(0, store.GetInt(StoreKeys.PlaneTexture(2)));
        Assert.Equal(0, store.GetInt(StoreKeys.PlaneTexture(3)));
        // Differs from the key just written, "Plane2", only in its first letter, so the store must
        // tell upper from lower case.
        Assert.Equal(0, store.GetInt("plane2"));

        store.SetInt(StoreKeys.PlaneTexture(2), 5);
        Assert.Equal(1, store.GetInt(StoreKeys.PlaneOwned(2)));
        Assert.Equal(5, store.GetInt("plane1Texture"));
    }

    [Fact]
    public void Water_is_the_only_key_with_a_default_other_than_zero()
    {
        var store = SettingsStore.InMemory();
        // Nothing is stored here, so the 3 comes from the default passed in. The store holds no
        // defaults itself, and a caller who leaves it out gets 0.
        Assert.Equal(3, store.GetInt(StoreKeys.Water, StoreKeys.WaterDefault));
    }

    // The level page a run goes on to: mission bounds 10, 15, 20, 25; race bounds 36, 41, 46, 51.
    [Theory]
    [InlineData(1, 0)]
    [InlineData(9, 0)]
    [InlineData(10, 1)]
    [InlineData(14, 1)]
    [InlineData(15, 2)]
    [InlineData(19, 2)]
    [InlineData(20, 3)]
    [InlineData(24, 3)]
    [InlineData(25, 3)]
    [InlineData(26, null)]
    public void The_mission_page_follows_the_new_WhichLevel(int whichLevel, int? page)
    {
        // A bound belongs to the page it opens: 9 is on page 0 and 10 on page 1. 25, one past the
        // last mission's index, stays on page 3, and from 26 there is no page.
        Assert.Equal(page, StoreKeys.MissionPage(whichLevel));
    }

    [Theory]
    [InlineData(26, 0)]
    [InlineData(35, 0)]
    [InlineData(36, 1)]
    [InlineData(41, 2)]
    [InlineData(46, 3)]
    [InlineData(51, 3)]
    [InlineData(52, null)]
    public void The_race_page_uses_the_same_rule_with_bounds_moved_up_by_26(int rWhichLevel, int? page)
    {
        // Take 26 off and the mission rule applies: 36 becomes 10, page 1; 51 becomes 25, page 3;
        // 52 becomes 26, no page.
        Assert.Equal(page, StoreKeys.RacePage(rWhichLevel));
    }

    [Fact]
    public void No_two_keys_of_the_catalogue_can_be_confused_even_ignoring_case_but_the_two_wing_sticker_keys()
    {
        // IsLiteral picks out constants, so new public string constants join the check by
        // themselves, while a static readonly string would be passed over.
        var keys = typeof(StoreKeys).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.IsLiteral && f.FieldType == typeof(string))
            .Select(f => (string)f.GetRawConstantValue()!)
            .ToList();
        // One loop covers both kinds of level, since race numbers follow straight on from mission
        // numbers.
        for (var n = 1; n <= StoreKeys.MissionLevels + StoreKeys.RaceLevels; n++)
        {
            keys.Add(StoreKeys.LevelDone(n));
            keys.Add(StoreKeys.FirstAttempt(n));
        }
        for (var aircraft = 1; aircraft <= StoreKeys.Aircraft; aircraft++)
        {
            keys.Add(StoreKeys.PlaneOwned(aircraft));
            keys.Add(StoreKeys.PlaneTexture(aircraft));
        }

        // "Wing" is written by the sticker buttons and "wing" read by the sticker display: the game's own slip.
        var clashes = keys.GroupBy(k => k, StringComparer.OrdinalIgnoreCase).Where(g => g.Count() > 1).Select(g => string.Join('/', g.Order(StringComparer.Ordinal)));
        // Grouping without regard to case also catches exact repeats. The ordinal sort puts
        // capitals first, which fixes the order within "Wing/wing".
        Assert.Equal(["Wing/wing"], clashes);
        Assert.All(keys, key => Assert.Equal(key.Trim(), key));
    }
}
