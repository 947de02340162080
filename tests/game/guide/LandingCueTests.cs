using System.Numerics;
using Propwash.Game;

namespace Propwash.Tests.Game.Guide;

public class LandingCueTests
{
    private const float Slope = 4f;

    // Aircraft position against a touchdown point at the origin; on a 4° path the height 1000 out is 69.9.
    [Theory]
    [InlineData(0f, 70f, -1000f, 1f, GlidePath.OnPath, Alignment.Centred)]
    [InlineData(0f, 120f, -1000f, 1f, GlidePath.High, Alignment.Centred)]
    [InlineData(0f, 30f, -1000f, 1f, GlidePath.Low, Alignment.Centred)]
    [InlineData(-80f, 70f, -1000f, 1f, GlidePath.OnPath, Alignment.GoRight)]
    [InlineData(80f, 70f, -1000f, 1f, GlidePath.OnPath, Alignment.GoLeft)]
    // Near the threshold a few metres either way still count, or the cue would flicker as the wheels settle.
    [InlineData(3f, 3.5f, -20f, 1f, GlidePath.OnPath, Alignment.Centred)]
    // Landing the other way round: left and right turn with the runway.
    [InlineData(80f, 70f, 1000f, -1f, GlidePath.OnPath, Alignment.GoRight)]
    [InlineData(0f, 20f, 1000f, -1f, GlidePath.Low, Alignment.Centred)]
    public void The_cues_say_which_way_to_go_to_the_path_and_the_centre_line(float x, float y, float z, float runway, GlidePath path, Alignment line)
    {
        var cue = LandingCue.Judge(new Vector3(x, y, z), new Vector3(0f, 0f, runway), Vector3.Zero, new Vector3(0f, 0f, runway), Slope);

        Assert.NotNull(cue);
        Assert.Equal((path, line), (cue.Value.Path, cue.Value.Line));
    }

    [Theory]
    [InlineData(10f, 0f, 1f)]
    [InlineData(-LandingCue.Range - 1f, 0f, 1f)]
    // Flying away from the runway, or across the centre line: not an approach yet.
    [InlineData(-1000f, 0f, -1f)]
    [InlineData(-1000f, 1f, 0.2f)]
    public void Past_the_touchdown_point_far_out_or_not_heading_for_the_runway_there_is_no_cue(float z, float headingX, float headingZ)
    {
        Assert.Null(LandingCue.Judge(new Vector3(0f, 40f, z), new Vector3(headingX, 0f, headingZ), Vector3.Zero, Vector3.UnitZ, Slope));
    }
}
