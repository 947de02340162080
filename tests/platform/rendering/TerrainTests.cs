/*
 * Checks terrain from three sides: the colour given to a height and slope, the near and far meshes
 * built from a height field, and the height sampled between grid points. The mesh tests build
 * tiles from a formula, then walk the index lists three at a time and measure triangles in plan,
 * by the Y of a cross product. Up, Covers and Outline do that geometry, while Nearest and Distance
 * turn a blended colour back into a band. The tests share only the read-only Colouring.
 */
using System.Numerics;
using Propwash.Platform;

namespace Propwash.Tests.Platform.Rendering;

public class TerrainTests
{
    private static readonly TerrainColouring Colouring = new() { SeaLevel = 0f, SandHeight = 4f, SnowLine = 160f, RockSlope = 0.78f, Blend = 3f };

    /// <summary>
    /// Public because a public theory method takes it as a parameter.
    /// </summary>
    public enum Band
    {
        Seabed,
        Sand,
        Grass,
        Rock,
        Snow,
    }

    /// <summary>
    /// Height decides before slope at the bottom: at 1, below the sand height of 4, even an upward
    /// of 0.3 stays sand. Higher up slope wins: 0.5 and 0.4 lie under the RockSlope of 0.78 and
    /// give rock, even at 200 where flat ground is snow.
    /// </summary>
    [Theory]
    [InlineData(-5f, 1f, Band.Seabed)]
    [InlineData(1f, 1f, Band.Sand)]
    [InlineData(1f, 0.3f, Band.Sand)]
    [InlineData(20f, 1f, Band.Grass)]
    [InlineData(20f, 0.9f, Band.Grass)]
    [InlineData(20f, 0.5f, Band.Rock)]
    [InlineData(120f, 0.6f, Band.Rock)]
    [InlineData(200f, 1f, Band.Snow)]
    [InlineData(200f, 0.4f, Band.Rock)]
    public void Ground_is_coloured_by_height_and_slope(float height, float upward, Band expected)
    {
        var colour = Colouring.ColourAt(height, upward);

        Assert.Equal(expected, Nearest(colour));
    }

    [Fact]
    public void Bands_blend_rather_than_jump_at_the_sand_line()
    {
        // Heights 3.9 and 4.1 straddle the sand line well inside the Blend of 3, so a gradual
        // change leaves the two colours nearly equal.
        var below = Colouring.ColourAt(Colouring.SandHeight - 0.1f, 1f);
        var above = Colouring.ColourAt(Colouring.SandHeight + 0.1f, 1f);

        Assert.True(Distance(below, above) < 0.1f);
    }

    [Fact]
    public void Tiles_cover_the_field_facing_up_at_its_heights()
    {
        var field = HeightField.FromFunction(50, 30, 10f, new Vector2(-250f, -150f), (x, z) => MathF.Sin(x / 40f) * 20f + z * 0.1f);

        var tiles = TerrainMesh.BuildTiles(field, Colouring, tileCells: 16).Select(t => t.Near).ToList();

        // 50 cells split into 16 + 16 + 16 + 2 and 30 into 16 + 14, so the partial tiles at the
        // edges count too.
        Assert.Equal(4 * 2, tiles.Count);
        Assert.Equal(50 * 30 * 2, tiles.Sum(t => t.TriangleCount));
        foreach (var tile in tiles)
        {
            Assert.True(tile.VertexCount <= Mesh.MaxVertices);
            var v = tile.Vertices;
            var idx = tile.Indices;
            for (var i = 0; i < idx.Length; i += 3)
            {
                Assert.True(Vector3.Cross(v[idx[i + 1]] - v[idx[i]], v[idx[i + 2]] - v[idx[i]]).Y > 0f, $"{tile.Name}: triangle {i / 3} faces down");
            }
            foreach (var p in v)
            {
                Assert.Equal(field.SampleHeight(p.X, p.Z), p.Y, 3);
            }
        }
    }

    [Fact]
    public void Ground_wholly_under_the_sea_is_left_out()
    {
        // West half dry, east half deep: one tile of each.
        var field = HeightField.FromFunction(8, 4, 10f, Vector2.Zero, (x, _) => x < 40f ? 5f : -20f);

        // The west tile's last grid line, at x = 40, is already deep. Its triangles there still
        // have a dry corner at x = 30, so all 32 remain; only triangles with no corner above the
        // limit go, and a tile left with none is not returned.
        var tiles = TerrainMesh.BuildTiles(field, Colouring, tileCells: 4, hiddenBelow: -1f);

        var tile = Assert.Single(tiles);
        Assert.Equal(4 * 4 * 2, tile.Near.TriangleCount);
    }

    [Theory]
    [InlineData(20, 20, 240)]
    [InlineData(7, 5, 34)]
    [InlineData(3, 3, 12)]
    [InlineData(4, 4, 16)]
    public void A_far_tile_rests_on_the_field_and_has_the_near_tile_s_border(int cellsX, int cellsZ, int triangles)
    {
        var field = Hills(cellsX, cellsZ);

        var tile = Assert.Single(TerrainMesh.BuildTiles(field, Colouring, tileCells: Math.Max(cellsX, cellsZ)));

        var far = Assert.IsType<Mesh>(tile.Far);
        Assert.Equal(triangles, far.TriangleCount);
        foreach (var p in far.Vertices)
        {
            var x = (p.X - field.Origin.X) / field.CellSize;
            var z = (p.Z - field.Origin.Y) / field.CellSize;
            Assert.Equal(MathF.Round(x), x);
            Assert.Equal(MathF.Round(z), z);
            // Compared without tolerance: a far vertex takes a grid point's own height, not one
            // averaged from its neighbours.
            Assert.Equal(field[(int)x, (int)z], p.Y);
        }
        // Faces up everywhere and covers the tile's area once: no slivers stood on edge, no holes, no overlaps.
        var area = 0f;
        for (var i = 0; i < far.Indices.Length; i += 3)
        {
            var up = Up(far, i);
            Assert.True(up > 1e-3f, $"triangle {i / 3} faces down or is a sliver");
            area += up / 2f;
        }
        Assert.Equal(cellsX * cellsZ * field.CellSize * field.CellSize, area, 1);
        // The same outline, grid point by grid point, is what keeps a crack from opening where the two kinds of tile meet.
        Assert.Equal(Outline(tile.Near), Outline(far));
    }

    [Fact]
    public void A_far_tile_covers_what_the_near_tile_keeps_above_the_sea()
    {
        // A coast running diagonally across the tile, the sea deep beyond it.
        var field = HeightField.FromFunction(12, 12, 10f, Vector2.Zero, (x, z) => x + z < 110f ? 5f : -20f);

        var tile = Assert.Single(TerrainMesh.BuildTiles(field, Colouring, tileCells: 12, hiddenBelow: -1f));

        var far = tile.Far!;
        Assert.True(far.TriangleCount < tile.Near.TriangleCount / 2);
        var near = tile.Near;
        for (var i = 0; i < near.Indices.Length; i += 3)
        {
            // A centre lies strictly inside its near triangle, so it cannot pass by merely
            // touching the edge of a far one.
            var centre = (near.Vertices[near.Indices[i]] + near.Vertices[near.Indices[i + 1]] + near.Vertices[near.Indices[i + 2]]) / 3f;
            Assert.True(Enumerable.Range(0, far.TriangleCount).Any(t => Covers(far, t * 3, centre)), $"nothing afar over {centre}");
        }
    }

    [Fact]
    public void A_tile_too_small_to_halve_has_no_far_stand_in()
    {
        var tiles = TerrainMesh.BuildTiles(Hills(22, 22), Colouring, tileCells: 20);

        // The 22 cells split into 20 + 2 each way. Only the 20 × 20 tile gets a far mesh; the two
        // strips and the 2 × 2 corner, two cells wide, get null.
        Assert.Equal([true, false, false, false], tiles.Select(t => t.Far is not null));
    }

    [Theory]
    [InlineData(0.75f, 0.25f, 5f)]
    [InlineData(0.25f, 0.75f, 0f)]
    [InlineData(0.5f, 0.5f, 0f)]
    [InlineData(1f, 0f, 10f)]
    [InlineData(-3f, 0f, 0f)]
    [InlineData(5f, 0f, 10f)]
    public void Sampled_height_follows_the_cell_triangles_and_clamps_at_the_edges(float x, float z, float expected)
    {
        // One cell with a single raised corner: the diagonal from (0,0) to (1,1) decides the answer.
        var field = new HeightField(1, 1, 1f, Vector2.Zero);
        // In the triangle holding this corner the height is 10 × (x − z), so (0.75, 0.25) gives 5,
        // where bilinear blending would give 5.625. The other triangle is flat at 0. Outside, x =
        // −3 reads as 0 and x = 5 as 1.
        field[1, 0] = 10f;

        Assert.Equal(expected, field.SampleHeight(x, z), 4);
    }

    private static HeightField Hills(int cellsX, int cellsZ) =>
        HeightField.FromFunction(cellsX, cellsZ, 10f, new Vector2(-30f, 50f), (x, z) => MathF.Sin(x / 13f) * 20f + MathF.Cos(z / 7f) * 9f);

    /// <summary>Twice the area a triangle covers seen from above; negative when it faces down.</summary>
    private static float Up(Mesh mesh, int at)
    {
        var v = mesh.Vertices;
        var a = v[mesh.Indices[at]];
        return Vector3.Cross(v[mesh.Indices[at + 1]] - a, v[mesh.Indices[at + 2]] - a).Y;
    }

    /// <summary>
    /// Works in plan and ignores height. The triangle must face up, so that a point inside has each
    /// edge's cross product pointing up; a point on an edge counts as covered.
    /// </summary>
    private static bool Covers(Mesh mesh, int at, Vector3 point)
    {
        var v = mesh.Vertices;
        var (a, b, c) = (v[mesh.Indices[at]], v[mesh.Indices[at + 1]], v[mesh.Indices[at + 2]]);
        return Side(a, b, point) >= 0f && Side(b, c, point) >= 0f && Side(c, a, point) >= 0f;

        static float Side(Vector3 from, Vector3 to, Vector3 p) => Vector3.Cross(to - from, p - from).Y;
    }

    /// <summary>The edges only one triangle uses, as position pairs in a fixed order.</summary>
    private static List<(Vector3, Vector3)> Outline(Mesh mesh)
    {
        var uses = new Dictionary<(Vector3, Vector3), int>();
        var idx = mesh.Indices;
        for (var i = 0; i < idx.Length; i++)
        {
            var a = mesh.Vertices[idx[i]];
            // The third corner pairs with the first to close the triangle: index 5 goes with 3.
            var b = mesh.Vertices[idx[i % 3 == 2 ? i - 2 : i + 1]];
            // Ordering the ends by X, then Z, gives an edge one key whichever way its triangles
            // run along it. Keys are positions, so copied vertices still count as one corner.
            var key = a.X < b.X || (a.X == b.X && a.Z < b.Z) ? (a, b) : (b, a);
            uses[key] = uses.GetValueOrDefault(key) + 1;
        }
        // Sorted because a dictionary promises no order and the caller compares two lists item by
        // item.
        return [.. uses.Where(u => u.Value == 1).Select(u => u.Key).OrderBy(k => k.Item1.X).ThenBy(k => k.Item1.Z).ThenBy(k => k.Item2.X).ThenBy(k => k.Item2.Z)];
    }

    private Band Nearest(Colour c)
    {
        var bands = new (Band, Colour)[]
        {
            (Band.Seabed, Colouring.Seabed), (Band.Sand, Colouring.Sand), (Band.Grass, Colouring.Grass),
            (Band.Grass, Colouring.HighGrass), (Band.Rock, Colouring.Rock), (Band.Snow, Colouring.Snow),
        };
        // Both grass colours map to Grass, so a height that blends between them still gets one
        // answer.
        return bands.MinBy(b => Distance(b.Item2, c)).Item1;
    }

    private static float Distance(Colour a, Colour b) =>
        MathF.Sqrt((a.R - b.R) * (a.R - b.R) + (a.G - b.G) * (a.G - b.G) + (a.B - b.B) * (a.B - b.B));
}
