/*
 * Holds one indexed triangle mesh as parallel arrays, where entry i of the vertices, normals,
 * colours and UVs describes the same corner. The constructor checks the arrays against each other
 * before storing them, so a reader can follow an index without a range check of its own. The shape
 * methods each fill a new MeshBuilder with one unplaced part, centred on the origin, and its Build
 * comes back through the same constructor.
 */
using System.Numerics;

namespace Propwash.Platform;

/// <summary>
/// Triangles on the CPU side, never changed once made. A triangle (a, b, c) faces the way of
/// cross(b − a, c − a): clockwise seen from its front, as the left-handed world draws it.
/// </summary>
public sealed class Mesh
{
    /// <summary>Indices are 16-bit on every backend; larger surfaces are split into several meshes.</summary>
    public const int MaxVertices = 65535;

    private readonly Vector3[] vertices;
    private readonly Vector3[] normals;
    private readonly Colour[] colours;
    private readonly Vector2[] uvs;
    private readonly int[] indices;

    /// <summary>
    /// Keeps the arrays it is given, without copying, so the caller must not write to them
    /// afterwards: neither the checks nor the bounds are run again. Winding is not checked against
    /// the normals here; MeshBuilder settles that before it calls.
    /// </summary>
    public Mesh(string name, Vector3[] vertices, Vector3[] normals, Colour[] colours, Vector2[] uvs, int[] indices)
    {
        if (normals.Length != vertices.Length || colours.Length != vertices.Length || uvs.Length != vertices.Length)
        {
            throw new ArgumentException($"Mesh '{name}': every vertex needs one normal, colour and UV.");
        }
        // A full mesh of 65535 vertices has 65534 as its highest index, which still fits 16 bits.
        if (vertices.Length > MaxVertices)
        {
            throw new ArgumentException($"Mesh '{name}' has {vertices.Length} vertices; at most {MaxVertices} fit one mesh.");
        }
        if (indices.Length % 3 != 0)
        {
            throw new ArgumentException($"Mesh '{name}': the index count {indices.Length} is not a whole number of triangles.");
        }
        foreach (var index in indices)
        {
            // The cast to uint catches negative indices in the same comparison: -1 becomes
            // 4294967295, which is past any vertex count.
            if ((uint)index >= (uint)vertices.Length)
            {
                throw new ArgumentException($"Mesh '{name}': index {index} is outside its {vertices.Length} vertices.");
            }
        }
        Name = name;
        this.vertices = vertices;
        this.normals = normals;
        this.colours = colours;
        this.uvs = uvs;
        this.indices = indices;
        // Worked out once, as the vertices stay fixed. A mesh without vertices gets a zero-sized
        // box at the origin.
        Bounds = Bounds.Of(vertices);
    }

    public string Name { get; }

    public ReadOnlySpan<Vector3> Vertices => vertices;

    public ReadOnlySpan<Vector3> Normals => normals;

    public ReadOnlySpan<Colour> Colours => colours;

    public ReadOnlySpan<Vector2> Uvs => uvs;

    public ReadOnlySpan<int> Indices => indices;

    public int VertexCount => vertices.Length;

    /// <summary>
    /// Exact, because the constructor refuses an index count that 3 does not divide.
    /// </summary>
    public int TriangleCount => indices.Length / 3;

    /// <summary>The box around the vertices, in the mesh's own space.</summary>
    public Bounds Bounds { get; }

    public static Mesh Box(Vector3 size, Colour? colour = null) =>
        new MeshBuilder().AddBox(size, colour: colour).Build("box");

    public static Mesh Plane(float width, float depth, int cellsX = 1, int cellsZ = 1, float uvTiles = 1f, Colour? colour = null) =>
        new MeshBuilder().AddPlane(width, depth, cellsX, cellsZ, uvTiles, colour: colour).Build("plane");

    public static Mesh Cylinder(float radius, float height, int segments = 16, Colour? colour = null) =>
        new MeshBuilder().AddCylinder(radius, radius, height, segments, colour: colour).Build("cylinder");

    public static Mesh Cone(float radius, float height, int segments = 16, Colour? colour = null) =>
        new MeshBuilder().AddCone(radius, height, segments, colour: colour).Build("cone");

    public static Mesh Sphere(float radius, int segments = 16, int rings = 12, Colour? colour = null) =>
        new MeshBuilder().AddSphere(radius, segments, rings, colour: colour).Build("sphere");

    public static Mesh Torus(float majorRadius, float minorRadius, int segments = 24, int sides = 12, Colour? colour = null) =>
        new MeshBuilder().AddTorus(majorRadius, minorRadius, segments, sides, colour: colour).Build("torus");
}
