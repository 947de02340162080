/*
 * Checks which contact events objects hear, what those carry, and that contacts and bodies go away
 * with their objects. The tests build small scenes with Ground and Box, attach a PhysicsLog to
 * whoever should listen, and advance the world with Run. The log keeps each event as a line of
 * kind, tag and name of the other object, and the contacts beside it. It must be attached before
 * the steps in which the contact happens.
 */
using System.Numerics;
using Propwash.Platform;
using static Propwash.Tests.Platform.Physics.PhysicsScene;

namespace Propwash.Tests.Platform.Physics;

public class CollisionTests
{
    [Fact]
    public void A_box_landing_on_the_ground_begins_stays_and_ends_with_the_other_tag_and_name_on_both_sides()
    {
        var runtime = NewRuntime();
        var ground = Ground(runtime, "Runway", "LandingRunWay");
        var groundLog = ground.AddComponent<PhysicsLog>();
        var (crate, body) = Box(runtime, new Vector3(0f, 2f, 0f));
        crate.Tag = "Cargo";
        var crateLog = crate.AddComponent<PhysicsLog>();

        // The crate falls 1.5 to rest with its centre at 0.5, which takes about 28 steps of 0.02
        // seconds, so 60 leave time for stay events. Folded shows a run of those as one line.
        Run(runtime, 60);
        Assert.Equal(0.5f, crate.Transform.Position.Y, 1);
        Assert.Equal(["begin LandingRunWay/Runway", "stay LandingRunWay/Runway"], crateLog.Folded());
        Assert.Equal(["begin Cargo/Crate", "stay Cargo/Crate"], groundLog.Folded());

        crate.Transform.Position = new Vector3(0f, 10f, 0f);
        // The crate is lifted clear by its transform, and its speed is cleared so that it starts
        // again from rest.
        body.Velocity = Vector3.Zero;
        Run(runtime, 2);
        Assert.Equal("end LandingRunWay/Runway", crateLog.Lines[^1]);
        Assert.Equal("end Cargo/Crate", groundLog.Lines[^1]);
        Assert.Single(crateLog.Lines, l => l.StartsWith("begin"));
    }

    [Fact]
    public void The_contact_normal_points_from_the_other_object_towards_the_one_that_hears_it()
    {
        var runtime = NewRuntime();
        var ground = Ground(runtime);
        var groundLog = ground.AddComponent<PhysicsLog>();
        var (crate, _) = Box(runtime, new Vector3(0f, 1f, 0f));
        var crateLog = crate.AddComponent<PhysicsLog>();

        Run(runtime, 30);

        // The crate lies above the ground, so it hears a normal pointing up, and the ground hears
        // the same contact pointing down. The touching point is near the ground's surface at
        // height 0.
        var own = crateLog.Contacts[^1];
        Assert.Equal(1f, own.Normal.Y, 2);
        Assert.Equal(0f, own.Point.Y, 1);
        Assert.Same(crate, own.Own.SceneObject);
        Assert.Equal(-1f, groundLog.Contacts[^1].Normal.Y, 2);
    }

    [Fact]
    public void A_body_of_several_colliders_touching_one_surface_is_one_contact()
    {
        var runtime = NewRuntime();
        Ground(runtime);
        var (crate, _) = Box(runtime, new Vector3(0f, 1f, 0f), size: 1f);
        var leg = crate.AddChild("Leg");
        // The leg sits two units to the side at the same height, so both boxes touch the ground
        // with a gap between them. Events are counted per pair of objects, not per collider.
        leg.Transform.LocalPosition = new Vector3(2f, 0f, 0f);
        leg.AddComponent(new BoxCollider());
        var log = crate.AddComponent<PhysicsLog>();

        Run(runtime, 40);

        Assert.Single(log.Lines, l => l.StartsWith("begin"));
        Assert.DoesNotContain(log.Lines, l => l.StartsWith("end"));
    }

    [Fact]
    public void Hiding_a_body_drops_its_contacts_and_showing_it_again_begins_anew()
    {
        var runtime = NewRuntime();
        Ground(runtime);
        // Placed at its resting height, so contact begins within the first few steps.
        var (crate, _) = Box(runtime, new Vector3(0f, 0.5f, 0f));
        var log = crate.AddComponent<PhysicsLog>();
        Run(runtime, 5);

        crate.Hide();
        Run(runtime, 5);
        crate.Show();
        Run(runtime, 5);

        Assert.Equal(2, log.Lines.Count(l => l.StartsWith("begin")));
        // Exactly one body is left, so showing the crate again does not register it twice.
        Assert.Equal(0, runtime.Physics.BodyCount - 1);
    }

    [Fact]
    public void A_scene_load_leaves_no_bodies_colliders_or_contacts_behind()
    {
        var runtime = NewRuntime();
        runtime.Scenes.Register(0, "Field", r =>
        {
            Ground(r);
            Box(r, new Vector3(0f, 0.5f, 0f));
        });
        runtime.Scenes.LoadNow(0);
        Run(runtime, 5);
        // Only the crate counts as a body; the ground is a collider without one.
        Assert.Equal(1, runtime.Physics.BodyCount);

        runtime.Scenes.Register(1, "Empty", _ => { });
        runtime.Scenes.LoadNow(1);
        Run(runtime, 2);

        Assert.Equal(0, runtime.Physics.BodyCount);
        Assert.Equal(0, runtime.Physics.ColliderCount);
        // This ray starts above the place where the old ground lay, so a collider left behind
        // would be hit.
        Assert.False(runtime.Physics.RayCast(new Vector3(0f, 10f, 0f), -Vector3.UnitY, out _));
    }

    [Theory]
    [InlineData(80f)]
    [InlineData(144f)]
    public void A_thin_wing_striking_a_mast_at_flying_speed_is_heard_although_the_step_turns_it_away(float speed)
    {
        var runtime = NewRuntime();
        var mast = runtime.CreateObject("Mast");
        mast.Tag = "Hurdles";
        mast.Transform.Position = new Vector3(0f, 0f, 60f);
        mast.AddComponent(new BoxCollider { Size = new Vector3(8f, 140f, 8f) });
        var plane = runtime.CreateObject("Plane");
        plane.Transform.Position = new Vector3(6f, 0f, 0f);
        // The mast spans x -4 to 4. The fuselage, from 5.35 to 6.65, passes beside it, but the
        // wing, from 1.3 to 10.7, does not. The blow is therefore off centre and turns the plane.
        plane.AddComponent(new BoxCollider { Size = new Vector3(1.3f, 1.3f, 9f) });
        plane.AddComponent(new BoxCollider { Size = new Vector3(9.4f, 0.2f, 1.6f) });
        var body = plane.AddComponent(new Body { UseGravity = false });
        var log = plane.AddComponent<PhysicsLog>();

        // The speed is set again before each step, as for a plane under power. At 80 the wing
        // moves 1.6 a step and covers the 55.2 to the mast in about 35 steps; at 144 it needs
        // about 20. The loop ends at the first event heard.
        for (var i = 0; i < 50 && log.Lines.Count == 0; i++)
        {
            body.Velocity = new Vector3(0f, 0f, speed);
            Run(runtime, 1);
        }

        Assert.Equal("begin Hurdles/Mast", Assert.Single(log.Lines, l => l.StartsWith("begin", StringComparison.Ordinal)));
    }
}
