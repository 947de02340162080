namespace Propwash.Platform;

/// <summary>
/// Heights on a square grid in the terrain's local frame: column i lies at x = i × cell size, row j at
/// z = j × cell size. Each cell is split into two triangles along its (i, j)–(i+1, j+1) diagonal, the
/// same way for collision, drawing and sampling.
/// </summary>
public sealed class HeightField
{
    private readonly float[] heights;

    public HeightField(int columns, int rows, float cellSize, float[] heights)
    {
        if (columns < 2 || rows < 2)
        {
            throw new ArgumentException("A height field needs at least two columns and two rows.");
        }
        if (!(cellSize > 0f))
        {
            throw new ArgumentOutOfRangeException(nameof(cellSize), cellSize, "The cell size must be positive.");
        }
        if (heights.Length != columns * rows)
        {
            throw new ArgumentException($"Expected {columns * rows} heights, got {heights.Length}.", nameof(heights));
        }
        Columns = columns;
        Rows = rows;
        CellSize = cellSize;
        this.heights = heights;
    }

    public int Columns { get; }

    public int Rows { get; }

    public float CellSize { get; }

    public float Width => (Columns - 1) * CellSize;

    public float Depth => (Rows - 1) * CellSize;

    public float this[int column, int row] => heights[row * Columns + column];

    /// <summary>The surface height at a local point, clamped to the grid's edge.</summary>
    public float Sample(float x, float z)
    {
        var fx = Math.Clamp(x / CellSize, 0f, Columns - 1);
        var fz = Math.Clamp(z / CellSize, 0f, Rows - 1);
        var i = Math.Min((int)fx, Columns - 2);
        var j = Math.Min((int)fz, Rows - 2);
        var u = fx - i;
        var v = fz - j;
        var h00 = this[i, j];
        var h11 = this[i + 1, j + 1];
        return u >= v
            ? h00 + u * (this[i + 1, j] - h00) + v * (h11 - this[i + 1, j])
            : h00 + v * (this[i, j + 1] - h00) + u * (h11 - this[i, j + 1]);
    }

    /// <summary>Grid vertices and upward-facing triangles, for collision and drawing.</summary>
    public (System.Numerics.Vector3[] Vertices, int[] Indices) Triangulate()
    {
        var vertices = new System.Numerics.Vector3[Columns * Rows];
        for (var j = 0; j < Rows; j++)
        {
            for (var i = 0; i < Columns; i++)
            {
                vertices[j * Columns + i] = new System.Numerics.Vector3(i * CellSize, this[i, j], j * CellSize);
            }
        }
        var indices = new int[(Columns - 1) * (Rows - 1) * 6];
        var k = 0;
        for (var j = 0; j < Rows - 1; j++)
        {
            for (var i = 0; i < Columns - 1; i++)
            {
                var a = j * Columns + i;
                var b = a + 1;
                var c = a + Columns;
                var d = c + 1;
                indices[k++] = a;
                indices[k++] = d;
                indices[k++] = b;
                indices[k++] = a;
                indices[k++] = c;
                indices[k++] = d;
            }
        }
        return (vertices, indices);
    }
}
