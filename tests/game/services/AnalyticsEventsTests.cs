/*
 * Follows an event name from AnalyticsEvents.Send to the two services a runtime can carry. Without
 * a data folder the events are kept in memory and read back through a cast, and with one they are
 * appended to a file as JSON lines. The names are cleaned before either service sees them.
 */
using System.Text.Json;
using Propwash.Game;
using Propwash.Platform;
using Propwash.Tests.Support;

namespace Propwash.Tests.Game.Services;

public class AnalyticsEventsTests
{
    /// <summary>
    /// Each space becomes its own underscore, with no trimming or merging: two inner spaces give
    /// two underscores.
    /// </summary>
    [Theory]
    [InlineData("m_1_start_oa", "m_1_start_oa")]
    [InlineData("plane modify", "plane_modify")]
    [InlineData(" two  spaces ", "_two__spaces_")]
    public void An_event_goes_to_the_service_with_underscores_for_spaces_and_a_debug_line(string sent, string logged)
    {
        var runtime = new Runtime();
        var lines = new LogLines(runtime.Log);

        AnalyticsEvents.Send(runtime, sent);

        Assert.Equal([logged], ((MemoryAnalyticsService)runtime.Analytics).Events);
        Assert.Equal([(LogLevel.Debug, "Analytics: " + logged)], lines.Lines);
    }

    [Fact]
    public void The_local_service_appends_one_json_line_with_time_and_name_per_event()
    {
        using var folder = new TempFolder();
        var runtime = new Runtime(new RuntimeOptions { DataFolder = folder.Path });
        AnalyticsEvents.Send(runtime, "missonmode");
        runtime.Tick(0.02f);
        AnalyticsEvents.Send(runtime, "m_1 click");

        var lines = File.ReadAllLines(folder.File(LocalAnalyticsService.FileName));
        Assert.Equal(["missonmode", "m_1_click"], lines.Select(l => JsonDocument.Parse(l).RootElement.GetProperty("name").GetString()));
        // The time must be a JSON string in ISO 8601 form, since TryGetDateTimeOffset returns
        // false for other text.
        Assert.All(lines, l => Assert.True(JsonDocument.Parse(l).RootElement.GetProperty("time").TryGetDateTimeOffset(out _)));
    }
}
