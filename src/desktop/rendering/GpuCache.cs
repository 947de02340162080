using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using Propwash.Platform;
using PlatformMesh = Propwash.Platform.Mesh;
using PlatformTexture = Propwash.Platform.Texture;
using RayMesh = Raylib_cs.Mesh;
using RaylibImage = Raylib_cs.Image;

namespace Propwash.Desktop;

/// <summary>
/// Meshes and textures uploaded once and found again by identity. What no frame has asked for in a while
/// (the last scene's content) is unloaded.
/// </summary>
public sealed unsafe class GpuCache : IDisposable
{
    /// <summary>
    /// Serves as both the sweep interval and the minimum age. An entry last used in frame 1 is 599
    /// frames old at frame 600 and stays, then goes at frame 1200; one last used in frame 600 also
    /// goes at 1200.
    /// </summary>
    private const int UnusedFramesBeforeUnload = 600;

    // Made once, before any frame: a method group passed as a delegate is a new one on every call.
    private static readonly Action<RayMesh> UnloadMesh = Raylib.UnloadMesh;
    private static readonly Action<Texture2D> UnloadTexture = Raylib.UnloadTexture;

    private readonly Dictionary<PlatformMesh, Entry<RayMesh>> meshes = new();
    private readonly Dictionary<(PlatformMesh, bool Textured), Entry<RayMesh>> facetedMeshes = new();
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

    public RayMesh Mesh(PlatformMesh mesh) =>
        TryFind(meshes, mesh, out var found) ? found : Add(meshes, mesh, Upload(mesh));

    /// <summary>
    /// The mesh as <see cref="FacetedMesh"/> lays it out, for the flat-shaded surfaces' shader, its UVs kept
    /// only where a texture reads them; as it is where that does not fit.
    /// </summary>
    public RayMesh Faceted(PlatformMesh mesh, bool textured) =>
        TryFind(facetedMeshes, (mesh, textured), out var found) ? found
            : Add(facetedMeshes, (mesh, textured), faceting.Prepare(mesh, keepUvs: textured)
                ? Upload(mesh, faceting.Sources, faceting.Normals, faceting.Indices)
                : Upload(mesh));

    public Texture2D Texture(PlatformTexture texture) =>
        TryFind(textures, texture, out var found) ? found : Add(textures, texture, Upload(texture));

    private bool TryFind<TKey, T>(Dictionary<TKey, Entry<T>> uploaded, TKey key, out T resource)
        where TKey : notnull
    {
        ref var entry = ref CollectionsMarshal.GetValueRefOrNullRef(uploaded, key);
        if (Unsafe.IsNullRef(ref entry))
        {
            resource = default!;
            return false;
        }
        entry.LastUsed = frame;
        resource = entry.Resource;
        return true;
    }

    private T Add<TKey, T>(Dictionary<TKey, Entry<T>> uploaded, TKey key, T resource)
        where TKey : notnull
    {
        uploaded.Add(key, new Entry<T> { Resource = resource, LastUsed = frame });
        return resource;
    }

    public void Dispose() => Unload(int.MaxValue);

    private void UnloadUnused() => Unload(frame - UnusedFramesBeforeUnload);

    private void Unload(int lastUsedBy)
    {
        Unload(meshes, UnloadMesh, lastUsedBy);
        Unload(facetedMeshes, UnloadMesh, lastUsedBy);
        Unload(textures, UnloadTexture, lastUsedBy);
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

    private static RayMesh Upload(PlatformMesh source) => Upload(source, [], source.Normals, source.Indices);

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
            // Mipmaps come first because Raylib picks a mipmapped minifying filter only when the
            // texture already has more than one level.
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

    // A struct, updated in place in its dictionary, so that finding or adding an upload allocates no object.
    private struct Entry<T>
    {
        public T Resource;
        public int LastUsed;
    }
}
