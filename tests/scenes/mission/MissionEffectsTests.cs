/*
 * Tests the effects shown around a mission flight: the ring burst and praise, the skip offer after
 * crashes, and the spray and blaze of the fire patrol. Each test builds a LevelFlight on a
 * zero-based level, lets it run for 2.5 seconds, puts the aircraft where the effect is triggered
 * and advances time in small steps. What counts is the moment at which an effect appears or goes,
 * so the durations passed to For add up and depend on one another.
 */
using System.Numerics;
using Propwash.Game;
using Propwash.Platform;
using Propwash.Scenes;
using Propwash.Tests.Game.Flight;

namespace Propwash.Tests.Scenes.Mission;

public sealed class MissionEffectsTests
{
    [Fact]
    public void Passing_a_ring_bursts_the_stars_then_shows_the_praise_and_clears_both_by_a_second_and_a_half()
    {
        var level = new LevelFlight(whichLevel: 0);
        level.For(2.5f);
        var stars = level.Plane.Effects.CheckpointStars!;
        var praise = level.Plane.Effects.CheckpointPraise!;
        var firstStar = stars.Find("Star0")!.GetComponent<UiRect>()!;

        level.Plane.Transform.Position = level.Runtime.FindWithTag(LevelCourse.CheckpointTag)!.Transform.Position;
        // Counted from the ring, the checks fall at about 0.04, 0.3, 0.5, 0.9 and 1.6 seconds:
        // stars, stars farther out, a gap with neither, praise, then nothing.
        level.For(0.04f);
        Assert.True(stars.IsShown);
        Assert.False(praise.IsShown);
        // Taken early in the burst as the base for the next check, which wants the star over 100
        // farther from its origin.
        var near = firstStar.Position.Length();

        level.For(0.26f);
        Assert.True(stars.IsShown);
        Assert.True(firstStar.Position.Length() > near + 100f, "the stars fly outwards while the burst lasts");

        level.For(0.2f);
        Assert.False(stars.IsShown);
        Assert.False(praise.IsShown);

        level.For(0.4f);
        Assert.True(praise.IsShown);
        var word = praise.GetComponent<CheckpointBanner>()!.Shown!;
        Assert.True(word.SceneObject.IsShown);
        // The banner may hold several words, but just one label can be active at a time.
        Assert.Single(praise.GetComponentsInChildren<Label>(), label => label.IsActive);

        level.For(0.7f);
        Assert.False(stars.IsShown || praise.IsShown);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void The_failure_panel_s_skip_button_takes_a_press_only_from_the_third_crash_of_the_level_and_skips_it(int crashesBefore, bool offered)
    {
        // The crash caused below is added to crashesBefore, so a value of 2 makes it the third and
        // unlocks the skip.
        var level = new LevelFlight(whichLevel: 2, crashes: crashesBefore);
        var skip = level.Plane.Effects.SkipButton!;
        var unlocked = level.Plane.Effects.SkipOffer!;
        Assert.Same(level.Run.FailPanel, skip.SceneObject.Transform.Parent!.SceneObject);
        Assert.False(skip.Interactable);
        level.For(2.5f);

        level.Around(LevelCourse.HurdleTag, trigger: false);
        level.For(2.1f);

        Assert.True(level.Run.FailPanel.IsShown);
        Assert.True(skip.SceneObject.IsShownInHierarchy);
        Assert.Equal(offered, unlocked.IsShown);
        // The button is visible in every case; what changes is whether Click accepts the press,
        // along with the SkipOffer object.
        Assert.Equal(offered, skip.Click());
        level.Runtime.Tick(LevelFlight.Frame);
        // Index 2 is level 3, so an accepted skip moves the store on to index 3 and marks level 3
        // as done, while a refused one leaves both alone.
        Assert.Equal(offered ? 3 : 2, level.Runtime.Settings.GetInt(StoreKeys.WhichLevel));
        Assert.Equal(offered ? 1 : 0, level.Runtime.Settings.GetInt(StoreKeys.MissionLevelDone(3)));
    }

    [Fact]
    public void The_last_level_s_failure_panel_offers_no_skip()
    {
        // Five earlier crashes are more than enough to unlock a skip elsewhere, so its absence
        // here comes from this being the last level.
        var level = new LevelFlight(whichLevel: StoreKeys.MissionLevels - 1, crashes: 5);
        level.For(2.5f);
        level.Around(LevelCourse.HurdleTag, trigger: false);
        level.For(2.1f);

        Assert.True(level.Run.FailPanel.IsShown);
        Assert.Null(level.Plane.Effects.SkipButton);
        Assert.Null(level.Runtime.Find("FSkip"));
        Assert.Null(level.Runtime.Find("SkipOffer"));
    }

    [Fact]
    public void On_the_fire_patrol_the_spray_runs_inside_its_volume_and_stops_on_leaving()
    {
        var level = new LevelFlight(whichLevel: 6);
        level.For(2.5f);
        var spray = level.Plane.Effects.WaterSpray!;
        Assert.Same(level.Plane.SceneObject, spray.Transform.Parent!.SceneObject);
        Assert.False(spray.IsShown);
        var volume = level.Runtime.FindWithTag("waterpresureeffect")!;

        // With gravity off the aircraft does not drop out of the volume while the spray builds up.
        level.Body.UseGravity = false;
        level.Plane.Transform.Position = volume.Transform.Position;
        level.For(0.3f);
        Assert.True(spray.IsShownInHierarchy);
        Assert.True(spray.GetComponent<ParticleEmitter>()!.Count > 20);

        // A jump of 400 upwards takes the aircraft clear of the volume.
        level.Plane.Transform.Position = volume.Transform.Position + new Vector3(0f, 400f, 0f);
        level.For(0.1f);
        Assert.False(spray.IsShown);
    }

    [Fact]
    public void On_the_fire_patrol_the_fire_volume_lights_the_blaze_and_its_notice_goes_by_itself()
    {
        var level = new LevelFlight(whichLevel: 6);
        level.For(2.5f);
        var blaze = level.Plane.Effects.Fire!;
        var notice = level.Plane.Effects.FireNotice!;
        Assert.False(blaze.IsShown || notice.IsShown);
        var fires = level.Runtime.FindWithTag("fireon")!;

        level.Body.UseGravity = false;
        level.Plane.Transform.Position = fires.Transform.Position;
        level.For(0.1f);
        Assert.True(blaze.IsShown && notice.IsShown);
        // The blaze stands over the level's fires, far beyond the volume that lights it.
        Assert.True(Vector3.Distance(blaze.Transform.Position, fires.Transform.Position) > 1000f);

        // Added to the 0.1 seconds already flown, this goes just past the notice's full time,
        // while the blaze has to stay lit.
        level.For(MissionEffects.FireNoticeSeconds);
        Assert.True(blaze.IsShown);
        Assert.False(notice.IsShown);
    }
}
