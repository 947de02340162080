using System.Diagnostics;
using Propwash.Tests.Support;

namespace Propwash.Tests.Desktop;

/// <summary>Runs the built desktop program as a process, under Xvfb when it needs a window.</summary>
public static class DesktopProgram
{
    public static readonly bool HasXvfb = FindOnPath("xvfb-run") is not null;

    public sealed record Result(int ExitCode, string Output, string Errors);

    /// <summary>The folder that holds Propwash.sln, above the tests' build output.</summary>
    public static string RepositoryRoot => BuiltProgram.RepositoryRoot;

    /// <summary>The program of the same build configuration as these tests.</summary>
    public static string Assembly => BuiltProgram.Path(Path.Combine("src", "desktop"), "propwash.dll");

    public static Result Run(bool window, params string[] args) => Run(window, new Dictionary<string, string?>(), args);

    /// <summary>Runs with some environment variables changed; a null value removes the variable.</summary>
    public static Result Run(bool window, IReadOnlyDictionary<string, string?> environment, params string[] args)
    {
        var start = new ProcessStartInfo(window ? "xvfb-run" : "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        if (window)
        {
            start.ArgumentList.Add("-a");
            start.ArgumentList.Add("dotnet");
        }
        start.ArgumentList.Add(Assembly);
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }
        foreach (var (name, value) in environment)
        {
            if (value is null)
            {
                start.Environment.Remove(name);
            }
            else
            {
                start.Environment[name] = value;
            }
        }
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromMinutes(3)))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"propwash {string.Join(' ', args)} did not finish in three minutes.");
        }
        return new Result(process.ExitCode, output.Result, errors.Result);
    }

    private static string? FindOnPath(string name) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
            .Select(folder => Path.Combine(folder, name))
            .FirstOrDefault(File.Exists);
}
