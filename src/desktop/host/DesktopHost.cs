using System.Diagnostics;
using Propwash.Platform;
using Raylib_cs;

namespace Propwash.Desktop;

/// <summary>
/// The frame loop. Each frame: poll the backends, run the game for the frame's time, draw the 3D world,
/// draw the UI, take any screenshot asked for, present, then keep the figures for --stats.
/// </summary>
internal sealed class DesktopHost
{
    private const float HeadlessFrameSeconds = 1f / 60f;
    private static readonly long FrameTicks = Stopwatch.Frequency / 60;

    private readonly ProgramOptions options;
    private readonly Runtime runtime;
    private readonly FrameStats stats;
    private readonly List<string> screenshots = new();
    private int frame;
    private bool screenshotFailed;

    public DesktopHost(ProgramOptions options, Runtime runtime)
    {
        this.options = options;
        this.runtime = runtime;
        stats = new FrameStats(options.Frames);
    }

    private bool Finished => options.Frames is { } last && frame >= last;

    private bool IsLastFrame => options.Frames is { } last && frame == last - 1;

    /// <summary>Saves a PNG of the frame being drawn, once it is complete.</summary>
    public void RequestScreenshot(string path) => screenshots.Add(path);

    /// <returns>The process exit code.</returns>
    public int Run()
    {
        if (options.Headless)
        {
            RunHeadless();
        }
        else if (!RunWindowed())
        {
            return 1;
        }
        if (options.Stats)
        {
            stats.Print(Console.Out);
        }
        return screenshotFailed ? 1 : 0;
    }

    private void RunHeadless()
    {
        while (!Finished)
        {
            var start = Stopwatch.GetTimestamp();
            runtime.Tick(HeadlessFrameSeconds);
            frame++;
            stats.FrameDone(Stopwatch.GetTimestamp() - start, runtime.Clock.Time);
        }
    }

    private bool RunWindowed()
    {
        if (!DesktopWindow.Open(options, runtime.Log))
        {
            return false;
        }
        using (var renderer = new RaylibRenderer())
        {
            var previous = Stopwatch.GetTimestamp() - FrameTicks;
            while (!Finished)
            {
                var start = Stopwatch.GetTimestamp();
                // Raylib polls keyboard, mouse and window events inside EndDrawing, ready for this frame.
                var closing = Raylib.WindowShouldClose();
                runtime.Tick((float)((start - previous) / (double)Stopwatch.Frequency));
                previous = start;
                Raylib.BeginDrawing();
                renderer.Draw(runtime.Rendering, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
                if ((IsLastFrame || closing) && options.Screenshot is { } path)
                {
                    RequestScreenshot(path);
                }
                SaveScreenshots();
                Raylib.EndDrawing();
                frame++;
                stats.FrameDone(Stopwatch.GetTimestamp() - start, runtime.Clock.Time);
                if (closing)
                {
                    break;
                }
                WaitForNextFrame(start);
            }
        }
        Raylib.CloseWindow();
        return true;
    }

    private void SaveScreenshots()
    {
        if (screenshots.Count == 0)
        {
            return;
        }
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        foreach (var path in screenshots)
        {
            if (!Raylib.ExportImage(image, path))
            {
                Console.Error.WriteLine($"propwash: could not write the screenshot {path}");
                screenshotFailed = true;
            }
        }
        Raylib.UnloadImage(image);
        screenshots.Clear();
    }

    /// <summary>Holds the window to 60 frames a second; sleeping most of the wait keeps a core free.</summary>
    private static void WaitForNextFrame(long frameStart)
    {
        var due = frameStart + FrameTicks;
        while (Stopwatch.GetTimestamp() is var now && now < due)
        {
            if ((due - now) * 1000 / Stopwatch.Frequency >= 2)
            {
                Thread.Sleep(1);
            }
            else
            {
                Thread.SpinWait(64);
            }
        }
    }
}
