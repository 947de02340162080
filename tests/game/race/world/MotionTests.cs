/*
 * Checks the moving scenery: rotating lights, the axis rotator and scrolling water. Each test adds
 * one component to a fresh runtime, runs game time and compares the turn or texture offset with
 * rate times time.
 */
using System.Numerics;
using Propwash.Game;
using Propwash.Platform;
using Propwash.Tests.Support;

namespace Propwash.Tests.Game.Race.World;

public class MotionTests
{
    /// <summary>
    /// A quaternion and its negative are the same rotation, hence the absolute value. The clamp
    /// keeps rounding from pushing the dot product above 1, where Acos gives NaN.
    /// </summary>
    private static float AngleBetween(Quaternion a, Quaternion b) =>
        2f * MathF.Acos(Math.Clamp(MathF.Abs(Quaternion.Dot(a, b)), 0f, 1f)) * Rotations.Rad2Deg;

    /// <summary>
    /// In 0.2 s, 160 degrees means 800 a second about the nose, and 6 means 30 a second about the
    /// up axis. The light starts turned by 45 degrees, so spinning about the world's Z axis would
    /// fail.
    /// </summary>
    [Theory]
    [InlineData(true, 0f, 0f, 160f)]
    [InlineData(false, 0f, 6f, 0f)]
    public void A_rotating_light_spins_fast_about_its_nose_or_turns_slowly_about_its_up_axis(bool noUp, float x, float y, float z)
    {
        var runtime = new Runtime();
        var light = runtime.CreateObject("Beacon");
        light.Transform.EulerAngles = new Vector3(0f, 45f, 0f);
        var start = light.Transform.Rotation;
        light.AddComponent(new RotatingLight { SpinAboutNose = noUp });

        Frames.RunFor(runtime, 0.2f);

        var expected = start * Rotations.FromEuler(x, y, z);
        Assert.True(AngleBetween(expected, light.Transform.Rotation) < 0.5f);
    }

    /// <summary>
    /// 90 degrees a second * 0.5 * 1 s = 45 degrees.
    /// </summary>
    [Fact]
    public void The_axis_rotator_turns_by_its_axis_rates_times_its_smoothing()
    {
        var runtime = new Runtime();
        var sock = runtime.CreateObject("Windsock");
        sock.AddComponent(new AxisRotator { Axis = new Vector3(0f, 90f, 0f), RateScale = 0.5f });

        Frames.RunFor(runtime, 1f);

        Assert.Equal(45f, sock.Transform.EulerAngles.Y, 1);
    }

    /// <summary>
    /// The offset follows the clock, not the time spent scrolling. X moves 0.25 a second: 0.5 after
    /// 2 s, and 1 after 4 s although one of those seconds was spent stopped. Adding up only the
    /// moving time would give 0.75.
    /// </summary>
    [Fact]
    public void Water_scrolls_with_the_clock_until_its_trigger_stops_it_and_its_next_trigger_picks_the_clock_up_again()
    {
        var runtime = new Runtime();
        var material = new Material("Water");
        var water = runtime.CreateObject("Water");
        water.AddComponent(new MeshRenderer { Material = material });
        var scroller = water.AddComponent(new ScrollingWater { VerticalSpeed = 0.1f });

        Frames.RunFor(runtime, 2f);
        Assert.Equal(0.5f, material.TextureOffset.X, 2);
        Assert.Equal(0.2f, material.TextureOffset.Y, 2);

        scroller.ToggleScrolling();
        var stopped = material.TextureOffset;
        Frames.RunFor(runtime, 1f);
        Assert.Equal(stopped, material.TextureOffset);

        scroller.ToggleScrolling();
        Frames.RunFor(runtime, 1f);
        Assert.Equal(1f, material.TextureOffset.X, 2);
    }
}
