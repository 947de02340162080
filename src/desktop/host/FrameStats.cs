using System.Diagnostics;
using System.Globalization;

namespace Propwash.Desktop;

/// <summary>
/// Whole-run figures for --stats: frame times, game seconds per wall second, bytes allocated per frame
/// and peak memory. The first frames load and upload the scene, so they are left out of the figures.
/// </summary>
internal sealed class FrameStats
{
    private const int MaxWarmUpFrames = 30;
    private const int MaxSamples = 1 << 16;

    // The longest frame is looked for after the first second at 60 frames a second, once the scene is in.
    private const int FramesBeforeLongest = 60;

    private readonly float[] frameMs = new float[MaxSamples];
    private readonly int warmUpFrames;
    private int frames;
    private int samples;
    private long wallStart;
    private float gameStart;
    private long allocatedStart;
    private long wallEnd;
    private float gameEnd;
    private float longestMs;
    private double firstFrameMs;

    /// <param name="plannedFrames">The run's length when known, so a short run still keeps most of its frames.</param>
    public FrameStats(int? plannedFrames)
    {
        warmUpFrames = plannedFrames is { } n ? Math.Min(MaxWarmUpFrames, n / 4) : MaxWarmUpFrames;
        if (warmUpFrames == 0)
        {
            Begin(0f);
        }
    }

    public TimeSpan FirstSceneBuild { get; init; }

    /// <summary>Call when the window shows its first frame: the time since the process started is kept.</summary>
    public void FirstFrameShown()
    {
        using var process = Process.GetCurrentProcess();
        firstFrameMs = (DateTime.Now - process.StartTime).TotalMilliseconds;
    }

    /// <summary>Call after each frame with the time it took to make it (waiting for the next frame not included).</summary>
    public void FrameDone(long workTicks, float gameTime)
    {
        frames++;
        if (frames <= warmUpFrames)
        {
            if (frames == warmUpFrames)
            {
                Begin(gameTime);
            }
            return;
        }
        var ms = (float)(workTicks * 1000.0 / Stopwatch.Frequency);
        frameMs[samples % MaxSamples] = ms;
        samples++;
        if (frames > FramesBeforeLongest)
        {
            longestMs = MathF.Max(longestMs, ms);
        }
        wallEnd = Stopwatch.GetTimestamp();
        gameEnd = gameTime;
    }

    public void Print(TextWriter output)
    {
        // Read once at the end: a precise count every frame cost a few per cent of a headless run.
        var allocatedEnd = GC.GetTotalAllocatedBytes(precise: true);
        var count = Math.Min(samples, MaxSamples);
        var sorted = frameMs.AsSpan(0, count).ToArray();
        Array.Sort(sorted);
        var wallSeconds = (wallEnd - wallStart) / (double)Stopwatch.Frequency;
        Line(output, "frame_ms_median", Percentile(sorted, 0.5));
        Line(output, "frame_ms_p95", Percentile(sorted, 0.95));
        Line(output, "frame_ms_max", longestMs);
        Line(output, "sim_speed", wallSeconds > 0 ? (gameEnd - gameStart) / wallSeconds : 0);
        Line(output, "alloc_bytes_per_frame", samples > 0 ? (double)(allocatedEnd - allocatedStart) / samples : 0);
        using var process = Process.GetCurrentProcess();
        Line(output, "peak_rss_mb", process.PeakWorkingSet64 / (1024.0 * 1024.0));
        Line(output, "scene_build_ms", FirstSceneBuild.TotalMilliseconds);
        if (firstFrameMs > 0)
        {
            Line(output, "first_frame_ms", firstFrameMs);
        }
    }

    private void Begin(float gameTime)
    {
        wallStart = Stopwatch.GetTimestamp();
        gameStart = gameTime;
        allocatedStart = GC.GetTotalAllocatedBytes(precise: true);
    }

    /// <summary>Nearest-rank percentile.</summary>
    private static double Percentile(float[] sorted, double p) =>
        sorted.Length == 0 ? 0 : sorted[Math.Clamp((int)Math.Ceiling(p * sorted.Length) - 1, 0, sorted.Length - 1)];

    private static void Line(TextWriter output, string name, double value) =>
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name} {value:0.###}"));
}
