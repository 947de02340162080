/*
 * Runs the moving cockpit and airframe parts in a bare Runtime and reads their local Euler angles
 * afterwards. Part builds one object that carries the script under test and registers a Keys feed
 * on the runtime's input; a test then puts keys in Held, advances time through Frames and compares
 * angles. A backward turn from zero reads back as a large angle, such as 330 for -30, so
 * expectations are written that way or the reading goes through CockpitPart.Signed. The gear leg
 * test builds its own tree, since its script drives three child transforms.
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

        /// <summary>
        /// Reports the held keys as down at each call, so a key stays pressed from frame to frame
        /// until the test takes it out of Held.
        /// </summary>
        public void Feed(InputSnapshot snapshot)
        {
            foreach (var key in Held)
            {
                snapshot.SetKey(key, true);
            }
        }
    }

    private static (Runtime Runtime, Keys Keys, Transform Part) Part<T>(Vector3 startAngles) where T : Script, new() => Part(new T(), startAngles);

    private static (Runtime Runtime, Keys Keys, Transform Part) Part(Script script, Vector3 startAngles)
    {
        var runtime = new Runtime();
        var keys = new Keys();
        runtime.Input.AddFeed(keys);
        var part = runtime.CreateObject("Part");
        part.Transform.LocalEulerAngles = startAngles;
        // The start angles are set before the script is attached, so they are in place when it
        // first reads the transform.
        part.AddComponent(script);
        return (runtime, keys, part.Transform);
    }

    /// <summary>
    /// Angles past half a turn count as negative: 200 is -160, which is cut to -30 and comes back
    /// as 330, while 350 is -10 and passes unchanged.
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
        // A part that clamped the raw 350 would jump to 30, and one that reset itself would go to
        // 0.
        var (runtime, _, part) = Part(CockpitLever.LeftAileron(), new Vector3(350f, 0f, 0f));

        Frames.Run(runtime, 3);

        Assert.Equal(350f, part.LocalEulerAngles.X, 2);
    }

    [Theory]
    [InlineData(Key.Z, 1f)]
    [InlineData(Key.X, -1f)]
    public void Held_keys_turn_the_aileron_at_fifty_degrees_a_second(Key key, float sense)
    {
        var (runtime, keys, part) = Part(CockpitLever.LeftAileron(), Vector3.Zero);
        keys.Held.Add(key);

        Frames.Run(runtime, 10);

        // Ten frames make 0.2 s, so the turn is 50 * 0.2 = 10 degrees; for X the sense is -1 and
        // -10 wraps to 350.
        var expected = Rotations.WrapDegrees(sense * 50f * 0.2f);
        Assert.Equal(expected, part.LocalEulerAngles.X, 1);
    }

    /// <summary>
    /// InlineData can hold only constants, so the cases give a name and the test calls the factory
    /// stored under it.
    /// </summary>
    private static readonly Dictionary<string, Func<Script>> KeyTurnedParts = new()
    {
        ["left aileron"] = CockpitLever.LeftAileron,
        ["right aileron"] = CockpitLever.RightAileron,
        ["pedals"] = CockpitLever.Pedals,
        ["stick"] = CockpitLever.Stick,
        ["left flap"] = HingedFlap.LeftFlap,
        ["right flap"] = HingedFlap.RightFlap,
        ["rudder"] = HingedFlap.Rudder,
    };

    [Theory]
    [InlineData("left aileron", 10f, 0f, 0f)]
    [InlineData("right aileron", -10f, 0f, 0f)]
    [InlineData("pedals", 0f, -10f, 0f)]
    [InlineData("stick", 0f, 0f, 10f)]
    [InlineData("left flap", -10f, 0f, 0f)]
    [InlineData("right flap", 10f, 0f, 0f)]
    [InlineData("rudder", 0f, 10f, 0f)]
    public void Each_part_turns_about_its_own_axis_and_way_under_the_z_key(string name, float x, float y, float z)
    {
        var (runtime, keys, part) = Part(KeyTurnedParts[name](), Vector3.Zero);
        keys.Held.Add(Key.Z);

        Frames.Run(runtime, 10);

        var angles = part.LocalEulerAngles;
        // Checking all three axes also catches a part that turns the right way but leaks into
        // another axis.
        Assert.Equal(x, CockpitPart.Signed(angles.X), 1);
        Assert.Equal(y, CockpitPart.Signed(angles.Y), 1);
        Assert.Equal(z, CockpitPart.Signed(angles.Z), 1);
    }

    [Fact]
    public void The_brake_lever_goes_down_to_its_angle_and_no_further_than_rest()
    {
        var (runtime, keys, part) = Part<BrakeLever>(Vector3.Zero);
        keys.Held.Add(Key.A);
        Frames.RunFor(runtime, 2f);
        Assert.Equal(330f, part.LocalEulerAngles.X, 2);

        keys.Held.Clear();
        keys.Held.Add(Key.S);
        // S is held as long as A was, so the lever must stop at rest by itself.
        Frames.RunFor(runtime, 2f);
        Assert.Equal(0f, part.LocalEulerAngles.X, 2);
    }

    [Fact]
    public void The_spinner_turns_two_turns_a_second_backwards()
    {
        var (runtime, _, part) = Part<Spinner>(Vector3.Zero);

        Frames.Run(runtime, 5);

        // Two turns a second is 720 degrees a second; five frames are 0.1 s, so 72 degrees
        // backwards from zero.
        Assert.Equal(360f - 72f, part.LocalEulerAngles.Z, 1);
    }

    [Fact]
    public void Gear_legs_settle_on_their_lowered_angles_and_stop_after_five_seconds()
    {
        var runtime = new Runtime();
        var gear = runtime.CreateObject("Gear");
        var legs = new List<Transform> { gear.AddChild("L").Transform, gear.AddChild("R").Transform, gear.AddChild("Nose").Transform };
        var controller = gear.AddComponent(new GearLegSwing { Legs = legs });
        runtime.Tick(Frames.Step);

        controller.GearDown();
        Frames.RunFor(runtime, 4.9f);
        Assert.True(controller.Lowering);
        var settled = legs[0].LocalEulerAngles.Z;
        Frames.RunFor(runtime, 0.2f);

        Assert.False(controller.Lowering);
        // The left leg is read at 4.9 s, while still lowering, and the others after the end at 5.1
        // s. The order in Legs matters: the first two swing about Z in opposite senses, the third
        // about X.
        Assert.InRange(CockpitPart.Signed(settled), -90f, -85f);
        Assert.InRange(CockpitPart.Signed(legs[1].LocalEulerAngles.Z), 85f, 90f);
        Assert.InRange(CockpitPart.Signed(legs[2].LocalEulerAngles.X), 85f, 90f);
    }
}
