using Propwash.Platform;

namespace Propwash.Tests.Support;

/// <summary>Collects what a logger writes, for assertions on the exact lines.</summary>
public sealed class LogLines
{
    public LogLines(Logger log) => log.AddSink((level, text) => Lines.Add((level, text)));

    public List<(LogLevel Level, string Text)> Lines { get; } = new();

    public List<string> At(LogLevel level) => Lines.Where(l => l.Level == level).Select(l => l.Text).ToList();
}
