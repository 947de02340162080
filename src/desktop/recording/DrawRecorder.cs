using System.Numerics;
using Propwash.Platform;

namespace Propwash.Desktop;

/// <summary>
/// Writes what the renderer draws (--record-draws): each frame's cameras, the meshes it draws with their
/// matrices, colours and textures (in Raylib's matrix layout), and the particle quads, for the bench's
/// bare Raylib replay. Meshes and textures go into the file once, the first time they are drawn.
/// </summary>
internal sealed class DrawRecorder : IDisposable
{
    private readonly BinaryWriter writer;
    private readonly Dictionary<Mesh, int> meshes = new();
    private readonly Dictionary<Texture, int> textures = new();

    public DrawRecorder(string path)
    {
        writer = new BinaryWriter(File.Create(path));
        writer.Write(DrawTape.Version);
    }

    public void Dispose() => writer.Dispose();

    public void Frame(int width, int height)
    {
        writer.Write((byte)DrawTape.Record.Frame);
        writer.Write(width);
        writer.Write(height);
    }

    /// <summary>A camera's view starts: what it clears, its lens and its view matrix.</summary>
    public void Camera(CameraClear clear, Colour clearColour, float fieldOfView, float near, float far, Matrix4x4 view)
    {
        writer.Write((byte)DrawTape.Record.Camera);
        writer.Write((byte)clear);
        DrawTape.WriteColour(writer, clearColour);
        writer.Write(fieldOfView);
        writer.Write(near);
        writer.Write(far);
        DrawTape.WriteMatrix(writer, view);
    }

    public void Draw(Mesh mesh, Texture? texture, Colour colour, Matrix4x4 model, bool doubleSided, bool depthWrite)
    {
        var meshId = IdOf(mesh);
        var textureId = texture is null ? -1 : IdOf(texture);
        writer.Write((byte)DrawTape.Record.Draw);
        writer.Write(meshId);
        writer.Write(textureId);
        DrawTape.WriteColour(writer, colour);
        DrawTape.WriteMatrix(writer, model);
        writer.Write(doubleSided);
        writer.Write(depthWrite);
    }

    /// <summary>Particle quads of one emitter: four corners and a colour each.</summary>
    public void Quads(Texture texture, bool additive, ReadOnlySpan<Vector3> corners, ReadOnlySpan<Colour> colours)
    {
        var textureId = IdOf(texture);
        writer.Write((byte)DrawTape.Record.Quads);
        writer.Write(textureId);
        writer.Write(additive);
        writer.Write(colours.Length);
        for (var i = 0; i < colours.Length; i++)
        {
            DrawTape.WriteColour(writer, colours[i]);
            for (var k = 0; k < 4; k++)
            {
                DrawTape.WriteVector(writer, corners[i * 4 + k]);
            }
        }
    }

    private int IdOf(Mesh mesh) => IdOf(meshes, mesh, DrawTape.Record.Mesh, DrawTape.WriteMesh);

    private int IdOf(Texture texture) => IdOf(textures, texture, DrawTape.Record.Texture, DrawTape.WriteTexture);

    /// <summary>The number of a mesh or texture, written into the file the first time it is met.</summary>
    private int IdOf<T>(Dictionary<T, int> known, T item, DrawTape.Record record, Action<BinaryWriter, T> write) where T : notnull
    {
        if (!known.TryGetValue(item, out var id))
        {
            id = known.Count;
            known.Add(item, id);
            writer.Write((byte)record);
            write(writer, item);
        }
        return id;
    }
}
