using System.Numerics;
using System.Runtime.InteropServices;

namespace Propwash.Platform;

/// <summary>
/// Lays a mesh out for lighting one shade per triangle from a single corner, as GPUs do for values that
/// are not interpolated: every triangle's last corner becomes a vertex no other triangle ends on, and
/// that vertex carries the triangle's normal. Corners at one place with one colour (and one UV, where a
/// texture reads it) are one vertex first, whatever normals they had, since only the last corner's is
/// read; then corners are turned round rather than copied wherever a triangle has a corner still free,
/// so a grid or a cone grows to about one vertex per triangle instead of three.
/// One instance lays out one mesh after another in the same buffers, allocating only to grow them.
/// </summary>
public sealed class FacetedMesh
{
    private readonly Dictionary<(Vector3, Colour, Vector2), int> firstAt = new();
    private int[] indices = [];
    private bool[] claimed = [];
    private int[] welded = [];
    private int[] placed = [];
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

    /// <summary>
    /// Lays out <paramref name="mesh"/>; false, with nothing laid out, when the copied corners would not fit one mesh.
    /// Without <paramref name="keepUvs"/> corners that differ only in UV are one vertex, for a surface drawn untextured.
    /// </summary>
    public bool Prepare(Mesh mesh, bool keepUvs = true)
    {
        var source = mesh.Indices;
        var count = mesh.VertexCount;
        indexCount = source.Length;
        Grow(ref indices, indexCount);
        Grow(ref claimed, count);
        Array.Clear(claimed, 0, count);
        Grow(ref placed, count);
        Array.Fill(placed, -1, 0, count);
        Grow(ref sources, count + mesh.TriangleCount);
        Weld(mesh, keepUvs);
        VertexCount = 0;
        for (var t = 0; t < source.Length; t += 3)
        {
            var (a, b, c) = FreeCornerLast(welded[source[t]], welded[source[t + 1]], welded[source[t + 2]]);
            indices[t] = Place(a);
            indices[t + 1] = Place(b);
            if (claimed[c])
            {
                sources[VertexCount] = c;
                indices[t + 2] = VertexCount++;
            }
            else
            {
                claimed[c] = true;
                indices[t + 2] = Place(c);
            }
        }
        if (VertexCount > Mesh.MaxVertices)
        {
            VertexCount = 0;
            indexCount = 0;
            return false;
        }
        Grow(ref normals, VertexCount);
        for (var i = 0; i < VertexCount; i++)
        {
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

    /// <summary>Each vertex's stand-in: the first vertex of the mesh at its place with its colour (and UV).</summary>
    private void Weld(Mesh mesh, bool keepUvs)
    {
        Grow(ref welded, mesh.VertexCount);
        firstAt.Clear();
        var positions = mesh.Vertices;
        var colours = mesh.Colours;
        var uvs = mesh.Uvs;
        for (var i = 0; i < mesh.VertexCount; i++)
        {
            ref var first = ref CollectionsMarshal.GetValueRefOrAddDefault(firstAt, (positions[i], colours[i], keepUvs ? uvs[i] : Vector2.Zero), out var known);
            if (!known)
            {
                first = i;
            }
            welded[i] = first;
        }
    }

    /// <summary>The vertex laid out for a stand-in, added the first time a triangle uses it.</summary>
    private int Place(int vertex)
    {
        if (placed[vertex] < 0)
        {
            sources[VertexCount] = vertex;
            placed[vertex] = VertexCount++;
        }
        return placed[vertex];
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
