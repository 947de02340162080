using System.Diagnostics;
using System.Globalization;

namespace Propwash.Desktop;

/// <summary>
/// Asks fontconfig (<c>fc-match</c>, started with an argument list, never a shell) for font files:
/// the system's sans-serif face, or one that has a given character. A face inside a collection file
/// comes with its index there.
/// </summary>
internal static class FontFinder
{
    public static FontFace? SansSerif() => Match("sans-serif:style=Bold") ?? Match("sans-serif");

    /// <summary>A face with the character, bold like the main face where the system has one.</summary>
    public static FontFace? ForCodepoint(int codepoint)
    {
        var charset = ":charset=" + codepoint.ToString("x", CultureInfo.InvariantCulture);
        return Match("sans-serif:style=Bold" + charset) ?? Match("sans-serif" + charset);
    }

    private static FontFace? Match(string pattern)
    {
        try
        {
            var start = new ProcessStartInfo("fc-match")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            start.ArgumentList.Add("--format=%{file}\t%{index}");
            start.ArgumentList.Add(pattern);
            using var process = Process.Start(start);
            if (process is null)
            {
                return null;
            }
            var found = process.StandardOutput.ReadToEnd().Trim().Split('\t');
            process.WaitForExit(5000);
            var file = found[0];
            var index = found.Length > 1 && int.TryParse(found[1], NumberStyles.None, CultureInfo.InvariantCulture, out var i) ? i : 0;
            var usable = file.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || file.EndsWith(".otf", StringComparison.OrdinalIgnoreCase)
                || file.EndsWith(".ttc", StringComparison.OrdinalIgnoreCase);
            return process.ExitCode == 0 && usable && File.Exists(file) ? new FontFace(file, index) : null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            return null;
        }
    }
}
