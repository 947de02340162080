using System.Numerics;

namespace Propwash.Platform;

/// <summary>
/// Turns a height field into tiles coloured by <see cref="TerrainColouring"/>, each tile one mesh that is
/// culled on its own. Grid points are shared between a tile's triangles; a flat-shaded material gives
/// the faceted look without the cost of separate vertices. Each tile also has a stand-in at half the
/// resolution for afar; it keeps every grid point along its border, so it meets a full neighbour or
/// another stand-in edge to edge and no crack opens between them.
/// </summary>
public static class TerrainMesh
{
    /// <summary>The largest tile whose (cells + 1)² grid points fit one mesh.</summary>
    public const int MaxTileCells = 254;

    /// <param name="uvScale">World units per repeat of a texture laid over the terrain.</param>
    /// <param name="hiddenBelow">Triangles wholly below this height are left out, as under an opaque sea; tiles left empty are dropped.</param>
    public static List<TerrainTile> BuildTiles(HeightField field, TerrainColouring colouring, int tileCells = 32, float uvScale = 16f, float hiddenBelow = float.NegativeInfinity)
    {
        tileCells = Math.Clamp(tileCells, 1, MaxTileCells);
        var tiles = new List<TerrainTile>();
        for (var tz = 0; tz < field.CellsZ; tz += tileCells)
        {
            for (var tx = 0; tx < field.CellsX; tx += tileCells)
            {
                var tile = BuildTile(field, colouring, tx, tz, Math.Min(tileCells, field.CellsX - tx), Math.Min(tileCells, field.CellsZ - tz), uvScale, hiddenBelow);
                if (tile.Near.TriangleCount > 0)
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

    private static TerrainTile BuildTile(HeightField field, TerrainColouring colouring, int x0, int z0, int cellsX, int cellsZ, float uvScale, float hiddenBelow)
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
        var name = $"terrain {x0},{z0}";
        var near = new Mesh(name, vertices, normals, colours, uvs, indices.ToArray());
        if (cellsX < 3 || cellsZ < 3)
        {
            return new TerrainTile(near, null);
        }
        var far = FarIndices(vertices, cellsX, cellsZ, hiddenBelow);
        return new TerrainTile(near, Compact(name + " far", near, far));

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

    /// <summary>
    /// The stand-in's triangles over the full grid: cells of two by two (one at an odd end), each split
    /// like a full cell, except that a cell on the tile's border also takes the grid points along that
    /// border, fanned from a corner off it.
    /// </summary>
    private static List<int> FarIndices(Vector3[] grid, int cellsX, int cellsZ, float hiddenBelow)
    {
        var row = cellsX + 1;
        var indices = new List<int>();
        var ring = new List<int>(12);
        Span<bool> split = stackalloc bool[4];
        Span<int> corners = stackalloc int[4];
        for (var z0 = 0; z0 < cellsZ; z0 += 2)
        {
            var z1 = Math.Min(z0 + 2, cellsZ);
            for (var x0 = 0; x0 < cellsX; x0 += 2)
            {
                var x1 = Math.Min(x0 + 2, cellsX);
                if (!AnyAtOrAbove(grid, row, x0, z0, x1, z1, hiddenBelow))
                {
                    continue;
                }
                // Sides from corner (0,0) by (0,1), (1,1) and (1,0), the winding that faces up; those on the border are split at every grid point.
                split[0] = x0 == 0;
                split[1] = z1 == cellsZ;
                split[2] = x1 == cellsX;
                split[3] = z0 == 0;
                ring.Clear();
                corners[0] = Side(ring, row, x0, z0, 0, 1, z1 - z0, split[0]);
                corners[1] = Side(ring, row, x0, z1, 1, 0, x1 - x0, split[1]);
                corners[2] = Side(ring, row, x1, z1, 0, -1, z1 - z0, split[2]);
                corners[3] = Side(ring, row, x1, z0, -1, 0, x1 - x0, split[3]);
                // A corner off every split side sees the other ring points across the cell, so its fan has no sliver;
                // a tile at least three cells a side always has one.
                var c = 0;
                while (split[c] || split[(c + 3) % 4])
                {
                    c++;
                }
                var from = corners[c];
                for (var k = 1; k < ring.Count - 1; k++)
                {
                    indices.AddRange([ring[from], ring[(from + k) % ring.Count], ring[(from + k + 1) % ring.Count]]);
                }
            }
        }
        return indices;
    }

    /// <summary>Adds a cell's corner to its ring, then, on a split side, the grid points before the next corner; the corner's place in the ring.</summary>
    private static int Side(List<int> ring, int row, int x, int z, int dx, int dz, int length, bool split)
    {
        var corner = ring.Count;
        for (var step = 0; step < (split ? length : 1); step++)
        {
            ring.Add((z + dz * step) * row + x + dx * step);
        }
        return corner;
    }

    private static bool AnyAtOrAbove(Vector3[] grid, int row, int x0, int z0, int x1, int z1, float height)
    {
        for (var z = z0; z <= z1; z++)
        {
            for (var x = x0; x <= x1; x++)
            {
                if (grid[z * row + x].Y >= height)
                {
                    return true;
                }
            }
        }
        return false;
    }

    /// <summary>A mesh of <paramref name="indices"/> into <paramref name="full"/>'s vertices, with only the vertices they use.</summary>
    private static Mesh Compact(string name, Mesh full, List<int> indices)
    {
        var remap = new int[full.VertexCount];
        var used = 0;
        foreach (var i in indices)
        {
            if (remap[i] == 0)
            {
                remap[i] = ++used;
            }
        }
        var vertices = new Vector3[used];
        var normals = new Vector3[used];
        var colours = new Colour[used];
        var uvs = new Vector2[used];
        for (var i = 0; i < remap.Length; i++)
        {
            if (remap[i] > 0)
            {
                var to = remap[i] - 1;
                vertices[to] = full.Vertices[i];
                normals[to] = full.Normals[i];
                colours[to] = full.Colours[i];
                uvs[to] = full.Uvs[i];
            }
        }
        var compact = new int[indices.Count];
        for (var i = 0; i < compact.Length; i++)
        {
            compact[i] = remap[indices[i]] - 1;
        }
        return new Mesh(name, vertices, normals, colours, uvs, compact);
    }
}
