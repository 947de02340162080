using System.Numerics;
using Propwash.Platform;

namespace Propwash.Scenes;

/// <summary>One cross-section of a lofted body: where it sits along Z, its half width and height, and its centre's height.</summary>
public readonly record struct Section(float Z, float HalfWidth, float HalfHeight, float CentreY = 0f);

/// <summary>
/// Smooth aircraft shapes: bodies lofted through cross-sections (with smooth normals and closed ends,
/// so the parts join without steps) and lifting surfaces with an airfoil profile that taper to a closed
/// tip. UVs follow the livery's rule: V runs along a body and across a surface's chord.
/// </summary>
public static class Loft
{
    private const int RingsPerGap = 4;

    /// <summary>
    /// A body through the sections (ordered from nose to tail or the other way), its ends closed to a point.
    /// <paramref name="squareness"/> 2 gives ellipses; higher gives the rounded boxes of a light aircraft's cabin.
    /// <paramref name="paint"/> colours each vertex by where it is, for windows and bands.
    /// </summary>
    public static Mesh Body(string name, IReadOnlyList<Section> sections, Colour colour, int segments = 20, float squareness = 2f, Func<Vector3, Colour>? paint = null)
    {
        var rings = Smooth(sections);
        var columns = segments + 1;
        var vertices = new Vector3[rings.Count * columns + 2];
        var uvs = new Vector2[vertices.Length];
        var colours = new Colour[vertices.Length];
        for (var r = 0; r < rings.Count; r++)
        {
            var s = rings[r];
            var v = (float)r / (rings.Count - 1);
            for (var c = 0; c < columns; c++)
            {
                var angle = MathF.Tau * c / segments;
                var (sin, cos) = MathF.SinCos(angle);
                var x = Superellipse(cos, squareness) * s.HalfWidth;
                var y = Superellipse(sin, squareness) * s.HalfHeight;
                var i = r * columns + c;
                vertices[i] = new Vector3(x, s.CentreY + y, s.Z);
                uvs[i] = new Vector2((float)c / segments, v);
                colours[i] = paint?.Invoke(vertices[i]) ?? colour;
            }
        }
        var first = rings.Count * columns;
        vertices[first] = new Vector3(0f, rings[0].CentreY, rings[0].Z);
        vertices[first + 1] = new Vector3(0f, rings[^1].CentreY, rings[^1].Z);
        uvs[first] = new Vector2(0.5f, 0f);
        uvs[first + 1] = new Vector2(0.5f, 1f);
        colours[first] = paint?.Invoke(vertices[first]) ?? colour;
        colours[first + 1] = paint?.Invoke(vertices[first + 1]) ?? colour;

        var indices = new List<int>(rings.Count * segments * 6 + segments * 6);
        for (var r = 0; r < rings.Count - 1; r++)
        {
            for (var c = 0; c < segments; c++)
            {
                var a = r * columns + c;
                Quad(indices, a, a + 1, a + columns + 1, a + columns);
            }
        }
        for (var c = 0; c < segments; c++)
        {
            indices.AddRange([first, c + 1, c]);
            var last = (rings.Count - 1) * columns;
            indices.AddRange([first + 1, last + c, last + c + 1]);
        }
        return Finish(name, vertices, uvs, colours, indices, seamColumns: columns, rings: rings.Count);
    }

    /// <summary>
    /// One half of a lifting surface along +X from its root at the origin: chord and thickness taper to the
    /// tip, the leading edge sweeps back by <paramref name="sweep"/> and the tip rises by <paramref name="rise"/>.
    /// The profile is rounded at the front and sharp at the back; the tip is closed.
    /// </summary>
    public static Mesh Surface(string name, float span, float rootChord, float tipChord, float sweep, float rise, float thickness, Colour colour, Colour? tipColour = null, float tipBand = 0f)
    {
        const int half = 9;
        var profile = Profile(half, thickness);
        var stations = tipBand > 0f ? new[] { 0f, 1f - tipBand / span, 1f - tipBand / span, 1f } : new[] { 0f, 0.5f, 1f };
        var columns = profile.Length;
        var vertices = new List<Vector3>();
        var uvs = new List<Vector2>();
        var colours = new List<Colour>();
        for (var s = 0; s < stations.Length; s++)
        {
            var f = stations[s];
            var chord = rootChord + (tipChord - rootChord) * f;
            var lead = -sweep * f + rootChord * 0.5f;
            var tint = tipColour is { } tip && s >= stations.Length - 2 && tipBand > 0f ? tip : colour;
            foreach (var p in profile)
            {
                vertices.Add(new Vector3(span * f, rise * f + p.Y * chord, lead - p.X * chord));
                uvs.Add(new Vector2(f, p.X));
                colours.Add(tint);
            }
        }
        var indices = new List<int>();
        for (var s = 0; s < stations.Length - 1; s++)
        {
            if (stations[s] == stations[s + 1])
            {
                continue;
            }
            for (var c = 0; c < columns - 1; c++)
            {
                var a = s * columns + c;
                Quad(indices, a, a + columns, a + columns + 1, a + 1);
            }
        }
        // The tip: a fan over the last profile, with flat vertices of its own.
        var tipFirst = vertices.Count;
        var lastRing = (stations.Length - 1) * columns;
        for (var c = 0; c < columns; c++)
        {
            vertices.Add(vertices[lastRing + c]);
            uvs.Add(uvs[lastRing + c]);
            colours.Add(colours[lastRing + c]);
        }
        for (var c = 1; c < half; c++)
        {
            indices.AddRange([tipFirst + c, tipFirst + columns - 1 - c, tipFirst + c + 1]);
            indices.AddRange([tipFirst + c + 1, tipFirst + columns - 1 - c, tipFirst + columns - 2 - c]);
        }
        return Finish(name, [.. vertices], [.. uvs], [.. colours], indices, seamColumns: 0, rings: 0);
    }

    /// <summary>
    /// The faces of a mesh that lie wholly inside a region, lifted off it along their normals: crisp-edged
    /// windows and panels that follow the body's curve.
    /// </summary>
    public static Mesh Patch(string name, Mesh body, Func<Vector3, bool> inside, float lift, Colour colour)
    {
        var vertices = new List<Vector3>();
        var normals = new List<Vector3>();
        var uvs = new List<Vector2>();
        var indices = new List<int>();
        var map = new Dictionary<int, int>();
        var idx = body.Indices;
        for (var i = 0; i < idx.Length; i += 3)
        {
            if (!inside(body.Vertices[idx[i]]) || !inside(body.Vertices[idx[i + 1]]) || !inside(body.Vertices[idx[i + 2]]))
            {
                continue;
            }
            for (var k = 0; k < 3; k++)
            {
                var source = idx[i + k];
                if (!map.TryGetValue(source, out var target))
                {
                    target = vertices.Count;
                    map[source] = target;
                    vertices.Add(body.Vertices[source] + body.Normals[source] * lift);
                    normals.Add(body.Normals[source]);
                    uvs.Add(body.Uvs[source]);
                }
                indices.Add(target);
            }
        }
        return new Mesh(name, [.. vertices], [.. normals], [.. Enumerable.Repeat(colour, vertices.Count)], [.. uvs], [.. indices]);
    }

    /// <summary>The profile from the trailing edge over the top to the nose and back under it, X along the chord from 0 (nose) to 1.</summary>
    private static Vector2[] Profile(int half, float thickness)
    {
        var points = new Vector2[half * 2 + 1];
        for (var i = 0; i <= half; i++)
        {
            // Cosine spacing crowds points round the nose.
            var x = 0.5f * (1f + MathF.Cos(MathF.PI * i / half));
            var t = 5f * thickness * (0.2969f * MathF.Sqrt(x) - 0.126f * x - 0.3516f * x * x + 0.2843f * x * x * x - 0.1036f * x * x * x * x);
            points[i] = new Vector2(x, t * 1.15f);
            points[half * 2 - i] = new Vector2(x, -t * 0.85f);
        }
        return points;
    }

    private static Vector3 Unit(Vector3 v, Vector3 fallback) => v.LengthSquared() > 1e-12f ? Vector3.Normalize(v) : fallback;

    private static float Superellipse(float value, float n) => MathF.CopySign(MathF.Pow(MathF.Abs(value), 2f / n), value);

    /// <summary>More rings between the sections along a Catmull-Rom curve, so a few sections make a smooth body.</summary>
    private static List<Section> Smooth(IReadOnlyList<Section> sections)
    {
        var rings = new List<Section>();
        for (var i = 0; i < sections.Count - 1; i++)
        {
            var p0 = sections[Math.Max(i - 1, 0)];
            var p1 = sections[i];
            var p2 = sections[i + 1];
            var p3 = sections[Math.Min(i + 2, sections.Count - 1)];
            for (var k = 0; k < RingsPerGap; k++)
            {
                var t = (float)k / RingsPerGap;
                rings.Add(new Section(
                    CatmullRom(p0.Z, p1.Z, p2.Z, p3.Z, t),
                    MathF.Max(CatmullRom(p0.HalfWidth, p1.HalfWidth, p2.HalfWidth, p3.HalfWidth, t), 0.001f),
                    MathF.Max(CatmullRom(p0.HalfHeight, p1.HalfHeight, p2.HalfHeight, p3.HalfHeight, t), 0.001f),
                    CatmullRom(p0.CentreY, p1.CentreY, p2.CentreY, p3.CentreY, t)));
            }
        }
        rings.Add(sections[^1]);
        return rings;
    }

    private static float CatmullRom(float p0, float p1, float p2, float p3, float t) =>
        0.5f * (2f * p1 + (-p0 + p2) * t + (2f * p0 - 5f * p1 + 4f * p2 - p3) * t * t + (-p0 + 3f * p1 - 3f * p2 + p3) * t * t * t);

    private static void Quad(List<int> indices, int a, int b, int c, int d)
    {
        indices.AddRange([a, b, c]);
        indices.AddRange([a, c, d]);
    }

    /// <summary>
    /// Triangles turned to face outwards, then smooth normals from the triangles meeting at each vertex; a
    /// body's seam column is welded to its first column. A surface's tip has vertices of its own, which
    /// meet only the tip's flat faces and so keep its flat normal.
    /// </summary>
    private static Mesh Finish(string name, Vector3[] vertices, Vector2[] uvs, Colour[] colours, List<int> indices, int seamColumns, int rings)
    {
        var centre = Vector3.Zero;
        foreach (var v in vertices)
        {
            centre += v;
        }
        centre /= Math.Max(vertices.Length, 1);
        // A closed shape wound inside out encloses a negative volume: then every triangle is turned round.
        var volume = 0f;
        for (var i = 0; i < indices.Count; i += 3)
        {
            volume += Vector3.Dot(vertices[indices[i]] - centre, Vector3.Cross(vertices[indices[i + 1]] - centre, vertices[indices[i + 2]] - centre));
        }
        if (volume < 0f)
        {
            for (var i = 0; i < indices.Count; i += 3)
            {
                (indices[i + 1], indices[i + 2]) = (indices[i + 2], indices[i + 1]);
            }
        }
        var normals = new Vector3[vertices.Length];
        for (var i = 0; i < indices.Count; i += 3)
        {
            var (a, b, c) = (indices[i], indices[i + 1], indices[i + 2]);
            var face = Vector3.Cross(vertices[b] - vertices[a], vertices[c] - vertices[a]);
            normals[a] += face;
            normals[b] += face;
            normals[c] += face;
        }
        if (seamColumns > 0)
        {
            for (var r = 0; r < rings; r++)
            {
                var (left, right) = (r * seamColumns, r * seamColumns + seamColumns - 1);
                var sum = normals[left] + normals[right];
                normals[left] = normals[right] = sum;
            }
        }
        for (var i = 0; i < normals.Length; i++)
        {
            normals[i] = Unit(normals[i], Unit(vertices[i] - centre, Vector3.UnitY));
        }
        return new Mesh(name, vertices, normals, colours, uvs, [.. indices]);
    }
}
