/*
 * Checks how a landing is measured, against a runway that is both moved and turned so that world
 * axes cannot pass for runway axes. Field builds that runway under the name LandingJudge looks
 * for. The first test calls the geometry helpers directly, and the second passes a whole touchdown
 * through Judge, once as a runway landing and once as a spot landing.
 */
using System.Numerics;
using Propwash.Game;
using Propwash.Platform;

namespace Propwash.Tests.Game.Rating;

public class LandingJudgeTests
{
    /// <summary>A 36 × 600 runway laid east to west, away from the world's origin, as a landing strip beside a field might be.</summary>
    private static (Runtime Runtime, SceneObject Runway) Field()
    {
        var runtime = new Runtime();
        var runway = runtime.CreateObject(LandingJudge.RunwayName);
        runway.Transform.Position = new Vector3(200f, 4f, 50f);
        // The quarter turn puts the 600 length along world X and the 36 width along world Z.
        runway.Transform.EulerAngles = new Vector3(0f, 90f, 0f);
        runway.AddComponent(new BoxCollider { Size = new Vector3(36f, 1f, 600f) });
        return (runtime, runway);
    }

    /// <summary>
    /// Half the paving is 300 along and 18 across, from a centre at x = 200, z = 50. So x = 480 is
    /// 280 along and still on, x = 520 is 320 along and off, and z = 30 is 20 across and off.
    /// </summary>
    [Theory]
    // Along the strip (world X) is no distance from the centre line; across it (world Z) is.
    [InlineData(200f, 50f, 0f, true)]
    [InlineData(480f, 50f, 0f, true)]
    [InlineData(200f, 57.5f, 7.5f, true)]
    [InlineData(200f, 30f, 20f, false)]
    [InlineData(520f, 50f, 0f, false)]
    public void Distances_and_the_paving_are_taken_in_the_runway_s_own_frame(float x, float z, float offCentre, bool onRunway)
    {
        var (_, runway) = Field();
        var point = new Vector3(x, 5f, z);

        Assert.Equal(offCentre, LandingJudge.OffCentreLine(runway.Transform, point), 3);
        Assert.Equal(onRunway, LandingJudge.OnRunway(runway.Transform, new Vector2(36f, 600f), point));
    }

    [Fact]
    public void A_touchdown_on_the_grass_is_measured_from_the_level_s_runway_and_a_spot_landing_from_the_spot()
    {
        var (runtime, _) = Field();
        var grass = runtime.CreateObject("Terrain");
        var spot = runtime.CreateObject(LandingJudge.SpotName);
        spot.Transform.Position = new Vector3(100f, 4f, 100f);
        var sample = new TouchdownSample(3.2f, new Vector3(150f, 5f, 62f), grass);

        var onRunway = LandingJudge.Judge(runtime, sample, new Vector3(300f, 5f, 52f), spotLanding: false, inSpot: false);
        var onSpot = LandingJudge.Judge(runtime, sample, new Vector3(300f, 5f, 52f), spotLanding: true, inSpot: false);

        // The touchdown at z = 62 lies 12 from the centre line at z = 50. The stop at (300, 52) is
        // on the paving, hence true although the wheels met grass.
        Assert.Equal(new Touchdown(3.2f, 12f, true), onRunway);
        Assert.Equal(3.2f, onSpot!.Value.SinkRate);
        // From the spot at (100, 100) the touchdown is 50 away in X and 38 in Z, about 62.8.
        Assert.Equal(MathF.Sqrt(50f * 50f + 38f * 38f), onSpot.Value.OffCentre, 3);
        Assert.False(onSpot.Value.StoppedOnRunway);
    }
}
