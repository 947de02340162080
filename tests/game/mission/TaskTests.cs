using Propwash.Game;
using Propwash.Platform;

namespace Propwash.Tests.Game.Mission;

public class TaskTests
{
    // Index 6 is the root named "Level7", index 7 the root named "Level8".
    private const int WaterRoot = 6;
    private const int GoodsRoot = 7;

    [Fact]
    public void A_water_drop_before_the_drop_zone_does_nothing_and_over_it_completes_4_s_plus_3_s_later()
    {
        var run = new MissionRun(2, level: m => m.FireFightee = true);
        var r = run.Run;
        var drop = r.DropButton.GetComponent<Button>()!;
        r.DropWater();
        Assert.False(r.IsAnyCallPending());

        r.DropArea = true;
        r.OnDropButton();
        Assert.True(r.DropButton.IsShown);
        drop.Click();
        run.For(3.9f);
        Assert.False(r.Cameras.AnimCamera.IsShown);
        run.For(0.2f);
        Assert.True(r.Cameras.AnimCamera.IsShown);
        Assert.False(r.Cameras.MainCamera.IsShown);
        run.For(2.8f);
        Assert.False(r.MissionCompWindow.IsShown);
        run.For(0.2f);
        Assert.True(r.MissionCompWindow.IsShown);
    }

    [Fact]
    public void A_second_water_drop_is_ignored()
    {
        var run = new MissionRun(2, level: m => m.FireFightee = true);
        var r = run.Run;
        r.DropArea = true;
        r.DropWater();
        r.DropWater();
        run.For(8f);

        Assert.Equal(1, run.Events.Count(e => e == "m_3_complete_oa"));
    }

    [Fact]
    public void On_the_Level7_root_the_water_drops_by_itself_unless_the_player_dropped_already()
    {
        var byItself = new MissionRun(WaterRoot, level: m => m.FireFightee = true);
        byItself.Run.OnDropButton();
        byItself.Run.WaterAidKit();

        Assert.True(byItself.Run.DropArea);
        Assert.True(byItself.WaterKit.IsShown);
        Assert.False(byItself.Run.DropButton.IsShown);
        Assert.True(byItself.Run.IsCallPending(nameof(manager.AnimCam)));

        var dropped = new MissionRun(WaterRoot, level: m => m.FireFightee = true);
        dropped.Run.DropArea = true;
        dropped.Run.DropWater();
        dropped.Run.CancelAllCalls();
        dropped.Run.WaterAidKit();
        Assert.False(dropped.Run.IsAnyCallPending());
    }

    [Fact]
    public void Off_the_Level7_root_the_automatic_water_drop_does_nothing()
    {
        var run = new MissionRun(GoodsRoot, level: m => m.FireFightee = true);
        run.Run.WaterAidKit();

        Assert.False(run.Run.DropArea);
        Assert.False(run.WaterKit.IsShown);
        Assert.False(run.Run.IsAnyCallPending());
    }

    [Fact]
    public void On_the_Level8_root_the_goods_drop_shows_the_kit_hides_the_button_and_completes_5_s_plus_3_s_later()
    {
        var run = new MissionRun(GoodsRoot, level: m => m.Goods = true);
        var r = run.Run;
        Assert.False(r.GoodsOBJ!.IsShown);
        r.DropArea = true;
        r.OnDropButton();

        r.DropGoods();

        Assert.True(r.GoodsOBJ.IsShown);
        Assert.True(run.WaterKit.IsShown);
        Assert.False(r.DropButton.IsShown);
        run.For(4.9f);
        Assert.False(r.Cameras.AnimCamera.IsShown);
        run.For(0.2f);
        Assert.True(r.Cameras.AnimCamera.IsShown);
        run.For(3.1f);
        Assert.True(r.MissionCompWindow.IsShown);
    }

    [Fact]
    public void A_goods_level_that_dropped_already_ignores_the_aircraft_s_delayed_drop()
    {
        var run = new MissionRun(3, level: m => m.Goods = true);
        var r = run.Run;
        r.DropArea = true;
        r.DropGoods();
        r.CancelAllCalls();

        r.DropGoods();

        Assert.False(r.IsAnyCallPending());
        Assert.False(run.WaterKit.IsShown);
    }

    [Fact]
    public void The_player_s_finish_completes_3_s_later_unless_another_aircraft_finished_first()
    {
        var first = new MissionRun(0);
        first.Run.calculatepostion(0);
        first.For(2.9f);
        Assert.False(first.Run.MissionCompWindow.IsShown);
        first.For(0.2f);
        Assert.True(first.Run.MissionCompWindow.IsShown);

        var beaten = new MissionRun(0);
        beaten.Run.calculatepostion(1);
        beaten.Run.calculatepostion(0);
        Assert.Equal(1, beaten.Run.counter);
        Assert.True(beaten.Run.FailWindow.IsShown);
    }

    [Fact]
    public void An_engine_failure_turns_the_countdown_on_once()
    {
        var run = new MissionRun(0, level: m => m.TimerValue = 30f);
        var r = run.Run;
        Assert.False(r.time.IsShown);

        r.EngineProblem();
        run.For(0.9f);

        Assert.True(r.startForce);
        Assert.True(r.Timer);
        Assert.True(r.time.IsShown);
        Assert.Equal("00:29", r.TimeText.Text);
        r.Timer = false;
        r.EngineProblem();
        Assert.False(r.Timer);
    }

    [Fact]
    public void Landing_flags_follow_the_runway_and_the_spot()
    {
        var run = new MissionRun(0);
        var r = run.Run;
        r.LandingSoundFunc();
        Assert.True(r.islanded);
        r.LandUP();
        Assert.False(r.islanded);
        r.LandedOnSpot();
        r.LandUP();
        Assert.True(r.InArea);
        Assert.False(r.islanded);
    }

    [Fact]
    public void Notices_hide_themselves_5_s_after_they_show()
    {
        var run = new MissionRun(0);
        var r = run.Run;
        r.CollectWaterFunc();
        r.CollectedWaterFunc();
        run.For(4.9f);
        Assert.True(r.CollectWater.IsShown && r.waterCollected.IsShown);
        run.For(0.2f);
        Assert.False(r.CollectWater.IsShown || r.waterCollected.IsShown);
    }
}
