using System.Runtime.InteropServices;
using Raylib_cs;

namespace Propwash.Desktop;

/// <summary>
/// Hands the GL driver the commands so far, without waiting for them. A software rasteriser such as
/// llvmpipe fills no pixel until it is flushed, so a flush every few meshes lets its threads fill the
/// first meshes while this thread sends the next ones, instead of all of them after the swap.
/// </summary>
public static unsafe class GlFlush
{
    /// <summary>
    /// Meshes drawn between flushes. Measured under llvmpipe on mission 7: every 12 took the median frame
    /// from 17.8 to 11.5 ms at 1920x1080; every 3 or every 24 gained less.
    /// </summary>
    public const int MeshesPerFlush = 12;

    // The GL 1.1 entry points are exported by the system's GL library itself.
    private static readonly string[] Libraries = ["libGL.so.1", "libGL.so", "opengl32.dll", "/System/Library/Frameworks/OpenGL.framework/OpenGL"];

    private static readonly delegate* unmanaged<void> Flush = Find();

    public static void Now()
    {
        // Raylib's own batch of loose quads goes first, so the order of drawing stays the same.
        Rlgl.DrawRenderBatchActive();
        if (Flush != null)
        {
            Flush();
        }
    }

    private static delegate* unmanaged<void> Find()
    {
        foreach (var name in Libraries)
        {
            if (NativeLibrary.TryLoad(name, out var library) && NativeLibrary.TryGetExport(library, "glFlush", out var flush))
            {
                return (delegate* unmanaged<void>)flush;
            }
        }
        return null;
    }
}
