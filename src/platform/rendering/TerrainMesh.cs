using System.Numerics;

namespace Propwash.Platform;

/// <summary>
/// Turns a height field into flat-shaded tiles coloured by <see cref="TerrainColouring"/>, each tile
/// small enough for one mesh and for culling on its own.
/// </summary>
public static class TerrainMesh
{
    /// <summary>Six vertices a cell (flat shading) keeps a 64 × 64 tile under the vertex limit.</summary>
    public const int MaxTileCells = 64;

    /// <param name="uvScale">World units per repeat of a texture laid over the terrain.</param>
    public static List<Mesh> BuildTiles(HeightField field, TerrainColouring colouring, int tileCells = 32, float uvScale = 16f)
    {
        tileCells = Math.Clamp(tileCells, 1, MaxTileCells);
        var tiles = new List<Mesh>();
        for (var tz = 0; tz < field.CellsZ; tz += tileCells)
        {
            for (var tx = 0; tx < field.CellsX; tx += tileCells)
            {
                tiles.Add(BuildTile(field, colouring, tx, tz, Math.Min(tileCells, field.CellsX - tx), Math.Min(tileCells, field.CellsZ - tz), uvScale));
            }
        }
        return tiles;
    }

    private static Mesh BuildTile(HeightField field, TerrainColouring colouring, int x0, int z0, int cellsX, int cellsZ, float uvScale)
    {
        var count = cellsX * cellsZ * 6;
        var vertices = new Vector3[count];
        var normals = new Vector3[count];
        var colours = new Colour[count];
        var uvs = new Vector2[count];
        var indices = new int[count];
        var n = 0;
        for (var z = z0; z < z0 + cellsZ; z++)
        {
            for (var x = x0; x < x0 + cellsX; x++)
            {
                var p00 = field.Point(x, z);
                var p10 = field.Point(x + 1, z);
                var p01 = field.Point(x, z + 1);
                var p11 = field.Point(x + 1, z + 1);
                // Both triangles share the diagonal (0,0)-(1,1) and face up.
                Triangle(p00, p11, p10);
                Triangle(p00, p01, p11);
            }
        }
        return new Mesh($"terrain {x0},{z0}", vertices, normals, colours, uvs, indices);

        void Triangle(Vector3 a, Vector3 b, Vector3 c)
        {
            var normal = Vector3.Normalize(Vector3.Cross(b - a, c - a));
            var colour = colouring.ColourAt((a.Y + b.Y + c.Y) / 3f, normal.Y);
            foreach (var p in (ReadOnlySpan<Vector3>)[a, b, c])
            {
                vertices[n] = p;
                normals[n] = normal;
                colours[n] = colour;
                uvs[n] = new Vector2(p.X, p.Z) / uvScale;
                indices[n] = n;
                n++;
            }
        }
    }
}
