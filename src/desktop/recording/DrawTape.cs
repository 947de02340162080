/*
 * Defines the binary layout of a draw recording as matching static write and read methods, which
 * keep no state of their own. Fields carry no names or tags, so each reader must take them in the
 * order and width its writer used, and a change to one needs the same change in the other. The
 * caller writes the version and the Record byte; the methods here handle only what follows them.
 */
using System.Numerics;
using Propwash.Platform;

namespace Propwash.Desktop;

/// <summary>
/// The file a draw recording is kept in: meshes and textures the first time they are drawn, then frame by
/// frame each camera's view and the meshes drawn with their matrices, colours and textures, and the
/// particle quads. Written by the program's recorder, read by the bench's bare Raylib replay.
/// </summary>
public static class DrawTape
{
    /// <summary>
    /// DrawRecorder puts this int at the very start of the file, ahead of the first record.
    /// </summary>
    public const int Version = 1;

    /// <summary>
    /// One byte before each record tells a reader which layout follows. The values are stored in
    /// files, so renumbering them would make existing recordings read wrongly.
    /// </summary>
    public enum Record : byte
    {
        Mesh = 1,
        Texture = 2,
        Frame = 3,
        Camera = 4,
        Draw = 5,
        Quads = 6,
    }

    public static void WriteMesh(BinaryWriter w, Mesh mesh)
    {
        w.Write(mesh.Name);
        WriteAll(w, mesh.Vertices);
        WriteAll(w, mesh.Normals);
        // Colours, UVs and indices each get their own count, so an empty array is stored as a
        // plain 0 and need not match the vertex count.
        w.Write(mesh.Colours.Length);
        foreach (var c in mesh.Colours)
        {
            WriteColour(w, c);
        }
        w.Write(mesh.Uvs.Length);
        foreach (var uv in mesh.Uvs)
        {
            w.Write(uv.X);
            w.Write(uv.Y);
        }
        w.Write(mesh.Indices.Length);
        foreach (var i in mesh.Indices)
        {
            w.Write(i);
        }
    }

    public static Mesh ReadMesh(BinaryReader r)
    {
        var name = r.ReadString();
        var vertices = ReadAll(r);
        var normals = ReadAll(r);
        var colours = new Colour[r.ReadInt32()];
        for (var i = 0; i < colours.Length; i++)
        {
            colours[i] = ReadColour(r);
        }
        var uvs = new Vector2[r.ReadInt32()];
        for (var i = 0; i < uvs.Length; i++)
        {
            uvs[i] = new Vector2(r.ReadSingle(), r.ReadSingle());
        }
        var indices = new int[r.ReadInt32()];
        for (var i = 0; i < indices.Length; i++)
        {
            indices[i] = r.ReadInt32();
        }
        return new Mesh(name, vertices, normals, colours, uvs, indices);
    }

    public static void WriteTexture(BinaryWriter w, Texture texture)
    {
        w.Write(texture.Name);
        w.Write(texture.Width);
        w.Write(texture.Height);
        w.Write(texture.Repeat);
        w.Write(texture.Smooth);
        // The pixels go out without a count: ReadTexture expects width * height * 4 bytes, so a 64
        // x 32 texture takes 8,192. Another length would shift all that follows in the file.
        w.Write(texture.Pixels);
    }

    public static Texture ReadTexture(BinaryReader r)
    {
        var name = r.ReadString();
        var width = r.ReadInt32();
        var height = r.ReadInt32();
        var repeat = r.ReadBoolean();
        var smooth = r.ReadBoolean();
        // Repeat and smooth are read into locals first because they come before the pixels in the
        // file but after them in the constructor.
        return new Texture(name, width, height, r.ReadBytes(width * height * 4), repeat, smooth);
    }

    public static void WriteMatrix(BinaryWriter w, Matrix4x4 m)
    {
        // Sixteen floats row by row, so element [1, 0] is the fifth; ReadMatrix runs the same two
        // loops.
        for (var row = 0; row < 4; row++)
        {
            for (var column = 0; column < 4; column++)
            {
                w.Write(m[row, column]);
            }
        }
    }

    public static Matrix4x4 ReadMatrix(BinaryReader r)
    {
        var m = new Matrix4x4();
        for (var row = 0; row < 4; row++)
        {
            for (var column = 0; column < 4; column++)
            {
                m[row, column] = r.ReadSingle();
            }
        }
        return m;
    }

    public static void WriteColour(BinaryWriter w, Colour c)
    {
        w.Write(c.RByte);
        w.Write(c.GByte);
        w.Write(c.BByte);
        w.Write(c.AByte);
    }

    /// <summary>
    /// C# evaluates arguments from left to right, so the four reads follow the order of
    /// WriteColour.
    /// </summary>
    public static Colour ReadColour(BinaryReader r) => Colour.FromBytes(r.ReadByte(), r.ReadByte(), r.ReadByte(), r.ReadByte());

    public static void WriteVector(BinaryWriter w, Vector3 v)
    {
        w.Write(v.X);
        w.Write(v.Y);
        w.Write(v.Z);
    }

    public static Vector3 ReadVector(BinaryReader r) => new(r.ReadSingle(), r.ReadSingle(), r.ReadSingle());

    private static void WriteAll(BinaryWriter w, ReadOnlySpan<Vector3> values)
    {
        w.Write(values.Length);
        foreach (var v in values)
        {
            WriteVector(w, v);
        }
    }

    private static Vector3[] ReadAll(BinaryReader r)
    {
        var values = new Vector3[r.ReadInt32()];
        for (var i = 0; i < values.Length; i++)
        {
            values[i] = ReadVector(r);
        }
        return values;
    }
}
