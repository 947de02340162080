/*
 * Checks how Scatter merges many placed copies of a mesh into a few renderers. Copies are added
 * first, then CreateUnder builds the renderers under a parent object, splitting a group that would
 * exceed the vertex limit and giving it a simpler far mesh only when a far distance is passed.
 */
using System.Numerics;
using Propwash.Platform;
using Propwash.Scenes;

namespace Propwash.Tests.Scenes.Prefabs;

public class ScatterTests
{
    [Fact]
    public void A_square_too_full_for_one_mesh_splits_and_each_part_has_a_stand_in_of_the_same_copies()
    {
        var big = new MeshBuilder().AddSphere(1f, 120, 120).Build("big");
        var far = Mesh.Box(Vector3.One);
        var scatter = new Scatter(100f);
        for (var i = 0; i < 5; i++)
        {
            scatter.Add(big, MeshBuilder.Place(new Vector3(10f + i, 0f, 10f)), Colour.White, far);
        }
        // This copy lies away from the other five and falls in another square, so it gets a mesh
        // of its own.
        scatter.Add(big, MeshBuilder.Place(new Vector3(-50f, 0f, 10f)), Colour.White, far);
        var parent = new Runtime().CreateObject("Woods");

        scatter.CreateUnder(parent, new Material("woods"), cullDistance: 900f, farDistance: 400f);

        var renderers = parent.GetComponentsInChildren<MeshRenderer>();
        var perMesh = Mesh.MaxVertices / big.VertexCount;
        // Five copies divided by the copies per mesh, rounded up, plus one for the lone copy. If
        // four fitted, (5 + 3) / 4 gives 2, so 3 renderers.
        Assert.Equal(1 + (5 + perMesh - 1) / perMesh, renderers.Count);
        Assert.Equal(6 * big.VertexCount, renderers.Sum(r => r.Mesh!.VertexCount));
        Assert.All(renderers, r =>
        {
            Assert.InRange(r.Mesh!.VertexCount, 1, Mesh.MaxVertices);
            Assert.Equal(r.Mesh.VertexCount / big.VertexCount * far.VertexCount, r.FarMesh!.VertexCount);
            Assert.Equal(900f, r.CullDistance);
            // The meshes swap at the far distance of 400.
            Assert.Same(r.Mesh, r.MeshAt(399f));
            Assert.Same(r.FarMesh, r.MeshAt(401f));
        });
    }

    [Fact]
    public void Without_a_far_distance_the_groups_have_no_stand_in()
    {
        var scatter = new Scatter(100f);
        scatter.Add(Mesh.Cone(1f, 2f), Matrix4x4.Identity, Colour.White, far: Mesh.Box(Vector3.One));
        var parent = new Runtime().CreateObject("Farms");

        scatter.CreateUnder(parent, new Material("farms"));

        var renderer = Assert.Single(parent.GetComponentsInChildren<MeshRenderer>());
        Assert.Null(renderer.FarMesh);
        Assert.Same(renderer.Mesh, renderer.MeshAt(1e6f));
    }
}
