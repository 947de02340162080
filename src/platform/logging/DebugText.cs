using System.Runtime.CompilerServices;

namespace Propwash.Platform;

/// <summary>
/// The text of a debug line built from an interpolated string, built only when some sink of the logger
/// takes debug lines: a checkpoint or a crash logged in play formats nothing while nobody listens.
/// </summary>
[InterpolatedStringHandler]
public ref struct DebugText
{
    private DefaultInterpolatedStringHandler text;

    public DebugText(int literalLength, int formattedCount, Logger logger, out bool wanted)
    {
        wanted = logger.Takes(LogLevel.Debug);
        text = wanted ? new DefaultInterpolatedStringHandler(literalLength, formattedCount) : default;
    }

    public void AppendLiteral(string value) => text.AppendLiteral(value);

    public void AppendFormatted<T>(T value) => text.AppendFormatted(value);

    public void AppendFormatted<T>(T value, string? format) => text.AppendFormatted(value, format);

    public void AppendFormatted<T>(T value, int alignment) => text.AppendFormatted(value, alignment);

    public void AppendFormatted<T>(T value, int alignment, string? format) => text.AppendFormatted(value, alignment, format);

    public void AppendFormatted(ReadOnlySpan<char> value) => text.AppendFormatted(value);

    public void AppendFormatted(string? value) => text.AppendFormatted(value);

    internal string ToStringAndClear() => text.ToStringAndClear();
}
