/*
 * Checks that an interpolated debug message costs nothing when no listener would take it. Each
 * case sets up a different listener, logs one debug and one warning line, and counts through the
 * side effect of `Count` whether the debug text was put together.
 */
using Propwash.Platform;

namespace Propwash.Tests.Platform.Logging;

public class LoggerTests
{
    [Theory]
    [InlineData("nobody listens", false)]
    [InlineData("a writer of warnings", false)]
    [InlineData("a writer of debug lines", true)]
    [InlineData("a sink of every line", true)]
    [InlineData("a sink, but info and above only", false)]
    public void An_interpolated_debug_line_is_built_only_when_someone_takes_it(string listeners, bool taken)
    {
        var logger = new Logger();
        var written = new StringWriter();
        var sunk = new List<string>();
        // "nobody listens" matches no case and leaves the logger without a listener.
        switch (listeners)
        {
            case "a writer of warnings":
                logger.AddWriter(written, LogLevel.Warning);
                break;
            case "a writer of debug lines":
                logger.AddWriter(written, LogLevel.Debug);
                break;
            case "a sink of every line":
                logger.AddSink((_, text) => sunk.Add(text));
                break;
            case "a sink, but info and above only":
                logger.AddSink((_, text) => sunk.Add(text));
                // The sink itself takes any level; here the logger's minimum level stops the debug
                // line before it is built.
                logger.MinimumLevel = LogLevel.Info;
                break;
        }
        var built = 0;

        // `Count` runs only if the message is formatted, and then puts 1 into the text. With a
        // plain string parameter it would run before the call in all five cases.
        logger.Debug($"checkpoint {Count(ref built)} passed");
        logger.Warning("stall");

        Assert.Equal(taken ? 1 : 0, built);
        // A writer puts the level in front of the text while a sink receives the bare text, so
        // either form counts as delivered.
        Assert.Equal(taken, written.ToString().Contains("debug: checkpoint 1 passed", StringComparison.Ordinal) || sunk.Contains("checkpoint 1 passed"));
        Assert.Equal(listeners != "nobody listens", written.ToString().Contains("warning: stall", StringComparison.Ordinal) || sunk.Contains("stall"));
    }

    private static int Count(ref int built) => ++built;
}
