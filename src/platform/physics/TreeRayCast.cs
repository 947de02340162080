/*
 * Casts one ray at a time through the physics tree and reports the nearest accepted collider. Look
 * stores the ray's settings in fields, then the tree calls AcceptsRay back for candidate shapes.
 * Triangles are measured there and refused to the tree, so its own answer covers the other shapes
 * only, and Look takes the nearer of the two. As the fields are shared, casts on one instance must
 * not overlap.
 */
using System.Numerics;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Propwash.Platform;

/// <summary>The nearest shape along a ray through the world's tree, terrain triangles tested by our own edge rule.</summary>
internal sealed class TreeRayCast
{
    private readonly World world;
    private readonly Dictionary<ulong, Collider> shapeOwners;
    /// <summary>
    /// Kept as one delegate, so a cast does not allocate a new one.
    /// </summary>
    private readonly DynamicTree.RayCastFilterPre rayFilter;
    private int rayMask;
    private RigidBody? rayIgnored;
    /// <summary>
    /// Must not be readonly: Test changes this struct in place, and would then change a copy.
    /// </summary>
    private RayThroughTriangles rayTriangles;

    public TreeRayCast(World world, Dictionary<ulong, Collider> shapeOwners)
    {
        this.world = world;
        this.shapeOwners = shapeOwners;
        rayFilter = AcceptsRay;
    }

    /// <summary>
    /// The direction must have length 1, or lambda would not be a distance in world units.
    /// </summary>
    public bool Look(Vector3 origin, Vector3 unit, float maxDistance, int layerMask, Body? ignored, out RayHit hit)
    {
        hit = default;
        rayMask = layerMask;
        rayIgnored = ignored?.Rigid;
        rayTriangles = new RayThroughTriangles(origin, unit, maxDistance);
        IDynamicTreeProxy? proxy;
        JVector normal;
        float lambda;
        var found = float.IsPositiveInfinity(maxDistance)
            ? world.DynamicTree.RayCast(origin.ToJitter(), unit.ToJitter(), rayFilter, null, out proxy, out normal, out lambda)
            : world.DynamicTree.RayCast(origin.ToJitter(), unit.ToJitter(), maxDistance, rayFilter, null, out proxy, out normal, out lambda);
        rayIgnored = null;
        var triangles = rayTriangles;
        // With a box at 5 and a triangle at 3, the triangle wins; a tie keeps the tree's hit.
        if (triangles.Shape is { } nearest && (!found || triangles.Distance < lambda))
        {
            found = true;
            proxy = nearest;
            lambda = triangles.Distance;
            normal = triangles.Normal.ToJitter();
        }
        if (!found || proxy is not RigidBodyShape shape || !shapeOwners.TryGetValue(shape.ShapeId, out var collider))
        {
            return false;
        }
        hit = new RayHit(lambda, origin + unit * lambda, normal.ToNumerics(), collider);
        return true;
    }

    private bool AcceptsRay(IDynamicTreeProxy proxy)
    {
        if (proxy is not RigidBodyShape shape
            || shape.RigidBody == rayIgnored
            || !shapeOwners.TryGetValue(shape.ShapeId, out var collider)
            || (rayMask & (1 << (collider.SceneObject.Layer & 31))) == 0)
        {
            return false;
        }
        if (shape is TriangleShape triangle)
        {
            // Jitter's own test lets a ray slip through where triangles meet; ours counts the edges.
            rayTriangles.Test(triangle);
            // False even after a hit, which rayTriangles has already recorded.
            return false;
        }
        return true;
    }
}
