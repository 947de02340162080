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
        var cue = LandingCue.Judge(new Vector3(x, y, z), Vector3.Zero, new Vector3(0f, 0f, runway), Slope);

        Assert.NotNull(cue);
        Assert.Equal((path, line), (cue.Value.Path, cue.Value.Line));
    }

    [Theory]
    [InlineData(10f)]
    [InlineData(-LandingCue.Range - 1f)]
    public void Past_the_touchdown_point_or_far_out_there_is_no_cue(float z)
    {
        Assert.Null(LandingCue.Judge(new Vector3(0f, 40f, z), Vector3.Zero, Vector3.UnitZ, Slope));
    }
}
