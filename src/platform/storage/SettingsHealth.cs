namespace Propwash.Platform;

/// <summary>
/// Whether the settings store's progress reaches the disk, with the one line that says why not, and the
/// log lines that tell when that changes.
/// </summary>
internal sealed class SettingsHealth
{
    private readonly string? folder;
    private readonly string? path;
    private readonly Logger log;
    private bool backupFailed;

    internal SettingsHealth(string? folder, string? path, Logger log)
    {
        this.folder = folder;
        this.path = path;
        this.log = log;
    }

    /// <summary>Why progress is not reaching the disk, in one line; null while it is.</summary>
    public string? Problem { get; private set; }

    /// <summary>False once the folder or the file cannot be used; the store then writes nothing.</summary>
    public bool MayWrite { get; private set; } = true;

    public string CannotSaveLine(Exception e) =>
        $"Progress cannot be saved to {path} ({StorageErrors.Reason(e)}); the game goes on and keeps it in memory.";

    // The progress is on disk already; a backup that cannot be written is said once and tried with every save.
    public void TakeBackupOutcome(Exception? failure)
    {
        if (failure is null)
        {
            backupFailed = false;
            return;
        }
        if (!backupFailed)
        {
            var backup = Path.Combine(folder!, SettingsStore.BackupName);
            log.Warning(OneLine($"The backup {backup} cannot be written ({StorageErrors.Reason(failure)}); progress is saved in {path} alone."));
        }
        backupFailed = true;
    }

    public bool Saved()
    {
        if (Problem is not null)
        {
            Problem = null;
            log.Info($"Progress is saved again to {path}.");
        }
        return true;
    }

    public void CannotSave(string problem)
    {
        if (problem != Problem)
        {
            log.Warning(OneLine(problem));
        }
        Problem = OneLine(problem);
    }

    /// <summary>The folder or the file cannot be used at all: nothing is written, so nothing there is lost.</summary>
    public void CannotUse(string problem)
    {
        MayWrite = false;
        CannotSave(problem + "; progress of this run is kept in memory only.");
    }

    /// <summary>Stops all writes with a problem that a warning of its own has told already.</summary>
    public void KeepInMemory(string problem)
    {
        MayWrite = false;
        Problem = OneLine(problem);
    }

    // A foreign file can bring line breaks in through a key name; the report stays one line.
    public static string OneLine(string text) => new(text.Select(c => char.IsControl(c) ? ' ' : c).ToArray());
}
