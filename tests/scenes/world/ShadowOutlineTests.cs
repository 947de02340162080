/*
 * Checks that the outline ShadowOutline.Of makes from a mesh shades the same ground as the mesh,
 * with far fewer vertices. One test compares it with GroundShadow.Silhouette for each aircraft
 * number, the other uses a small hand-built mesh with known answers. Both look straight down
 * through Layers, which counts the triangles over a ground point, so overlap is compared as well
 * as coverage.
 */
using System.Numerics;
using Propwash.Platform;
using Propwash.Scenes;

namespace Propwash.Tests.Scenes.World;

public class ShadowOutlineTests
{
    public static TheoryData<int> Aircraft => [.. AircraftSpecs.All.Select(spec => spec.Number)];

    [Theory]
    [MemberData(nameof(Aircraft))]
    public void An_aircraft_s_outline_darkens_the_ground_its_full_silhouette_does_in_a_fraction_of_the_vertices(int number)
    {
        var body = AircraftSpecs.ByNumber(number).Model(Colour.White, Colour.White);
        var full = GroundShadow.Silhouette(body);

        var outline = ShadowOutline.Of(body);

        // Strictly under an eighth: against 800 vertices, 99 pass and 100 fail.
        Assert.True(outline.VertexCount * 8 < full.VertexCount, $"{outline.VertexCount} vertices against {full.VertexCount}");
        // Sampled on a 10 cm grid: the same cells shaded, each as many times over (as dark) as before.
        var cells = 0;
        var differ = 0;
        // The 0.2 margin lets an outline that spills past the silhouette's bounds be counted too.
        for (var x = full.Bounds.Min.X - 0.2f; x < full.Bounds.Max.X + 0.2f; x += 0.1f)
        {
            for (var z = full.Bounds.Min.Z - 0.2f; z < full.Bounds.Max.Z + 0.2f; z += 0.1f)
            {
                var before = Layers(full, x, z);
                cells += before > 0 ? 1 : 0;
                differ += before != Layers(outline, x, z) ? 1 : 0;
            }
        }
        // Spilled cells add to differ but not to cells, and an empty silhouette fails, since 0 < 0
        // is false.
        Assert.True(differ < cells * 0.02f, $"{differ} of {cells} cells shaded differently");
        Assert.All(Enumerable.Range(0, outline.VertexCount), i => Assert.Equal(0f, outline.Vertices[i].Y));
    }

    [Fact]
    public void A_hollow_piece_keeps_its_faces_where_a_hull_would_fill_the_hollow()
    {
        // A board beside an L of one piece: the board becomes its hull, the L, whose hull would shade
        // the corner it wraps, keeps its faces.
        Vector3[] l = [new(0f, 0f, 0f), new(1f, 0f, 0f), new(2f, 0f, 0f), new(2f, 0f, 1f), new(1f, 0f, 1f), new(1f, 0f, 3f), new(0f, 0f, 3f)];
        var b = new MeshBuilder();
        b.AddBox(new Vector3(1f, 0.1f, 4f), MeshBuilder.Place(new Vector3(-3f, 0f, 0f)));
        b.AddMesh(new Mesh("L", l, [.. l.Select(_ => Vector3.UnitY)], [.. l.Select(_ => Colour.White)], new Vector2[l.Length], [0, 6, 5, 0, 5, 1, 1, 4, 3, 1, 3, 2]));

        var outline = ShadowOutline.Of(b.Build("boards"));

        // Inside the hull but outside the L: at z 1.8 the hull's slanted edge from (2, 1) to (1,
        // 3) is at x 1.6.
        Assert.Equal(0, Layers(outline, 1.3f, 1.8f));
        Assert.Equal(1, Layers(outline, 0.5f, 2.5f));
        Assert.Equal(1, Layers(outline, 1.7f, 0.5f));
        Assert.Equal(1, Layers(outline, -3f, 1.9f));
        Assert.Equal(0, Layers(outline, -2f, 0f));
    }

    /// <summary>How many of the mesh's triangles lie over a point of the ground.</summary>
    private static int Layers(Mesh mesh, float x, float z)
    {
        var p = new Vector2(x, z);
        var v = mesh.Vertices;
        var idx = mesh.Indices;
        var count = 0;
        for (var i = 0; i < idx.Length; i += 3)
        {
            var (a, b, c) = (Flat(v[idx[i]]), Flat(v[idx[i + 1]]), Flat(v[idx[i + 2]]));
            var (ab, bc, ca) = (Side(a, b, p), Side(b, c, p), Side(c, a, p));
            // Either winding counts, as the signs need only agree. A zero is on an edge, so a
            // point on an edge two triangles share counts twice.
            count += (ab >= 0f && bc >= 0f && ca >= 0f) || (ab <= 0f && bc <= 0f && ca <= 0f) ? 1 : 0;
        }
        return count;

        static Vector2 Flat(Vector3 v) => new(v.X, v.Z);

        // The cross product's sign tells the side of the line q is on; Y here holds the ground's
        // Z.
        static float Side(Vector2 from, Vector2 to, Vector2 q) => (to.X - from.X) * (q.Y - from.Y) - (to.Y - from.Y) * (q.X - from.X);
    }
}
