namespace Propwash.Platform;

/// <summary>Keeps events in memory, for runtimes without a data folder.</summary>
public sealed class MemoryAnalyticsService : IAnalyticsService
{
    private readonly List<string> events = new();

    public IReadOnlyList<string> Events => events;

    public void LogEvent(string name) => events.Add(name);

    public Task<DependencyStatus> CheckAndFixDependenciesAsync() => Task.FromResult(DependencyStatus.Available);
}
