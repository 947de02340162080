/*
 * Checks how the AnalyticsInitial component starts the analytics service's dependency check and
 * reports its outcome. The constructor installs a fake service before adding the component, so the
 * check lands on the fake. A tick starts the check, the test then ends it through the fake, and
 * further ticks let the component see the result. Outcomes are read from the runtime's error log
 * lines.
 */
using Propwash.Game;
using Propwash.Platform;
using Propwash.Tests.Support;

namespace Propwash.Tests.Game.Services;

public class AnalyticsInitialTests
{
    private readonly Runtime runtime = new();
    private readonly LogLines lines;
    private readonly SlowService service = new();

    public AnalyticsInitialTests()
    {
        runtime.Analytics = service;
        lines = new LogLines(runtime.Log);
        runtime.CreateObject("Analytics").AddComponent<AnalyticsInitial>();
    }

    [Fact]
    public void The_check_starts_before_the_first_frame_and_an_available_service_logs_nothing_more()
    {
        runtime.Tick(0.02f);
        Assert.Equal(1, service.Checks);
        // Starting the check already logs one error line, naming the component and the service, so
        // later counts include it.
        var first = Assert.Single(lines.At(LogLevel.Error));
        Assert.Contains(nameof(AnalyticsInitial), first);
        Assert.Contains(nameof(SlowService), first);

        service.Finish(DependencyStatus.Available);
        Frames.Run(runtime, 3);
        Assert.Single(lines.At(LogLevel.Error));
        Assert.Equal(1, service.Checks);
    }

    [Theory]
    [InlineData(DependencyStatus.UnavailableMissing)]
    [InlineData(DependencyStatus.UnavailableOther)]
    public void A_failed_check_is_logged_as_two_errors_with_its_status_and_events_still_go_out(DependencyStatus status)
    {
        runtime.Tick(0.02f);
        service.Finish(status);
        runtime.Tick(0.02f);

        var errors = lines.At(LogLevel.Error);
        // One line from the start of the check plus two for the failure make three; errors[1] and
        // errors[2] are the failure pair.
        Assert.Equal(3, errors.Count);
        Assert.Contains("not to be used", errors[1]);
        Assert.Contains(status.ToString(), errors[2]);

        CustomAnalytics.eventMessage(runtime, "quit");
        Assert.Equal(["quit"], service.Events);
    }

    [Fact]
    public void A_check_that_throws_counts_as_unavailable()
    {
        runtime.Tick(0.02f);
        service.Crash();
        runtime.Tick(0.02f);

        Assert.Contains(DependencyStatus.UnavailableOther.ToString(), lines.At(LogLevel.Error).Last());
    }

    private sealed class SlowService : IAnalyticsService
    {
        /// <summary>
        /// Holds the check open until the test ends it. SetResult and SetException throw on a
        /// completed source, so a test may call Finish or Crash once in total.
        /// </summary>
        private readonly TaskCompletionSource<DependencyStatus> check = new();

        public List<string> Events { get; } = new();

        public int Checks { get; private set; }

        public void LogEvent(string name) => Events.Add(name);

        public Task<DependencyStatus> CheckAndFixDependenciesAsync()
        {
            Checks++;
            return check.Task;
        }

        public void Finish(DependencyStatus status) => check.SetResult(status);

        public void Crash() => check.SetException(new IOException("no network"));
    }
}
