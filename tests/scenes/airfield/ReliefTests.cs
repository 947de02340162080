/*
 * Checks the ground height that an airfield layout works out from its relief shapes, its sea and
 * the level ground of the airfield. Each test copies Flat, whose ground lies at 10, with shapes of
 * its own, so Flat itself stays unchanged.
 */
using Propwash.Scenes;

namespace Propwash.Tests.Scenes.Airfield;

public class ReliefTests
{
    private static readonly AirfieldLayout Flat = new(10f, 700f, 1, 0f, 0f);

    // A mountain of 300 at (2000, 0) with a radius of 500, and a basin of 200 at (-2000, 0).
    [Theory]
    [InlineData(2000f, 0f, 310f)]
    [InlineData(2250f, 0f, 160f)]
    [InlineData(2500f, 0f, 10f)]
    [InlineData(-2000f, 0f, -190f)]
    [InlineData(0f, 0f, 10f)]
    public void Mountains_and_basins_shape_the_country_and_fall_to_nothing_at_their_edge(float x, float z, float height)
    {
        // Halfway out, at x = 2250, the mountain adds half its 300: 10 + 150 = 160. At 2500, the
        // edge of its radius, it adds nothing.
        var layout = Flat with { Relief = [new ReliefShape(2000f, 0f, 500f, 300f), new ReliefShape(-2000f, 0f, 500f, -200f)] };

        Assert.Equal(height, layout.Height(x, z), 2);
    }

    [Fact]
    public void The_sea_floods_the_low_ground_just_under_its_surface_and_leaves_the_high_ground()
    {
        var layout = Flat with { Relief = [new ReliefShape(-2000f, 0f, 900f, -200f), new ReliefShape(2000f, 0f, 500f, 300f)], Sea = -5f };

        // The basin alone would put the ground at 10 - 200 = -190; with a sea the height follows
        // from the sea level, not from the basin's depth.
        Assert.Equal(10f - 5f - AirfieldLayout.SeaDepth, layout.Height(-2000f, 0f), 2);
        Assert.Equal(310f, layout.Height(2000f, 0f), 2);
    }

    [Fact]
    public void A_mountain_over_the_airfield_leaves_the_runway_flat()
    {
        var layout = Flat with { Relief = [new ReliefShape(0f, 0f, 1500f, 400f)] };

        // Both points lie within the mountain's radius of 1500, yet only the one on the runway
        // stays at 10.
        Assert.Equal(10f, layout.Height(0f, 300f), 2);
        Assert.True(layout.Height(900f, 0f) > 100f);
    }
}
