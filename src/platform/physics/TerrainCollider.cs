using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Propwash.Platform;

/// <summary>A height field as static ground, its grid points taken in the terrain object's own frame.</summary>
public sealed class TerrainCollider : Collider
{
    private static readonly ShapePlacement Unplaced = new(Vector3.Zero, Quaternion.Identity, Vector3.One);

    private HeightField? heights;
    private Task<TriangleMesh>? triangles;

    public HeightField? Heights
    {
        get => heights;
        set
        {
            heights = value;
            // Joining tens of thousands of triangles up takes a good part of a scene's build: it runs on a spare
            // core meanwhile, for a terrain at the origin of its body unscaled, as terrains are.
            triangles = value is { } grid && grid.CellsX * grid.CellsZ > 0 ? Task.Run(() => MeshCollider.Placed(Vertices(grid), Indices(grid), Unplaced)) : null;
            Rebuild();
        }
    }

    internal override void BuildShapes(in ShapePlacement placement, List<RigidBodyShape> shapes)
    {
        if (heights is not { } field)
        {
            return;
        }
        if (triangles is { } made && placement == Unplaced)
        {
            // A mesh's shapes join one body only, so a second build makes its own.
            triangles = null;
            shapes.AddRange(TriangleShape.CreateAllShapes(made.Result));
            return;
        }
        MeshCollider.AddTriangles(Vertices(field), Indices(field), placement, shapes);
    }

    private static Vector3[] Vertices(HeightField field)
    {
        var columns = field.CellsX + 1;
        var vertices = new Vector3[columns * (field.CellsZ + 1)];
        for (var z = 0; z <= field.CellsZ; z++)
        {
            for (var x = 0; x < columns; x++)
            {
                vertices[z * columns + x] = field.Point(x, z);
            }
        }
        return vertices;
    }

    private static int[] Indices(HeightField field)
    {
        var columns = field.CellsX + 1;
        // The cells split along the same diagonal as the drawn terrain and the field's own sampling. They go
        // in Z-order (neighbours near each other), so that the physics tree grown from them is tidy at once.
        var indices = new int[field.CellsX * field.CellsZ * 6];
        var k = 0;
        var side = 1;
        while (side < field.CellsX || side < field.CellsZ)
        {
            side <<= 1;
        }
        for (var m = 0; m < side * side; m++)
        {
            var (x, z) = Deinterleave(m);
            if (x >= field.CellsX || z >= field.CellsZ)
            {
                continue;
            }
            var p00 = z * columns + x;
            var p10 = p00 + 1;
            var p01 = p00 + columns;
            var p11 = p01 + 1;
            indices[k++] = p00;
            indices[k++] = p11;
            indices[k++] = p10;
            indices[k++] = p00;
            indices[k++] = p01;
            indices[k++] = p11;
        }
        return indices;
    }

    /// <summary>The cell of a place on the Z-order curve: even bits are x, odd bits z.</summary>
    private static (int X, int Z) Deinterleave(int m) => (Compact(m), Compact(m >> 1));

    private static int Compact(int v)
    {
        v &= 0x55555555;
        v = (v | (v >> 1)) & 0x33333333;
        v = (v | (v >> 2)) & 0x0F0F0F0F;
        v = (v | (v >> 4)) & 0x00FF00FF;
        return (v | (v >> 8)) & 0x0000FFFF;
    }
}
