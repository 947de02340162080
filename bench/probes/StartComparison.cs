using System.Diagnostics;
using Raylib_cs;

namespace Propwash.Bench;

/// <summary>
/// The start-up budget: the time from a process's start to its first frame on screen, the program
/// showing its splash against a bare Raylib-cs program that opens a window of the same size and clears it.
/// </summary>
public static class StartComparison
{
    /// <summary>The bare window: opens, shows one cleared frame, and says when that was.</summary>
    public static int BareWindow(int width, int height)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(width, height, "bare Raylib window");
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
        Raylib.EndDrawing();
        using var process = Process.GetCurrentProcess();
        var shown = (DateTime.Now - process.StartTime).TotalMilliseconds;
        Raylib.CloseWindow();
        Console.WriteLine(FormattableString.Invariant($"first_frame_ms {shown:0.###}"));
        return 0;
    }

    public static int Run(int pairs)
    {
        var data = Directory.CreateTempSubdirectory("propwash-bench-");
        Console.WriteLine($"splash at 1280x720; {SideBySide.Load()}");
        Console.WriteLine("pair  program_first_frame_ms  raylib_first_frame_ms  difference_ms");
        var differences = new List<double>();
        for (var i = 1; i <= pairs; i++)
        {
            var program = SideBySide.Run(SideBySide.ProgramDll, ["--data-dir", data.FullName, "--frames", "2", "--stats"]);
            var bare = SideBySide.Run(SideBySide.BenchDll, ["raylib-window"]);
            var difference = program["first_frame_ms"] - bare["first_frame_ms"];
            differences.Add(difference);
            Console.WriteLine($"{i,4}  {SideBySide.F(program["first_frame_ms"]),22}  {SideBySide.F(bare["first_frame_ms"]),21}  {SideBySide.F(difference),13}");
        }
        Console.WriteLine($"median difference {SideBySide.F(SideBySide.Median(differences))} ms (budget: at most 300); {SideBySide.Load()}");
        data.Delete(recursive: true);
        return 0;
    }
}
