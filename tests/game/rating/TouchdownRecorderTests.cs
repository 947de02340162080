/*
 * Checks when a touchdown is recorded and with what sink rate, by letting a wheeled cart fall
 * under simulated physics. World builds the runway, the cart and its recorder, and Run advances
 * time in physics steps. The tests then read the recorder's Last value, which stays null until a
 * touchdown counts. Expected speeds come from the free-fall formula, the square root of 2gh.
 */
using System.Numerics;
using Propwash.Game;
using Propwash.Platform;

namespace Propwash.Tests.Game.Rating;

public class TouchdownRecorderTests
{
    private const float Step = Clock.PhysicsStep;

    /// <summary>A runway and a three-wheeled cart with the recorder; the cart's wheels reach 0.9 below its centre.</summary>
    private static (Runtime Runtime, SceneObject Cart, Body Body, TouchdownRecorder Recorder) World(float height)
    {
        var runtime = new Runtime();
        var runway = runtime.CreateObject("Runway");
        // The box is 1 thick, so its centre at -0.5 puts the paving at height 0 and the cart's
        // height is measured from the paving.
        runway.Transform.Position = new Vector3(0f, -0.5f, 0f);
        runway.AddComponent(new BoxCollider { Size = new Vector3(40f, 1f, 400f) });
        var cart = runtime.CreateObject("Cart");
        cart.Transform.Position = new Vector3(3f, height, 0f);
        var body = cart.AddComponent(new Body { Mass = 2f });
        cart.AddComponent(new BoxCollider { Size = new Vector3(2f, 0.4f, 3f) });
        foreach (var (x, z) in new[] { (-1f, 1.2f), (1f, 1.2f), (0f, -1.2f) })
        {
            var hub = cart.AddChild("Wheel");
            // The hub hangs 0.2 below the centre, and 0.3 of suspension and 0.4 of radius add up
            // to the reach of 0.9.
            hub.Transform.LocalPosition = new Vector3(x, -0.2f, z);
            hub.AddComponent(new WheelCollider { Radius = 0.4f, SuspensionDistance = 0.3f, Spring = 60f, Damper = 8f });
        }
        return (runtime, cart, body, cart.AddComponent<TouchdownRecorder>());
    }

    private static void Run(Runtime runtime, float seconds)
    {
        for (var t = 0f; t < seconds; t += Step)
        {
            runtime.Tick(Step);
        }
    }

    [Fact]
    public void A_fall_onto_the_runway_is_recorded_with_the_speed_it_came_down_at()
    {
        var (runtime, _, _, recorder) = World(20f);

        // The 19.1 fall takes about 2 s and ends near 19.4 m/s; the rest of the 4 s lets the cart
        // settle.
        Run(runtime, 4f);

        // Free fall from 20 to where the wheels reach the paving, 0.9 above it.
        var expected = MathF.Sqrt(2f * 9.81f * (20f - 0.9f));
        var touchdown = Assert.IsType<TouchdownSample>(recorder.Last);
        Assert.InRange(touchdown.SinkRate, expected - 0.6f, expected + 0.6f);
        Assert.Equal("Runway", touchdown.Surface.Name);
        Assert.InRange(touchdown.Position.X, 2.9f, 3.1f);
    }

    [Fact]
    public void A_bounce_keeps_the_touchdown_it_follows_and_a_new_flight_replaces_it()
    {
        var (runtime, cart, body, recorder) = World(20f);
        Run(runtime, 4f);
        var first = recorder.Last!.Value.SinkRate;

        // A push of 4 m/s lifts the cart about 0.8 and brings it back in under a second, so the
        // second contact falls well within the 3 s run.
        body.Velocity = new Vector3(0f, 4f, 0f);
        Run(runtime, 3f);
        Assert.Equal(first, recorder.Last!.Value.SinkRate);

        cart.Transform.Position = new Vector3(3f, 16f, 0f);
        body.Velocity = Vector3.Zero;
        Run(runtime, 4f);
        // The drop from 16 gives about 17.2 m/s. That is over 2 below the first landing, so a
        // record left from before could not pass.
        var expected = MathF.Sqrt(2f * 9.81f * (16f - 0.9f));
        Assert.InRange(recorder.Last!.Value.SinkRate, expected - 0.6f, expected + 0.6f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Standing_on_the_ground_or_being_carried_down_is_no_touchdown(bool carried)
    {
        // The standing cart starts with its wheels only 0.1 above the paving. The carried one is
        // kinematic from the first step, so it does not fall while it is held at 20.
        var (runtime, cart, body, recorder) = World(carried ? 20f : 1f);
        body.IsKinematic = carried;
        Run(runtime, 3f);
        if (carried)
        {
            // Carried down to the paving and let go there, as the scripted landing does.
            cart.Transform.Position = new Vector3(3f, 1f, 0f);
            body.IsKinematic = false;
        }
        // Both cases end with a free body resting on its wheels, so contact alone must not count
        // as a touchdown.
        Run(runtime, 3f);

        Assert.Null(recorder.Last);
    }
}
