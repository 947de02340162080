/*
 * Checks how a Body moves and turns under gravity, forces, torques, damping, rotation locks and
 * the kinematic switch. Each test makes a fresh runtime with NewRuntime, adds a body and advances
 * it by whole fixed steps with Run, so the expected values can be worked out by hand. Step is 0.02
 * seconds, which makes 50 steps one second. Forces and torques act for one step only, so the tests
 * add them again before each step.
 */
using System.Numerics;
using Propwash.Platform;
using static Propwash.Tests.Platform.Physics.PhysicsScene;

namespace Propwash.Tests.Platform.Physics;

public class BodyTests
{
    [Theory]
    [InlineData(0f)]
    [InlineData(0.5f)]
    [InlineData(4f)]
    public void A_falling_body_follows_gravity_damped_per_step(float damping)
    {
        var runtime = NewRuntime();
        var drop = runtime.CreateObject("Drop");
        drop.Transform.Position = new Vector3(0f, 100f, 0f);
        var body = drop.AddComponent(new Body { LinearDamping = damping });

        Run(runtime, 50);

        // Repeats the expected integration: gravity first, then damping as a divisor, then the
        // position from the new velocity. With damping 0.5 the first step gives v = -0.1962 / 1.01
        // = -0.1943 and y = 100 - 0.0039. Changing that order would shift the results, and with
        // damping 0 the divisor is 1.
        float v = 0f, y = 100f;
        for (var i = 0; i < 50; i++)
        {
            v = (v - 9.81f * Step) / (1f + Step * damping);
            y += v * Step;
        }
        Assert.Equal(v, body.Velocity.Y, 3);
        Assert.Equal(y, drop.Transform.Position.Y, 2);
        Assert.Equal(0f, body.Velocity.X);
    }

    [Fact]
    public void Without_gravity_a_body_keeps_its_velocity_and_a_force_accelerates_it_by_its_mass()
    {
        var runtime = NewRuntime();
        var puck = runtime.CreateObject("Puck");
        var body = puck.AddComponent(new Body { UseGravity = false, Mass = 2f, Velocity = new Vector3(3f, 0f, 0f) });

        Run(runtime, 10);
        Assert.Equal(new Vector3(3f, 0f, 0f), body.Velocity);
        // Ten steps of 0.02 seconds at speed 3 make 0.6.
        Assert.Equal(0.6f, puck.Transform.Position.X, 4);

        for (var i = 0; i < 50; i++)
        {
            body.AddForce(new Vector3(0f, 0f, 4f));
            Run(runtime, 1);
        }
        // 4 N on 2 kg for one second.
        Assert.Equal(2f, body.Velocity.Z, 3);
    }

    /// <summary>
    /// The three numbers are the expected signs of the spin about X, Y and Z: 1 where the torque
    /// may turn the body and 0 where a lock stops it.
    /// </summary>
    [Theory]
    [InlineData(BodyLocks.None, 1f, 1f, 1f)]
    [InlineData(BodyLocks.Rotation, 0f, 0f, 0f)]
    [InlineData(BodyLocks.RotationX, 0f, 1f, 1f)]
    [InlineData(BodyLocks.RotationY, 1f, 0f, 1f)]
    [InlineData(BodyLocks.RotationZ | BodyLocks.RotationX, 0f, 1f, 0f)]
    public void Rotation_locks_stop_turning_about_the_locked_world_axes(BodyLocks locks, float x, float y, float z)
    {
        var runtime = NewRuntime();
        var spinner = runtime.CreateObject("Spinner");
        spinner.AddComponent(new SphereCollider { Radius = 1f });
        var body = spinner.AddComponent(new Body { UseGravity = false, Locks = locks, AngularDamping = 0f });

        for (var i = 0; i < 10; i++)
        {
            body.AddTorque(new Vector3(1f, 1f, 1f));
            Run(runtime, 1);
        }

        var w = body.AngularVelocity;
        // Rounding to four places comes first, because MathF.Sign would report even a tiny
        // leftover spin as 1 or -1.
        Assert.Equal(x, MathF.Sign(MathF.Round(w.X, 4)));
        Assert.Equal(y, MathF.Sign(MathF.Round(w.Y, 4)));
        Assert.Equal(z, MathF.Sign(MathF.Round(w.Z, 4)));
        if (locks == BodyLocks.Rotation)
        {
            // Compared exactly: a fully locked body must not drift at all.
            Assert.Equal(Quaternion.Identity, spinner.Transform.Rotation);
        }
    }

    [Fact]
    public void Locking_rotation_keeps_the_body_moving_and_releasing_lets_it_turn_again()
    {
        var runtime = NewRuntime();
        var o = runtime.CreateObject("Roller");
        o.AddComponent(new SphereCollider());
        var body = o.AddComponent(new Body { UseGravity = false, Velocity = new Vector3(0f, 0f, 5f), AngularVelocity = new Vector3(0f, 2f, 0f) });

        // The body is already spinning at 2 about Y, so the lock has to clear an existing spin as
        // well as refuse a new one, while the speed along Z stays.
        body.Locks = BodyLocks.Rotation;
        Run(runtime, 5);
        Assert.Equal(Vector3.Zero, body.AngularVelocity);
        Assert.Equal(5f, body.Velocity.Z, 4);

        body.Locks = BodyLocks.None;
        body.AddTorque(new Vector3(0f, 1f, 0f));
        Run(runtime, 1);
        Assert.True(body.AngularVelocity.Y > 0f);
    }

    [Fact]
    public void A_force_off_the_centre_turns_the_body_the_way_the_cross_product_says()
    {
        var runtime = NewRuntime();
        var o = runtime.CreateObject("Plank");
        o.AddComponent(new BoxCollider { Size = new Vector3(4f, 0.2f, 1f) });
        var body = o.AddComponent(new Body { UseGravity = false, AngularDamping = 0f });

        // Pushing the right-hand end forwards swings the nose (local Z) to the left, about -Y.
        body.AddForceAtPosition(new Vector3(0f, 0f, 1f), new Vector3(2f, 0f, 0f));
        // The arm (2,0,0) crossed with the force (0,0,1) gives a torque of (0,-2,0), hence the
        // negative spin about Y.
        Run(runtime, 1);

        Assert.True(body.AngularVelocity.Y < 0f);
        // A force of 1 for one step on a mass of 1 adds exactly Step to the speed, however far
        // from the centre it pushes.
        Assert.Equal(Step, body.Velocity.Z, 5);
    }

    [Fact]
    public void A_kinematic_body_ignores_gravity_forces_and_velocity_but_follows_its_transform()
    {
        var runtime = NewRuntime();
        var o = runtime.CreateObject("Lift");
        var body = o.AddComponent(new Body { IsKinematic = true });
        body.Velocity = new Vector3(10f, 0f, 0f);
        body.AddForce(new Vector3(0f, 100f, 0f));

        Run(runtime, 20);
        Assert.Equal(Vector3.Zero, o.Transform.Position);
        Assert.Equal(Vector3.Zero, body.Velocity);

        // Moving the transform is the way to place a kinematic body; the body's own position has
        // followed after the next step.
        o.Transform.Position = new Vector3(0f, 5f, 0f);
        Run(runtime, 1);
        Assert.Equal(new Vector3(0f, 5f, 0f), body.Position);

        body.IsKinematic = false;
        Run(runtime, 1);
        // This also shows that the upward force of 100 was not saved up: at mass 1 it would add 2
        // in one step, far more than gravity's -0.196.
        Assert.True(body.Velocity.Y < 0f);
    }

    [Fact]
    public void Setting_the_rotation_of_a_body_turns_its_transform_at_once()
    {
        var runtime = NewRuntime();
        var o = runtime.CreateObject("Vane");
        var body = o.AddComponent(new Body { UseGravity = false });
        Run(runtime, 1);

        var turned = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.5f);
        body.Rotation = turned;

        // Read before any step is run, so the setter itself must update the transform.
        Assert.Equal(turned, o.Transform.Rotation);
        Assert.Equal(Vector3.Transform(Vector3.UnitZ, turned), body.Forward);
        // The steps that follow must keep the new rotation and not restore the old one.
        Run(runtime, 3);
        Assert.Equal(turned.Y, o.Transform.Rotation.Y, 5);
    }
}
