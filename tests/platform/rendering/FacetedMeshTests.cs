using System.Numerics;
using Propwash.Platform;

namespace Propwash.Tests.Platform.Rendering;

public class FacetedMeshTests
{
    public static TheoryData<string, Mesh> Meshes => new()
    {
        // A grid shares each corner among up to six triangles, so most of them must be turned or copied.
        { "grid", Mesh.Plane(4f, 3f, 6, 5) },
        // Smooth normals that no face has.
        { "sphere", Mesh.Sphere(1.5f, 8, 5) },
        { "terrain", TerrainMesh.BuildTiles(HeightField.FromFunction(8, 8, 5f, Vector2.Zero, (x, z) => MathF.Sin(x * 0.2f) * 4f + z * 0.3f), new TerrainColouring(), tileCells: 8)[0] },
        { "mirrored cone", new MeshBuilder().AddMesh(Mesh.Cone(1f, 2f, 6), Matrix4x4.CreateScale(-1f, 1f, 1f)).Build("mirrored") },
    };

    [Theory]
    [MemberData(nameof(Meshes))]
    public void Every_triangle_keeps_its_corners_and_winding_and_ends_on_a_vertex_of_its_own_carrying_its_normal(string shape, Mesh mesh)
    {
        var faceted = FacetedMesh.Of(mesh);

        Assert.Equal(mesh.TriangleCount, faceted.TriangleCount);
        Assert.InRange(faceted.VertexCount, mesh.VertexCount, mesh.VertexCount + mesh.TriangleCount);
        var lastCorners = new HashSet<int>();
        for (var t = 0; t < mesh.Indices.Length; t += 3)
        {
            var before = Corners(mesh, t);
            var after = Corners(faceted, t);
            // Turned round, never mirrored: the same corners in the same cyclic order.
            var turn = Array.FindIndex(after, c => c == before[0]);
            Assert.True(turn >= 0, $"{shape}: triangle {t / 3} lost a corner");
            for (var k = 0; k < 3; k++)
            {
                Assert.Equal(before[k], after[(turn + k) % 3]);
            }
            var last = faceted.Indices[t + 2];
            Assert.True(lastCorners.Add(last), $"{shape}: triangle {t / 3} ends on a vertex another triangle ends on");
            var v = faceted.Vertices;
            var face = Vector3.Normalize(Vector3.Cross(v[faceted.Indices[t + 1]] - v[faceted.Indices[t]], v[last] - v[faceted.Indices[t]]));
            Assert.True(Vector3.Distance(face, faceted.Normals[last]) < 1e-5f, $"{shape}: triangle {t / 3} carries {faceted.Normals[last]}, not its face normal {face}");
        }
    }

    [Fact]
    public void A_grid_grows_to_about_one_vertex_per_triangle_not_three()
    {
        var grid = Mesh.Plane(10f, 10f, 20, 20);

        var faceted = FacetedMesh.Of(grid);

        Assert.True(faceted.VertexCount < grid.TriangleCount * 1.1f, $"{faceted.VertexCount} vertices for {grid.TriangleCount} triangles");
    }

    [Fact]
    public void A_mesh_whose_copied_corners_would_not_fit_one_mesh_is_left_as_it_is()
    {
        // One triangle drawn over and over: after three, every further one needs a corner of its own.
        var triangles = Mesh.MaxVertices + 1;
        var indices = new int[triangles * 3];
        for (var i = 0; i < indices.Length; i += 3)
        {
            (indices[i], indices[i + 1], indices[i + 2]) = (0, 1, 2);
        }
        var mesh = new Mesh("stack", [Vector3.Zero, Vector3.UnitZ, Vector3.UnitX], [Vector3.UnitY, Vector3.UnitY, Vector3.UnitY], [Colour.White, Colour.White, Colour.White], [Vector2.Zero, Vector2.Zero, Vector2.Zero], indices);

        Assert.Same(mesh, FacetedMesh.Of(mesh));
    }

    private static (Vector3, Vector2, Colour)[] Corners(Mesh mesh, int first) =>
        [Corner(mesh, mesh.Indices[first]), Corner(mesh, mesh.Indices[first + 1]), Corner(mesh, mesh.Indices[first + 2])];

    private static (Vector3, Vector2, Colour) Corner(Mesh mesh, int index) => (mesh.Vertices[index], mesh.Uvs[index], mesh.Colours[index]);
}
