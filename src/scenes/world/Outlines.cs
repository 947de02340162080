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
    private readonly List<Vector2> points = [];
    private readonly Dictionary<int, int> corners = [];

    public Outlines(Mesh mesh) => this.mesh = mesh;

    /// <summary>Adds the shadow of the faces whose first corners are at <paramref name="faces"/> in the mesh's indices.</summary>
    public void Add(List<int> faces)
    {
        var source = mesh.Indices;
        points.Clear();
        var covered = 0f;
        foreach (var t in faces)
        {
            var a = Flat(source[t]);
            var b = Flat(source[t + 1]);
            var c = Flat(source[t + 2]);
            points.AddRange([a, b, c]);
            covered += MathF.Abs(Cross(a, b, c)) / 2f;
        }
        var hull = Hull(points);
        if (hull.Count < 3)
        {
            return;
        }
        if (Area(hull) > covered * Spare)
        {
            corners.Clear();
            foreach (var t in faces)
            {
                indices.AddRange([Corner(source[t]), Corner(source[t + 1]), Corner(source[t + 2])]);
            }
            return;
        }
        var first = vertices.Count;
        foreach (var p in hull)
        {
            vertices.Add(new Vector3(p.X, 0f, p.Y));
        }
        // The hull runs anticlockwise in X and Z; the fan goes round it the other way, as the faces turned up do.
        for (var k = 1; k < hull.Count - 1; k++)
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
        if (!corners.TryGetValue(vertex, out var at))
        {
            at = vertices.Count;
            corners.Add(vertex, at);
            var p = Flat(vertex);
            vertices.Add(new Vector3(p.X, 0f, p.Y));
        }
        return at;
    }

    private Vector2 Flat(int vertex) => new(mesh.Vertices[vertex].X, mesh.Vertices[vertex].Z);

    /// <summary>The convex hull, anticlockwise, by the monotone chain; <paramref name="points"/> ends up sorted.</summary>
    private static List<Vector2> Hull(List<Vector2> points)
    {
        points.Sort((a, b) => a.X != b.X ? a.X.CompareTo(b.X) : a.Y.CompareTo(b.Y));
        var hull = new List<Vector2>(points.Count + 1);
        for (var pass = 0; pass < 2; pass++)
        {
            var start = hull.Count;
            for (var n = 0; n < points.Count; n++)
            {
                var p = points[pass == 0 ? n : points.Count - 1 - n];
                while (hull.Count >= start + 2 && Cross(hull[^2], hull[^1], p) <= 0f)
                {
                    hull.RemoveAt(hull.Count - 1);
                }
                hull.Add(p);
            }
            hull.RemoveAt(hull.Count - 1);
        }
        return hull;
    }

    private static float Area(List<Vector2> hull)
    {
        var twice = 0f;
        for (var k = 1; k < hull.Count - 1; k++)
        {
            twice += Cross(hull[0], hull[k], hull[k + 1]);
        }
        return twice / 2f;
    }

    private static float Cross(Vector2 o, Vector2 a, Vector2 b) => (a.X - o.X) * (b.Y - o.Y) - (a.Y - o.Y) * (b.X - o.X);
}
