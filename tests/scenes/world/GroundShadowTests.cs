/*
 * Checks the aircraft's shadow: where it lies, how it fades and narrows, and how its flat shape is
 * made from a mesh. Field builds level ground and a plane with a shadow; tests place the plane by
 * hand, run two frames and read the shadow's transform and renderer. The last test calls
 * Silhouette directly and needs no runtime.
 */
using System.Numerics;
using Propwash.Platform;
using Propwash.Scenes;
using Propwash.Tests.Support;

namespace Propwash.Tests.Scenes.World;

public class GroundShadowTests
{
    private static (Runtime, SceneObject Plane, GroundShadow Shadow) Field()
    {
        var runtime = new Runtime();
        var ground = runtime.CreateObject("Ground");
        ground.Transform.Position = new Vector3(0f, 10f, 0f);
        // The box is 1 thick and its centre is half a unit down, so its top is exactly at the
        // object's height of 10.
        ground.AddComponent(new BoxCollider { Size = new Vector3(2000f, 1f, 2000f), Center = new Vector3(0f, -0.5f, 0f) });
        var plane = runtime.CreateObject("Plane");
        // Kinematic, so the plane stays where a test puts it and does not fall.
        plane.AddComponent(new Body { IsKinematic = true });
        plane.AddComponent(new BoxCollider { Size = new Vector3(4f, 1f, 6f) });
        var shadow = GroundShadow.Cast(plane, ShadowOutline.Of(Mesh.Box(new Vector3(8f, 1f, 6f))));
        return (runtime, plane, shadow);
    }

    [Theory]
    [InlineData(2f, true)]
    [InlineData(80f, true)]
    [InlineData(GroundShadow.FadeHeight + 5f, false)]
    public void The_shadow_lies_on_the_ground_below_fading_as_the_aircraft_climbs(float height, bool shown)
    {
        var (runtime, plane, shadow) = Field();
        plane.Transform.Position = new Vector3(30f, 10f + height, -20f);
        plane.Transform.EulerAngles = new Vector3(0f, 90f, 0f);

        Frames.Run(runtime, 2);

        var renderer = shadow.GetComponent<MeshRenderer>()!;
        Assert.Equal(shown, renderer.Enabled);
        if (shown)
        {
            Assert.Equal(10f + GroundShadow.Lift, shadow.Transform.Position.Y, 3);
            // The shadow may lie to one side, further as the plane climbs: up to 3.5 at a height
            // of 2, and 120.5 at 80.
            Assert.True(Vector2.Distance(new(shadow.Transform.Position.X, shadow.Transform.Position.Z), new(30f, -20f)) < height * 1.5f + 0.5f);
            Assert.Equal(90f, shadow.Transform.EulerAngles.Y, 1);
            var alpha = renderer.Material!.Colour.A;
            Assert.InRange(alpha, 0.001f, GroundShadow.Darkness);
            // Works both ways: at a height of 2 the shadow must be darker than 80% of full, and at
            // 80 it must not be.
            Assert.Equal(height < 10f, alpha > GroundShadow.Darkness * 0.8f);
        }
    }

    [Fact]
    public void A_steep_bank_narrows_the_shadow_and_a_hidden_aircraft_casts_none()
    {
        var (runtime, plane, shadow) = Field();
        plane.Transform.Position = new Vector3(0f, 20f, 0f);
        plane.Transform.EulerAngles = new Vector3(0f, 0f, 80f);
        Frames.Run(runtime, 2);
        // Seen from above, a wing banked by 80 degrees keeps cos 80, about 0.17, of its width.
        Assert.InRange(shadow.Transform.LocalScale.X, 0.1f, 0.4f);

        plane.Hide();
        Frames.Run(runtime, 2);
        Assert.False(shadow.GetComponent<MeshRenderer>()!.Enabled);
    }

    [Fact]
    public void A_silhouette_keeps_only_the_lit_faces_pressed_flat()
    {
        var box = Mesh.Box(new Vector3(2f, 4f, 2f));

        var flat = GroundShadow.Silhouette(box);
        // Six indices are two triangles, a single face of the box out of its six.
        Assert.Equal(6, flat.Indices.Length);
        Assert.All(Enumerable.Range(0, flat.VertexCount), i => Assert.Equal(0f, flat.Vertices[i].Y));

        // A slanting sun throws a tall box's shadow out past its foot.
        var cast = GroundShadow.Silhouette(box, Vector3.Normalize(new Vector3(1f, -1f, 0f)), Matrix4x4.CreateTranslation(0f, 2f, 0f));
        var reach = Enumerable.Range(0, cast.VertexCount).Max(i => cast.Vertices[i].X);
        // Raised by 2, the box stands on the ground with its top at 4. A sun at 45 degrees moves
        // the top edge sideways by its height: 1 + 4 = 5.
        Assert.Equal(5f, reach, 3);
    }
}
