/*
 * Covers the hand-over between transforms and the physics world. A transform set by a test must
 * carry its body or static collider along at the next step, whereas moves made by the simulation
 * itself must not be counted as such a change.
 */
using System.Numerics;
using Propwash.Platform;
using static Propwash.Tests.Platform.Physics.PhysicsScene;

namespace Propwash.Tests.Platform.Physics;

public class TeleportTests
{
    [Fact]
    public void Moving_a_transform_by_hand_puts_its_body_there_and_keeps_the_velocity()
    {
        var runtime = NewRuntime();
        var (crate, body) = Box(runtime, Vector3.Zero);
        body.UseGravity = false;
        body.Velocity = new Vector3(1f, 0f, 0f);
        Run(runtime, 10);

        crate.Transform.Position = new Vector3(100f, 50f, 0f);
        crate.Transform.EulerAngles = new Vector3(0f, 90f, 0f);
        Run(runtime, 1);

        // The jump replaces the distance flown before it, and the one step after it adds 1 × Step.
        Assert.Equal(100f + Step, body.Position.X, 4);
        Assert.Equal(50f, body.Position.Y, 4);
        Assert.Equal(1f, body.Velocity.X, 4);
        // A yaw of 90 degrees turns forward from +Z to +X, while the velocity stays as it was in
        // world space.
        Assert.Equal(1f, body.Forward.X, 4);
        Assert.True(runtime.Physics.RayCast(new Vector3(100f, 60f, 0f), -Vector3.UnitY, out var hit));
        Assert.Same(crate, hit.Collider.SceneObject);
    }

    [Fact]
    public void Moving_the_parent_of_a_static_collider_moves_the_geometry()
    {
        var runtime = NewRuntime();
        var rig = runtime.CreateObject("Rig");
        var shelf = rig.AddChild("Shelf");
        shelf.Transform.LocalPosition = new Vector3(0f, 2f, 0f);
        shelf.AddComponent(new BoxCollider());

        rig.Transform.Position = new Vector3(30f, 0f, 0f);
        Run(runtime, 1);

        Assert.False(runtime.Physics.RayCast(new Vector3(0f, 10f, 0f), -Vector3.UnitY, out _));
        Assert.True(runtime.Physics.RayCast(new Vector3(30f, 10f, 0f), -Vector3.UnitY, out var hit));
        // The shelf's top is at 2 + 0.5, so the ray travels 10 - 2.5 = 7.5.
        Assert.Equal(7.5f, hit.Distance, 4);
    }

    [Fact]
    public void The_simulation_moving_a_body_is_not_a_move_by_hand()
    {
        var runtime = NewRuntime();
        var (crate, body) = Box(runtime, new Vector3(0f, 10f, 0f));
        Run(runtime, 1);
        // The count is read after one step, so moves made while building the scene are left out.
        var moves = crate.Transform.HandMoves;

        Run(runtime, 20);

        Assert.Equal(moves, crate.Transform.HandMoves);
        // About 0.4 s of falling gives roughly -4, which proves that the simulation did move the
        // crate.
        Assert.True(body.Velocity.Y < -3f);
    }
}
