/*
 * Checks the tasks of a mission level: dropping water or goods, arriving, an engine failure,
 * landing flags and timed notices. Each test builds its own MissionRun on a root index, switches
 * on the level facts it needs through setup, calls LevelRun directly and moves game time on with
 * For. A delay is pinned by one check just before it is due and one just after. Delayed calls wait
 * until time moves, so IsAnyCallPending tells at once whether a drop was accepted.
 */
using Propwash.Game;
using Propwash.Platform;

namespace Propwash.Tests.Game.Mission;

public class TaskTests
{
    // Index 6 is the root named "Level7", index 7 the root named "Level8".
    private const int WaterRoot = 6;
    private const int GoodsRoot = 7;

    /// <summary>
    /// Times count from the click: 3.9 + 0.2 = 4.1 s is just past the camera at 4 s, and 2.8 + 0.2
    /// more makes 7.1 s, just past completion at 7 s. Clicking the button instead of calling
    /// DropWater also covers its wiring.
    /// </summary>
    [Fact]
    public void A_water_drop_before_the_drop_zone_does_nothing_and_over_it_completes_4_s_plus_3_s_later()
    {
        var run = new MissionRun(2, setup: s => s with { FireFighting = true });
        var r = run.Run;
        var drop = r.DropButton.GetComponent<Button>()!;
        r.DropWater();
        Assert.False(r.IsAnyCallPending());

        r.OverDropZone = true;
        r.ShowDropButton();
        Assert.True(r.DropButton.IsShown);
        drop.Click();
        run.For(3.9f);
        Assert.False(r.Cameras.Drop.IsShown);
        run.For(0.2f);
        Assert.True(r.Cameras.Drop.IsShown);
        Assert.False(r.Cameras.TrainerChase.IsShown);
        run.For(2.8f);
        Assert.False(r.CompletePanel.IsShown);
        run.For(0.2f);
        Assert.True(r.CompletePanel.IsShown);
    }

    /// <summary>
    /// 8 s is longer than the 7 s a drop needs, so a second accepted drop would have had time to
    /// complete too. Index 2 reports as m_3 because event names count from one.
    /// </summary>
    [Fact]
    public void A_second_water_drop_is_ignored()
    {
        var run = new MissionRun(2, setup: s => s with { FireFighting = true });
        var r = run.Run;
        r.OverDropZone = true;
        r.DropWater();
        r.DropWater();
        run.For(8f);

        Assert.Equal(1, run.Events.Count(e => e == "m_3_complete_oa"));
    }

    [Fact]
    public void On_the_Level7_root_the_water_drops_by_itself_unless_the_player_dropped_already()
    {
        var byItself = new MissionRun(WaterRoot, setup: s => s with { FireFighting = true });
        byItself.Run.ShowDropButton();
        byItself.Run.DropWaterByItself();

        // The test never set this flag, so the automatic drop must put the aircraft over the zone
        // itself.
        Assert.True(byItself.Run.OverDropZone);
        Assert.True(byItself.WaterKit.IsShown);
        Assert.False(byItself.Run.DropButton.IsShown);
        Assert.True(byItself.Run.IsCallPending(nameof(LevelRun.ShowDropCamera)));

        var dropped = new MissionRun(WaterRoot, setup: s => s with { FireFighting = true });
        dropped.Run.OverDropZone = true;
        dropped.Run.DropWater();
        // With the first drop's calls cancelled, a call pending afterwards could only come from
        // the second drop.
        dropped.Run.CancelAllCalls();
        dropped.Run.DropWaterByItself();
        Assert.False(dropped.Run.IsAnyCallPending());
    }

    [Fact]
    public void Off_the_Level7_root_the_automatic_water_drop_does_nothing()
    {
        var run = new MissionRun(GoodsRoot, setup: s => s with { FireFighting = true });
        run.Run.DropWaterByItself();

        Assert.False(run.Run.OverDropZone);
        Assert.False(run.WaterKit.IsShown);
        Assert.False(run.Run.IsAnyCallPending());
    }

    [Fact]
    public void On_the_Level8_root_the_goods_drop_shows_the_kit_hides_the_button_and_completes_5_s_plus_3_s_later()
    {
        var run = new MissionRun(GoodsRoot, setup: s => s with { CarriesGoods = true });
        var r = run.Run;
        Assert.False(r.GoodsCrate!.IsShown);
        r.OverDropZone = true;
        r.ShowDropButton();

        r.DropGoods();

        Assert.True(r.GoodsCrate.IsShown);
        Assert.True(run.WaterKit.IsShown);
        Assert.False(r.DropButton.IsShown);
        // 4.9 + 0.2 = 5.1 s passes the camera at 5 s, and 3.1 s more reaches 8.2 s, past
        // completion at 8 s.
        run.For(4.9f);
        Assert.False(r.Cameras.Drop.IsShown);
        run.For(0.2f);
        Assert.True(r.Cameras.Drop.IsShown);
        run.For(3.1f);
        Assert.True(r.CompletePanel.IsShown);
    }

    /// <summary>
    /// Root 3 also differs from the Level8 root in leaving the water kit hidden when goods are
    /// dropped.
    /// </summary>
    [Fact]
    public void A_goods_level_that_dropped_already_ignores_the_aircraft_s_delayed_drop()
    {
        var run = new MissionRun(3, setup: s => s with { CarriesGoods = true });
        var r = run.Run;
        r.OverDropZone = true;
        r.DropGoods();
        r.CancelAllCalls();

        r.DropGoods();

        Assert.False(r.IsAnyCallPending());
        Assert.False(run.WaterKit.IsShown);
    }

    /// <summary>
    /// Argument 0 reports the player and 1 another aircraft. A beaten player fails with no time
    /// passing, while a win waits 3 s.
    /// </summary>
    [Fact]
    public void The_player_s_finish_completes_3_s_later_unless_another_aircraft_finished_first()
    {
        var first = new MissionRun(0);
        first.Run.ReportArrival(0);
        first.For(2.9f);
        Assert.False(first.Run.CompletePanel.IsShown);
        first.For(0.2f);
        Assert.True(first.Run.CompletePanel.IsShown);

        var beaten = new MissionRun(0);
        beaten.Run.ReportArrival(1);
        beaten.Run.ReportArrival(0);
        Assert.Equal(1, beaten.Run.ArrivedAhead);
        Assert.True(beaten.Run.FailPanel.IsShown);
    }

    [Fact]
    public void An_engine_failure_turns_the_countdown_on_once()
    {
        var run = new MissionRun(0, setup: s => s with { TimeLimit = 30f });
        var r = run.Run;
        Assert.False(r.CountdownPanel.IsShown);

        r.FailEngine();
        run.For(0.9f);

        Assert.True(r.EngineFailing);
        Assert.True(r.HasCountdown);
        Assert.True(r.CountdownPanel.IsShown);
        // About 29.1 s are left of the 30 s limit after 0.9 s, shown as 00:29.
        Assert.Equal("00:29", r.CountdownLabel.Text);
        // Clearing the flag by hand makes a second switch-on visible; the repeated failure has to
        // leave it off.
        r.HasCountdown = false;
        r.FailEngine();
        Assert.False(r.HasCountdown);
    }

    [Fact]
    public void Landing_flags_follow_the_runway_and_the_spot()
    {
        var run = new MissionRun(0);
        var r = run.Run;
        r.TouchedDown();
        Assert.True(r.OnGround);
        r.LeftGround();
        Assert.False(r.OnGround);
        // The spot flag outlives leaving the ground, whereas OnGround is cleared.
        r.LandedOnSpot();
        r.LeftGround();
        Assert.True(r.OnSpot);
        Assert.False(r.OnGround);
    }

    [Fact]
    public void Notices_hide_themselves_5_s_after_they_show()
    {
        var run = new MissionRun(0);
        var r = run.Run;
        r.ShowCollectWater();
        r.ShowWaterCollected();
        run.For(4.9f);
        Assert.True(r.CollectWaterNotice.IsShown && r.WaterCollectedNotice.IsShown);
        run.For(0.2f);
        Assert.False(r.CollectWaterNotice.IsShown || r.WaterCollectedNotice.IsShown);
    }
}
