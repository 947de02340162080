namespace Propwash.Platform;

/// <summary>How a runtime is set up: where it keeps its files and how it logs.</summary>
public sealed class RuntimeOptions
{
    /// <summary>Folder of the settings file and the analytics log; null keeps everything in memory.</summary>
    public string? DataFolder { get; init; }

    public int Seed { get; init; } = 1;

    public Logger? Logger { get; init; }
}
