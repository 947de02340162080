using System.Text.Json;

namespace Propwash.Platform;

/// <summary>Appends one JSON line per event to analytics.jsonl in the data folder.</summary>
public sealed class LocalAnalyticsService : IAnalyticsService
{
    public const string FileName = "analytics.jsonl";

    private readonly string path;
    private readonly Clock clock;

    public LocalAnalyticsService(string folder, Clock clock)
    {
        path = Path.Combine(folder, FileName);
        this.clock = clock;
    }

    public string FilePath => path;

    public void LogEvent(string name)
    {
        using var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read);
        using (var writer = new Utf8JsonWriter(stream))
        {
            writer.WriteStartObject();
            writer.WriteString("time", DateTime.UtcNow);
            writer.WriteNumber("game_time", Math.Round(clock.Time, 3));
            writer.WriteString("name", name);
            writer.WriteEndObject();
        }
        stream.WriteByte((byte)'\n');
    }

    /// <summary>The service needs nothing but a folder it can append to.</summary>
    public Task<DependencyStatus> CheckAndFixDependenciesAsync()
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            using var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
            return Task.FromResult(DependencyStatus.Available);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Task.FromResult(DependencyStatus.UnavailableOther);
        }
    }
}
