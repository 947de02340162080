using System.Diagnostics;
using System.Globalization;

namespace Propwash.Desktop;

/// <summary>
/// Asks fontconfig (<c>fc-match</c>, started with an argument list, never a shell) for font files:
/// the system's sans-serif face, or one that has a given character.
/// </summary>
internal static class FontFinder
{
    public static string? SansSerif() => Match("sans-serif:style=Bold") ?? Match("sans-serif");

    public static string? ForCodepoint(int codepoint) =>
        Match("sans-serif:charset=" + codepoint.ToString("x", CultureInfo.InvariantCulture));

    private static string? Match(string pattern)
    {
        try
        {
            var start = new ProcessStartInfo("fc-match")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            start.ArgumentList.Add("--format=%{file}");
            start.ArgumentList.Add(pattern);
            using var process = Process.Start(start);
            if (process is null)
            {
                return null;
            }
            var file = process.StandardOutput.ReadToEnd().Trim();
            process.WaitForExit(5000);
            var ttf = file.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || file.EndsWith(".otf", StringComparison.OrdinalIgnoreCase);
            return process.ExitCode == 0 && ttf && File.Exists(file) ? file : null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            return null;
        }
    }
}
