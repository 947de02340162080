using System.Numerics;

namespace Propwash.Platform;

/// <summary>
/// Lays a mesh out for lighting one shade per triangle from a single corner, as GPUs do for values that
/// are not interpolated: every triangle's last corner becomes a vertex no other triangle ends on, and
/// that vertex carries the triangle's normal. Corners are turned round rather than copied wherever a
/// triangle has a corner still free, so a grid grows to about one vertex per triangle instead of three.
/// One instance lays out one mesh after another in the same buffers, allocating only to grow them.
/// </summary>
public sealed class FacetedMesh
{
    private readonly List<int> copies = new();
    private int[] indices = [];
    private bool[] claimed = [];
    private int[] sources = [];
    private Vector3[] normals = [];
    private int indexCount;

    public int VertexCount { get; private set; }

    /// <summary>The triangles, three corners each, in the mesh's order; each one's last corner its own.</summary>
    public ReadOnlySpan<int> Indices => indices.AsSpan(0, indexCount);

    /// <summary>For each vertex, the mesh's vertex whose position, colour and UV it has.</summary>
    public ReadOnlySpan<int> Sources => sources.AsSpan(0, VertexCount);

    /// <summary>For each vertex, its normal: the triangle's at a last corner, the mesh's own elsewhere.</summary>
    public ReadOnlySpan<Vector3> Normals => normals.AsSpan(0, VertexCount);

    /// <summary>Lays out <paramref name="mesh"/>; false, with nothing laid out, when the copied corners would not fit one mesh.</summary>
    public bool Prepare(Mesh mesh)
    {
        var source = mesh.Indices;
        indexCount = source.Length;
        Grow(ref indices, indexCount);
        Grow(ref claimed, mesh.VertexCount);
        Array.Clear(claimed, 0, mesh.VertexCount);
        copies.Clear();
        for (var t = 0; t < source.Length; t += 3)
        {
            var (a, b, c) = FreeCornerLast(source[t], source[t + 1], source[t + 2]);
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
        VertexCount = mesh.VertexCount + copies.Count;
        if (VertexCount > Mesh.MaxVertices)
        {
            VertexCount = 0;
            indexCount = 0;
            return false;
        }
        Grow(ref sources, VertexCount);
        Grow(ref normals, VertexCount);
        for (var i = 0; i < VertexCount; i++)
        {
            sources[i] = i < mesh.VertexCount ? i : copies[i - mesh.VertexCount];
            normals[i] = mesh.Normals[sources[i]];
        }
        var positions = mesh.Vertices;
        for (var t = 0; t < indexCount; t += 3)
        {
            var a = positions[sources[indices[t]]];
            var b = positions[sources[indices[t + 1]]];
            var last = indices[t + 2];
            normals[last] = MeshMath.SafeNormalize(Vector3.Cross(b - a, positions[sources[last]] - a), normals[last]);
        }
        return true;
    }

    /// <summary>The triangle turned (its winding kept) so that a corner no triangle ends on yet comes last, if it has one.</summary>
    private (int, int, int) FreeCornerLast(int a, int b, int c) =>
        !claimed[c] ? (a, b, c) : !claimed[a] ? (b, c, a) : !claimed[b] ? (c, a, b) : (a, b, c);

    private static void Grow<T>(ref T[] buffer, int length)
    {
        if (buffer.Length < length)
        {
            buffer = new T[Math.Max(length, buffer.Length * 2)];
        }
    }
}
