/*
 * Checks the geometry that Mesh and MeshBuilder produce, and the rules the Mesh constructor
 * enforces. Two tables of shapes feed the theories: one compares winding with the stored normals,
 * the other compares winding with the direction away from the middle of the shape. Both are
 * needed, because a mesh whose winding and normals were flipped together would pass the first
 * alone. The remaining tests cover placement, colour and rejected input.
 */
using System.Numerics;
using Propwash.Platform;

namespace Propwash.Tests.Platform.Rendering;

public class MeshBuilderTests
{
    public static TheoryData<string, Mesh> Shapes => new()
    {
        { "box", Mesh.Box(new Vector3(2f, 1f, 3f)) },
        { "plane", Mesh.Plane(4f, 2f, 3, 2) },
        { "cylinder", Mesh.Cylinder(1f, 2f, 7) },
        { "tapered cylinder", new MeshBuilder().AddCylinder(1f, 0.4f, 2f, 9).Build("tapered") },
        { "cone", Mesh.Cone(1f, 2f, 5) },
        { "sphere", Mesh.Sphere(1.5f, 8, 5) },
        { "torus", Mesh.Torus(2f, 0.5f, 10, 6) },
        { "quad and triangle", new MeshBuilder().AddQuad(new(0, 0, 0), new(0, 0, 1), new(1, 0, 1), new(1, 0, 0)).AddTriangle(new(0, 1, 0), new(0, 2, 1), new(1, 1, 0)).Build("flat parts") },
        { "rotated and scaled", new MeshBuilder().AddCylinder(1f, 1f, 2f, 8, placement: MeshBuilder.Place(new(3, 1, 2), new(90, 30, 0), new(1f, 2f, 0.5f))).Build("placed") },
        { "mirrored copy", new MeshBuilder().AddMesh(Mesh.Cone(1f, 2f, 6), Matrix4x4.CreateScale(-1f, 1f, 1f)).Build("mirrored") },
    };

    /// <summary>
    /// The outward test measures from the centre of the bounds, so a shape belongs here only if its
    /// faces all point away from that centre. A torus does not qualify: the faces around its hole
    /// point towards the middle.
    /// </summary>
    public static TheoryData<string, Mesh> ClosedShapes => new()
    {
        { "box", Mesh.Box(new Vector3(2f, 1f, 3f)) },
        { "cylinder", Mesh.Cylinder(1f, 2f, 7) },
        { "cone", Mesh.Cone(1f, 2f, 5) },
        { "sphere", Mesh.Sphere(1.5f, 8, 5) },
        { "mirrored box", new MeshBuilder().AddBox(Vector3.One, Matrix4x4.CreateScale(1f, -1f, 1f)).Build("mirrored") },
        { "squashed off-centre sphere", new MeshBuilder().AddSphere(1f, 10, 6, MeshBuilder.Place(new(5, -2, 1), scale: new(3f, 0.5f, 1f))).Build("squashed") },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Every_triangle_faces_the_way_of_its_normals_and_has_area(string shape, Mesh mesh)
    {
        Assert.True(mesh.TriangleCount > 0, shape);
        var v = mesh.Vertices;
        var n = mesh.Normals;
        var idx = mesh.Indices;
        for (var i = 0; i < idx.Length; i += 3)
        {
            // The cross product of two edges gives the winding direction, and its length is twice
            // the triangle's area. A mirroring matrix reverses the winding, so the mirrored copy
            // passes only if the builder turns its triangles back.
            var face = Vector3.Cross(v[idx[i + 1]] - v[idx[i]], v[idx[i + 2]] - v[idx[i]]);
            Assert.True(face.Length() > 1e-6f, $"{shape}: triangle {i / 3} has no area");
            // Corner normals on a smooth surface differ from the flat face, so their sum need only
            // lie on the same side as the face.
            var facing = n[idx[i]] + n[idx[i + 1]] + n[idx[i + 2]];
            Assert.True(Vector3.Dot(face, facing) > 0f, $"{shape}: triangle {i / 3} is wound against its normals");
        }
        foreach (var normal in n)
        {
            // Non-uniform scaling, as in the case scaled by (1, 2, 0.5), changes the length of a
            // normal unless it is normalised again.
            Assert.Equal(1f, normal.Length(), 3);
        }
    }

    [Theory]
    [MemberData(nameof(ClosedShapes))]
    public void Closed_shapes_face_outwards(string shape, Mesh mesh)
    {
        var centre = mesh.Bounds.Center;
        var v = mesh.Vertices;
        var idx = mesh.Indices;
        for (var i = 0; i < idx.Length; i += 3)
        {
            var a = v[idx[i]];
            var b = v[idx[i + 1]];
            var c = v[idx[i + 2]];
            var face = Vector3.Cross(b - a, c - a);
            Assert.True(Vector3.Dot(face, (a + b + c) / 3f - centre) > 0f, $"{shape}: triangle {i / 3} faces inwards");
        }
    }

    [Fact]
    public void Parts_land_where_they_are_placed_with_their_colour()
    {
        var red = new Colour(1f, 0f, 0f);
        var mesh = new MeshBuilder()
            .AddBox(new Vector3(2f, 4f, 6f), MeshBuilder.Place(new Vector3(10f, 0f, 0f)), red)
            .AddMesh(Mesh.Box(Vector3.One, Colour.White), MeshBuilder.Place(new Vector3(-10f, 0f, 0f)), new Colour(0f, 0.5f, 1f))
            .Build("two boxes");

        // The first box spans x 9 to 11 and the second -10.5 to -9.5, so the minimum x comes from
        // the second. The larger first box sets the limits in y and z.
        Assert.Equal(new Vector3(-10.5f, -2f, -3f), mesh.Bounds.Min);
        Assert.Equal(new Vector3(11f, 2f, 3f), mesh.Bounds.Max);
        for (var i = 0; i < mesh.VertexCount; i++)
        {
            // The boxes lie on opposite sides of x = 0, so the sign of X tells which one a vertex
            // came from. The added mesh was white and must come out in the colour passed to
            // AddMesh.
            Assert.Equal(mesh.Vertices[i].X > 0f ? red : new Colour(0f, 0.5f, 1f), mesh.Colours[i]);
        }
    }

    [Fact]
    public void A_mesh_refuses_inconsistent_data()
    {
        var three = new[] { Vector3.Zero, Vector3.UnitX, Vector3.UnitZ };
        var normals = new[] { Vector3.UnitY, Vector3.UnitY, Vector3.UnitY };
        var colours = new[] { Colour.White, Colour.White, Colour.White };
        var uvs = new Vector2[3];

        Assert.Throws<ArgumentException>(() => new Mesh("short normals", three, normals[..2], colours, uvs, [0, 1, 2]));
        // Three vertices allow indices 0 to 2, so 3 is the first one out of range.
        Assert.Throws<ArgumentException>(() => new Mesh("bad index", three, normals, colours, uvs, [0, 1, 3]));
        Assert.Throws<ArgumentException>(() => new Mesh("negative index", three, normals, colours, uvs, [0, -1, 2]));
        Assert.Throws<ArgumentException>(() => new Mesh("part triangle", three, normals, colours, uvs, [0, 1]));
        var many = Mesh.MaxVertices + 1;
        // The arrays agree in length and there are no indices, so only the vertex count can cause
        // the refusal.
        Assert.Throws<ArgumentException>(() => new Mesh("too big", new Vector3[many], new Vector3[many], new Colour[many], new Vector2[many], []));
    }
}
