/*
 * Checks how the friction of two touching surfaces is combined, first by calling
 * SurfaceMaterial.Combine directly and then by sliding a crate through the simulation. The slide
 * tests go through SlideDistance, which lets the crate settle, pushes it along Z at 5 and returns
 * the Z it reached, so a coefficient can be read off as a distance.
 */
using System.Numerics;
using Propwash.Platform;
using static Propwash.Tests.Platform.Physics.PhysicsScene;

namespace Propwash.Tests.Platform.Physics;

public class FrictionTests
{
    /// <summary>
    /// The rows pin a ranking: Average yields to Minimum, Multiply and Maximum, and Maximum also
    /// beats Minimum and Multiply. For example, Average against Multiply gives 0.5 × 0.6 = 0.3, not
    /// the mean of 0.55.
    /// </summary>
    [Theory]
    [InlineData(FrictionCombine.Average, FrictionCombine.Average, 0.2f, 0.6f, 0.4f)]
    [InlineData(FrictionCombine.Minimum, FrictionCombine.Average, 0.2f, 0.6f, 0.2f)]
    [InlineData(FrictionCombine.Average, FrictionCombine.Multiply, 0.5f, 0.6f, 0.3f)]
    [InlineData(FrictionCombine.Maximum, FrictionCombine.Minimum, 0.2f, 0.6f, 0.6f)]
    [InlineData(FrictionCombine.Multiply, FrictionCombine.Maximum, 0.2f, 0.6f, 0.6f)]
    [InlineData(FrictionCombine.Maximum, FrictionCombine.Average, -1f, 0.3f, 0.3f)]
    public void The_stronger_combine_rule_of_the_two_surfaces_decides(FrictionCombine ruleA, FrictionCombine ruleB, float a, float b, float expected)
    {
        // The static value of 9 is far from every expected result, so it would show at once if a
        // sliding pair read it.
        var first = new SurfaceMaterial { DynamicFriction = a, StaticFriction = 9f, FrictionCombine = ruleA };
        var second = new SurfaceMaterial { DynamicFriction = b, StaticFriction = 9f, FrictionCombine = ruleB };

        Assert.Equal(expected, SurfaceMaterial.Combine(first, second, sliding: true), 5);
        // Swapping the surfaces must not change the result, since a contact may list them in
        // either order.
        Assert.Equal(expected, SurfaceMaterial.Combine(second, first, sliding: true), 5);
    }

    [Fact]
    public void Surfaces_at_rest_hold_by_static_friction()
    {
        var a = new SurfaceMaterial { DynamicFriction = 0.1f, StaticFriction = 0.8f };
        var b = new SurfaceMaterial { DynamicFriction = 0.3f, StaticFriction = 0.4f };

        // No rule is set, so the default averages: (0.8 + 0.4) / 2 at rest and (0.1 + 0.3) / 2
        // when sliding.
        Assert.Equal(0.6f, SurfaceMaterial.Combine(a, b, sliding: false), 5);
        Assert.Equal(0.2f, SurfaceMaterial.Combine(a, b, sliding: true), 5);
    }

    private static float SlideDistance(FrictionCombine rule, float groundFriction, Action<SceneObject>? midway = null)
    {
        var runtime = NewRuntime();
        var ground = Ground(runtime);
        var groundCollider = ground.GetComponent<BoxCollider>()!;
        groundCollider.Material = new SurfaceMaterial { DynamicFriction = groundFriction, StaticFriction = groundFriction, FrictionCombine = rule };
        var (crate, body) = Box(runtime, new Vector3(0f, 0.5f, 0f));
        // The crate keeps the default Average rule, so the ground's stronger rule decides:
        // Multiply with 0.5 gives 0.25.
        crate.GetComponent<BoxCollider>()!.Material = new SurfaceMaterial { DynamicFriction = 0.5f, StaticFriction = 0.5f };
        Run(runtime, 20);
        body.Velocity = new Vector3(0f, 0f, 5f);
        // After 25 steps, half a second, the callback may alter the ground; the slide lasts 200
        // steps in all.
        Run(runtime, 25);
        midway?.Invoke(ground);
        Run(runtime, 175);
        return crate.Transform.Position.Z;
    }

    [Fact]
    public void Friction_slows_a_sliding_box_by_the_combined_coefficient()
    {
        var none = SlideDistance(FrictionCombine.Minimum, 0f);
        var quarter = SlideDistance(FrictionCombine.Multiply, 0.5f);
        var full = SlideDistance(FrictionCombine.Maximum, 1f);

        // Without friction the crate covers 5 × 4 s = 20.
        Assert.InRange(none, 19f, 20.1f);
        // v² / (2 μ g) with μ = 0.25 and 1.
        Assert.InRange(quarter, 4.5f, 6f);
        Assert.InRange(full, 1f, 1.8f);
    }

    [Fact]
    public void Changing_the_surface_under_a_sliding_box_brakes_it_from_the_next_step()
    {
        var changed = SlideDistance(FrictionCombine.Minimum, 0f, ground =>
        {
            // The material is changed in place, not replaced, so the collider has to notice new
            // values in an object it already holds.
            var material = ground.GetComponent<BoxCollider>()!.Material;
            material.DynamicFriction = 1f;
            material.StaticFriction = 1f;
            material.FrictionCombine = FrictionCombine.Maximum;
        });

        // Half a second of free sliding (2.5) and then about 1.3 more.
        Assert.InRange(changed, 3f, 4.5f);
    }
}
