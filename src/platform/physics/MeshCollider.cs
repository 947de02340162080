using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Propwash.Platform;

/// <summary>Triangles as collision geometry, one-sided: a triangle faces the side from which (a, b, c) runs clockwise.</summary>
public sealed class MeshCollider : Collider
{
    public Vector3[] Vertices { get; private set; } = [];

    public int[] Indices { get; private set; } = [];

    public void SetMesh(Vector3[] vertices, int[] indices)
    {
        if (indices.Length % 3 != 0)
        {
            throw new ArgumentException("Triangle indices come in threes.", nameof(indices));
        }
        foreach (var index in indices)
        {
            // The unsigned cast makes a negative index huge, so one comparison catches both ends
            // of the range.
            if ((uint)index >= (uint)vertices.Length)
            {
                throw new ArgumentOutOfRangeException(nameof(indices), index, "A triangle index points past the vertices.");
            }
        }
        // Both arrays are kept by reference, so later edits to them reach the collision shapes
        // only at the next rebuild.
        Vertices = vertices;
        Indices = indices;
        Rebuild();
    }

    internal override void BuildShapes(in ShapePlacement placement, List<RigidBodyShape> shapes) =>
        AddTriangles(Vertices, Indices, placement, shapes);

    internal static void AddTriangles(Vector3[] vertices, int[] indices, in ShapePlacement placement, List<RigidBodyShape> shapes)
    {
        if (indices.Length > 0)
        {
            shapes.AddRange(TriangleShape.CreateAllShapes(Placed(vertices, indices, placement)));
        }
    }

    /// <summary>The triangles in the body's frame, with what each knows of its neighbours; no shape is made yet.</summary>
    internal static TriangleMesh Placed(Vector3[] vertices, int[] indices, in ShapePlacement placement)
    {
        var placed = new JVector[vertices.Length];
        for (var i = 0; i < vertices.Length; i++)
        {
            placed[i] = placement.Place(vertices[i]).ToJitter();
        }
        return new TriangleMesh(placed, indices, ignoreDegenerated: true);
    }
}
