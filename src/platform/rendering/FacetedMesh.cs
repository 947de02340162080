using System.Numerics;

namespace Propwash.Platform;

/// <summary>
/// Prepares a mesh for lighting one shade per triangle from a single corner, as GPUs do for values
/// that are not interpolated: every triangle's last corner becomes a vertex no other triangle ends on,
/// and that vertex carries the triangle's normal. Corners are turned round rather than copied wherever a
/// triangle has a corner still free, so a grid grows to about one vertex per triangle instead of three.
/// </summary>
public static class FacetedMesh
{
    /// <summary>The faceted copy; the mesh itself when the copied corners would not fit one mesh.</summary>
    public static Mesh Of(Mesh mesh)
    {
        var source = mesh.Indices;
        var indices = new int[source.Length];
        var claimed = new bool[mesh.VertexCount];
        var copies = new List<int>();
        for (var t = 0; t < source.Length; t += 3)
        {
            var (a, b, c) = FreeCornerLast(source[t], source[t + 1], source[t + 2], claimed);
            if (claimed[c])
            {
                copies.Add(c);
                c = mesh.VertexCount + copies.Count - 1;
            }
            else
            {
                claimed[c] = true;
            }
            indices[t] = a;
            indices[t + 1] = b;
            indices[t + 2] = c;
        }
        if (mesh.VertexCount + copies.Count > Mesh.MaxVertices)
        {
            return mesh;
        }
        var vertices = Extend(mesh.Vertices);
        var normals = Extend(mesh.Normals);
        for (var t = 0; t < indices.Length; t += 3)
        {
            var (a, b, c) = (vertices[indices[t]], vertices[indices[t + 1]], vertices[indices[t + 2]]);
            normals[indices[t + 2]] = MeshMath.SafeNormalize(Vector3.Cross(b - a, c - a), normals[indices[t + 2]]);
        }
        return new Mesh(mesh.Name + " faceted", vertices, normals, Extend(mesh.Colours), Extend(mesh.Uvs), indices);

        T[] Extend<T>(ReadOnlySpan<T> values)
        {
            var extended = new T[values.Length + copies.Count];
            values.CopyTo(extended);
            for (var i = 0; i < copies.Count; i++)
            {
                extended[values.Length + i] = values[copies[i]];
            }
            return extended;
        }
    }

    /// <summary>The triangle turned (its winding kept) so that a corner no triangle ends on yet comes last, if it has one.</summary>
    private static (int, int, int) FreeCornerLast(int a, int b, int c, bool[] claimed) =>
        !claimed[c] ? (a, b, c) : !claimed[a] ? (b, c, a) : !claimed[b] ? (c, a, b) : (a, b, c);
}
