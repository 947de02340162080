/*
 * Collects vertices and triangle indices in parallel lists and turns them into one mesh at the
 * end. Each Add method first calls Begin, which sets the placement, normal matrix and colour that
 * Vertex then reads from shared fields. Vertex stores positions and normals already placed, and
 * Triangle reads those stored values back to choose the winding, so a triangle's vertices must be
 * added before it. The Add methods return the builder, so calls can be chained, and Build copies
 * out the result. The shared fields mean one builder must not be used from several threads at
 * once.
 */
using System.Numerics;

namespace Propwash.Platform;

/// <summary>
/// Assembles one mesh from placed parts (boxes, cylinders, cones, spheres, tori, planes, other meshes).
/// Every part is centred on its placement; triangles are turned to face the way of their normals, so a
/// mirrored placement still yields outward faces.
/// </summary>
public sealed class MeshBuilder
{
    /// <summary>
    /// Positions after placement, not as the caller gave them. This list and the next three grow
    /// together in Vertex, so one index names the same vertex in all four.
    /// </summary>
    private readonly MeshBuffer<Vector3> vertices;
    private readonly MeshBuffer<Vector3> normals;
    private readonly MeshBuffer<Colour> colours;
    private readonly MeshBuffer<Vector2> uvs;
    /// <summary>
    /// Three entries per triangle, each an index into the vertex lists counted from the start of
    /// the whole mesh, not of the part.
    /// </summary>
    private readonly MeshBuffer<int> indices;
    /// <summary>
    /// State of the part being added: Begin replaces this and the two fields below, so nothing
    /// carries over from one part to the next.
    /// </summary>
    private Matrix4x4 placement = Matrix4x4.Identity;
    private Matrix4x4 normalMatrix = Matrix4x4.Identity;
    private Colour colour = Colour.White;

    public MeshBuilder()
        : this(0, 0)
    {
    }

    /// <summary>A builder with room for a mesh of known size, so that merging many copies never regrows its lists.</summary>
    public MeshBuilder(int vertexCapacity, int indexCapacity)
    {
        // The four vertex lists share one capacity; the index capacity counts single indices, so a
        // box needs 24 vertices and 36 indices.
        vertices = new MeshBuffer<Vector3>(vertexCapacity);
        normals = new MeshBuffer<Vector3>(vertexCapacity);
        colours = new MeshBuffer<Colour>(vertexCapacity);
        uvs = new MeshBuffer<Vector2>(vertexCapacity);
        indices = new MeshBuffer<int>(indexCapacity);
    }

    public int VertexCount => vertices.Count;

    /// <summary>A placement from position, Euler degrees (Z, X, then Y) and scale.</summary>
    public static Matrix4x4 Place(Vector3 position, Vector3 eulerDegrees = default, Vector3? scale = null) =>
        Matrix4x4.CreateScale(scale ?? Vector3.One) * Matrix4x4.CreateFromQuaternion(Rotations.FromEuler(eulerDegrees)) * Matrix4x4.CreateTranslation(position);

    /// <summary>
    /// Each face gets its own four vertices, because a corner shared by three faces could hold only
    /// one normal and the edges would shade as if rounded.
    /// </summary>
    public MeshBuilder AddBox(Vector3 size, Matrix4x4? placement = null, Colour? colour = null)
    {
        Begin(placement, colour);
        var h = size * 0.5f;
        // The half-edges need not be ordered for winding. Here Z cross Y points to -X, against the
        // +X normal, so Triangle swaps the corners; the opposite face keeps its order.
        Face(new Vector3(h.X, 0, 0), new Vector3(0, 0, h.Z), new Vector3(0, h.Y, 0));
        Face(new Vector3(-h.X, 0, 0), new Vector3(0, 0, h.Z), new Vector3(0, h.Y, 0));
        Face(new Vector3(0, h.Y, 0), new Vector3(h.X, 0, 0), new Vector3(0, 0, h.Z));
        Face(new Vector3(0, -h.Y, 0), new Vector3(h.X, 0, 0), new Vector3(0, 0, h.Z));
        Face(new Vector3(0, 0, h.Z), new Vector3(h.X, 0, 0), new Vector3(0, h.Y, 0));
        Face(new Vector3(0, 0, -h.Z), new Vector3(h.X, 0, 0), new Vector3(0, h.Y, 0));
        return this;
    }

    /// <summary>A flat grid in the XZ plane facing up, with UVs repeated <paramref name="uvTiles"/> times.</summary>
    public MeshBuilder AddPlane(float width, float depth, int cellsX = 1, int cellsZ = 1, float uvTiles = 1f, Matrix4x4? placement = null, Colour? colour = null)
    {
        Begin(placement, colour);
        // At least one cell each way, which also keeps the divisions below from dividing by zero.
        cellsX = Math.Max(cellsX, 1);
        cellsZ = Math.Max(cellsZ, 1);
        var first = vertices.Count;
        for (var z = 0; z <= cellsZ; z++)
        {
            for (var x = 0; x <= cellsX; x++)
            {
                // The cast comes before the division; whole-number division would give 0 for all
                // but the last column.
                var u = (float)x / cellsX;
                var v = (float)z / cellsZ;
                Vertex(new Vector3((u - 0.5f) * width, 0f, (v - 0.5f) * depth), Vector3.UnitY, new Vector2(u, v) * uvTiles);
            }
        }
        GridTriangles(first, cellsX, cellsZ);
        return this;
    }

    /// <summary>A cylinder along Y, or a truncated cone when the radii differ; a top radius of 0 makes a cone.</summary>
    public MeshBuilder AddCylinder(float bottomRadius, float topRadius, float height, int segments = 16, bool capped = true, Matrix4x4? placement = null, Colour? colour = null)
    {
        Begin(placement, colour);
        segments = Math.Max(segments, 3);
        var y0 = -height * 0.5f;
        var y1 = height * 0.5f;
        // Tilts the side normal to stay at right angles to a sloping side. With radii 2 and 1 and
        // height 4 the slope is 0.25, and the side runs 1 inwards for 4 up: -1 + 0.25 * 4 = 0.
        var slope = height > 0f ? (bottomRadius - topRadius) / height : 0f;
        var first = vertices.Count;
        // One column more than there are segments: the last repeats the first position but has U =
        // 1, so the texture does not run backwards across the final segment.
        for (var i = 0; i <= segments; i++)
        {
            // The seam's closing column lies exactly on the first, not a rounding error away from it.
            var angle = MathF.Tau * (i % segments) / segments;
            var (sin, cos) = MathF.SinCos(angle);
            var normal = Vector3.Normalize(new Vector3(cos, slope, sin));
            var u = (float)i / segments;
            Vertex(new Vector3(cos * bottomRadius, y0, sin * bottomRadius), normal, new Vector2(u, 0f));
            Vertex(new Vector3(cos * topRadius, y1, sin * topRadius), normal, new Vector2(u, 1f));
        }
        for (var i = 0; i < segments; i++)
        {
            // Each column added a bottom and then a top vertex, so columns are two indices apart.
            var b0 = first + i * 2;
            var t0 = b0 + 1;
            var b1 = b0 + 2;
            var t1 = b0 + 3;
            Triangle(b0, b1, t0);
            // At a top radius of 0 both top vertices meet at the tip and this triangle would have
            // no area. The tip still has one vertex per column, each with its own side normal.
            if (topRadius > 0f)
            {
                Triangle(t0, b1, t1);
            }
        }
        if (capped)
        {
            Cap(y0, bottomRadius, -Vector3.UnitY, segments);
            if (topRadius > 0f)
            {
                Cap(y1, topRadius, Vector3.UnitY, segments);
            }
        }
        return this;
    }

    /// <summary>A cone along Y with its base at the bottom; leave the base open where it is never seen.</summary>
    public MeshBuilder AddCone(float radius, float height, int segments = 16, bool capped = true, Matrix4x4? placement = null, Colour? colour = null) =>
        AddCylinder(radius, 0f, height, segments, capped, placement, colour);

    public MeshBuilder AddSphere(float radius, int segments = 16, int rings = 12, Matrix4x4? placement = null, Colour? colour = null)
    {
        Begin(placement, colour);
        segments = Math.Max(segments, 3);
        // Two rings is the least that leaves a row between the poles; with three segments that
        // gives six triangles.
        rings = Math.Max(rings, 2);
        var first = vertices.Count;
        for (var r = 0; r <= rings; r++)
        {
            var (sinLat, cosLat) = MathF.SinCos(MathF.PI * r / rings);
            for (var s = 0; s <= segments; s++)
            {
                var (sinLon, cosLon) = MathF.SinCos(MathF.Tau * (s % segments) / segments);
                // On a unit sphere the position is also the normal, so one vector serves both. Row
                // 0 is the top pole, with V = 1.
                var normal = new Vector3(sinLat * cosLon, cosLat, sinLat * sinLon);
                Vertex(normal * radius, normal, new Vector2((float)s / segments, 1f - (float)r / rings));
            }
        }
        var row = segments + 1;
        for (var r = 0; r < rings; r++)
        {
            for (var s = 0; s < segments; s++)
            {
                var a = first + r * row + s;
                var b = a + 1;
                var c = a + row;
                var d = c + 1;
                // The pole rows would give zero-area triangles; each pole quad is one triangle.
                if (r > 0)
                {
                    // Uses the quad's upper edge, which shrinks to a point in the first row; the
                    // triangle below uses the lower edge, which does so in the last. With 16
                    // segments and 12 rings, 352 triangles remain of 384.
                    Triangle(a, b, d);
                }
                if (r < rings - 1)
                {
                    Triangle(a, d, c);
                }
            }
        }
        return this;
    }

    /// <summary>A ring around the Y axis.</summary>
    public MeshBuilder AddTorus(float majorRadius, float minorRadius, int segments = 24, int sides = 12, Matrix4x4? placement = null, Colour? colour = null)
    {
        Begin(placement, colour);
        segments = Math.Max(segments, 3);
        sides = Math.Max(sides, 3);
        var first = vertices.Count;
        for (var s = 0; s <= segments; s++)
        {
            var (sinA, cosA) = MathF.SinCos(MathF.Tau * (s % segments) / segments);
            // The major radius reaches the middle of the tube, so the ring's outer edge lies at
            // major plus minor radius.
            var centre = new Vector3(cosA, 0f, sinA) * majorRadius;
            for (var k = 0; k <= sides; k++)
            {
                var (sinB, cosB) = MathF.SinCos(MathF.Tau * (k % sides) / sides);
                var normal = new Vector3(cosA * cosB, sinB, sinA * cosB);
                Vertex(centre + normal * minorRadius, normal, new Vector2((float)s / segments, (float)k / sides));
            }
        }
        // The inner loop went round the tube, so sides are the columns and segments the rows;
        // exchanging them would give the wrong row stride.
        GridTriangles(first, sides, segments);
        return this;
    }

    /// <summary>One flat triangle, facing the way of its corners' order.</summary>
    public MeshBuilder AddTriangle(Vector3 a, Vector3 b, Vector3 c, Matrix4x4? placement = null, Colour? colour = null)
    {
        Begin(placement, colour);
        var normal = MeshMath.SafeNormalize(Vector3.Cross(b - a, c - a), Vector3.UnitY);
        var first = vertices.Count;
        Vertex(a, normal, Vector2.Zero);
        Vertex(b, normal, Vector2.UnitX);
        Vertex(c, normal, Vector2.One);
        Triangle(first, first + 1, first + 2);
        return this;
    }

    /// <summary>One flat quad of corners in order round its edge, facing the way of that order (as two triangles would).</summary>
    public MeshBuilder AddQuad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Matrix4x4? placement = null, Colour? colour = null)
    {
        Begin(placement, colour);
        // Only the first three corners set the normal, so the fourth is expected to lie in their
        // plane.
        var normal = MeshMath.SafeNormalize(Vector3.Cross(b - a, c - a), Vector3.UnitY);
        var first = vertices.Count;
        Vertex(a, normal, Vector2.Zero);
        Vertex(b, normal, Vector2.UnitX);
        Vertex(c, normal, Vector2.One);
        Vertex(d, normal, Vector2.UnitY);
        Triangle(first, first + 1, first + 2);
        Triangle(first, first + 2, first + 3);
        return this;
    }

    /// <summary>Copies a mesh in, placed, with its colours tinted.</summary>
    public MeshBuilder AddMesh(Mesh mesh, Matrix4x4? placement = null, Colour? tint = null)
    {
        Begin(placement, tint);
        // Kept aside because the loop overwrites the colour field for each vertex; multiplying by
        // the field itself would compound the colours.
        var tintColour = colour;
        var first = vertices.Count;
        var source = mesh.Colours;
        for (var i = 0; i < mesh.VertexCount; i++)
        {
            colour = source[i] * tintColour;
            Vertex(mesh.Vertices[i], mesh.Normals[i], mesh.Uvs[i]);
        }
        var idx = mesh.Indices;
        for (var i = 0; i < idx.Length; i += 3)
        {
            // Source indices start at 0, so they shift by the vertices already present: after one
            // box, 0, 1, 2 become 24, 25, 26. Passing through Triangle also rewinds copies under a
            // mirrored placement.
            Triangle(first + idx[i], first + idx[i + 1], first + idx[i + 2]);
        }
        return this;
    }

    public Mesh Build(string name) =>
        new(name, vertices.ToArray(), normals.ToArray(), colours.ToArray(), uvs.ToArray(), indices.ToArray());

    private void Begin(Matrix4x4? where, Colour? tint)
    {
        placement = where ?? Matrix4x4.Identity;
        // The inverse transpose keeps normals at right angles to surfaces under uneven scale,
        // where the placement itself would skew them. A placement flattened to zero on an axis has
        // no inverse, and normals then stay unrotated.
        normalMatrix = Matrix4x4.Invert(placement, out var inverse) ? Matrix4x4.Transpose(inverse) : Matrix4x4.Identity;
        colour = tint ?? Colour.White;
    }

    private int Vertex(Vector3 position, Vector3 normal, Vector2 uv)
    {
        vertices.Add(Vector3.Transform(position, placement));
        // Normalized again because the normal matrix changes lengths: a uniform scale of 2 halves
        // them.
        normals.Add(MeshMath.SafeNormalize(Vector3.TransformNormal(normal, normalMatrix), Vector3.UnitY));
        colours.Add(colour);
        uvs.Add(uv);
        return vertices.Count - 1;
    }

    private void Triangle(int a, int b, int c)
    {
        // Compares the corners' winding with the sum of their stored normals and swaps the last
        // two when they disagree. Both are already placed, so mirroring is accounted for. A dot
        // product of 0, as from a zero-area triangle, keeps the given order.
        var face = Vector3.Cross(vertices[b] - vertices[a], vertices[c] - vertices[a]);
        var facing = normals[a] + normals[b] + normals[c];
        indices.Add(a);
        if (Vector3.Dot(face, facing) < 0f)
        {
            indices.Add(c);
            indices.Add(b);
        }
        else
        {
            indices.Add(b);
            indices.Add(c);
        }
    }

    /// <summary>A quad at <paramref name="centre"/> facing along it, spanned by two half-edges.</summary>
    private void Face(Vector3 centre, Vector3 halfU, Vector3 halfV)
    {
        // The direction from the box's middle to the face centre serves as the face normal.
        var normal = MeshMath.SafeNormalize(centre, Vector3.UnitY);
        var first = vertices.Count;
        Vertex(centre - halfU - halfV, normal, new Vector2(0f, 0f));
        Vertex(centre + halfU - halfV, normal, new Vector2(1f, 0f));
        Vertex(centre + halfU + halfV, normal, new Vector2(1f, 1f));
        Vertex(centre - halfU + halfV, normal, new Vector2(0f, 1f));
        Triangle(first, first + 1, first + 2);
        Triangle(first, first + 2, first + 3);
    }

    private void Cap(float y, float radius, Vector3 normal, int segments)
    {
        // Caps add their own vertices instead of reusing the side's rim, whose normals point
        // outwards; this keeps the rim a sharp edge. The ring follows directly after the centre,
        // which the fan below relies on.
        var centre = Vertex(new Vector3(0f, y, 0f), normal, new Vector2(0.5f, 0.5f));
        for (var i = 0; i <= segments; i++)
        {
            var (sin, cos) = MathF.SinCos(MathF.Tau * (i % segments) / segments);
            Vertex(new Vector3(cos * radius, y, sin * radius), normal, new Vector2(0.5f + cos * 0.5f, 0.5f + sin * 0.5f));
        }
        for (var i = 0; i < segments; i++)
        {
            Triangle(centre, centre + 1 + i, centre + 2 + i);
        }
    }

    /// <summary>Two triangles per cell of a (columns + 1) × (rows + 1) vertex grid.</summary>
    private void GridTriangles(int first, int columns, int rows)
    {
        var row = columns + 1;
        for (var r = 0; r < rows; r++)
        {
            for (var c = 0; c < columns; c++)
            {
                var a = first + r * row + c;
                // Both triangles share the diagonal from a. With 2 columns a row holds 3 vertices,
                // so the cell at row 1, column 0 gives (3, 4, 7) and (3, 7, 6), counted from
                // first.
                Triangle(a, a + 1, a + row + 1);
                Triangle(a, a + row + 1, a + row);
            }
        }
    }
}
