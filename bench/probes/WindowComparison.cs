namespace Propwash.Bench;

/// <summary>
/// The windowed budget: the program flying a mission with the autopilot in a window against bare Raylib-cs
/// replaying that run's draw list, frame times side by side, and the replay again flushing GL as the program
/// does, the floor of that way of drawing. Run it under a display (xvfb-run).
/// </summary>
public static class WindowComparison
{
    public static int Run(int mission, int aircraft, int frames, int pairs, string window)
    {
        var data = Directory.CreateTempSubdirectory("propwash-bench-");
        var tape = Path.Combine(data.FullName, $"mission{mission:00}.draws");
        string[] flight = ["--data-dir", data.FullName, "--mission", $"{mission}", "--aircraft", $"{aircraft}", "--autopilot", "--frames", $"{frames}", "--window", window];
        SideBySide.Run(SideBySide.ProgramDll, [.. flight, "--record-draws", tape]);
        Console.WriteLine($"mission {mission}, aircraft {aircraft}, {frames} frames at {window}; {SideBySide.Load()}");
        Console.WriteLine("pair  program_median_ms  program_p95_ms  raylib_median_ms  raylib_p95_ms  ratio  raylib_flushing_median_ms  program_alloc_b  program_peak_rss_mb");
        var ratios = new List<double>();
        var medians = new List<double>();
        for (var i = 1; i <= pairs; i++)
        {
            var program = SideBySide.Run(SideBySide.ProgramDll, [.. flight, "--stats"]);
            var bare = SideBySide.Run(SideBySide.BenchDll, ["raylib-replay", tape]);
            var flushing = SideBySide.Run(SideBySide.BenchDll, ["raylib-replay", tape, "--flushing"]);
            var ratio = program["frame_ms_median"] / bare["frame_ms_median"];
            ratios.Add(ratio);
            medians.Add(program["frame_ms_median"]);
            Console.WriteLine($"{i,4}  {SideBySide.F(program["frame_ms_median"]),17}  {SideBySide.F(program["frame_ms_p95"]),14}  {SideBySide.F(bare["frame_ms_median"]),16}  {SideBySide.F(bare["frame_ms_p95"]),13}  {SideBySide.F(ratio),5}  {SideBySide.F(flushing["frame_ms_median"]),25}  {SideBySide.F(program["alloc_bytes_per_frame"]),15}  {SideBySide.F(program["peak_rss_mb"]),19}");
        }
        Console.WriteLine($"median ratio {SideBySide.F(SideBySide.Median(ratios))} (budget: at most 1.25); program median {SideBySide.F(SideBySide.Median(medians))} ms; {SideBySide.Load()}");
        data.Delete(recursive: true);
        return 0;
    }
}
