using System.Numerics;
using Raylib_cs;
using Propwash.Platform;
using PlatformMesh = Propwash.Platform.Mesh;
using PlatformTexture = Propwash.Platform.Texture;
using RayMesh = Raylib_cs.Mesh;
using RaylibImage = Raylib_cs.Image;

namespace Propwash.Desktop;

/// <summary>
/// Meshes and textures uploaded once and found again by identity. What no frame has drawn for a while
/// (the last scene's content) is unloaded.
/// </summary>
public sealed unsafe class GpuCache : IDisposable
{
    private const int UnusedFramesBeforeUnload = 600;

    private readonly Dictionary<PlatformMesh, Entry<RayMesh>> meshes = new();
    private readonly Dictionary<PlatformMesh, Entry<RayMesh>> facetedMeshes = new();
    private readonly Dictionary<PlatformTexture, Entry<Texture2D>> textures = new();
    private readonly FacetedMesh faceting = new();
    private int frame;

    public void BeginFrame()
    {
        frame++;
        if (frame % UnusedFramesBeforeUnload == 0)
        {
            UnloadUnused();
        }
    }

    public RayMesh Mesh(PlatformMesh mesh) => Find(meshes, mesh, faceted: false);

    /// <summary>The mesh as <see cref="FacetedMesh"/> lays it out, for the flat-shaded surfaces' shader; as it is where that does not fit.</summary>
    public RayMesh Faceted(PlatformMesh mesh) => Find(facetedMeshes, mesh, faceted: true);

    private RayMesh Find(Dictionary<PlatformMesh, Entry<RayMesh>> uploaded, PlatformMesh mesh, bool faceted)
    {
        if (!uploaded.TryGetValue(mesh, out var entry))
        {
            entry = new Entry<RayMesh>(faceted && faceting.Prepare(mesh)
                ? Upload(mesh, faceting.Sources, faceting.Normals, faceting.Indices)
                : Upload(mesh, [], mesh.Normals, mesh.Indices));
            uploaded.Add(mesh, entry);
        }
        entry.LastUsed = frame;
        return entry.Resource;
    }

    public Texture2D Texture(PlatformTexture texture)
    {
        if (!textures.TryGetValue(texture, out var entry))
        {
            entry = new Entry<Texture2D>(Upload(texture));
            textures.Add(texture, entry);
        }
        entry.LastUsed = frame;
        return entry.Resource;
    }

    public void Dispose()
    {
        Unload(meshes, Raylib.UnloadMesh, int.MaxValue);
        Unload(facetedMeshes, Raylib.UnloadMesh, int.MaxValue);
        Unload(textures, Raylib.UnloadTexture, int.MaxValue);
    }

    private void UnloadUnused()
    {
        var before = frame - UnusedFramesBeforeUnload;
        Unload(meshes, Raylib.UnloadMesh, before);
        Unload(facetedMeshes, Raylib.UnloadMesh, before);
        Unload(textures, Raylib.UnloadTexture, before);
    }

    /// <summary>Unloads what was last used no later than <paramref name="lastUsedBy"/>.</summary>
    private static void Unload<TKey, T>(Dictionary<TKey, Entry<T>> uploaded, Action<T> unload, int lastUsedBy)
        where TKey : notnull
    {
        foreach (var (key, entry) in uploaded)
        {
            if (entry.LastUsed <= lastUsedBy)
            {
                unload(entry.Resource);
                uploaded.Remove(key);
            }
        }
    }

    /// <summary>
    /// Copies a mesh into Raylib's layout. The view flips the world's Z, which mirrors every triangle,
    /// so each one's first two corners swap here to keep its front facing out; the last corner stays
    /// last, where the faceted shader reads the triangle's normal.
    /// </summary>
    /// <param name="sources">For each vertex uploaded, the source vertex it copies; empty for the source's own vertices.</param>
    private static RayMesh Upload(PlatformMesh source, ReadOnlySpan<int> sources, ReadOnlySpan<Vector3> normals, ReadOnlySpan<int> sourceIndices)
    {
        var mesh = new RayMesh(normals.Length, sourceIndices.Length / 3);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocTexCoords();
        mesh.AllocColors();
        mesh.AllocIndices();
        normals.CopyTo(mesh.NormalsAs<Vector3>());
        var vertices = mesh.VerticesAs<Vector3>();
        var uvs = mesh.TexCoordsAs<Vector2>();
        var colours = mesh.ColorsAs<Color>();
        for (var i = 0; i < normals.Length; i++)
        {
            var from = sources.IsEmpty ? i : sources[i];
            vertices[i] = source.Vertices[from];
            uvs[i] = source.Uvs[from];
            var c = source.Colours[from];
            colours[i] = new Color(c.RByte, c.GByte, c.BByte, c.AByte);
        }
        var indices = mesh.IndicesAs<ushort>();
        for (var i = 0; i < sourceIndices.Length; i += 3)
        {
            indices[i] = (ushort)sourceIndices[i + 1];
            indices[i + 1] = (ushort)sourceIndices[i];
            indices[i + 2] = (ushort)sourceIndices[i + 2];
        }
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }

    private static Texture2D Upload(PlatformTexture source)
    {
        var image = TextureImage.Copy(source);
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        if (source.Smooth)
        {
            Raylib.GenTextureMipmaps(ref texture);
            Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        }
        else
        {
            Raylib.SetTextureFilter(texture, TextureFilter.Point);
        }
        Raylib.SetTextureWrap(texture, source.Repeat ? TextureWrap.Repeat : TextureWrap.Clamp);
        return texture;
    }

    private sealed class Entry<T>(T resource)
    {
        public T Resource { get; } = resource;

        public int LastUsed { get; set; }
    }
}
