using Jitter2.Collision.Shapes;

namespace Propwash.Platform;

/// <summary>A height field as static ground.</summary>
public sealed class TerrainCollider : Collider
{
    private HeightField? heights;

    public HeightField? Heights
    {
        get => heights;
        set
        {
            heights = value;
            Rebuild();
        }
    }

    internal override void BuildShapes(in ShapePlacement placement, List<RigidBodyShape> shapes)
    {
        if (heights is null)
        {
            return;
        }
        var (vertices, indices) = heights.Triangulate();
        MeshCollider.AddTriangles(vertices, indices, placement, shapes);
    }
}
