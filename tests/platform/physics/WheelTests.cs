/*
 * Tests wheel colliders through a four-wheeled cart built by Cart: spring load, rolling, braking,
 * motor drive, sideways grip and the collision callbacks that wheels raise. Three of the tests
 * first run the cart until it rests on its springs, so that the bounce of settling does not
 * disturb what they measure.
 */
using System.Numerics;
using Propwash.Platform;
using static Propwash.Tests.Platform.Physics.PhysicsScene;

namespace Propwash.Tests.Platform.Physics;

public class WheelTests
{
    /// <summary>A one-unit cart on four wheels, resting on the ground at the origin.</summary>
    private static (SceneObject Cart, Body Body, List<WheelCollider> Wheels) Cart(Runtime runtime)
    {
        var cart = runtime.CreateObject("Cart");
        cart.Transform.Position = new Vector3(0f, 0.8f, 0f);
        // Linear damping is off, so speed is lost to the wheels and not to the body itself.
        var body = cart.AddComponent(new Body { Mass = 1f, LinearDamping = 0f, AngularDamping = 0.5f });
        cart.AddComponent(new BoxCollider { Size = new Vector3(2f, 0.4f, 3f) });
        var wheels = new List<WheelCollider>();
        foreach (var (x, z) in new[] { (-1f, 1.2f), (1f, 1.2f), (-1f, -1.2f), (1f, -1.2f) })
        {
            var hub = cart.AddChild("Wheel");
            hub.Transform.LocalPosition = new Vector3(x, -0.2f, z);
            // A quarter of the weight on a spring of 20 compresses it by about 0.12, well within
            // the travel of 0.4.
            wheels.Add(hub.AddComponent(new WheelCollider { Radius = 0.3f, SuspensionDistance = 0.4f, Spring = 20f, Damper = 3f }));
        }
        return (cart, body, wheels);
    }

    [Fact]
    public void A_cart_settles_on_its_springs_above_the_ground()
    {
        var runtime = NewRuntime();
        Ground(runtime);
        var (cart, body, wheels) = Cart(runtime);

        Run(runtime, 200);

        Assert.All(wheels, w => Assert.True(w.IsGrounded));
        // Each wheel carries a quarter of the weight: 9.81 / 4 / 20 of compression.
        Assert.All(wheels, w => Assert.Equal(9.81f / 4f / 20f, w.Compression, 2));
        Assert.Equal(0f, body.Velocity.Length(), 2);
        Assert.InRange(cart.Transform.Position.Y, 0.6f, 1f);
    }

    [Fact]
    public void A_rolling_cart_keeps_most_of_its_speed_and_brakes_stop_it_short()
    {
        // Each call builds its own world, so the two runs differ only in the brake torque.
        float Distance(float brake, out float speed)
        {
            var runtime = NewRuntime();
            Ground(runtime);
            var (cart, body, wheels) = Cart(runtime);
            Run(runtime, 100);
            body.Velocity = new Vector3(0f, 0f, 10f);
            wheels.ForEach(w => w.BrakeTorque = brake);
            Run(runtime, 150);
            speed = body.Velocity.Z;
            return cart.Transform.Position.Z;
        }

        var rolled = Distance(0f, out var rollingSpeed);
        var braked = Distance(0.5f, out var brakedSpeed);

        Assert.InRange(rollingSpeed, 9f, 10f);
        // At a constant 10 the cart would cover 30 in the 150 steps, so the range allows for a
        // small rolling loss.
        Assert.InRange(rolled, 27f, 30f);
        Assert.Equal(0f, brakedSpeed, 2);
        Assert.InRange(braked, 3f, 20f);
    }

    [Fact]
    public void Motor_torque_drives_the_cart_forward_and_sideways_slip_dies_out()
    {
        var runtime = NewRuntime();
        Ground(runtime);
        var (_, body, wheels) = Cart(runtime);
        Run(runtime, 100);

        wheels.ForEach(w => w.MotorTorque = 0.3f);
        // The push is purely sideways, so the forward speed measured later comes from the motor
        // alone.
        body.Velocity = new Vector3(2f, 0f, 0f);
        Run(runtime, 100);

        // 4 × 0.3 / 0.3 = 4 N of drive for two seconds, less a little rolling resistance.
        Assert.InRange(Vector3.Dot(body.Velocity, body.Forward), 7f, 8.1f);
        Assert.Equal(0f, Vector3.Dot(body.Velocity, body.Right), 2);
        Assert.All(wheels, w => Assert.True(w.Rpm > 0f));
    }

    [Fact]
    public void Wheels_touching_the_ground_report_a_collision_of_the_body_with_it()
    {
        var runtime = NewRuntime();
        Ground(runtime, "Runway", "LandingRunWay");
        var (cart, body, _) = Cart(runtime);
        // Lifting the cart before the first step makes it land during the run, so the log catches
        // the first touch.
        cart.Transform.Position = new Vector3(0f, 3f, 0f);
        var log = cart.AddComponent<PhysicsLog>();

        Run(runtime, 100);
        Assert.Equal(["begin LandingRunWay/Runway", "stay LandingRunWay/Runway"], log.Folded());
        // The body's own side of the contact must be the wheel, not the box of the chassis.
        Assert.IsType<WheelCollider>(log.Contacts[0].Own);

        // Rising at 20 for 0.2 s lifts the cart almost 4 units, beyond the reach of its
        // suspension, so the contact has to end.
        body.Velocity = new Vector3(0f, 20f, 0f);
        Run(runtime, 10);
        Assert.Equal("end LandingRunWay/Runway", log.Lines[^1]);
    }
}
