using System.Globalization;

namespace Propwash.Platform;

/// <summary>Log lines with a level, handed to whatever sinks are attached (the console, a test's list).</summary>
public sealed class Logger
{
    private readonly List<Action<LogLevel, string>> sinks = new();

    /// <summary>Lines below this level are dropped before any sink sees them.</summary>
    public LogLevel MinimumLevel { get; set; } = LogLevel.Debug;

    public void AddSink(Action<LogLevel, string> sink) => sinks.Add(sink);

    /// <summary>
    /// Writes lines at <paramref name="level"/> and above to a text writer, one per line, each led by the
    /// seconds <paramref name="time"/> reads when it is given.
    /// </summary>
    public void AddWriter(TextWriter writer, LogLevel level, Func<float>? time = null) =>
        AddSink((lineLevel, text) =>
        {
            if (lineLevel < level)
            {
                return;
            }
            var line = lineLevel == LogLevel.Info ? text : $"{lineLevel.ToString().ToLowerInvariant()}: {text}";
            writer.WriteLine(time is null ? line : string.Create(CultureInfo.InvariantCulture, $"[{time():0.000}] {line}"));
        });

    public void Debug(string text) => Write(LogLevel.Debug, text);

    public void Info(string text) => Write(LogLevel.Info, text);

    public void Warning(string text) => Write(LogLevel.Warning, text);

    public void Error(string text) => Write(LogLevel.Error, text);

    public void Write(LogLevel level, string text)
    {
        if (level < MinimumLevel)
        {
            return;
        }
        foreach (var sink in sinks)
        {
            sink(level, text);
        }
    }
}
