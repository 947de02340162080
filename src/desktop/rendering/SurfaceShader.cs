/*
 * Compiles one variant of the surface shader and draws meshes with it through a single Raylib
 * material. The scene and camera values stay in the shader program between draws, so SetScene and
 * SetCamera must run before the draws that rely on them. Draw then changes only what belongs to
 * one surface: its colour, texture, placement and flags.
 */
using System.Numerics;
using Raylib_cs;
using Propwash.Platform;
using PlatformMaterial = Propwash.Platform.Material;
using RayMaterial = Raylib_cs.Material;
using RayMesh = Raylib_cs.Mesh;

namespace Propwash.Desktop;

/// <summary>One compiled surface shader with its Raylib material and uniforms; water's also knows the sky.</summary>
internal sealed unsafe class SurfaceShader : IDisposable
{
    private readonly Shader shader;
    private readonly RayMaterial material;
    private readonly SurfaceUniforms uniforms;
    private readonly SkyUniforms? sky;

    public SurfaceShader(SurfaceKind kind)
    {
        shader = Compile(Shaders.SurfaceVertex(kind), Shaders.SurfaceFragment(kind));
        uniforms = new SurfaceUniforms(shader);
        // Water's fragment source alone includes the sky gradient and sun glow, so the other kinds
        // have no such uniforms to fill and SetScene skips them.
        sky = kind == SurfaceKind.Water ? new SkyUniforms(shader) : null;
        material = Raylib.LoadMaterialDefault();
        material.Shader = shader;
    }

    /// <summary>Raylib's own white texture, for surfaces without one.</summary>
    public Texture2D White => material.Maps[(int)MaterialMapIndex.Albedo].Texture;

    public static Shader Compile(string vertex, string fragment)
    {
        var shader = Raylib.LoadShaderFromMemory(vertex, fragment);
        if (!Raylib.IsShaderValid(shader))
        {
            throw new InvalidOperationException("The GPU could not compile the game's GLSL 330 shaders.");
        }
        return shader;
    }

    public void SetScene(RenderSettings settings)
    {
        uniforms.SetScene(settings);
        sky?.SetScene(settings);
    }

    public void SetCamera(Vector3 position) => uniforms.SetCamera(position);

    public void Draw(RayMesh mesh, PlatformMaterial surface, Texture2D texture, Matrix4x4 model)
    {
        // The maps are reached by pointer, so these writes land in the material passed to DrawMesh
        // below; Raylib hands the colour to the shader as colDiffuse and the texture as texture0.
        var map = &material.Maps[(int)MaterialMapIndex.Albedo];
        map->Color = new Color(surface.Colour.RByte, surface.Colour.GByte, surface.Colour.BByte, surface.Colour.AByte);
        map->Texture = texture;
        uniforms.SetMaterial(surface);
        Raylib.DrawMesh(mesh, material, model);
    }

    public void Dispose()
    {
        Raylib.UnloadShader(shader);
        // The maps only; their textures belong to the cache or are Raylib's own white one.
        Raylib.MemFree(material.Maps);
    }
}
