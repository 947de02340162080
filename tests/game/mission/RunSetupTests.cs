/*
 * Checks the state a mission is in once it has been set up, before the player acts: the landing
 * rig, rain, aircraft, camera, stickers, hidden panels, sound and throttle. The MissionRun
 * constructor does the work, taking a level index, a plane number and callbacks that seed the
 * store or alter the level setup, so most tests only read the result. Level indexes and sticker
 * values count from 0, level names and event numbers from 1, and plane 0 means that none was
 * chosen.
 */
using System.Numerics;
using Propwash.Game;
using Propwash.Platform;
using Propwash.Scenes;
using Propwash.Tests.Support;

namespace Propwash.Tests.Game.Mission;

public class RunSetupTests
{
    // Level index, landing rig handed to the flight controllers (-1: none), rain, landing flag kept.
    [Theory]
    [InlineData(0, -1, false, false)]
    [InlineData(2, -1, false, false)]
    [InlineData(3, 0, false, true)]
    [InlineData(4, -1, true, false)]
    [InlineData(5, 1, false, true)]
    [InlineData(6, 2, false, true)]
    [InlineData(7, 15, true, false)]
    [InlineData(9, -1, true, false)]
    [InlineData(10, -1, true, false)]
    [InlineData(12, -1, true, false)]
    [InlineData(13, 3, false, true)]
    [InlineData(14, 4, true, false)]
    [InlineData(18, 8, true, false)]
    [InlineData(21, 11, true, false)]
    [InlineData(23, 13, false, true)]
    [InlineData(24, 14, false, true)]
    public void Each_level_takes_its_rig_rain_and_landing_flag(int index, int rig, bool rain, bool landing)
    {
        // A rig does not imply a landing: index 7 gets rig 15 but its landing flag is cleared,
        // while index 3 gets rig 0 and keeps the flag. Rig numbers do not follow level order
        // either, so they cannot be worked out from the index.
        var run = new MissionRun(index);

        Assert.Equal(landing, run.Run.EndsWithLanding);
        Assert.Equal(rain, run.Rain.IsShown);
        var handed = run.Run.Placement.TrainerFlight!.LandingRig;
        if (rig < 0)
        {
            Assert.Null(handed);
            return;
        }
        // Compared by reference, since the flight controllers must hold the very rig in the scene.
        // The airliner's controller is checked too, because the rig's animator has to reach it
        // whichever aircraft is flown.
        Assert.Same(run.Rigs[rig], handed);
        Assert.Same(run.Rigs[rig].GetComponent<Animator>(), run.Run.LandingRigAnimator);
        Assert.Same(run.Run.LandingRigAnimator, run.Run.Placement.AirlinerFlight!.LandingRigAnimator);
    }

    /// <summary>
    /// The count ties the table to MissionLevels, so adding a level means changing both. The rain
    /// indexes are compared in ascending order.
    /// </summary>
    [Fact]
    public void Every_level_index_has_one_row_and_the_rain_levels_are_the_eight_named()
    {
        Assert.Equal(StoreKeys.MissionLevels, LevelFiles.Facts.Count);
        var rain = Enumerable.Range(0, StoreKeys.MissionLevels).Where(i => LevelFiles.Facts[i].Rain);
        Assert.Equal([4, 7, 9, 10, 12, 14, 18, 21], rain);
    }

    // Aircraft, where it stands (level index 5's spawn tables), the main camera it gets.
    [Theory]
    [InlineData(1, 0f, "MainCamera")]
    [InlineData(2, 2f, "MainCameratwofan")]
    [InlineData(3, 3f, "MainCameraboeing")]
    [InlineData(4, 3f, "MainCameraboeing")]
    public void The_chosen_aircraft_stands_on_its_spawn_point_under_its_own_main_camera(int plane, float z, string camera)
    {
        // Planes 3 and 4 share both the spawn point at z = 3 and the airliner camera; planes 1 and
        // 2 have their own.
        var run = new MissionRun(5, plane);

        var shown = run.Planes.Where(p => p.IsShown).ToList();
        // The whole list of visible aircraft is compared, so a second one left on would fail the
        // test.
        Assert.Equal([run.Planes[plane]], shown);
        Assert.Equal(new Vector3(5f, 1f, z), shown[0].Transform.Position);
        // Rounded to three decimals, as an angle read back from a rotation is seldom exact.
        Assert.Equal(50f, shown[0].Transform.EulerAngles.Y, 3);
        Assert.Equal(camera, run.Run.ChaseCamera!.Name);
        Assert.True(run.Run.ChaseCamera.IsShown);
    }

    /// <summary>
    /// With no choice stored, the spawn tables are not applied: the aircraft at position 0 stays at
    /// (100, 0, 100) and ChaseCamera is null, so code that uses the camera has to allow for that.
    /// </summary>
    [Fact]
    public void An_aircraft_never_chosen_shows_the_default_one_where_it_stands_and_no_main_camera()
    {
        var run = new MissionRun(5, plane: 0);

        Assert.True(run.Planes[0].IsShown);
        Assert.Equal(new Vector3(100f, 0f, 100f), run.Planes[0].Transform.Position);
        Assert.Null(run.Run.ChaseCamera);
    }

    /// <summary>
    /// The stored value is the position of the child to show, so 3 shows the fourth one. The two
    /// "No" values must leave the whole group hidden, which the rows write as -1.
    /// </summary>
    [Theory]
    [InlineData(3, 0, 3)]
    [InlineData(19, 2, 19)]
    [InlineData(StoreKeys.NoWingSticker, 0, -1)]
    [InlineData(StoreKeys.NoTailSticker, 2, -1)]
    public void Stickers_show_the_chosen_child_of_their_group(int sticker, int group, int shown)
    {
        // Group numbers are the child order under the aircraft: left wing, right wing, tail.
        // Reordering those children would put stickers on the wrong part.
        var key = group switch { 0 => StoreKeys.LeftWingSticker, 1 => StoreKeys.RightWingSticker, _ => StoreKeys.TailSticker };
        var run = new MissionRun(0, 2, store => store.SetInt(key, sticker));

        var stickers = run.Planes[2].Transform.GetChild(group).Children.Select(c => c.SceneObject);
        // Positions are attached before the hidden ones are filtered out; the other way round, the
        // one visible sticker would be numbered 0 every time.
        var visible = stickers.Select((s, i) => (s, i)).Where(p => p.s.IsShown).Select(p => p.i);
        Assert.Equal(shown < 0 ? [] : [shown], visible);
    }

    [Fact]
    public void Set_up_hides_the_panels_and_cover_sends_the_start_event_and_asks_for_the_banners_to_hide()
    {
        // Seeded with 1 so that the 0 read below proves set-up clears the request to open the
        // level page.
        var run = new MissionRun(6, store: store => store.SetInt(StoreKeys.OpenLevelPage, 1));

        var r = run.Run;
        Assert.All([r.CompletePanel, r.FailPanel, r.PausePanel, r.Screens.PanelLayer, r.Screens.Loading, r.DropButton, r.CollectWaterNotice, r.WaterCollectedNotice, r.CockpitCamera, r.WingCamera, r.Screens.RatePrompt!],
            o => Assert.False(o.IsShown, o.Name));
        Assert.False(r.CountdownPanel.IsShown);
        Assert.Equal(["m_7_start_oa"], run.Events);
        Assert.Equal(0, run.Store.GetInt(StoreKeys.OpenLevelPage));
        Assert.True(run.Runtime.Raised(AdCall.HideBanner));
        Assert.True(run.Runtime.Raised(AdCall.HideRectangle));
        Assert.Equal(1f, run.TimeScale);
        Assert.True(run.Runtime.Device.KeepScreenAwake);
        Assert.Equal(3000f, r.Cameras.TrainerChase.GetComponent<Camera>()!.FarClip);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void Sound_stays_paused_unless_it_is_switched_on(int sound, bool paused)
    {
        var run = new MissionRun(0, store: store => store.SetInt(StoreKeys.Sound, sound));

        Assert.Equal(paused, run.Runtime.Audio.Paused);
    }

    /// <summary>
    /// The second run comes from a reload within the same process, and the load count of 2 proves
    /// that it took place. Lowering the call first makes a repeat visible. The first assertion
    /// needs the memory of earlier runs to be clear when the fixture starts.
    /// </summary>
    [Fact]
    public void Only_the_first_mission_run_of_the_process_raises_the_level_load_ad_hook()
    {
        var run = new MissionRun(0, store: store => store.SetInt(StoreKeys.PlayServicesCheck, 1));
        Assert.True(run.Runtime.Raised(AdCall.LevelLoad));

        run.Runtime.Lower(AdCall.LevelLoad);
        run.Run.Restart();
        run.Frames(2);

        Assert.Equal(2, run.Runtime.Scenes.LoadCount);
        Assert.False(run.Runtime.Raised(AdCall.LevelLoad));
    }

    /// <summary>
    /// The lever is at 1 without Play having been called, so set-up itself must move it.
    /// </summary>
    [Fact]
    public void An_in_air_level_starts_at_full_throttle()
    {
        var run = new MissionRun(0, setup: s => s with { StartsInAir = true });

        Assert.Equal(1f, run.Run.Screens.ThrottleLever.GetComponent<Slider>()!.Value);
    }

    /// <summary>
    /// 40 lies past the last index, 24. Set-up falls back to 0 and also writes that to the store,
    /// so the level name, the event and the next start agree.
    /// </summary>
    [Fact]
    public void A_damaged_level_value_plays_the_first_level_and_puts_the_store_right()
    {
        var run = new MissionRun(40);

        Assert.Equal(0, run.Controller.ActiveLevel);
        Assert.Equal(0, run.Store.GetInt(StoreKeys.WhichLevel));
        Assert.Equal("Level1", run.Run.Name);
        Assert.Equal(["m_1_start_oa"], run.Events);
    }

    /// <summary>
    /// Looks for live run controllers across the scene: a second active one would run the mission
    /// logic twice. Index 11 must give the root named "Level12".
    /// </summary>
    [Fact]
    public void Exactly_one_run_controller_runs_and_it_is_the_copy_of_the_chosen_root()
    {
        var run = new MissionRun(11);

        var live = run.Runtime.FindAllOfType<LevelRun>();
        Assert.Single(live);
        Assert.Same(run.Run, live[0]);
        Assert.Equal("Level12", live[0].Name);
        Assert.False(run.Controller.PlayerPlane!.IsShown);
    }
}
