/*
 * Checks which mission and race levels the menu opens for a given store, and what pressing a level
 * button does. Each test writes its keys through the MenuFixture callback, runs the menu's start,
 * and then compares buttons, locks and stored values. Scene changes come after a delay, so time is
 * moved on with Frames.RunFor. Missions and races share one run of LevelDone keys: missions take 1
 * to 25 and races go on from 26.
 */
using Propwash.Game;
using Propwash.Platform;
using Propwash.Tests.Support;

namespace Propwash.Tests.Game.Frontend;

public class LevelSelectionTests
{
    /// <summary>
    /// The keys are stored before the first frame, because the start works out the locks from them.
    /// Without arguments nothing is written and the store stays fresh.
    /// </summary>
    private static MenuFixture WithLevelsDone(params int[] keys) => new MenuFixture(store: s =>
    {
        foreach (var key in keys)
        {
            s.SetInt(StoreKeys.LevelDone(key), 1);
        }
    }).Start();

    /// <summary>
    /// Level 1 is put in front unchecked, since the arrays begin at level 2: index 0 is level 2,
    /// hence k + 2 and Level - 2. A level counts as open only when its button can be pressed and
    /// its lock is hidden.
    /// </summary>
    private static int[] OpenMissionLevels(MenuFixture menu) =>
        [1, .. menu.Menu.LevelSelect.Objects!.MissionButtons.Select((b, k) => (b!, Level: k + 2)).Where(p => p.Item1.Interactable && !menu.Menu.LevelSelect.Objects!.MissionLocks[p.Level - 2]!.IsShown).Select(p => p.Level)];

    /// <summary>
    /// Levels are counted within the race mode here, so the first entry, the button named 27, is
    /// race level 2.
    /// </summary>
    private static int[] OpenRaceLevels(MenuFixture menu) =>
        [1, .. menu.Menu.LevelSelect.Objects!.RaceButtons.Select((b, k) => (b!, Level: k + 2)).Where(p => p.Item1.Interactable && !menu.Menu.LevelSelect.Objects!.RaceLocks[p.Level - 2]!.IsShown).Select(p => p.Level)];

    [Fact]
    public void A_fresh_store_opens_only_the_first_level_of_each_mode()
    {
        var menu = WithLevelsDone();

        Assert.Equal([1], OpenMissionLevels(menu));
        Assert.Equal([1], OpenRaceLevels(menu));
        Assert.All(menu.Menu.LevelSelect.Objects!.MissionLocks.Concat(menu.Menu.LevelSelect.Objects!.RaceLocks), l => Assert.True(l!.IsShown));
        Assert.True(menu.Shown("Mode2Lock") && menu.Shown("Mode3Lock") && menu.Shown("Mode4Lock"));
        Assert.True(menu.Shown("racemodelock") && !menu.Shown("racemodetutofinger"));
        Assert.True(menu.Level1Pulse.Enabled);
    }

    /// <summary>
    /// A key opens the level after it, whatever lies before: 10 and 11 done give 1, 11 and 12. A
    /// group lock goes only with the last level of the group before, 10, 15 or 20, so key 11 opens
    /// level 12 while Mode2Lock stays. Key 25 is the last mission and opens nothing.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1 }, new[] { 1, 2 }, new[] { "Mode2Lock", "Mode3Lock", "Mode4Lock" })]
    [InlineData(new[] { 10 }, new[] { 1, 11 }, new[] { "Mode3Lock", "Mode4Lock" })]
    [InlineData(new[] { 11 }, new[] { 1, 12 }, new[] { "Mode2Lock", "Mode3Lock", "Mode4Lock" })]
    [InlineData(new[] { 10, 11 }, new[] { 1, 11, 12 }, new[] { "Mode3Lock", "Mode4Lock" })]
    [InlineData(new[] { 15, 16 }, new[] { 1, 16, 17 }, new[] { "Mode2Lock", "Mode4Lock" })]
    [InlineData(new[] { 20 }, new[] { 1, 21 }, new[] { "Mode2Lock", "Mode3Lock" })]
    [InlineData(new[] { 24 }, new[] { 1, 25 }, new[] { "Mode2Lock", "Mode3Lock", "Mode4Lock" })]
    [InlineData(new[] { 25 }, new[] { 1 }, new[] { "Mode2Lock", "Mode3Lock", "Mode4Lock" })]
    public void A_done_level_opens_the_next_and_a_group_opens_with_its_own_first_level(int[] done, int[] open, string[] groupLocks)
    {
        var menu = WithLevelsDone(done);

        Assert.Equal(open, OpenMissionLevels(menu));
        Assert.Equal(groupLocks, new[] { "Mode2Lock", "Mode3Lock", "Mode4Lock" }.Where(menu.Shown));
    }

    /// <summary>
    /// The done key less 24 is the race level that opens: 26 gives 2 and 35 gives 11. Key 36 would
    /// give 12, which has no button, so only level 1 is left.
    /// </summary>
    [Theory]
    [InlineData(26, new[] { 1, 2 })]
    [InlineData(35, new[] { 1, 11 })]
    [InlineData(36, new[] { 1 })]
    public void Race_levels_open_one_after_another(int doneKey, int[] open)
    {
        var menu = WithLevelsDone(doneKey);

        Assert.Equal(open, OpenRaceLevels(menu));
        Assert.Equal([1], OpenMissionLevels(menu));
    }

    [Fact]
    public void Completing_level_1_stops_the_first_button_pulsing()
    {
        var menu = WithLevelsDone(1);

        Assert.False(menu.Level1Pulse.Enabled);
    }

    /// <summary>
    /// WhichLevel counts from 0, so 4 stands for level 5 and 3 is one short. The last row has the
    /// flag already stored and stays open with WhichLevel at 0.
    /// </summary>
    [Theory]
    [InlineData(3, 0, false)]
    [InlineData(4, 0, true)]
    [InlineData(0, 1, true)]
    public void Reaching_level_5_opens_the_race_mode_for_good(int whichLevel, int unlocked, bool open)
    {
        var menu = new MenuFixture(store: s =>
        {
            s.SetInt(StoreKeys.WhichLevel, whichLevel);
            s.SetInt(StoreKeys.RaceModeOpen, unlocked);
        }).Start();

        Assert.Equal(open ? 1 : 0, menu.Store.GetInt(StoreKeys.RaceModeOpen));
        Assert.Equal(!open, menu.Shown("racemodelock"));
        Assert.Equal(open, menu.Shown("racemodetutofinger"));
    }

    [Fact]
    public void A_mission_level_starts_five_seconds_after_its_button_with_the_aircraft_in_currentplane()
    {
        var menu = new MenuFixture(store: s => s.SetInt(StoreKeys.CrashCount, 2)).Start();
        // Aircraft 2 is now on show but not owned, so the stored aircraft must stay 1.
        menu.Menu.Hangar.ShowNextAircraft();

        menu.Menu.LevelSelect.FlyMissionLevel(menu.Pressed("12"));

        Assert.Equal([11, 0, 1], new[] { menu.Store.GetInt(StoreKeys.WhichLevel), menu.Store.GetInt(StoreKeys.CrashCount), menu.Store.GetInt(StoreKeys.CurrentAircraft) });
        Assert.Equal(2, menu.Menu.Hangar.Recommended);
        Assert.Equal(["TwoFanReq"], new[] { "FokerReq", "TwoFanReq", "m2jetReq", "BoeingReq" }.Where(menu.Shown));
        Assert.True(menu.Shown("Loading"));
        Assert.DoesNotContain(menu.Models, m => m.IsShown);
        // The 7 is planted after the press, so the 0 read at the end must have been written later,
        // as the mission starts.
        menu.Store.SetInt(StoreKeys.RunKind, 7);
        Frames.RunFor(menu.Runtime, 4.9f);
        // An index of -1 means that no scene has been loaded yet; 4.9 and 0.2 seconds together
        // pass the five second mark.
        Assert.Equal(-1, menu.Runtime.Scenes.CurrentIndex);
        Frames.RunFor(menu.Runtime, 0.2f);

        Assert.Equal(MainMenu.MissionScene, menu.Runtime.Scenes.CurrentIndex);
        Assert.Equal(0, menu.Store.GetInt(StoreKeys.RunKind));
        Assert.Equal(1, menu.Store.GetInt(StoreKeys.CurrentAircraft));
    }

    [Fact]
    public void A_race_level_starts_five_seconds_after_its_button_in_the_race_scene()
    {
        var menu = new MenuFixture(store: s => s.SetInt(StoreKeys.CrashCount, 1)).Start();

        menu.Menu.LevelSelect.FlyRaceLevel(menu.Pressed("26"));

        // Race buttons keep the running number, so 26, the first race, is stored as 25.
        Assert.Equal([25, 0], new[] { menu.Store.GetInt(StoreKeys.RaceWhichLevel), menu.Store.GetInt(StoreKeys.CrashCount) });
        Frames.RunFor(menu.Runtime, 5.1f);
        Assert.Equal(MainMenu.RaceScene, menu.Runtime.Scenes.CurrentIndex);
        Assert.Equal(1, menu.Store.GetInt(StoreKeys.RunKind));
    }

    /// <summary>
    /// The rows are the first and last level of each group: 1 to 10, 11 to 15, 16 to 20 and 21 to
    /// 25.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(10, 1)]
    [InlineData(11, 2)]
    [InlineData(15, 2)]
    [InlineData(16, 3)]
    [InlineData(20, 3)]
    [InlineData(21, 4)]
    [InlineData(25, 4)]
    public void Each_group_recommends_its_aircraft(int level, int aircraft)
    {
        Assert.Equal(aircraft, LevelSelection.RecommendedAircraft(level));
    }

    [Fact]
    public void Choosing_a_level_shows_the_owned_aircraft_on_show_ready_to_fly()
    {
        var menu = new MenuFixture(store: s => s.SetInt(StoreKeys.PlaneOwned(3), 1)).Start();
        menu.Menu.Hangar.ShowPressedAircraft(menu.Pressed("3"));
        menu.Menu.Hangar.ShowNextAircraft();

        menu.Menu.LevelSelect.FlyMissionLevel(menu.Pressed("2"));

        // Aircraft 4 is on show and not owned: its own buy button replaces the fly button.
        Assert.False(menu.Shown("FlyButton"));
        // BuyButtons starts at aircraft 2, so the third entry belongs to aircraft 4.
        Assert.Equal([false, false, true], menu.Menu.Hangar.Objects!.BuyButtons.Select(b => b!.IsShown));
    }

    [Fact]
    public void Level_buttons_send_their_click_events()
    {
        var menu = new MenuFixture().Start();
        var analytics = (MemoryAnalyticsService)menu.Runtime.Analytics;

        menu.Menu.LevelSelect.SendMissionLevelClick(12);
        menu.Menu.LevelSelect.SendRaceLevelClick(1);
        menu.Menu.LevelSelect.SendRaceLevelClick(11);

        Assert.Equal(["m_12_click", "r_1_click", "r_11_click"], analytics.Events);
    }

    [Fact]
    public void Group_arrows_move_between_the_four_cards_and_stop_at_the_ends()
    {
        var menu = new MenuFixture().Start();
        string[] cards = ["Mode1", "Mode2", "Mode3", "Mode4"];

        menu.Menu.LevelSelect.ShowPreviousGroup();
        Assert.Equal(1, menu.Menu.LevelSelect.GroupOnShow);
        Assert.False(menu.Menu.LevelSelect.Objects!.PreviousGroupArrow.Interactable);
        // Four steps from group 1 are one more than there are groups left, so the last must change
        // nothing.
        for (var i = 0; i < 4; i++)
        {
            menu.Menu.LevelSelect.ShowNextGroup();
        }

        Assert.Equal(4, menu.Menu.LevelSelect.GroupOnShow);
        Assert.Equal(["Mode4"], cards.Where(menu.Shown));
        Assert.Equal(["Mode4Tag"], cards.Select(c => c + "Tag").Where(menu.Shown));
        Assert.Equal([true, false], new[] { menu.Menu.LevelSelect.Objects!.PreviousGroupArrow.Interactable, menu.Menu.LevelSelect.Objects!.NextGroupArrow.Interactable });
        menu.Menu.LevelSelect.ShowPreviousGroup();
        Assert.Equal(["Mode3"], cards.Where(menu.Shown));
        Assert.True(menu.Menu.LevelSelect.Objects!.NextGroupArrow.Interactable);
    }
}
