namespace Propwash.Bench;

/// <summary>
/// The headless budget: the program flying a mission with the autopilot against bare Jitter2 replaying
/// that very run's recording, in game seconds per wall second.
/// </summary>
public static class HeadlessComparison
{
    /// <param name="programDll">Another build of the program to measure, such as an older checkout's; the recording is made with it too.</param>
    public static int Run(int mission, int aircraft, int frames, int pairs, string? programDll)
    {
        var dll = programDll ?? SideBySide.ProgramDll;
        var data = Directory.CreateTempSubdirectory("propwash-bench-");
        var tape = Path.Combine(data.FullName, $"mission{mission:00}.physics");
        string[] flight = ["--data-dir", data.FullName, "--headless", "--mission", $"{mission}", "--aircraft", $"{aircraft}", "--autopilot", "--frames", $"{frames}"];
        SideBySide.Run(SideBySide.ProgramDll, [.. flight, "--record-physics", tape]);
        Console.WriteLine($"mission {mission}, aircraft {aircraft}, {frames} frames; {SideBySide.Load()}");
        Console.WriteLine("pair  program_sim_speed  jitter_sim_speed  ratio  program_frame_ms_p95  program_peak_rss_mb");
        var ratios = new List<double>();
        for (var i = 1; i <= pairs; i++)
        {
            var program = SideBySide.Run(dll, [.. flight, "--stats"]);
            var bare = SideBySide.Run(SideBySide.BenchDll, ["jitter-replay", tape]);
            var ratio = program["sim_speed"] / bare["sim_speed"];
            ratios.Add(ratio);
            Console.WriteLine($"{i,4}  {SideBySide.F(program["sim_speed"]),17}  {SideBySide.F(bare["sim_speed"]),16}  {SideBySide.F(ratio),5}  {SideBySide.F(program["frame_ms_p95"]),20}  {SideBySide.F(program["peak_rss_mb"]),19}");
        }
        Console.WriteLine($"median ratio {SideBySide.F(SideBySide.Median(ratios))} (budget: at least 0.75); {SideBySide.Load()}");
        data.Delete(recursive: true);
        return 0;
    }
}
