using System.Diagnostics;
using System.Globalization;

namespace Propwash.Bench;

/// <summary>
/// Runs the program and a bare probe as separate processes, one after the other in alternating pairs, and
/// prints each pair's figures and their ratio. On a shared machine the absolute figures wander with the
/// load; a ratio of two runs made seconds apart wanders much less.
/// </summary>
public static class SideBySide
{
    /// <summary>The program as the repository's Release build leaves it (bench/bin/Release/net10.0 is four folders below the root).</summary>
    public static string ProgramDll => Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, "..", "..", "..", "..", "src", "desktop", "bin", "Release", "net10.0", "propwash.dll"));

    public static string BenchDll => Path.Combine(AppContext.BaseDirectory, "Propwash.Bench.dll");

    /// <summary>Runs a .NET program to its end and reads the "name value" lines it prints.</summary>
    public static Dictionary<string, double> Run(string dll, IEnumerable<string> args)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(dll);
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }
        using var process = Process.Start(start) ?? throw new InvalidOperationException("dotnet did not start.");
        var stderr = process.StandardError.ReadToEndAsync();
        var figures = new Dictionary<string, double>();
        while (process.StandardOutput.ReadLine() is { } line)
        {
            var parts = line.Split(' ', 2);
            if (parts.Length == 2 && double.TryParse(parts[1], NumberStyles.Float, CultureInfo.InvariantCulture, out var value))
            {
                figures[parts[0]] = value;
            }
        }
        process.WaitForExit();
        if (process.ExitCode != 0)
        {
            throw new InvalidOperationException($"{Path.GetFileName(dll)} {string.Join(' ', args)} ended with {process.ExitCode}: {stderr.Result.Trim()}");
        }
        return figures;
    }

    /// <summary>The machine's one-minute load average and its core count, to say how busy the figures' machine was.</summary>
    public static string Load() =>
        $"load {File.ReadAllText("/proc/loadavg").Split(' ')[0]} on {Environment.ProcessorCount} cores";

    public static double Median(List<double> values)
    {
        var sorted = values.Order().ToList();
        return sorted.Count == 0 ? 0 : sorted.Count % 2 == 1 ? sorted[sorted.Count / 2] : (sorted[sorted.Count / 2 - 1] + sorted[sorted.Count / 2]) / 2;
    }

    /// <summary>Reads a recording made by the program: its version first, then records until the end.</summary>
    public static void ReadTape(string path, int version, Action<BinaryReader> readRecord)
    {
        using var reader = new BinaryReader(File.OpenRead(path));
        if (reader.ReadInt32() != version)
        {
            throw new InvalidDataException($"{path}: not a recording of this version of the program.");
        }
        while (reader.BaseStream.Position < reader.BaseStream.Length)
        {
            readRecord(reader);
        }
    }

    public static string F(double value) => value.ToString("0.###", CultureInfo.InvariantCulture);
}
