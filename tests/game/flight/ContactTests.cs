/*
 * Flies whole levels through LevelFlight and checks what contact does to them: hurdle crashes,
 * landings, the drop checkpoint, the automatic landing volume, runway braking and the steady hint.
 * A test lets the level run for a few seconds, then brings a contact about with Around, or sets
 * the run's ground flags and calls Coast at a chosen speed, and moves time on with For. Outcomes
 * are read from the run's panels, from OutcomePending on the plane and from the analytics events.
 * Mission events count levels from one, so level 0 reports as m_1.
 */
using System.Numerics;
using Propwash.Game;
using Propwash.Platform;

namespace Propwash.Tests.Game.Flight;

public class ContactTests
{
    /// <summary>
    /// The offer depends on the count including this crash: one before makes two and no offer, two
    /// before makes three and the button becomes usable, and it stays usable at six.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, false)]
    [InlineData(2, true)]
    [InlineData(5, true)]
    public void A_hurdle_crash_explodes_and_fails_two_seconds_later_and_the_third_offers_the_skip(int crashesBefore, bool skipOffered)
    {
        var level = new LevelFlight(whichLevel: 0, vibration: 1, crashes: crashesBefore);
        var skip = level.Runtime.CreateObject("Skip").AddComponent<Button>();
        level.Plane.Effects = level.Plane.Effects with { SkipButton = skip };
        level.For(2.5f);

        level.Around("Hurdles", trigger: false);
        level.For(0.1f);

        Assert.Equal(crashesBefore + 1, level.Runtime.Settings.GetInt(StoreKeys.CrashCount));
        Assert.Equal(skipOffered, skip.Interactable);
        Assert.False(level.Plane.SceneObject.IsShown);
        Assert.Equal(1, level.Runtime.Device.VibrationCount);
        // Single fails on a second explosion just as it does on none, so with the vibration count
        // of 1 it shows that the crash was handled once.
        var explosion = Assert.Single(level.Runtime.Roots, o => o.Name == "Explosion" && o.IsShown);
        Assert.True(explosion.GetComponentInChildren<ParticleEmitter>()!.Count > 0);
        // Only 0.1 s has passed since the contact, so the panel must still be hidden; the next 2 s
        // bring the total to 2.1 s, just past the delay.
        Assert.False(level.Run.FailPanel.IsShown);

        level.For(2f);
        Assert.True(level.Run.FailPanel.IsShown);
        Assert.Contains("m_1_fail_oa", level.Events);
    }

    /// <summary>
    /// An ordinary landing completes at a speed of 1 but not at 1.5. A spot landing is still
    /// undecided at 0.5, and at 0 it is judged by whether the aircraft is in the area. The outcome
    /// "none" means the run goes on.
    /// </summary>
    [Theory]
    [InlineData(false, false, 1f, "complete")]
    [InlineData(false, false, 1.5f, "none")]
    [InlineData(true, true, 0.5f, "none")]
    [InlineData(true, true, 0f, "complete")]
    [InlineData(true, false, 0f, "fail")]
    public void Landing_checks_end_an_ordinary_landing_at_walking_pace_and_a_spot_landing_only_at_a_standstill(bool spot, bool inArea, float speed, string outcome)
    {
        var level = new LevelFlight(whichLevel: 0);
        level.For(3.5f);
        level.Run.Setup = level.Run.Setup with { SpotLanding = spot };
        level.Run.OnSpot = inArea;
        level.Run.OnGround = true;

        level.Coast(speed);

        var expected = outcome switch
        {
            "complete" => "m_1_complete_oa",
            "fail" => "m_1_fail_oa",
            _ => null,
        };
        // With no event expected the outcome must still be pending and both panels hidden, which
        // the two checks below cover.
        Assert.Equal(expected is null, level.Plane.OutcomePending);
        Assert.Equal(outcome == "complete", level.Run.CompletePanel.IsShown);
        Assert.Equal(outcome == "fail", level.Run.FailPanel.IsShown);
        if (expected is not null)
        {
            Assert.Contains(expected, level.Events);
        }
    }

    [Theory]
    [InlineData(0, "complete")]
    [InlineData(1, "fail")]
    public void A_landing_that_ends_a_race_is_won_only_ahead_of_the_traffic(int trafficHome, string outcome)
    {
        var level = new LevelFlight(StoreKeys.RaceWhichLevelOf(9), race: true);
        level.For(3.5f);
        // ArrivedAhead holds how many of the traffic are already home: with 0 the race is won, and
        // a single one loses it.
        level.Run.ArrivedAhead = trafficHome;
        level.Run.OnGround = true;

        level.Coast(0.5f);
        // The result is settled at once in both cases, but only a loss shows its panel straight
        // away; the panel for a win comes some time within the next three seconds.
        Assert.False(level.Plane.OutcomePending);
        Assert.Equal(outcome == "fail", level.Run.FailPanel.IsShown);
        Assert.False(level.Run.CompletePanel.IsShown);

        level.For(3f);
        Assert.Equal(outcome == "complete", level.Run.CompletePanel.IsShown);
        Assert.Contains("r_9_" + outcome + "_oa", level.Events);
    }

    [Fact]
    public void The_automatic_landing_volume_with_the_gear_up_lowers_it_and_hands_the_aircraft_to_the_landing_rig()
    {
        var level = new LevelFlight(whichLevel: 3);
        level.For(3.5f);
        // The gear is raised first so that finding it down afterwards proves the volume lowered
        // it.
        level.Gear.GearUp();

        level.Around("OffLandButton");
        level.For(0.1f);

        var rig = level.Plane.LandingRig!;
        Assert.Same(rig.Transform, level.Plane.Transform.Parent);
        Assert.True(level.Plane.LandingRigAnimator!.Enabled);
        Assert.True(level.Gear.IsDown);
        Assert.Equal(0f, level.Run.Screens.ThrottleLever.GetComponent<Slider>()!.Value);

        // It rides the rig rather than flying on with its own speed, and the rig's end completes the run.
        level.For(2f);
        Assert.True(Vector3.Distance(rig.Transform.Position, level.Plane.Transform.Position) < 0.01f);
        level.For(30f);
        Assert.True(level.Run.CompletePanel.IsShown);
    }

    [Theory]
    [InlineData(6)]
    [InlineData(7)]
    public void A_drop_checkpoint_on_the_drop_levels_opens_the_drop_and_the_kit_follows_two_seconds_later(int whichLevel)
    {
        var level = new LevelFlight(whichLevel);
        var kit = level.Runtime.CreateObject("Water kit", shown: false);
        level.Run.DropEffect = kit;
        level.For(2.5f);

        var drop = level.Around("checkpoint", "Drop");
        level.For(0.1f);
        Assert.True(level.Run.OverDropZone);
        Assert.False(drop.IsShown);
        // The checkpoint vanishes on contact while the kit is still hidden; a further 2 s makes
        // 2.1 s since the contact, past the kit's delay.
        Assert.False(kit.IsShown);

        level.For(2f);
        Assert.True(kit.IsShown);
    }

    [Fact]
    public void Five_seconds_after_touching_the_landing_runway_its_surface_brakes_the_aircraft()
    {
        var level = new LevelFlight(whichLevel: 3);
        var runway = level.Runtime.Find("Runway")!;
        // Lowering the gear on a landing level is what puts this tag on the runway; here it is set
        // directly.
        runway.Tag = LandingGear.RunwayTag;
        // Keeps the landing check (a stop on the runway) from ending the level under the test.
        level.Plane.OutcomePending = false;
        var surface = runway.GetComponent<Collider>()!.Material;
        level.For(6.5f);
        // The gear holds the aircraft for the first two seconds, so five seconds on the runway end
        // at about 7 s, between this check at 6.5 s and the next at 7.5 s.
        Assert.False(level.Plane.RunwayBraking);
        Assert.NotEqual(FrictionCombine.Maximum, surface.FrictionCombine);

        level.For(1f);

        Assert.True(level.Plane.RunwayBraking);
        Assert.Equal((0.5f, 0.5f, FrictionCombine.Maximum), (surface.DynamicFriction, surface.StaticFriction, surface.FrictionCombine));
    }

    [Fact]
    public void Leaving_a_steady_volume_hides_its_hint_at_once()
    {
        var level = new LevelFlight(whichLevel: 1);
        var hint = level.Runtime.CreateObject("Hold steady", shown: false);
        level.Run.Hints = level.Run.Hints with { Steady = hint };
        level.For(2.5f);

        var volume = level.Around("steady");
        level.For(0.1f);
        Assert.True(hint.IsShown);

        // Moving the volume away, rather than the aircraft, ends the contact without disturbing
        // the flight.
        volume.Transform.Position += new Vector3(0f, 1000f, 0f);
        level.For(0.1f);
        Assert.False(hint.IsShown);
    }
}
