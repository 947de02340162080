using System.Text.Json;

namespace Propwash.Platform;

/// <summary>Appends one JSON line per event to analytics.jsonl in the data folder.</summary>
public sealed class LocalAnalyticsService : IAnalyticsService
{
    public const string FileName = "analytics.jsonl";

    private readonly string path;
    private readonly Clock clock;
    private readonly Logger? log;
    private bool failed;

    public LocalAnalyticsService(string folder, Clock clock, Logger? log = null)
    {
        path = Path.Combine(folder, FileName);
        this.clock = clock;
        this.log = log;
    }

    public string FilePath => path;

    /// <summary>Appends the event; a folder that takes no writes loses the line, said once, and the game goes on.</summary>
    public void LogEvent(string name)
    {
        try
        {
            Append(name);
            failed = false;
        }
        catch (Exception e) when (StorageErrors.IsExpected(e))
        {
            if (!failed)
            {
                log?.Warning($"Analytics events cannot be written to {path} ({StorageErrors.Reason(e)}); they are dropped.");
            }
            failed = true;
        }
    }

    private void Append(string name)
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
        catch (Exception e) when (StorageErrors.IsExpected(e))
        {
            return Task.FromResult(DependencyStatus.UnavailableOther);
        }
    }
}
