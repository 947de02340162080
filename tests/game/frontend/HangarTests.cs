/*
 * Checks the hangar panel: stepping through the four aircraft, buying them and deciding which one
 * flies. Two values must be kept apart: AircraftOnShow is the one being looked at, while the
 * stored CurrentAircraft is the one that flies and changes only to an owned aircraft in these
 * tests. The panel shows either FLY or the BUY button of the aircraft on show, depending on
 * ownership. Tests prepare the store before the menu starts, then call the panel's commands and
 * read the store and the visible buttons.
 */
using Propwash.Game;
using Propwash.Platform;
using Propwash.Tests.Support;

namespace Propwash.Tests.Game.Frontend;

public class HangarTests
{
    /// <summary>
    /// Opens the hangar with an exact balance and the given aircraft on show. The balance is
    /// written again after Start because a menu started on a fresh store holds 5000 coins, as the
    /// rewarded video test shows.
    /// </summary>
    private static MenuFixture Hangar(int coins, int plane = 1)
    {
        var menu = new MenuFixture(store: s => s.SetInt(StoreKeys.TotalScore, coins)).Start();
        menu.Store.SetInt(StoreKeys.TotalScore, coins);
        menu.Menu.OpenHangar();
        menu.Menu.Hangar.ShowPressedAircraft(menu.Pressed(plane.ToString()));
        return menu;
    }

    [Theory]
    [InlineData(2, 6000)]
    [InlineData(3, 9000)]
    [InlineData(4, 12000)]
    public void A_balance_of_exactly_the_price_buys_the_aircraft(int plane, int price)
    {
        var menu = Hangar(price, plane);

        menu.Menu.Hangar.BuyAircraftOnShow();

        // A purchase also selects the aircraft, so ownership, balance, current aircraft, coin
        // labels and buttons must all change together.
        Assert.Equal(1, menu.Store.GetInt(StoreKeys.PlaneOwned(plane)));
        Assert.Equal(0, menu.Store.GetInt(StoreKeys.TotalScore));
        Assert.Equal(plane, menu.Store.GetInt(StoreKeys.CurrentAircraft));
        Assert.All(menu.Labels, l => Assert.Equal("0", l.Text));
        Assert.True(menu.Shown("FlyButton"));
        Assert.DoesNotContain(menu.Menu.Hangar.Objects!.BuyButtons, b => b!.IsShown);
        Assert.False(menu.Shown("NotEnoughCoins"));
        // Ownership and colour keys differ only in case and must stay apart.
        Assert.Equal(0, menu.Store.GetInt(StoreKeys.PlaneTexture(plane)));
    }

    [Theory]
    [InlineData(2, 5999)]
    [InlineData(4, 11999)]
    [InlineData(3, 0)]
    public void One_coin_short_opens_the_dialog_and_changes_nothing(int plane, int coins)
    {
        var menu = Hangar(coins, plane);

        menu.Menu.Hangar.BuyAircraftOnShow();

        Assert.True(menu.Shown("NotEnoughCoins"));
        // In order: not owned, balance untouched, and aircraft 1 still the one to fly.
        Assert.Equal([0, coins, 1], new[] { menu.Store.GetInt(StoreKeys.PlaneOwned(plane)), menu.Store.GetInt(StoreKeys.TotalScore), menu.Store.GetInt(StoreKeys.CurrentAircraft) });
        // Aircraft 1 has no BUY button, so the array starts at aircraft 2 and its index is the
        // number minus 2.
        Assert.True(menu.Menu.Hangar.Objects!.BuyButtons[plane - 2]!.IsShown);
        menu.Menu.Hangar.CloseNotEnoughCoins();
        Assert.False(menu.Shown("NotEnoughCoins"));
    }

    [Fact]
    public void Buying_with_aircraft_1_on_show_does_nothing()
    {
        // 50000 covers the highest price, 12000, so a lack of coins cannot be why nothing happens.
        var menu = Hangar(50000, 1);

        menu.Menu.Hangar.BuyAircraftOnShow();

        Assert.Equal(50000, menu.Store.GetInt(StoreKeys.TotalScore));
        Assert.False(menu.Shown("NotEnoughCoins"));
    }

    [Theory]
    [InlineData(1, nameof(HangarPanel.ShowPreviousAircraft), 1, false, true)]
    [InlineData(1, nameof(HangarPanel.ShowNextAircraft), 2, true, true)]
    [InlineData(3, nameof(HangarPanel.ShowNextAircraft), 4, true, false)]
    [InlineData(4, nameof(HangarPanel.ShowNextAircraft), 4, true, false)]
    [InlineData(2, nameof(HangarPanel.ShowPreviousAircraft), 1, false, true)]
    public void Arrows_step_through_the_aircraft_without_wrapping(int from, string arrow, int to, bool leftOpen, bool rightOpen)
    {
        var menu = Hangar(0, from);

        // The command is called directly and not through the arrow button, so the rows that start
        // at 1 and 4 check that the command itself stops at the ends, even though the arrow is
        // disabled there.
        typeof(HangarPanel).GetMethod(arrow)!.Invoke(menu.Menu.Hangar, null);

        Assert.Equal(to, menu.Menu.Hangar.AircraftOnShow);
        Assert.Equal([leftOpen, rightOpen], new[] { menu.Menu.Hangar.Objects!.PreviousAircraftArrow.Interactable, menu.Menu.Hangar.Objects!.NextAircraftArrow.Interactable });
        Assert.Equal([menu.Models[to - 1].Name], menu.Models.Where(m => m.IsShown).Select(m => m.Name));
    }

    [Fact]
    public void A_locked_aircraft_on_show_leaves_the_last_owned_one_to_fly()
    {
        var menu = new MenuFixture(store: s =>
        {
            // The two first-run flags make this a later start, with aircraft 2 already owned and
            // selected.
            s.SetInt(StoreKeys.FirstRunDone, 1);
            s.SetInt(StoreKeys.MenuStartedOnce, 1);
            s.SetInt(StoreKeys.PlaneOwned(2), 1);
            s.SetInt(StoreKeys.CurrentAircraft, 2);
        }).Start();

        menu.Menu.Hangar.ShowNextAircraft();

        Assert.Equal(3, menu.Menu.Hangar.AircraftOnShow);
        Assert.Equal(2, menu.Store.GetInt(StoreKeys.CurrentAircraft));
        // Index 1 is the button of aircraft 3, which was reached from 2 by one step.
        Assert.True(menu.Menu.Hangar.Objects!.BuyButtons[1]!.IsShown);
        Assert.False(menu.Shown("FlyButton"));
    }

    // The recommendation only marks a card: whatever aircraft it names, the owned one on show flies and
    // the unowned one on show offers its price.
    [Theory]
    [InlineData(0, 1, nameof(HangarPanel.ShowNextAircraft), 2, false)]
    [InlineData(2, 1, nameof(HangarPanel.ShowNextAircraft), 2, false)]
    [InlineData(2, 1, nameof(HangarPanel.ShowNextAircraft), 2, true)]
    [InlineData(1, 1, nameof(HangarPanel.ShowNextAircraft), 2, true)]
    [InlineData(2, 2, nameof(HangarPanel.ShowPreviousAircraft), 1, true)]
    [InlineData(4, 2, nameof(HangarPanel.ShowNextAircraft), 3, false)]
    public void After_an_arrow_an_owned_aircraft_shows_FLY_and_an_unowned_one_its_BUY_whatever_is_recommended(int recommended, int from, string arrow, int to, bool owned)
    {
        var menu = new MenuFixture(store: s =>
        {
            s.SetInt(StoreKeys.FirstRunDone, 1);
            s.SetInt(StoreKeys.MenuStartedOnce, 1);
            s.SetInt(StoreKeys.CurrentAircraft, 1);
            // Ownership is written for aircraft 2 alone. The row ending on aircraft 1 expects FLY
            // without it, and the row ending on 3 expects BUY.
            s.SetInt(StoreKeys.PlaneOwned(2), owned && to == 2 ? 1 : 0);
        }).Start();
        menu.Menu.Hangar.Recommended = recommended;
        menu.Menu.Hangar.ShowPressedAircraft(menu.Pressed(from.ToString()));

        typeof(HangarPanel).GetMethod(arrow)!.Invoke(menu.Menu.Hangar, null);

        Assert.Equal(to, menu.Menu.Hangar.AircraftOnShow);
        Assert.Equal(owned, menu.Shown("FlyButton"));
        // Adding 2 turns a button's index into its aircraft number, so the comparison demands
        // exactly the one BUY button of the aircraft on show, or none when it is owned.
        var buy = menu.Menu.Hangar.Objects!.BuyButtons.Select((b, i) => (b!.IsShown, i + 2)).Where(x => x.IsShown).Select(x => x.Item2);
        Assert.Equal(owned ? [] : new[] { to }, buy);
    }

    [Fact]
    public void Choosing_a_level_keeps_the_buttons_of_the_aircraft_on_show()
    {
        var menu = new MenuFixture(store: s => s.SetInt(StoreKeys.PlaneOwned(3), 1)).Start();
        // The menu starts on aircraft 1, so this step reaches 2, which is for sale, and the later
        // one reaches 3, which the store marks as owned.
        menu.Menu.Hangar.ShowNextAircraft();

        // Level 12 recommends aircraft 2, which is on show and not owned: its price stays.
        menu.Menu.LevelSelect.FlyMissionLevel(menu.Pressed("12"));
        Assert.False(menu.Shown("FlyButton"));
        Assert.True(menu.Menu.Hangar.Objects!.BuyButtons[0]!.IsShown);

        // Race buttons follow the same rule for an owned aircraft that no level recommends.
        menu.Menu.Hangar.ShowNextAircraft();
        menu.Menu.LevelSelect.FlyRaceLevel(menu.Pressed("26"));
        Assert.True(menu.Shown("FlyButton"));
        Assert.DoesNotContain(menu.Menu.Hangar.Objects!.BuyButtons, b => b!.IsShown);
    }

    [Fact]
    public void Free_coins_ask_for_a_rewarded_video()
    {
        var menu = new MenuFixture().Start();

        menu.Menu.Hangar.RequestRewardedVideo();

        Assert.True(menu.Runtime.Raised(AdCall.RewardedVideo));
        // The request raises the ad call but pays nothing itself: the balance is still the 5000 of
        // a fresh start.
        Assert.Equal(5000, menu.Store.GetInt(StoreKeys.TotalScore));
    }

    [Fact]
    public void Aircraft_buttons_store_their_number()
    {
        var menu = new MenuFixture().Start();

        menu.Menu.Hangar.PickJet();

        Assert.Equal(3, menu.Store.GetInt(StoreKeys.HangarPick));
    }
}
