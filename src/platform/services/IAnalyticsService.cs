namespace Propwash.Platform;

/// <summary>Receives the game's named events.</summary>
public interface IAnalyticsService
{
    void LogEvent(string name);

    /// <summary>Checks, and repairs where it can, what the service needs in order to work.</summary>
    Task<DependencyStatus> CheckAndFixDependenciesAsync();
}
