using System.Runtime.InteropServices;

namespace Propwash.Desktop;

/// <summary>
/// Finds out whether a window can open before the window library tries: it crashes the process when
/// there is no display instead of reporting it.
/// </summary>
internal static unsafe class DisplayCheck
{
    /// <summary>Why no window can open, or null when one can (or when this system cannot be asked).</summary>
    public static string? Problem()
    {
        if (!OperatingSystem.IsLinux())
        {
            return null;
        }
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
        {
            return "no display to open a window on (DISPLAY is not set); --headless runs without one.";
        }
        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11))
        {
            return null;
        }
        try
        {
            var open = (delegate* unmanaged<byte*, nint>)NativeLibrary.GetExport(x11, "XOpenDisplay");
            var close = (delegate* unmanaged<nint, int>)NativeLibrary.GetExport(x11, "XCloseDisplay");
            var connection = open(null);
            if (connection == 0)
            {
                return $"cannot open the display {display}; --headless runs without one.";
            }
            close(connection);
            return null;
        }
        finally
        {
            NativeLibrary.Free(x11);
        }
    }
}
