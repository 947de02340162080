/*
 * Checks ImpactRule.IsCrash, which judges a touch from the part that met the ground, the gear,
 * whether the aircraft has flown, the surface, the velocity and the surface normal. The table
 * varies these over level ground, and the second test tilts the ground. No runtime is needed,
 * since the rule takes its whole input as arguments.
 */
using System.Numerics;
using Propwash.Game;

namespace Propwash.Tests.Game.Flight;

public class ImpactRuleTests
{
    // Wheels or airframe, gear down, has flown, surface, forward speed, sink rate: a crash or not.
    [Theory]
    [InlineData(true, true, true, GroundSurface.Prepared, 75f, 3f, false)]
    [InlineData(true, true, true, GroundSurface.Prepared, 75f, 8.9f, false)]
    [InlineData(true, true, true, GroundSurface.Prepared, 75f, 9.5f, true)]
    [InlineData(true, false, true, GroundSurface.Prepared, 60f, 1f, true)]
    [InlineData(true, false, false, GroundSurface.Prepared, 0f, 0f, false)]
    [InlineData(true, true, true, GroundSurface.Rough, 40f, 2f, false)]
    [InlineData(true, true, true, GroundSurface.Rough, 60f, 2f, true)]
    [InlineData(false, true, true, GroundSurface.Prepared, 10f, 1f, false)]
    [InlineData(false, true, true, GroundSurface.Rough, 30f, 1f, true)]
    [InlineData(false, true, true, GroundSurface.Prepared, 5f, 10f, true)]
    [InlineData(true, true, true, GroundSurface.Water, 20f, 1f, true)]
    [InlineData(false, true, true, GroundSurface.Other, 90f, 20f, false)]
    [InlineData(true, true, false, GroundSurface.Rough, 90f, 20f, false)]
    public void A_touch_of_the_ground_is_a_crash_only_when_no_aircraft_would_survive_it(bool wheel, bool gearDown, bool hasFlown, GroundSurface surface, float speed, float sink, bool crash)
    {
        // Sink is given as a positive figure and so negated here; the rows put the limit for
        // lowered wheels on a prepared surface between 8.9 and 9.5.
        var velocity = new Vector3(0f, -sink, speed);

        Assert.Equal(crash, ImpactRule.IsCrash(wheel, gearDown, hasFlown, surface, velocity, Vector3.UnitY));
    }

    [Fact]
    public void The_sink_is_measured_into_the_surface_so_a_fast_slide_along_a_slope_is_not_a_hard_landing()
    {
        var slope = Vector3.Normalize(new Vector3(0f, 1f, -0.5f));
        var along = Vector3.Normalize(Vector3.Cross(Vector3.UnitX, slope)) * 30f;

        Assert.False(ImpactRule.IsCrash(true, true, true, GroundSurface.Prepared, along, slope));
        // Pushes 12 into the surface, over that limit, although the aircraft still rises at about
        // 2.7 (13.4 - 10.7) in world terms.
        Assert.True(ImpactRule.IsCrash(true, true, true, GroundSurface.Prepared, along - slope * 12f, slope));
    }
}
