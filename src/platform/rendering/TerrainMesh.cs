using System.Numerics;

namespace Propwash.Platform;

/// <summary>
/// Turns a height field into tiles coloured by <see cref="TerrainColouring"/>, each tile one mesh that is
/// culled on its own. Grid points are shared between a tile's triangles; a flat-shaded material gives
/// the faceted look without the cost of separate vertices.
/// </summary>
public static class TerrainMesh
{
    /// <summary>The largest tile whose (cells + 1)² grid points fit one mesh.</summary>
    public const int MaxTileCells = 254;

    /// <param name="uvScale">World units per repeat of a texture laid over the terrain.</param>
    /// <param name="hiddenBelow">Triangles wholly below this height are left out, as under an opaque sea; tiles left empty are dropped.</param>
    public static List<Mesh> BuildTiles(HeightField field, TerrainColouring colouring, int tileCells = 32, float uvScale = 16f, float hiddenBelow = float.NegativeInfinity)
    {
        tileCells = Math.Clamp(tileCells, 1, MaxTileCells);
        var tiles = new List<Mesh>();
        for (var tz = 0; tz < field.CellsZ; tz += tileCells)
        {
            for (var tx = 0; tx < field.CellsX; tx += tileCells)
            {
                var tile = BuildTile(field, colouring, tx, tz, Math.Min(tileCells, field.CellsX - tx), Math.Min(tileCells, field.CellsZ - tz), uvScale, hiddenBelow);
                if (tile.TriangleCount > 0)
                {
                    tiles.Add(tile);
                }
            }
        }
        return tiles;
    }

    /// <summary>The surface normal at a grid point, from the heights either side of it.</summary>
    public static Vector3 NormalAt(HeightField field, int x, int z)
    {
        var left = field[Math.Max(x - 1, 0), z];
        var right = field[Math.Min(x + 1, field.CellsX), z];
        var back = field[x, Math.Max(z - 1, 0)];
        var front = field[x, Math.Min(z + 1, field.CellsZ)];
        var spanX = (Math.Min(x + 1, field.CellsX) - Math.Max(x - 1, 0)) * field.CellSize;
        var spanZ = (Math.Min(z + 1, field.CellsZ) - Math.Max(z - 1, 0)) * field.CellSize;
        return Vector3.Normalize(new Vector3(-(right - left) / spanX, 1f, -(front - back) / spanZ));
    }

    private static Mesh BuildTile(HeightField field, TerrainColouring colouring, int x0, int z0, int cellsX, int cellsZ, float uvScale, float hiddenBelow)
    {
        var row = cellsX + 1;
        var count = row * (cellsZ + 1);
        var vertices = new Vector3[count];
        var normals = new Vector3[count];
        var colours = new Colour[count];
        var uvs = new Vector2[count];
        for (var z = 0; z <= cellsZ; z++)
        {
            for (var x = 0; x <= cellsX; x++)
            {
                var i = z * row + x;
                var p = field.Point(x0 + x, z0 + z);
                vertices[i] = p;
                normals[i] = NormalAt(field, x0 + x, z0 + z);
                colours[i] = colouring.ColourAt(p.Y, normals[i].Y);
                uvs[i] = new Vector2(p.X, p.Z) / uvScale;
            }
        }
        var indices = new List<int>(cellsX * cellsZ * 6);
        for (var z = 0; z < cellsZ; z++)
        {
            for (var x = 0; x < cellsX; x++)
            {
                var a = z * row + x;
                // Both triangles share the diagonal (0,0)-(1,1), as HeightField.SampleHeight assumes, and face up.
                Triangle(a, a + row + 1, a + 1);
                Triangle(a, a + row, a + row + 1);
            }
        }
        return new Mesh($"terrain {x0},{z0}", vertices, normals, colours, uvs, indices.ToArray());

        void Triangle(int a, int b, int c)
        {
            if (vertices[a].Y >= hiddenBelow || vertices[b].Y >= hiddenBelow || vertices[c].Y >= hiddenBelow)
            {
                indices.Add(a);
                indices.Add(b);
                indices.Add(c);
            }
        }
    }
}
