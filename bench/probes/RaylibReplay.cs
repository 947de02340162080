/*
 * Replays a recorded list of draws through plain Raylib and times each frame. Load fills the mesh,
 * texture and frame lists by handing Read to SideBySide.ReadTape, which calls it once per record;
 * Run then opens the window and passes each frame's cameras to DrawCamera. Draws name their meshes
 * and textures by position in those lists, so the lists must keep the order of the recording.
 */
using System.Diagnostics;
using System.Numerics;
using Propwash.Desktop;
using Propwash.Platform;
using Raylib_cs;
using PlatformMesh = Propwash.Platform.Mesh;
using PlatformTexture = Propwash.Platform.Texture;

namespace Propwash.Bench;

/// <summary>
/// Bare Raylib-cs replaying a draw recording of the program: the same meshes and textures, the same
/// matrices and particle quads, drawn with Raylib's default shader, no UI and no frame cap. The file is
/// read into memory first; each frame's time counts from the start of its drawing to the end of its swap.
/// </summary>
public sealed unsafe class RaylibReplay
{
    // The program's --stats leaves out its first 30 frames (the scene's upload); so does the replay.
    private const int WarmUpFrames = 30;

    private readonly List<PlatformMesh> meshes = new();
    private readonly List<PlatformTexture> textures = new();
    private readonly List<Frame> frames = new();

    private RaylibReplay()
    {
    }

    public static RaylibReplay Load(string path)
    {
        var replay = new RaylibReplay();
        SideBySide.ReadTape(path, DrawTape.Version, replay.Read);
        return replay;
    }

    /// <summary>Meshes drawn in a frame, on average over the recording.</summary>
    public double DrawsPerFrame => frames.Count == 0 ? 0 : frames.Sum(f => f.Cameras.Sum(c => c.Draws.Count)) / (double)frames.Count;

    /// <summary>Opens a window of the recording's size, draws every frame once and gives the median and 95th percentile frame times.</summary>
    /// <param name="flushing">Whether to flush GL every few meshes, as the program does.</param>
    public (double MedianMs, double P95Ms, int Frames) Run(bool flushing)
    {
        // Needs at least one recorded frame; its size becomes the window's for the whole replay.
        var first = frames[0];
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(first.Width, first.Height, "bare Raylib replay");
        var times = new List<double>();
        // The cache is disposed before CloseWindow, while the GL context still exists.
        using (var cache = new GpuCache())
        {
            var material = Raylib.LoadMaterialDefault();
            // Kept aside because DrawCamera overwrites this map's texture; draws without a texture
            // get it back and show their plain colour.
            var white = material.Maps[(int)MaterialMapIndex.Albedo].Texture;
            for (var i = 0; i < frames.Count; i++)
            {
                var start = Stopwatch.GetTimestamp();
                Raylib.BeginDrawing();
                cache.BeginFrame();
                // Counts across all cameras of the frame and starts again with the next one.
                var meshes = 0;
                foreach (var camera in frames[i].Cameras)
                {
                    DrawCamera(camera, cache, material, white, flushing, ref meshes);
                }
                Raylib.EndDrawing();
                if (i >= WarmUpFrames)
                {
                    times.Add((Stopwatch.GetTimestamp() - start) * 1000.0 / Stopwatch.Frequency);
                }
            }
            // Frees only the map array. Its albedo slot may still hold a texture from the cache,
            // which must not be unloaded here as well.
            Raylib.MemFree(material.Maps);
        }
        Raylib.CloseWindow();
        times.Sort();
        // With 870 times the median is entry 435 and the 95th percentile entry ceil(826.5) - 1 =
        // 826, counted from zero. A recording of 30 frames or fewer leaves no times and gives
        // zeros.
        return (times.Count == 0 ? 0 : times[times.Count / 2], times.Count == 0 ? 0 : times[Math.Min(times.Count - 1, (int)Math.Ceiling(times.Count * 0.95) - 1)], times.Count);
    }

    private void DrawCamera(CameraView camera, GpuCache cache, Raylib_cs.Material material, Texture2D white, bool flushing, ref int meshes)
    {
        var clear = new Color(camera.ClearColour.RByte, camera.ClearColour.GByte, camera.ClearColour.BByte, camera.ClearColour.AByte);
        if (camera.Clear == CameraClear.DepthOnly)
        {
            // The clear covers colour and depth together; masking the colour writes keeps the
            // picture of the cameras drawn before.
            Rlgl.ColorMask(false, false, false, false);
            Rlgl.ClearScreenBuffers();
            Rlgl.ColorMask(true, true, true, true);
        }
        else
        {
            Raylib.ClearBackground(clear);
        }
        // Must come before BeginMode3D, which builds the projection from these planes.
        Rlgl.SetClipPlanes(camera.Near, camera.Far);
        // Only the field of view matters here: the view made from this position and target is
        // replaced by the recorded matrix on the next line.
        Raylib.BeginMode3D(new Camera3D(Vector3.Zero, -Vector3.UnitZ, Vector3.UnitY, camera.FieldOfView, CameraProjection.Perspective));
        Rlgl.SetMatrixModelView(camera.View);
        foreach (var draw in camera.Draws)
        {
            if (draw.Quads is { } quads)
            {
                // Without depth writes the quads do not hide one another, and without culling they
                // show from both sides.
                Rlgl.DisableDepthMask();
                Rlgl.DisableBackfaceCulling();
                ParticleQuads.Draw(cache.Texture(textures[quads.Texture]).Id, quads.Additive, quads.Corners, quads.Colours);
                // Quads still waiting in rlgl's batch must be drawn now, before culling and depth
                // writes come back on.
                Rlgl.DrawRenderBatchActive();
                Rlgl.EnableBackfaceCulling();
                Rlgl.EnableDepthMask();
                continue;
            }
            // Maps is a pointer, so these writes outlast the call; colour and texture are
            // therefore both set for every mesh.
            var map = &material.Maps[(int)MaterialMapIndex.Albedo];
            map->Color = new Color(draw.Colour.RByte, draw.Colour.GByte, draw.Colour.BByte, draw.Colour.AByte);
            map->Texture = draw.Texture >= 0 ? cache.Texture(textures[draw.Texture]) : white;
            if (!draw.DepthWrite)
            {
                Rlgl.DisableDepthMask();
            }
            if (draw.DoubleSided)
            {
                Rlgl.DisableBackfaceCulling();
            }
            Raylib.DrawMesh(cache.Mesh(this.meshes[draw.Mesh]), material, draw.Model);
            // Restored whatever this draw changed, so the next draw starts from the defaults. A
            // depth mask left off would also stop the next camera's clear from reaching the depth
            // buffer.
            Rlgl.EnableBackfaceCulling();
            Rlgl.EnableDepthMask();
            if (flushing && ++meshes % GlFlush.MeshesPerFlush == 0)
            {
                GlFlush.Now();
            }
        }
        Raylib.EndMode3D();
    }

    /// <summary>
    /// Reads one record: a kind byte, then its fields. Arguments are evaluated left to right, so
    /// the order of the reads inside each constructor call is the file's layout. A camera joins the
    /// latest frame and a draw the latest camera, so a record that comes before its parent throws.
    /// </summary>
    private void Read(BinaryReader r)
    {
        switch ((DrawTape.Record)r.ReadByte())
        {
            case DrawTape.Record.Mesh:
                meshes.Add(DrawTape.ReadMesh(r));
                break;
            case DrawTape.Record.Texture:
                textures.Add(DrawTape.ReadTexture(r));
                break;
            case DrawTape.Record.Frame:
                frames.Add(new Frame(r.ReadInt32(), r.ReadInt32()));
                break;
            case DrawTape.Record.Camera:
                var clear = (CameraClear)r.ReadByte();
                var colour = DrawTape.ReadColour(r);
                frames[^1].Cameras.Add(new CameraView(clear, colour, r.ReadSingle(), r.ReadSingle(), r.ReadSingle(), DrawTape.ReadMatrix(r)));
                break;
            case DrawTape.Record.Draw:
                frames[^1].Cameras[^1].Draws.Add(new Draw(r.ReadInt32(), r.ReadInt32(), DrawTape.ReadColour(r), DrawTape.ReadMatrix(r), r.ReadBoolean(), r.ReadBoolean(), null));
                break;
            case DrawTape.Record.Quads:
                var texture = r.ReadInt32();
                var additive = r.ReadBoolean();
                var colours = new Colour[r.ReadInt32()];
                // Four corners follow each colour: quad 2 fills corners 8 to 11.
                var corners = new Vector3[colours.Length * 4];
                for (var i = 0; i < colours.Length; i++)
                {
                    colours[i] = DrawTape.ReadColour(r);
                    for (var k = 0; k < 4; k++)
                    {
                        corners[i * 4 + k] = DrawTape.ReadVector(r);
                    }
                }
                // The mesh fields are fillers; DrawCamera sees Quads set and never reads them.
                frames[^1].Cameras[^1].Draws.Add(new Draw(-1, -1, default, default, false, false, new QuadSet(texture, additive, corners, colours)));
                break;
            case var other:
                // Records carry no length, so an unknown kind cannot be skipped.
                throw new InvalidDataException($"Unknown record {other} in a draw recording.");
        }
    }

    private sealed record Frame(int Width, int Height)
    {
        public List<CameraView> Cameras { get; } = new();
    }

    private sealed record CameraView(CameraClear Clear, Colour ClearColour, float FieldOfView, float Near, float Far, Matrix4x4 View)
    {
        public List<Draw> Draws { get; } = new();
    }

    /// <summary>
    /// Either a mesh with its colour, matrix and flags, or a quad set when Quads is not null. A
    /// negative Texture means the white one.
    /// </summary>
    private sealed record Draw(int Mesh, int Texture, Colour Colour, Matrix4x4 Model, bool DoubleSided, bool DepthWrite, QuadSet? Quads);

    private sealed record QuadSet(int Texture, bool Additive, Vector3[] Corners, Colour[] Colours);
}
