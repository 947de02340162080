/*
 * Opens the single game window from the parsed options; false means none came up and a message
 * went to standard error, so the caller must check the result before drawing anything.
 */
using Propwash.Platform;
using Raylib_cs;

namespace Propwash.Desktop;

/// <summary>Opens the game's window as the options ask.</summary>
internal static class DesktopWindow
{
    public static bool Open(ProgramOptions options, Logger log)
    {
        Raylib.SetTraceLogLevel(options.Verbose ? TraceLogLevel.Info : TraceLogLevel.Warning);
        // InitWindow reads the config flags as it creates the window, so they must be set before
        // it.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(options.Width, options.Height, "Propwash");
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine("propwash: could not open a window (no display?); --headless runs without one.");
            return false;
        }
        Raylib.SetWindowMinSize(ProgramOptions.MinWidth, ProgramOptions.MinHeight);
        WindowIcon.Apply();
        // Escape belongs to the game's menus, not to closing the window.
        Raylib.SetExitKey(KeyboardKey.Null);
        if (options.Fullscreen)
        {
            // The window takes its monitor's size before the switch, so full screen starts at that
            // resolution and not at options.Width x options.Height.
            var monitor = Raylib.GetCurrentMonitor();
            Raylib.SetWindowSize(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
            Raylib.ToggleFullscreen();
        }
        log.Debug($"Window {Raylib.GetScreenWidth()} x {Raylib.GetScreenHeight()}");
        return true;
    }
}
