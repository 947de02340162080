using System.Numerics;
using Propwash.Platform;

namespace Propwash.Scenes;

/// <summary>
/// Collects the shadows of sets of a mesh's faces seen from above: a set's convex hull where that covers
/// about the ground its faces do, else the faces themselves (windows down both sides of a cabin, whose
/// hull would darken the roof between them).
/// </summary>
internal sealed class Outlines
{
    /// <summary>How much more ground than its faces a hull may cover: a fuselage's taper to the tail is a little hollow.</summary>
    private const float Spare = 1.15f;

    private readonly Mesh mesh;
    private readonly List<Vector3> vertices = [];
    private readonly List<int> indices = [];
    private readonly Dictionary<int, int> shared = [];

    public Outlines(Mesh mesh) => this.mesh = mesh;

    /// <summary>Adds the shadow of the faces whose first corners are at <paramref name="faces"/> in the mesh's indices.</summary>
    public void Add(List<int> faces)
    {
        var source = mesh.Indices;
        // Plain arrays rather than lists of points: a list of them would be compiled as the scene builds.
        var points = new Vector2[faces.Count * 3];
        var covered = 0f;
        for (var f = 0; f < faces.Count; f++)
        {
            var t = faces[f];
            var (a, b, c) = (Flat(source[t]), Flat(source[t + 1]), Flat(source[t + 2]));
            (points[f * 3], points[f * 3 + 1], points[f * 3 + 2]) = (a, b, c);
            covered += MathF.Abs(Cross(a, b, c)) / 2f;
        }
        var hull = new Vector2[points.Length];
        var corners = Hull(points, hull);
        if (corners < 3)
        {
            return;
        }
        if (Area(hull, corners) > covered * Spare)
        {
            shared.Clear();
            foreach (var t in faces)
            {
                indices.AddRange([Corner(source[t]), Corner(source[t + 1]), Corner(source[t + 2])]);
            }
            return;
        }
        var first = vertices.Count;
        for (var k = 0; k < corners; k++)
        {
            vertices.Add(new Vector3(hull[k].X, 0f, hull[k].Y));
        }
        // The hull runs anticlockwise in X and Z; the fan goes round it the other way, as the faces turned up do.
        for (var k = 1; k < corners - 1; k++)
        {
            indices.AddRange([first, first + k + 1, first + k]);
        }
    }

    public Mesh Build(string name)
    {
        var count = vertices.Count;
        return new Mesh(name, [.. vertices], [.. Enumerable.Repeat(Vector3.UnitY, count)], [.. Enumerable.Repeat(Colour.White, count)], new Vector2[count], [.. indices]);
    }

    /// <summary>The shadow's vertex under a corner of the mesh, shared by the faces of one set.</summary>
    private int Corner(int vertex)
    {
        if (!shared.TryGetValue(vertex, out var at))
        {
            at = vertices.Count;
            shared.Add(vertex, at);
            var p = Flat(vertex);
            vertices.Add(new Vector3(p.X, 0f, p.Y));
        }
        return at;
    }

    private Vector2 Flat(int vertex) => new(mesh.Vertices[vertex].X, mesh.Vertices[vertex].Z);

    /// <summary>The convex hull, anticlockwise, into <paramref name="hull"/> by wrapping from the leftmost point; how many corners it has.</summary>
    private static int Hull(Vector2[] points, Vector2[] hull)
    {
        var start = points[0];
        foreach (var p in points)
        {
            if (p.X < start.X || (p.X == start.X && p.Y < start.Y))
            {
                start = p;
            }
        }
        var count = 0;
        var current = start;
        do
        {
            hull[count++] = current;
            var next = current;
            foreach (var p in points)
            {
                if (p == current)
                {
                    continue;
                }
                // A point right of the edge so far, or farther along it, is the next corner.
                var turn = next == current ? -1f : Cross(current, next, p);
                if (turn < 0f || (turn == 0f && Vector2.DistanceSquared(current, p) > Vector2.DistanceSquared(current, next)))
                {
                    next = p;
                }
            }
            current = next;
        }
        while (current != start && count < hull.Length);
        return count;
    }

    private static float Area(Vector2[] hull, int corners)
    {
        var twice = 0f;
        for (var k = 1; k < corners - 1; k++)
        {
            twice += Cross(hull[0], hull[k], hull[k + 1]);
        }
        return twice / 2f;
    }

    private static float Cross(Vector2 o, Vector2 a, Vector2 b) => (a.X - o.X) * (b.Y - o.Y) - (a.Y - o.Y) * (b.X - o.X);
}
