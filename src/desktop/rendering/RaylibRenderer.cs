using System.Numerics;
using Raylib_cs;
using Propwash.Platform;
using PlatformMaterial = Propwash.Platform.Material;
using PlatformMesh = Propwash.Platform.Mesh;
using PlatformTexture = Propwash.Platform.Texture;
using RayMaterial = Raylib_cs.Material;
using RayMesh = Raylib_cs.Mesh;

namespace Propwash.Desktop;

/// <summary>
/// Draws a runtime's render world through Raylib: for each camera in depth order the solid surfaces,
/// the sky round them, the see-through surfaces, then the particles.
/// The engine's world is left-handed and OpenGL's right-handed, so the view flips Z once, after the
/// world is in camera space: +X stays right, +Y up, and nothing is mirrored.
/// </summary>
internal sealed unsafe class RaylibRenderer : IDisposable
{
    /// <summary>
    /// GpuCache swaps two corners of every triangle to match this flip; changing one without the
    /// other would make culling drop the front faces.
    /// </summary>
    private static readonly Matrix4x4 FlipZ = Matrix4x4.CreateScale(1f, 1f, -1f);

    // Radians the view may jolt at the start of a vibration.
    private const float ShakeAngle = 0.012f;

    private readonly GpuCache cache = new();
    private float drawShare = 1f;
    private readonly SurfaceShader smooth = new(SurfaceKind.Smooth);
    private readonly SurfaceShader faceted = new(SurfaceKind.Faceted);
    private readonly SurfaceShader water = new(SurfaceKind.Water);
    private readonly Shader sky;
    private readonly RayMaterial skyMaterial;
    private readonly Texture2D white;
    private readonly PlatformMesh skyDome = SkyDome.Build();
    private readonly PlatformTexture softDot = ProceduralTextures.SoftDot();
    private readonly SkyUniforms skyUniforms;
    private int shakeFrame;
    private int meshesSinceFlush;
    // Room for an emitter of the default size from the start; one of more grows them once, to its capacity, when it comes to life.
    private Vector3[] quadCorners = new Vector3[ParticleEmitter.DefaultMaxParticles * 4];
    private Colour[] quadColours = new Colour[ParticleEmitter.DefaultMaxParticles];

    public RaylibRenderer()
    {
        sky = SurfaceShader.Compile(Shaders.SkyVertex, Shaders.SkyFragment);
        skyUniforms = new SkyUniforms(sky);
        skyMaterial = Raylib.LoadMaterialDefault();
        skyMaterial.Shader = sky;
        white = smooth.White;
    }

    /// <summary>Meshes and textures on the GPU, shared with the UI painter.</summary>
    public GpuCache Cache => cache;

    /// <summary>How hard the view shakes this frame, 0..1: a desktop's stand-in for the phone vibrating.</summary>
    public float Shake { get; set; }

    /// <summary>Hears everything drawn, for --record-draws; null in play.</summary>
    public DrawRecorder? Recorder { get; set; }

    public void Draw(RenderWorld world, int width, int height)
    {
        drawShare = world.DrawDistanceShare;
        cache.BeginFrame();
        shakeFrame++;
        Recorder?.Frame(width, height);
        var cameras = world.Cameras;
        if (cameras.Count == 0)
        {
            Raylib.ClearBackground(Color.Black);
            return;
        }
        var settings = world.Settings;
        smooth.SetScene(settings);
        faceted.SetScene(settings);
        water.SetScene(settings);
        skyUniforms.SetScene(settings);
        var aspect = height > 0 ? (float)width / height : 1f;
        for (var i = 0; i < cameras.Count; i++)
        {
            DrawCamera(world, cameras[i], aspect);
        }
    }

    public void Dispose()
    {
        cache.Dispose();
        smooth.Dispose();
        faceted.Dispose();
        water.Dispose();
        Raylib.UnloadShader(sky);
        // The maps only; the texture is Raylib's own white one.
        Raylib.MemFree(skyMaterial.Maps);
    }

    /// <summary>
    /// System.Numerics keeps translation in the bottom row (M41 to M43) and Raylib in the last
    /// column, so an x offset moves from M41 to M14.
    /// </summary>
    private static Matrix4x4 ToRaylib(Matrix4x4 rowMajor) => Matrix4x4.Transpose(rowMajor);

    private static Color ToRaylib(Colour c) => new(c.RByte, c.GByte, c.BByte, c.AByte);

    private void DrawCamera(RenderWorld world, Platform.Camera camera, float aspect)
    {
        var settings = world.Settings;
        switch (camera.Clear)
        {
            case CameraClear.Sky:
                Raylib.ClearBackground(ToRaylib(settings.Sky.Horizon));
                break;
            case CameraClear.SolidColour:
                Raylib.ClearBackground(ToRaylib(camera.ClearColour));
                break;
            case CameraClear.DepthOnly:
                // A clear with colour writes masked off forgets only the depth.
                Rlgl.ColorMask(false, false, false, false);
                Rlgl.ClearScreenBuffers();
                Rlgl.ColorMask(true, true, true, true);
                break;
        }
        Rlgl.SetClipPlanes(camera.NearClip, camera.FarClip * drawShare);
        Raylib.BeginMode3D(new Camera3D(Vector3.Zero, -Vector3.UnitZ, Vector3.UnitY, camera.FieldOfView, CameraProjection.Perspective));
        var view = ToRaylib(camera.ViewMatrix * ShakeTurn() * FlipZ);
        Rlgl.SetMatrixModelView(view);
        Recorder?.Camera(camera.Clear, camera.Clear == CameraClear.Sky ? settings.Sky.Horizon : camera.ClearColour, camera.FieldOfView, camera.NearClip, camera.FarClip, view);
        var eye = camera.Transform.Position;
        smooth.SetCamera(eye);
        faceted.SetCamera(eye);
        water.SetCamera(eye);
        DrawRenderers(world.Renderers, camera, aspect, transparent: false);
        if (camera.Clear == CameraClear.Sky)
        {
            DrawSky(eye, camera);
        }
        DrawRenderers(world.Renderers, camera, aspect, transparent: true);
        DrawParticles(world.Emitters, camera, aspect);
        Raylib.EndMode3D();
    }

    /// <summary>A small turn of the view that jitters from frame to frame while a shake lasts.</summary>
    private Matrix4x4 ShakeTurn()
    {
        if (Shake <= 0f)
        {
            return Matrix4x4.Identity;
        }
        // The phase advances 2.1 radians a frame for pitch and 3.7 for yaw, so the view hops
        // instead of swaying. A Shake of 0.5 limits each angle to 0.006 radians, about a third of
        // a degree.
        var pitch = MathF.Sin(shakeFrame * 2.1f) * ShakeAngle * Shake;
        var yaw = MathF.Sin(shakeFrame * 3.7f + 1f) * ShakeAngle * Shake;
        return Matrix4x4.CreateRotationX(pitch) * Matrix4x4.CreateRotationY(yaw);
    }

    /// <summary>
    /// The sky dome goes on after the solid surfaces, just inside the far clip, so the depth test leaves
    /// only the uncovered pixels to shade.
    /// </summary>
    private void DrawSky(Vector3 eye, Platform.Camera camera)
    {
        // With a far clip of 1000 and a share of 0.5, the view ends at 500 and the dome sits at
        // 490; a dome beyond the far plane would be clipped away.
        var radius = camera.FarClip * drawShare * 0.98f;
        Rlgl.DisableDepthMask();
        // The eye sits inside the dome, where outward-facing triangles would be culled.
        Rlgl.DisableBackfaceCulling();
        var model = ToRaylib(Matrix4x4.CreateScale(radius) * Matrix4x4.CreateTranslation(eye));
        Recorder?.Draw(skyDome, null, Colour.White, model, doubleSided: true, depthWrite: false);
        Raylib.DrawMesh(cache.Mesh(skyDome), skyMaterial, model);
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    private void DrawRenderers(IReadOnlyList<MeshRenderer> renderers, Platform.Camera camera, float aspect, bool transparent)
    {
        if (transparent)
        {
            Rlgl.DisableDepthMask();
        }
        for (var i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            if (renderer.Mesh is not { } mesh || renderer.Material is not { } material || material.Transparent != transparent)
            {
                continue;
            }
            // What a live renderer may show stays uploaded, so that nothing is uploaded, or allocated, as it comes into view.
            Upload(mesh, material);
            if (renderer.FarMesh is { } far)
            {
                Upload(far, material);
            }
            if (!camera.Shows(renderer.SceneObject.Layer))
            {
                continue;
            }
            var (centre, radius) = renderer.WorldSphere();
            if (!camera.CanSee(centre, radius, aspect, renderer.CullDistance))
            {
                continue;
            }
            var shown = renderer.MeshAt(Vector3.Distance(centre, camera.Transform.Position)) ?? mesh;
            DrawMesh(shown, material, renderer.Transform.LocalToWorld, depthWrite: !transparent);
        }
        if (transparent)
        {
            Rlgl.EnableDepthMask();
        }
    }

    private void DrawMesh(PlatformMesh mesh, PlatformMaterial material, Matrix4x4 model, bool depthWrite)
    {
        Recorder?.Draw(mesh, material.MainTexture, material.Colour, ToRaylib(model), material.DoubleSided, depthWrite);
        var (uploaded, texture) = Upload(mesh, material);
        if (material.DoubleSided)
        {
            Rlgl.DisableBackfaceCulling();
        }
        var shader = material.Reflective ? water : material.FlatShading ? faceted : smooth;
        shader.Draw(uploaded, material, texture, ToRaylib(model));
        if (material.DoubleSided)
        {
            Rlgl.EnableBackfaceCulling();
        }
        if (++meshesSinceFlush == GlFlush.MeshesPerFlush)
        {
            meshesSinceFlush = 0;
            GlFlush.Now();
        }
    }

    /// <summary>The mesh in the layout its material's shader reads, and the material's texture, uploaded if they were not.</summary>
    private (RayMesh Mesh, Texture2D Texture) Upload(PlatformMesh mesh, PlatformMaterial material) =>
        (material.FlatShading && !material.Reflective ? cache.Faceted(mesh, textured: material.MainTexture is not null) : cache.Mesh(mesh),
            material.MainTexture is { } main ? cache.Texture(main) : white);

    private void DrawParticles(IReadOnlyList<ParticleEmitter> emitters, Platform.Camera camera, float aspect)
    {
        var right = camera.Transform.Right;
        var up = camera.Transform.Up;
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        for (var e = 0; e < emitters.Count; e++)
        {
            var emitter = emitters[e];
            // Room for every particle a live emitter may have, made before it first emits, as nothing is allocated in flight.
            Reserve(Math.Max(emitter.Count, emitter.MaxParticles));
            if (emitter.Count == 0 || !camera.Shows(emitter.SceneObject.Layer))
            {
                continue;
            }
            var count = Quads(emitter, camera, aspect, right, up);
            var texture = emitter.Texture ?? softDot;
            Recorder?.Quads(texture, emitter.Additive, quadCorners.AsSpan(0, count * 4), quadColours.AsSpan(0, count));
            ParticleQuads.Draw(cache.Texture(texture).Id, emitter.Additive, quadCorners.AsSpan(0, count * 4), quadColours.AsSpan(0, count));
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    private void Reserve(int particles)
    {
        if (quadColours.Length < particles)
        {
            quadColours = new Colour[particles];
            quadCorners = new Vector3[particles * 4];
        }
    }

    /// <summary>The emitter's particles in view as quads facing the camera; how many there are.</summary>
    private int Quads(ParticleEmitter emitter, Platform.Camera camera, float aspect, Vector3 right, Vector3 up)
    {
        var count = 0;
        foreach (ref readonly var p in emitter.Particles)
        {
            var t = p.LifeFraction;
            var half = emitter.SizeAt(t) * 0.5f;
            if (!camera.CanSee(p.Position, half, aspect))
            {
                continue;
            }
            quadColours[count] = emitter.ColourAt(t);
            quadCorners[count * 4] = p.Position - (right + up) * half;
            quadCorners[count * 4 + 1] = p.Position + (right - up) * half;
            quadCorners[count * 4 + 2] = p.Position + (right + up) * half;
            quadCorners[count * 4 + 3] = p.Position - (right - up) * half;
            count++;
        }
        return count;
    }
}
