/*
 * Picks a mode from the first argument. The replay and bare-window modes are single probes that
 * print "name value" lines; the compare modes start such probes and the program as child processes
 * and read those lines back through SideBySide.Run. Anything else, including no arguments, goes to
 * BenchmarkDotNet's own switcher.
 */
using BenchmarkDotNet.Running;

namespace Propwash.Bench;

public static class Program
{
    public static int Main(string[] args)
    {
        switch (args.FirstOrDefault())
        {
            case "jitter-replay" when args.Length == 2:
                var (speed, stepMicros, steps) = JitterReplay.Load(args[1]).Run();
                // The names are the keys HeadlessComparison looks up, and the figures are parsed
                // with the invariant culture, so both must stay in step with it.
                Console.WriteLine(FormattableString.Invariant($"sim_speed {speed:0.###}"));
                Console.WriteLine(FormattableString.Invariant($"step_us_median {stepMicros:0.###}"));
                Console.WriteLine(FormattableString.Invariant($"steps {steps}"));
                return 0;
            case "raylib-replay" when args.Length == 2 || (args.Length == 3 && args[2] == "--flushing"):
                var replay = RaylibReplay.Load(args[1]);
                // The guard admits a third argument only if it is --flushing, so the count alone
                // decides.
                var (median, p95, frames) = replay.Run(flushing: args.Length == 3);
                Console.WriteLine(FormattableString.Invariant($"draws_per_frame {replay.DrawsPerFrame:0.#}"));
                Console.WriteLine(FormattableString.Invariant($"frame_ms_median {median:0.###}"));
                Console.WriteLine(FormattableString.Invariant($"frame_ms_p95 {p95:0.###}"));
                Console.WriteLine(FormattableString.Invariant($"frames {frames}"));
                return 0;
            case "compare-headless":
                return HeadlessComparison.Run(Arg(args, "--mission", 20), Arg(args, "--aircraft", 1), Arg(args, "--frames", 7200), Arg(args, "--pairs", 5), Text(args, "--program"));
            case "raylib-window":
                return StartComparison.BareWindow(1280, 720);
            case "compare-start":
                return StartComparison.Run(Arg(args, "--pairs", 5));
            case "compare-window":
                return WindowComparison.Run(Arg(args, "--mission", 20), Arg(args, "--aircraft", 1), Arg(args, "--frames", 900), Arg(args, "--pairs", 3), Text(args, "--window") ?? "1280x720");
            default:
                BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
                return 0;
        }
    }

    /// <summary>
    /// Gives the word after the first occurrence of the name, or null when the name is absent or
    /// comes last.
    /// </summary>
    private static string? Text(string[] args, string name)
    {
        var at = Array.IndexOf(args, name);
        return at >= 0 && at + 1 < args.Length ? args[at + 1] : null;
    }

    /// <summary>
    /// Falls back also when the next word is not an integer: "--pairs 3" gives 3, "--pairs x" the
    /// fallback.
    /// </summary>
    private static int Arg(string[] args, string name, int fallback)
    {
        var at = Array.IndexOf(args, name);
        return at >= 0 && at + 1 < args.Length && int.TryParse(args[at + 1], out var value) ? value : fallback;
    }
}
