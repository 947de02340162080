/*
 * Tests when triggers report bodies entering and leaving. Gate and Flyer build the usual pair,
 * each with a PhysicsLog, and the tests compare the logged lines after moving one side by
 * velocity, by hand or by animation. The remaining cases cover static pairs, a trigger that hides
 * itself, and triggers being no obstacle to bodies or rays.
 */
using System.Numerics;
using Propwash.Platform;
using static Propwash.Tests.Platform.Physics.PhysicsScene;

namespace Propwash.Tests.Platform.Physics;

public class TriggerTests
{
    private static (SceneObject Gate, PhysicsLog Log) Gate(Runtime runtime, Vector3 at)
    {
        var gate = runtime.CreateObject("Gate");
        gate.Tag = "checkpoint";
        gate.Transform.Position = at;
        // The gate is only 1 deep along Z, the direction of flight, and reaches 2 above and below
        // its centre.
        gate.AddComponent(new BoxCollider { Size = new Vector3(4f, 4f, 1f), IsTrigger = true });
        return (gate, gate.AddComponent<PhysicsLog>());
    }

    private static (SceneObject Plane, Body Body, PhysicsLog Log) Flyer(Runtime runtime, Vector3 at, Vector3 velocity)
    {
        var plane = runtime.CreateObject("Plane");
        plane.Tag = "Player";
        plane.Transform.Position = at;
        var body = plane.AddComponent(new Body { UseGravity = false, Velocity = velocity });
        // Two colliders, on a child too: the body still enters once.
        plane.AddComponent(new BoxCollider { Size = new Vector3(1f, 0.5f, 2f) });
        var wing = plane.AddChild("Wing");
        wing.AddComponent(new BoxCollider { Size = new Vector3(3f, 0.1f, 0.5f) });
        return (plane, body, plane.AddComponent<PhysicsLog>());
    }

    [Fact]
    public void A_body_flying_through_a_trigger_enters_and_leaves_once_and_both_sides_hear_of_it()
    {
        var runtime = NewRuntime();
        var (_, gateLog) = Gate(runtime, new Vector3(0f, 0f, 10f));
        var (_, _, planeLog) = Flyer(runtime, Vector3.Zero, new Vector3(0f, 0f, 10f));

        // In 200 steps the plane flies 40 units, well past the gate at 10.
        Run(runtime, 200);

        Assert.Equal(["enter checkpoint/Gate", "exit checkpoint/Gate"], planeLog.Lines);
        Assert.Equal(2, gateLog.Lines.Count);
        // The name after the slash is left open, because the body has more than one collider that
        // could be reported.
        Assert.StartsWith("enter Player/", gateLog.Lines[0]);
        Assert.StartsWith("exit Player/", gateLog.Lines[1]);
    }

    [Fact]
    public void A_kinematic_body_moved_by_hand_enters_a_trigger_and_a_trigger_moved_onto_a_body_too()
    {
        var runtime = NewRuntime();
        var (gate, gateLog) = Gate(runtime, new Vector3(0f, 0f, 10f));
        var cart = runtime.CreateObject("Cart");
        cart.AddComponent(new SphereCollider());
        cart.AddComponent(new Body { IsKinematic = true });
        var cartLog = cart.AddComponent<PhysicsLog>();

        // The cart advances one unit per step and stops at the gate's centre. It overlaps the gate
        // for several steps, yet only one enter may be logged.
        for (var z = 0; z <= 10; z++)
        {
            cart.Transform.Position = new Vector3(0f, 0f, z);
            Run(runtime, 1);
        }
        Assert.Equal(["enter checkpoint/Gate"], cartLog.Lines);

        // Now the cart stands still and the gate moves away and back, which must give an exit and
        // then a second enter. Each move needs its own step, or the absence would go unnoticed.
        gate.Transform.Position = new Vector3(50f, 0f, 0f);
        Run(runtime, 1);
        gate.Transform.Position = new Vector3(0f, 0f, 10f);
        Run(runtime, 1);
        Assert.Equal(["enter checkpoint/Gate", "exit checkpoint/Gate", "enter checkpoint/Gate"], cartLog.Lines);
        Assert.Equal(3, gateLog.Lines.Count);
    }

    [Fact]
    public void A_kinematic_body_carried_by_an_animation_enters_and_leaves_a_trigger()
    {
        var runtime = NewRuntime();
        var (_, gateLog) = Gate(runtime, new Vector3(0f, 0f, 10f));
        var rig = runtime.CreateObject("Rig");
        // The clip carries the rig 20 units in two seconds. The 150 steps last three, so the cart
        // must have passed the gate and stayed at the clip's last position.
        var clip = new AnimationClip("pass").Add(new PositionTrack("", new Keyframe<Vector3>(0f, Vector3.Zero), new Keyframe<Vector3>(2f, new Vector3(0f, 0f, 20f))));
        rig.AddComponent(new Animator { Controller = AnimatorController.Single(clip) });
        // The cart is never moved itself; its body has to follow the animated parent.
        var cart = rig.AddChild("Cart");
        cart.AddComponent(new SphereCollider());
        cart.AddComponent(new Body { IsKinematic = true });
        var cartLog = cart.AddComponent<PhysicsLog>();

        Run(runtime, 150);

        Assert.Equal(["enter checkpoint/Gate", "exit checkpoint/Gate"], cartLog.Lines);
        Assert.Equal(2, gateLog.Lines.Count);
        Assert.Equal(20f, cart.GetComponent<Body>()!.Position.Z, 3);
    }

    [Fact]
    public void Static_geometry_inside_a_static_trigger_reports_nothing()
    {
        var runtime = NewRuntime();
        Ground(runtime);
        // The gate reaches from -2 to 2 in height and so overlaps the ground, but neither object
        // has a Body, and such a pair raises no callback.
        var (_, gateLog) = Gate(runtime, Vector3.Zero);

        Run(runtime, 10);

        Assert.Empty(gateLog.Lines);
    }

    [Fact]
    public void A_trigger_hidden_on_entry_fires_once_and_the_body_never_hears_an_exit()
    {
        var runtime = NewRuntime();
        var (gate, _) = Gate(runtime, new Vector3(0f, 0f, 5f));
        // The gate hides during its own enter callback, and the plane must still receive its
        // enter.
        gate.AddComponent<HideOnEntry>();
        var (_, _, planeLog) = Flyer(runtime, Vector3.Zero, new Vector3(0f, 0f, 10f));

        Run(runtime, 100);

        // The plane ends near z = 20, far beyond the gate at 5, so an exit would have been logged
        // by now had the gate stayed visible.
        Assert.Equal(["enter checkpoint/Gate"], planeLog.Lines);
        Assert.False(gate.IsShown);
    }

    [Fact]
    public void A_trigger_never_pushes_and_ray_casts_pass_through_it()
    {
        var runtime = NewRuntime();
        var (gate, _) = Gate(runtime, new Vector3(0f, 0f, 5f));
        var (_, body, _) = Flyer(runtime, Vector3.Zero, new Vector3(0f, 0f, 10f));

        Run(runtime, 100);

        Assert.Equal(10f, body.Velocity.Z, 4);
        // At y = 1.9 the ray crosses the gate, whose top is at 2, but passes above the plane.
        Assert.False(runtime.Physics.RayCast(new Vector3(0f, 1.9f, 0f), Vector3.UnitZ, out _));
        // The gate is still shown, so the miss cannot come from a hidden collider.
        Assert.True(gate.IsShown);
    }

    private sealed class HideOnEntry : Script
    {
        protected override void OnTriggerEnter(Collider other) => SceneObject.Hide();
    }
}
