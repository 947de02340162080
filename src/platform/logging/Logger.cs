using System.Globalization;
using System.Runtime.CompilerServices;

namespace Propwash.Platform;

/// <summary>Log lines with a level, handed to whatever sinks are attached (the console, a test's list).</summary>
public sealed class Logger
{
    private readonly List<Action<LogLevel, string>> sinks = new();

    // The lowest level any sink writes; a sink added without one takes every level.
    private LogLevel lowestTaken = LogLevel.Error + 1;

    /// <summary>Lines below this level are dropped before any sink sees them.</summary>
    public LogLevel MinimumLevel { get; set; } = LogLevel.Debug;

    public void AddSink(Action<LogLevel, string> sink) => AddSink(sink, LogLevel.Debug);

    /// <summary>
    /// Writes lines at <paramref name="level"/> and above to a text writer, one per line, each led by the
    /// seconds <paramref name="time"/> reads when it is given.
    /// </summary>
    public void AddWriter(TextWriter writer, LogLevel level, Func<float>? time = null) =>
        AddSink(
            (lineLevel, text) =>
            {
                if (lineLevel < level)
                {
                    return;
                }
                var line = lineLevel == LogLevel.Info ? text : $"{lineLevel.ToString().ToLowerInvariant()}: {text}";
                writer.WriteLine(time is null ? line : string.Create(CultureInfo.InvariantCulture, $"[{time():0.000}] {line}"));
            },
            level);

    /// <summary>Whether a line at this level would reach any sink.</summary>
    public bool Takes(LogLevel level) => level >= MinimumLevel && level >= lowestTaken;

    public void Debug(string text) => Write(LogLevel.Debug, text);

    public void Debug([InterpolatedStringHandlerArgument("")] ref DebugText text)
    {
        if (Takes(LogLevel.Debug))
        {
            Write(LogLevel.Debug, text.ToStringAndClear());
        }
    }

    public void Info(string text) => Write(LogLevel.Info, text);

    public void Warning(string text) => Write(LogLevel.Warning, text);

    public void Error(string text) => Write(LogLevel.Error, text);

    private void AddSink(Action<LogLevel, string> sink, LogLevel lowest)
    {
        sinks.Add(sink);
        lowestTaken = lowest < lowestTaken ? lowest : lowestTaken;
    }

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
