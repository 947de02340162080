using System.Numerics;
using Propwash.Platform;
using Propwash.Scenes;

namespace Propwash.Tests.Platform.Rendering;

public class FacetedMeshTests
{
    public static TheoryData<string, Mesh, bool> Meshes()
    {
        var data = new TheoryData<string, Mesh, bool>();
        foreach (var keepUvs in new[] { true, false })
        {
            // A grid shares each corner among up to six triangles, so most of them must be turned or copied.
            data.Add("grid", Mesh.Plane(4f, 3f, 6, 5), keepUvs);
            // Smooth normals that no face has, and a seam and poles whose corners differ only in UV.
            data.Add("sphere", Mesh.Sphere(1.5f, 8, 5), keepUvs);
            data.Add("terrain", Terrain().Near, keepUvs);
            // Fans of up to four triangles round one corner.
            data.Add("far terrain", Terrain().Far!, keepUvs);
            data.Add("mirrored cone", new MeshBuilder().AddMesh(Mesh.Cone(1f, 2f, 6), Matrix4x4.CreateScale(-1f, 1f, 1f)).Build("mirrored"), keepUvs);
            data.Add("two-coloured tree", Vegetation.Pine(), keepUvs);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Meshes))]
    public void Every_triangle_keeps_its_corners_and_winding_and_ends_on_a_vertex_of_its_own_carrying_its_normal(string shape, Mesh mesh, bool keepUvs)
    {
        var faceted = new FacetedMesh();

        Assert.True(faceted.Prepare(mesh, keepUvs));

        AssertLaidOut(shape, mesh, faceted, keepUvs);
    }

    public static TheoryData<string, Mesh, bool, int> LookAlikes => new()
    {
        // Four faces round an apex that the builder makes once a face, each with its own U.
        { "cone, UVs kept", new MeshBuilder().AddCone(1f, 2f, 4, capped: false).Build("cone"), true, 9 },
        { "cone, untextured", new MeshBuilder().AddCone(1f, 2f, 4, capped: false).Build("cone"), false, 5 },
        // Two triangles of a square, each with corners of its own.
        { "square, one colour", Square(Colour.White), true, 4 },
        { "square, two colours", Square(new Colour(1f, 0f, 0f)), false, 6 },
    };

    [Theory]
    [MemberData(nameof(LookAlikes))]
    public void Corners_at_one_place_with_one_colour_and_UV_are_one_vertex(string shape, Mesh mesh, bool keepUvs, int vertices)
    {
        var faceted = new FacetedMesh();

        faceted.Prepare(mesh, keepUvs);

        Assert.True(vertices == faceted.VertexCount, $"{shape}: {faceted.VertexCount} vertices, not {vertices}");
        AssertLaidOut(shape, mesh, faceted, keepUvs);
    }

    [Fact]
    public void One_layout_after_another_in_the_same_buffers_starts_afresh()
    {
        var faceted = new FacetedMesh();
        var grid = Mesh.Plane(10f, 10f, 20, 20);
        var cone = Mesh.Cone(1f, 2f, 5);

        var fresh = new FacetedMesh();

        Assert.True(faceted.Prepare(grid));
        Assert.True(faceted.Prepare(cone));
        fresh.Prepare(cone);

        AssertLaidOut("cone after a grid", cone, faceted);
        Assert.Equal(fresh.Indices.ToArray(), faceted.Indices.ToArray());
        Assert.Equal(fresh.Sources.ToArray(), faceted.Sources.ToArray());
    }

    [Fact]
    public void A_grid_grows_to_about_one_vertex_per_triangle_not_three()
    {
        var grid = Mesh.Plane(10f, 10f, 20, 20);
        var faceted = new FacetedMesh();

        faceted.Prepare(grid);

        Assert.True(faceted.VertexCount < grid.TriangleCount * 1.1f, $"{faceted.VertexCount} vertices for {grid.TriangleCount} triangles");
    }

    [Fact]
    public void A_mesh_whose_copied_corners_would_not_fit_one_mesh_is_not_laid_out()
    {
        // One triangle drawn over and over: after three, every further one needs a corner of its own.
        var triangles = Mesh.MaxVertices + 1;
        var indices = new int[triangles * 3];
        for (var i = 0; i < indices.Length; i += 3)
        {
            (indices[i], indices[i + 1], indices[i + 2]) = (0, 1, 2);
        }
        var mesh = new Mesh("stack", [Vector3.Zero, Vector3.UnitZ, Vector3.UnitX], [Vector3.UnitY, Vector3.UnitY, Vector3.UnitY], [Colour.White, Colour.White, Colour.White], [Vector2.Zero, Vector2.Zero, Vector2.Zero], indices);
        var faceted = new FacetedMesh();

        Assert.False(faceted.Prepare(mesh));
        Assert.Equal(0, faceted.VertexCount);
        Assert.True(faceted.Indices.IsEmpty);
    }

    /// <summary>A unit square as two triangles with three corners each, the second triangle in <paramref name="second"/>.</summary>
    private static Mesh Square(Colour second)
    {
        Vector3[] corners = [Vector3.Zero, Vector3.UnitZ, new Vector3(1f, 0f, 1f), Vector3.Zero, new Vector3(1f, 0f, 1f), Vector3.UnitX];
        var up = Enumerable.Repeat(Vector3.UnitY, 6).ToArray();
        Colour[] colours = [Colour.White, Colour.White, Colour.White, second, second, second];
        return new Mesh("square", corners, up, colours, new Vector2[6], [0, 1, 2, 3, 4, 5]);
    }

    private static TerrainTile Terrain() =>
        TerrainMesh.BuildTiles(HeightField.FromFunction(8, 8, 5f, Vector2.Zero, (x, z) => MathF.Sin(x * 0.2f) * 4f + z * 0.3f), new TerrainColouring(), tileCells: 8)[0];

    private static void AssertLaidOut(string shape, Mesh mesh, FacetedMesh faceted, bool keepUvs = true)
    {
        Assert.Equal(mesh.Indices.Length, faceted.Indices.Length);
        Assert.InRange(faceted.VertexCount, mesh.TriangleCount, mesh.VertexCount + mesh.TriangleCount);
        // What the shader reads of a corner; the normal only at a last corner, checked below.
        (Vector3, Colour, Vector2) Look(int vertex) => (mesh.Vertices[vertex], mesh.Colours[vertex], keepUvs ? mesh.Uvs[vertex] : Vector2.Zero);
        var indices = faceted.Indices.ToArray();
        var sources = faceted.Sources.ToArray();
        var lastCorners = new HashSet<int>();
        for (var t = 0; t < indices.Length; t += 3)
        {
            int[] before = [mesh.Indices[t], mesh.Indices[t + 1], mesh.Indices[t + 2]];
            int[] after = [sources[indices[t]], sources[indices[t + 1]], sources[indices[t + 2]]];
            // Turned round, never mirrored: corners that look the same in the same cyclic order.
            var turn = Enumerable.Range(0, 3).Where(k => Enumerable.Range(0, 3).All(j => Look(before[j]) == Look(after[(k + j) % 3]))).DefaultIfEmpty(-1).First();
            Assert.True(turn >= 0, $"{shape}: triangle {t / 3} lost or mirrored a corner");
            var last = indices[t + 2];
            Assert.True(lastCorners.Add(last), $"{shape}: triangle {t / 3} ends on a vertex another triangle ends on");
            var v = mesh.Vertices;
            var face = Vector3.Normalize(Vector3.Cross(v[after[1]] - v[after[0]], v[after[2]] - v[after[0]]));
            Assert.True(Vector3.Distance(face, faceted.Normals[last]) < 1e-5f, $"{shape}: triangle {t / 3} carries {faceted.Normals[last]}, not its face normal {face}");
        }
    }
}
