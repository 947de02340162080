/*
 * Checks ray casts against box, sphere, capsule, terrain and mesh colliders: where they hit, what
 * they leave out and how soon they notice changes. The scenes come from the `PhysicsScene`
 * helpers, and most rays are shot straight down from a known height, so the expected distance or
 * height can be worked out by hand. Many tests cast without stepping the simulation first, which
 * means colliders must be found as soon as they are added or changed. `Run` is used where bodies
 * have to move or a change needs a frame to take effect.
 */
using System.Numerics;
using Propwash.Platform;
using static Propwash.Tests.Platform.Physics.PhysicsScene;

namespace Propwash.Tests.Platform.Physics;

public class RayCastTests
{
    [Fact]
    public void A_ray_reports_distance_point_normal_and_collider_of_the_nearest_hit()
    {
        var runtime = NewRuntime();
        var ground = Ground(runtime);
        var roof = runtime.CreateObject("Roof");
        roof.Transform.Position = new Vector3(0f, 5f, 0f);
        roof.AddComponent(new BoxCollider { Size = new Vector3(2f, 2f, 2f) });

        Assert.True(runtime.Physics.RayCast(new Vector3(0f, 20f, 0f), -Vector3.UnitY, out var hit));
        // The roof is 2 high and centred at y = 5, so its top is at 6, and 20 - 6 = 14.
        Assert.Equal(14f, hit.Distance, 4);
        Assert.Equal(new Vector3(0f, 6f, 0f), hit.Point);
        Assert.Equal(Vector3.UnitY, hit.Normal);
        Assert.Same(roof, hit.Collider.SceneObject);

        // At x = 5 the ray passes the roof, which reaches only to x = 1. The direction has length
        // 3, yet the distance is still 20, so it is measured in world units and not in multiples
        // of the direction.
        Assert.True(runtime.Physics.RayCast(new Vector3(5f, 20f, 0f), new Vector3(0f, -3f, 0f), out hit));
        Assert.Equal(20f, hit.Distance, 4);
        Assert.Same(ground, hit.Collider.SceneObject);
    }

    /// <summary>
    /// The ground lies 20 below the origin of the ray, so 20.5 reaches it and 19.5 does not. Zero,
    /// negative and NaN lengths count as a miss and do not throw.
    /// </summary>
    [Theory]
    [InlineData(100f, true)]
    [InlineData(20.5f, true)]
    [InlineData(19.5f, false)]
    [InlineData(0f, false)]
    [InlineData(-5f, false)]
    [InlineData(float.NaN, false)]
    public void A_bounded_ray_only_reaches_as_far_as_it_is_told(float maxDistance, bool hits)
    {
        var runtime = NewRuntime();
        Ground(runtime);

        Assert.Equal(hits, runtime.Physics.RayCast(new Vector3(0f, 20f, 0f), -Vector3.UnitY, out _, maxDistance));
    }

    [Fact]
    public void An_unbounded_ray_down_hits_ground_far_below_and_misses_when_there_is_none()
    {
        var runtime = NewRuntime();
        Ground(runtime, top: -5000f);

        Assert.True(runtime.Physics.RayCast(new Vector3(0f, 3000f, 0f), -Vector3.UnitY, out var hit));
        Assert.Equal(8000f, hit.Distance, 1);
        // This ray starts below the ground and points away from it. The zero direction on the next
        // line is likewise a miss, not an error.
        Assert.False(runtime.Physics.RayCast(new Vector3(0f, -6000f, 0f), -Vector3.UnitY, out _));
        Assert.False(runtime.Physics.RayCast(new Vector3(0f, 3000f, 0f), Vector3.Zero, out _));
    }

    /// <summary>
    /// Bit n of the mask stands for layer n. `Upper` is on layer 3 and hides `Lower`, which stays
    /// on layer 0, unless the mask leaves layer 3 out; with only bit 5 set neither is seen.
    /// </summary>
    [Theory]
    [InlineData(~0, "Upper")]
    [InlineData(1 << 3, "Upper")]
    [InlineData(1 << 0, "Lower")]
    [InlineData(1 << 5, null)]
    public void The_layer_mask_picks_which_colliders_a_ray_sees(int mask, string? expected)
    {
        var runtime = NewRuntime();
        var lower = runtime.CreateObject("Lower");
        lower.AddComponent(new BoxCollider());
        var upper = runtime.CreateObject("Upper");
        upper.Layer = 3;
        upper.Transform.Position = new Vector3(0f, 5f, 0f);
        upper.AddComponent(new BoxCollider());

        var found = runtime.Physics.RayCast(new Vector3(0f, 50f, 0f), -Vector3.UnitY, out var hit, layerMask: mask);

        Assert.Equal(expected is not null, found);
        // `hit` is read only after a successful cast, since a miss has no collider to name.
        Assert.Equal(expected, found ? hit.Collider.Name : null);
    }

    [Fact]
    public void A_ray_from_inside_a_body_can_see_past_that_body_alone()
    {
        var runtime = NewRuntime();
        var (_, own) = Box(runtime, Vector3.Zero, "Own", size: 3f);
        own.IsKinematic = true;
        var (_, ahead) = Box(runtime, new Vector3(0f, 0f, 5f), "Ahead");
        ahead.IsKinematic = true;

        // The ray starts inside `own`, which is skipped. `Ahead` is 1 wide and centred at z = 5,
        // so its near face is at 4.5.
        Assert.True(runtime.Physics.RayCastIgnoring(Vector3.Zero, Vector3.UnitZ, 10f, PhysicsWorld.AllLayers, own, out var hit));
        Assert.Equal("Ahead", hit.Collider.Name);
        Assert.Equal(4.5f, hit.Distance, 3);
        // Now `ahead` is the one skipped, and `Own` lies behind the ray, so nothing is left to
        // hit.
        Assert.False(runtime.Physics.RayCastIgnoring(new Vector3(0f, 0f, 5f), Vector3.UnitZ, 10f, PhysicsWorld.AllLayers, ahead, out _));
    }

    [Fact]
    public void A_terrain_is_hit_at_the_height_its_field_gives_and_a_body_comes_to_rest_on_it()
    {
        var runtime = NewRuntime();
        // Four by four cells of 10 units make a field 40 wide. With the terrain moved by -20 on
        // both axes, world (x, z) is field (x + 20, z + 20), which is why 20 is added in the
        // samples below.
        var field = HeightField.FromFunction(4, 4, 10f, Vector2.Zero, (x, z) => x * 0.2f + z * 0.1f);
        var terrain = runtime.CreateObject("Terrain");
        terrain.Transform.Position = new Vector3(-20f, 0f, -20f);
        terrain.AddComponent(new TerrainCollider { Heights = field });

        // On a grid corner, along grid lines, on a diagonal, and inside cells.
        foreach (var (x, z) in new[] { (0f, 0f), (0f, 3.3f), (-4.1f, 10f), (5f, 5f), (3.3f, -7.1f), (12f, 15f), (-19f, 19f) })
        {
            Assert.True(runtime.Physics.RayCast(new Vector3(x, 100f, z), -Vector3.UnitY, out var hit));
            Assert.Equal(field.SampleHeight(x + 20f, z + 20f), hit.Point.Y, 3);
        }
        // The field is a plane, so the ray must also agree with the formula itself.
        Assert.True(runtime.Physics.RayCast(new Vector3(5f, 100f, 0f), -Vector3.UnitY, out var onPlane));
        // World (5, 0) is field (25, 20), which gives 5 + 2 = 7.
        Assert.Equal(0.2f * 25f + 0.1f * 20f, onPlane.Point.Y, 3);

        var (ball, _) = Box(runtime, new Vector3(0f, 20f, 0f));
        Run(runtime, 150);
        // The surface is at 4 + 2 = 6 under the starting point. The box must not sink below that,
        // and the 3 units above allow for its own size and some sliding on the slope.
        Assert.InRange(ball.Transform.Position.Y, field.SampleHeight(20f, 20f), field.SampleHeight(20f, 20f) + 3f);
    }

    [Fact]
    public void A_stretched_terrain_and_a_terrain_given_new_heights_are_hit_where_they_now_stand()
    {
        var runtime = NewRuntime();
        var terrain = runtime.CreateObject("Terrain");
        terrain.Transform.LocalScale = new Vector3(1f, 2f, 1f);
        var collider = terrain.AddComponent(new TerrainCollider { Heights = HeightField.FromFunction(4, 4, 10f, Vector2.Zero, (_, _) => 3f) });

        Assert.True(runtime.Physics.RayCast(new Vector3(15f, 100f, 15f), -Vector3.UnitY, out var stretched));
        // The vertical scale of 2 applies to the field's heights: 3 becomes 6, and after the new
        // heights are set 5 becomes 10.
        Assert.Equal(6f, stretched.Point.Y, 3);

        collider.Heights = HeightField.FromFunction(4, 4, 10f, Vector2.Zero, (_, _) => 5f);
        Assert.True(runtime.Physics.RayCast(new Vector3(15f, 100f, 15f), -Vector3.UnitY, out var raised));
        Assert.Equal(10f, raised.Point.Y, 3);

        // Scale and heights change together, with no step before the next ray, so a shape kept
        // from either older state would give a wrong height.
        terrain.Transform.LocalScale = Vector3.One;
        collider.Heights = HeightField.FromFunction(4, 4, 10f, Vector2.Zero, (_, _) => 1f);
        Assert.True(runtime.Physics.RayCast(new Vector3(15f, 100f, 15f), -Vector3.UnitY, out var lowered));
        Assert.Equal(1f, lowered.Point.Y, 3);
    }

    /// <summary>
    /// Sizes that differ along x and z would expose swapped axes or a wrong row length, which a
    /// square field could hide.
    /// </summary>
    [Theory]
    [InlineData(5, 3)]
    [InlineData(1, 7)]
    [InlineData(9, 9)]
    public void Every_cell_of_a_terrain_of_any_size_is_solid_at_its_height(int cellsX, int cellsZ)
    {
        var runtime = NewRuntime();
        var field = HeightField.FromFunction(cellsX, cellsZ, 10f, Vector2.Zero, (x, z) => MathF.Sin(x * 0.3f) * 4f + z * 0.05f);
        runtime.CreateObject("Terrain").AddComponent(new TerrainCollider { Heights = field });

        for (var z = 0; z < cellsZ; z++)
        {
            for (var x = 0; x < cellsX; x++)
            {
                // The offsets 3 and 6 keep the ray off the cell edges and off both diagonals, so
                // it lands inside a single triangle.
                var (px, pz) = (x * 10f + 3f, z * 10f + 6f);
                Assert.True(runtime.Physics.RayCast(new Vector3(px, 100f, pz), -Vector3.UnitY, out var hit), $"cell {x},{z}");
                Assert.Equal(field.SampleHeight(px, pz), hit.Point.Y, 3);
            }
        }
    }

    [Fact]
    public void A_mesh_collider_is_solid_from_its_front_and_open_from_behind()
    {
        var runtime = NewRuntime();
        var floor = runtime.CreateObject("Deck");
        var mesh = floor.AddComponent(new MeshCollider());
        mesh.SetMesh(
            [new(-10f, 0f, -10f), new(10f, 0f, -10f), new(-10f, 0f, 10f), new(10f, 0f, 10f)],
            [0, 2, 1, 1, 2, 3]);

        Assert.True(runtime.Physics.RayCast(new Vector3(1f, 5f, 1f), -Vector3.UnitY, out var hit));
        Assert.Equal(5f, hit.Distance, 4);
        Assert.Equal(1f, hit.Normal.Y, 4);
        Assert.False(runtime.Physics.RayCast(new Vector3(1f, -5f, 1f), Vector3.UnitY, out _));
        // Index 1 does not exist in a mesh with one vertex. The next line gives two indices, which
        // do not make a triangle. `Assert.Throws` wants the exact exception type, so the two
        // errors must stay distinct.
        Assert.Throws<ArgumentOutOfRangeException>(() => mesh.SetMesh([Vector3.Zero], [0, 0, 1]));
        Assert.Throws<ArgumentException>(() => mesh.SetMesh([Vector3.Zero], [0, 0]));
    }

    [Theory]
    [InlineData("a static collider moved under the ray by hand, then a frame", "Post")]
    [InlineData("a body placed under the ray", "Cart")]
    [InlineData("a hidden collider shown under the ray", "Sign")]
    [InlineData("the ground hidden", null)]
    [InlineData("the ground put on a layer the ray leaves out", null)]
    public void The_same_ray_cast_again_sees_what_changed_since(string change, string? expected)
    {
        var runtime = NewRuntime();
        var ground = Ground(runtime);
        var post = runtime.CreateObject("Post");
        post.Transform.Position = new Vector3(30f, 5f, 0f);
        post.AddComponent(new BoxCollider());
        var (_, cart) = Box(runtime, new Vector3(-30f, 5f, 0f), "Cart");
        cart.IsKinematic = true;
        var sign = runtime.CreateObject("Sign", shown: false);
        sign.Transform.Position = new Vector3(0f, 5f, 0f);
        sign.AddComponent(new BoxCollider());
        Run(runtime, 1);
        var origin = new Vector3(0f, 50f, 0f);
        const int mask = ~(1 << 3);
        // This first cast hits the ground and gives the physics world a chance to remember an
        // answer; the second cast must not return it out of date.
        Assert.True(runtime.Physics.RayCast(origin, -Vector3.UnitY, out var before, layerMask: mask));
        Assert.Same(ground, before.Collider.SceneObject);

        // Only the collider moved by hand gets a frame before the second cast. The placed body,
        // the shown or hidden object and the changed layer must count at once.
        switch (change)
        {
            case "a static collider moved under the ray by hand, then a frame":
                post.Transform.Position = new Vector3(0f, 5f, 0f);
                Run(runtime, 1);
                break;
            case "a body placed under the ray":
                cart.Position = new Vector3(0f, 5f, 0f);
                break;
            case "a hidden collider shown under the ray":
                sign.Show();
                break;
            case "the ground hidden":
                ground.Hide();
                break;
            // Takes the layer case, and any label not listed above, so a mistyped label in the
            // test data would end up here.
            default:
                ground.Layer = 3;
                break;
        }
        var found = runtime.Physics.RayCast(origin, -Vector3.UnitY, out var after, layerMask: mask);

        Assert.Equal(expected, found ? after.Collider.Name : null);
    }

    [Fact]
    public void A_ray_sees_a_body_where_its_collider_is_after_it_moved()
    {
        var runtime = NewRuntime();
        var (crate, body) = Box(runtime, new Vector3(0f, 10f, 0f));
        body.UseGravity = false;
        body.Velocity = new Vector3(5f, 0f, 0f);

        Run(runtime, 50);

        // With gravity off and a speed of 5 the box has left x = 0, and there is no ground in this
        // scene to hit instead.
        Assert.False(runtime.Physics.RayCast(new Vector3(0f, 50f, 0f), -Vector3.UnitY, out _));
        Assert.True(runtime.Physics.RayCast(new Vector3(5f, 50f, 0f), -Vector3.UnitY, out var hit));
        Assert.Same(crate, hit.Collider.SceneObject);
        // The box stays at height 10 with its top at 10.5, so the ray travels 50 - 10.5 = 39.5.
        Assert.Equal(39.5f, hit.Distance, 2);
    }

    /// <summary>
    /// With a vertical scale of 2 the box top is 2 × 2 / 2 + 0.25 × 2 = 2.5 and the sphere's is 1 ×
    /// 2 = 2. The capsule lying along X shows only its radius, 0.25 × 2 = 0.5, and the upright one
    /// half its height, 1.5 × 2 / 2 = 1.5.
    /// </summary>
    [Theory]
    [InlineData("box", 2.5f)]
    [InlineData("sphere", 2f)]
    [InlineData("capsule along X", 0.5f)]
    [InlineData("capsule along Y", 1.5f)]
    public void Shapes_are_hit_at_their_size_scale_and_centre_and_changes_to_them_count_at_once(string kind, float top)
    {
        var runtime = NewRuntime();
        var o = runtime.CreateObject("Shape");
        o.Transform.LocalScale = new Vector3(1f, 2f, 1f);
        Collider collider = kind switch
        {
            "box" => o.AddComponent(new BoxCollider { Size = new Vector3(1f, 2f, 1f), Center = new Vector3(0f, 0.25f, 0f) }),
            "sphere" => o.AddComponent(new SphereCollider { Radius = 1f }),
            "capsule along X" => o.AddComponent(new CapsuleCollider { Radius = 0.25f, Height = 3f, Direction = 0 }),
            _ => o.AddComponent(new CapsuleCollider { Radius = 0.25f, Height = 1.5f }),
        };

        Assert.True(runtime.Physics.RayCast(new Vector3(0f, 10f, 0f), -Vector3.UnitY, out var hit));
        Assert.Equal(top, hit.Point.Y, 3);

        switch (collider)
        {
            case BoxCollider box:
                box.Size = new Vector3(1f, 4f, 1f);
                break;
            case SphereCollider sphere:
                sphere.Center = new Vector3(0f, 1f, 0f);
                break;
            case CapsuleCollider capsule:
                // Direction 0 is X and 1 is Y. Both capsule cases end up upright and 6 high after
                // scaling, so their top moves to 3.
                capsule.Direction = 1;
                capsule.Height = 3f;
                break;
        }
        Assert.True(runtime.Physics.RayCast(new Vector3(0f, 10f, 0f), -Vector3.UnitY, out hit));
        // The tops move to 4.5 for the box, 4 for the sphere and 3 for the capsules, each well
        // over 0.4 above the old one, so a shape left unchanged would fail.
        Assert.True(hit.Point.Y > top + 0.4f);
    }
}
