using System.Diagnostics;
using Propwash.Game;
using Propwash.Platform;
using Raylib_cs;

namespace Propwash.Desktop;

/// <summary>
/// The frame loop. Each frame: poll the backends, run the game for the frame's time, draw the 3D world,
/// draw the UI, take any screenshot asked for, present, then keep the figures for --stats. The run ends
/// after --frames, when the window closes, or when the game or the input script asks to quit.
/// </summary>
internal sealed class DesktopHost
{
    private const int StrictInputFailed = 2;
    private const float FixedFrameSeconds = 1f / 60f;
    private static readonly long FrameTicks = Stopwatch.Frequency / 60;

    private readonly ProgramOptions options;
    private readonly Runtime runtime;
    private readonly FrameStats stats;
    private readonly InputScriptPlayer? player;
    private readonly List<string> screenshots = new();
    private int frame;
    private bool screenshotFailed;
    private CodeWarmer? warmer;

    /// <param name="firstSceneBuild">How long the first scene took to build, for --stats.</param>
    public DesktopHost(ProgramOptions options, Runtime runtime, InputScriptPlayer? player, TimeSpan firstSceneBuild)
    {
        this.options = options;
        this.runtime = runtime;
        this.player = player;
        stats = new FrameStats(options.Frames) { FirstSceneBuild = firstSceneBuild };
    }

    /// <summary>A replay from the command line: its recorded frames drive the clock, and the run ends with them.</summary>
    public ReplayPlayback? Replay { get; init; }

    private bool Finished => options.Frames is { } last && frame >= last || Replay is { Finished: true };

    private bool QuitAsked => runtime.Device.QuitRequested || player is { QuitRequested: true };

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
        if (player?.StrictFailure is { } failure)
        {
            Console.Error.WriteLine($"propwash: {failure} (--strict-input)");
            return StrictInputFailed;
        }
        if (options.Stats)
        {
            stats.Print(Console.Out);
        }
        return screenshotFailed ? 1 : 0;
    }

    private void RunHeadless()
    {
        if (Replay is null)
        {
            runtime.Device.SetScreenSize(options.Width, options.Height);
        }
        if (player is not null)
        {
            runtime.Input.AddFeed(player);
        }
        while (!Finished && !QuitAsked)
        {
            var start = Stopwatch.GetTimestamp();
            Tick(FixedFrameSeconds);
            runtime.Shared<ReplayStage>().Advance();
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
        ConnectBackends();
        using (var recorder = options.RecordDraws is { } drawsPath ? new DrawRecorder(drawsPath) : null)
        using (var renderer = new RaylibRenderer { Recorder = recorder })
        using (var painter = new RaylibPainter(renderer.Cache))
        {
            var previous = Stopwatch.GetTimestamp() - FrameTicks;
            while (!Finished)
            {
                var start = Stopwatch.GetTimestamp();
                // Raylib polls keyboard, mouse and window events inside EndDrawing, ready for this frame.
                var closing = Raylib.WindowShouldClose();
                var width = Raylib.GetScreenWidth();
                var height = Raylib.GetScreenHeight();
                if (Replay is null)
                {
                    // A replay keeps the window size and focus its run had, and hears none of the devices.
                    runtime.Device.SetScreenSize(width, height);
                    TrackFocus();
                }
                // A scripted run steps the game a sixtieth of a second a frame, as headless does, so its keys
                // meet the same flight however long the busy machine makes the frames.
                Tick(player is null ? (float)((start - previous) / (double)Stopwatch.Frequency) : FixedFrameSeconds);
                previous = start;
                PlayerSettings.WindowKeys(runtime);
                PlayerSettings.RememberWindow(runtime);
                var quitting = closing || QuitAsked || Replay is { Finished: true };
                var stage = runtime.Shared<ReplayStage>();
                stage.Advance();
                // While the game shows a replay, the replay's world is drawn (without its flying screen) under the game's own controls.
                var shown = stage.Playback?.Runtime ?? runtime;
                Raylib.BeginDrawing();
                renderer.Shake = shown.Device.CameraShake;
                renderer.Draw(shown.Rendering, width, height);
                if (Replay is not null)
                {
                    shown.Ui.Draw(painter);
                }
                else
                {
                    runtime.Ui.Draw(painter);
                }
                if ((IsLastFrame || quitting) && options.Screenshot is { } path)
                {
                    RequestScreenshot(path);
                }
                while (player is not null && player.TryTakeScreenshot(out var scripted))
                {
                    RequestScreenshot(scripted);
                }
                SaveScreenshots();
                Raylib.EndDrawing();
                if (frame == 0)
                {
                    stats.FirstFrameShown();
                    // Started only now, so that it does not hold up the first frame.
                    warmer = CodeWarmer.StartForGame();
                }
                frame++;
                stats.FrameDone(Stopwatch.GetTimestamp() - start, runtime.Clock.Time);
                if (quitting)
                {
                    break;
                }
                WaitForNextFrame(start);
            }
        }
        warmer?.Dispose();
        runtime.Audio.Dispose();
        Raylib.CloseWindow();
        return true;
    }

    /// <summary>Keyboard, mouse and gamepads first, then the input script over them; sound; full screen and rumble.</summary>
    private void ConnectBackends()
    {
        if (Replay is null)
        {
            runtime.Input.AddFeed(new RaylibInput());
        }
        if (player is not null)
        {
            runtime.Input.AddFeed(player);
        }
        runtime.Audio.UseBackend(RaylibAudioBackend.Open(runtime.Log, options.Verbose));
        runtime.Device.ReportFullScreen(Raylib.IsWindowFullscreen());
        var monitor = Raylib.GetCurrentMonitor();
        runtime.Device.DisplaySize = new System.Numerics.Vector2(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        runtime.Device.Backend = new RaylibDevice();
    }

    private void Tick(float seconds)
    {
        if (Replay is null)
        {
            runtime.Tick(seconds);
        }
        else
        {
            Replay.Step();
        }
    }

    private void TrackFocus()
    {
        var focused = Raylib.IsWindowFocused();
        if (focused != runtime.Device.Focused)
        {
            runtime.Log.Debug(focused ? "Window has the keyboard" : "Window lost the keyboard");
            runtime.Device.Focused = focused;
        }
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
