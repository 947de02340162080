using System.Numerics;

namespace Propwash.Platform;

/// <summary>
/// Ground heights on a regular grid of (cells + 1) × (cells + 1) points, <see cref="CellSize"/> apart,
/// starting at <see cref="Origin"/> (the corner of least X and Z).
/// </summary>
public sealed class HeightField
{
    private readonly float[] heights;

    public HeightField(int cellsX, int cellsZ, float cellSize, Vector2 origin)
    {
        if (cellsX < 1 || cellsZ < 1 || !(cellSize > 0f))
        {
            throw new ArgumentException($"A height field needs at least one cell of positive size, not {cellsX} × {cellsZ} of {cellSize}.");
        }
        CellsX = cellsX;
        CellsZ = cellsZ;
        CellSize = cellSize;
        Origin = origin;
        heights = new float[(cellsX + 1) * (cellsZ + 1)];
    }

    public int CellsX { get; }

    public int CellsZ { get; }

    public float CellSize { get; }

    public Vector2 Origin { get; }

    /// <summary>Fills every grid point from a function of its world X and Z.</summary>
    public static HeightField FromFunction(int cellsX, int cellsZ, float cellSize, Vector2 origin, Func<float, float, float> height)
    {
        var field = new HeightField(cellsX, cellsZ, cellSize, origin);
        for (var z = 0; z <= cellsZ; z++)
        {
            for (var x = 0; x <= cellsX; x++)
            {
                field[x, z] = height(origin.X + x * cellSize, origin.Y + z * cellSize);
            }
        }
        return field;
    }

    public float this[int x, int z]
    {
        get => heights[z * (CellsX + 1) + x];
        set => heights[z * (CellsX + 1) + x] = value;
    }

    /// <summary>The world position of a grid point.</summary>
    public Vector3 Point(int x, int z) => new(Origin.X + x * CellSize, this[x, z], Origin.Y + z * CellSize);

    /// <summary>The height under a world X and Z, following the two triangles of each cell; clamped at the edges.</summary>
    public float SampleHeight(float worldX, float worldZ)
    {
        var gx = Math.Clamp((worldX - Origin.X) / CellSize, 0f, CellsX);
        var gz = Math.Clamp((worldZ - Origin.Y) / CellSize, 0f, CellsZ);
        var x0 = Math.Min((int)gx, CellsX - 1);
        var z0 = Math.Min((int)gz, CellsZ - 1);
        var fx = gx - x0;
        var fz = gz - z0;
        var h00 = this[x0, z0];
        var h11 = this[x0 + 1, z0 + 1];
        // Cells are split along the diagonal from (0,0) to (1,1), as the terrain mesh draws them.
        return fx >= fz
            ? h00 + (this[x0 + 1, z0] - h00) * fx + (h11 - this[x0 + 1, z0]) * fz
            : h00 + (this[x0, z0 + 1] - h00) * fz + (h11 - this[x0, z0 + 1]) * fx;
    }
}
