/*
 * Checks terrain in three stages: colouring by height and slope, building meshes in tiles from a
 * height field, and sampling heights between grid points. Colours are judged by the closest
 * palette entry, using Nearest and Distance, because blending keeps them from matching a band
 * exactly. The tile test also ties meshing to sampling, as mesh vertices must lie at the heights
 * SampleHeight returns.
 */
using System.Numerics;
using Propwash.Platform;

namespace Propwash.Tests.Platform.Rendering;

public class TerrainTests
{
    private static readonly TerrainColouring Colouring = new() { SeaLevel = 0f, SandHeight = 4f, SnowLine = 160f, RockSlope = 0.78f, Blend = 3f };

    public enum Band
    {
        Seabed,
        Sand,
        Grass,
        Rock,
        Snow,
    }

    /// <summary>
    /// The second value is how far the ground faces up, with 1 for flat. Below the rock slope of
    /// 0.78 the ground turns to rock, even above the snow line, but sand at height 1 stays sand at
    /// 0.3.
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
        var below = Colouring.ColourAt(Colouring.SandHeight - 0.1f, 1f);
        var above = Colouring.ColourAt(Colouring.SandHeight + 0.1f, 1f);

        Assert.True(Distance(below, above) < 0.1f);
    }

    [Fact]
    public void Tiles_cover_the_field_facing_up_at_its_heights()
    {
        var field = HeightField.FromFunction(50, 30, 10f, new Vector2(-250f, -150f), (x, z) => MathF.Sin(x / 40f) * 20f + z * 0.1f);

        var tiles = TerrainMesh.BuildTiles(field, Colouring, tileCells: 16);

        // Fifty cells in tiles of 16 make three full tiles and one of 2 cells; thirty make one
        // full and one of 14. That gives 4 by 2 tiles, with two triangles for each cell.
        Assert.Equal(4 * 2, tiles.Count);
        Assert.Equal(50 * 30 * 2, tiles.Sum(t => t.TriangleCount));
        foreach (var tile in tiles)
        {
            Assert.True(tile.VertexCount <= Mesh.MaxVertices);
            var v = tile.Vertices;
            var idx = tile.Indices;
            for (var i = 0; i < idx.Length; i += 3)
            {
                // A positive Y in the cross product means the triangle is wound to face up.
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

        var tiles = TerrainMesh.BuildTiles(field, Colouring, tileCells: 4, hiddenBelow: -1f);

        var tile = Assert.Single(tiles);
        // The corners at x = 40 are already deep, yet the dry tile that ends there keeps its full
        // 32 triangles. A tile is dropped as a whole, not cell by cell.
        Assert.Equal(4 * 4 * 2, tile.TriangleCount);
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
        field[1, 0] = 10f;

        // On the raised side of the diagonal the height is 10 × (x - z), so (0.75, 0.25) gives 5,
        // where bilinear blending would give 5.625. On the other side it is 0. An x of 5 is
        // clamped to 1 and gives 10.
        Assert.Equal(expected, field.SampleHeight(x, z), 4);
    }

    private Band Nearest(Colour c)
    {
        // Grass is listed twice because its colour varies between two shades, and either one
        // counts as the same band.
        var bands = new (Band, Colour)[]
        {
            (Band.Seabed, Colouring.Seabed), (Band.Sand, Colouring.Sand), (Band.Grass, Colouring.Grass),
            (Band.Grass, Colouring.HighGrass), (Band.Rock, Colouring.Rock), (Band.Snow, Colouring.Snow),
        };
        return bands.MinBy(b => Distance(b.Item2, c)).Item1;
    }

    /// <summary>
    /// Straight-line distance between the red, green and blue values; alpha is ignored.
    /// </summary>
    private static float Distance(Colour a, Colour b) =>
        MathF.Sqrt((a.R - b.R) * (a.R - b.R) + (a.G - b.G) * (a.G - b.G) + (a.B - b.B) * (a.B - b.B));
}
