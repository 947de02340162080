/*
 * Builds small scenes with the PhysicsScene helpers, puts flat terrain colliders in them and
 * changes or queries them straight away. Both tests cast rays down before they run the world, so
 * the query itself has to take account of a terrain just added. The first test then runs the world
 * and lets a falling crate confirm that contacts agree with the ray.
 */
using System.Numerics;
using Propwash.Platform;
using Xunit;
using static Propwash.Tests.Platform.Physics.PhysicsScene;

namespace Propwash.Tests.Platform.Physics;

/// <summary>A terrain joins the world on a spare core; whatever the scene does to it meanwhile counts as if it had joined at once.</summary>
public sealed class TerrainJoinTests
{
    // Big enough that the other core is still at work when the test goes on.
    private const int Cells = 96;
    private const float Cell = 4f;
    /// <summary>
    /// 96 × 4 / 2 = 192, the centre of a field that starts at its object's origin and spans 384
    /// each way.
    /// </summary>
    private const float Middle = Cells * Cell / 2f;

    [Theory]
    [InlineData("nothing", 2f)]
    [InlineData("moved", 12f)]
    [InlineData("new heights", 7f)]
    [InlineData("hidden", null)]
    [InlineData("hidden and shown", 2f)]
    [InlineData("collider off", null)]
    [InlineData("stretched", 4f)]
    public void What_happens_to_a_terrain_while_it_joins_counts(string meanwhile, float? groundHeight)
    {
        var runtime = NewRuntime();
        var terrain = runtime.CreateObject("Terrain");
        var collider = terrain.AddComponent(new TerrainCollider { Heights = Flat(2f) });
        // "nothing" matches no case and leaves the terrain alone. Expected heights start from 2:
        // moving adds 10, stretching doubles it to 4.
        switch (meanwhile)
        {
            case "moved":
                terrain.Transform.Position = new Vector3(0f, 10f, 0f);
                break;
            case "new heights":
                collider.Heights = Flat(7f);
                break;
            case "hidden":
                terrain.Hide();
                break;
            case "hidden and shown":
                terrain.Hide();
                terrain.Show();
                break;
            case "collider off":
                collider.Enabled = false;
                break;
            case "stretched":
                terrain.Transform.LocalScale = new Vector3(1f, 2f, 1f);
                break;
        }
        var (crate, _) = Box(runtime, new Vector3(Middle, 30f, Middle));

        // Cast 3 and 5 aside of the crate already hanging over the middle, since hitting it would
        // spoil the height and the cases that expect no hit.
        var hits = runtime.Physics.RayCast(new Vector3(Middle + 3f, 100f, Middle - 5f), -Vector3.UnitY, out var hit);
        Assert.Equal(groundHeight.HasValue, hits);
        Run(runtime, 200);
        if (groundHeight is { } height)
        {
            Assert.Equal(height, hit.Point.Y, 3);
            Assert.InRange(crate.Transform.Position.Y, height, height + 1f);
        }
        else
        {
            Assert.True(crate.Transform.Position.Y < -10f, "the crate falls through where no terrain is");
        }
    }

    [Fact]
    public void A_second_terrain_joins_after_the_first_and_both_are_solid()
    {
        var runtime = NewRuntime();
        runtime.CreateObject("Low").AddComponent(new TerrainCollider { Heights = Flat(1f) });
        var high = runtime.CreateObject("High");
        // An offset of 384 sets the terrains edge to edge, so the ray at 192 meets only the low
        // one and the ray at 576 only the high one.
        high.Transform.Position = new Vector3(Cells * Cell, 0f, 0f);
        high.AddComponent(new TerrainCollider { Heights = Flat(5f) });

        Assert.True(runtime.Physics.RayCast(new Vector3(Middle, 100f, Middle), -Vector3.UnitY, out var low));
        Assert.True(runtime.Physics.RayCast(new Vector3(Cells * Cell + Middle, 100f, Middle), -Vector3.UnitY, out var upper));
        Assert.Equal(1f, low.Point.Y, 3);
        Assert.Equal(5f, upper.Point.Y, 3);
        Assert.NotSame(low.Collider, upper.Collider);
    }

    private static HeightField Flat(float height) =>
        HeightField.FromFunction(Cells, Cells, Cell, Vector2.Zero, (_, _) => height);
}
