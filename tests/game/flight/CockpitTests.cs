/*
 * Checks how the cockpit scripts turn their parts: the angle clamp, keys that move an aileron and
 * a brake lever, a free spinner and timed gear legs. Part builds a runtime with one object that
 * carries the script under test and a Keys feed; a test then fills Held where it needs keys, runs
 * frames and reads the local Euler angles. Angles below zero read back from the top of the circle,
 * so -10 degrees is expected as 350.
 */
using System.Numerics;
using Propwash.Game;
using Propwash.Platform;
using Propwash.Tests.Support;

namespace Propwash.Tests.Game.Flight;

public class CockpitTests
{
    private sealed class Keys : IInputFeed
    {
        public HashSet<Key> Held { get; } = new();

        public void Feed(InputSnapshot snapshot)
        {
            foreach (var key in Held)
            {
                snapshot.SetKey(key, true);
            }
        }
    }

    /// <summary>
    /// The start angles go in before the script is added, so the script meets the part already in
    /// its rest pose.
    /// </summary>
    private static (Runtime Runtime, Keys Keys, Transform Part) Part<T>(Vector3 startAngles) where T : Script, new()
    {
        var runtime = new Runtime();
        var keys = new Keys();
        runtime.Input.AddFeed(keys);
        var part = runtime.CreateObject("Part");
        part.Transform.LocalEulerAngles = startAngles;
        part.AddComponent<T>();
        return (runtime, keys, part.Transform);
    }

    /// <summary>
    /// The clamp works on signed angles: 200 counts as -160, stops at -30 and comes back as 330,
    /// while 45 stops at 30.
    /// </summary>
    [Theory]
    [InlineData(350f, 350f)]
    [InlineData(200f, 330f)]
    [InlineData(45f, 30f)]
    [InlineData(10f, 10f)]
    [InlineData(330f, 330f)]
    public void Cockpit_parts_stay_within_thirty_degrees_of_rest(float angle, float expected) =>
        Assert.Equal(expected, CockpitPart.WithinThirty(angle), 3);

    [Fact]
    public void An_aileron_at_rest_ten_degrees_down_stays_there_with_no_key_held()
    {
        var (runtime, _, part) = Part<turn_L>(new Vector3(350f, 0f, 0f));

        Frames.Run(runtime, 3);

        Assert.Equal(350f, part.LocalEulerAngles.X, 2);
    }

    [Theory]
    [InlineData(Key.Z, 1f)]
    [InlineData(Key.X, -1f)]
    public void Held_keys_turn_the_aileron_at_fifty_degrees_a_second(Key key, float sense)
    {
        var (runtime, keys, part) = Part<turn_L>(Vector3.Zero);
        keys.Held.Add(key);

        Frames.Run(runtime, 10);

        // Ten frames of 0.02 s make the 0.2 s here, so Z gives 10 degrees and X gives -10, which
        // wraps to 350.
        var expected = Rotations.WrapDegrees(sense * 50f * 0.2f);
        Assert.Equal(expected, part.LocalEulerAngles.X, 1);
    }

    [Fact]
    public void The_brake_lever_goes_down_to_its_angle_and_no_further_than_rest()
    {
        var (runtime, keys, part) = Part<turn_brake>(Vector3.Zero);
        keys.Held.Add(Key.A);
        Frames.RunFor(runtime, 2f);
        Assert.Equal(330f, part.LocalEulerAngles.X, 2);

        keys.Held.Clear();
        keys.Held.Add(Key.S);
        Frames.RunFor(runtime, 2f);
        Assert.Equal(0f, part.LocalEulerAngles.X, 2);
    }

    [Fact]
    public void The_spinner_turns_two_turns_a_second_backwards()
    {
        var (runtime, _, part) = Part<spin>(Vector3.Zero);

        // Two turns a second are 720 degrees, so five frames (0.1 s) turn it 72 degrees.
        Frames.Run(runtime, 5);

        Assert.Equal(360f - 72f, part.LocalEulerAngles.Z, 1);
    }

    [Fact]
    public void Gear_legs_settle_on_their_lowered_angles_and_stop_after_five_seconds()
    {
        var runtime = new Runtime();
        var gear = runtime.CreateObject("Gear");
        var legs = new List<Transform> { gear.AddChild("L").Transform, gear.AddChild("R").Transform, gear.AddChild("Nose").Transform };
        var controller = gear.AddComponent(new MyController { GearObjs1 = legs });
        // One tick lets the controller's set-up run before GearDown is called.
        runtime.Tick(Frames.Step);

        controller.GearDown();
        Frames.RunFor(runtime, 4.9f);
        Assert.True(controller.isdown);
        // Read at 4.9 s, while isdown is still set; the flag must have dropped by 5.1 s.
        var settled = legs[0].LocalEulerAngles.Z;
        Frames.RunFor(runtime, 0.2f);

        Assert.False(controller.isdown);
        Assert.InRange(CockpitPart.Signed(settled), -90f, -85f);
        Assert.InRange(CockpitPart.Signed(legs[1].LocalEulerAngles.Z), 85f, 90f);
        Assert.InRange(CockpitPart.Signed(legs[2].LocalEulerAngles.X), 85f, 90f);
    }
}
