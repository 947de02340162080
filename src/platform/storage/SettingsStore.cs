using System.Diagnostics;

namespace Propwash.Platform;

/// <summary>
/// The persistent store of integers and texts by exact key. Writes are seen at once; they leave for the disk
/// at the end of a frame, at most every <see cref="SaveInterval"/> seconds unless a moment that matters asks
/// sooner, through a temporary file renamed over the last good one and a backup kept beside it. The files are
/// written on a thread of their own, so the frame does not wait for the disk; quitting waits for them. When
/// the folder or the file cannot be used the game goes on with the store in memory and says why.
/// </summary>
public sealed class SettingsStore
{
    public const string FileName = "settings.json";
    public const string BackupName = FileName + ".bak";

    /// <summary>Seconds between two batched writes.</summary>
    public const double SaveInterval = 0.4;

    internal static readonly TimeSpan FramePatience = TimeSpan.FromMilliseconds(50);
    internal static readonly TimeSpan QuitPatience = TimeSpan.FromSeconds(3);

    private readonly SortedDictionary<string, StoredValue> values = new(StringComparer.Ordinal);
    private readonly HashSet<string> counters = new(StringComparer.Ordinal);
    private readonly string? folder;
    private readonly string? path;
    private readonly Logger log;
    private readonly Func<double> now;
    private readonly WriteQueue writer = new();
    private readonly SettingsHealth health;

    // What the file held when this store last read or wrote it, to see what another game changed since.
    private Dictionary<string, StoredValue> agreed = new(StringComparer.Ordinal);
    private byte[]? fileBytes;
    private bool dirty;
    private bool saveSoon;
    private double lastWrite = double.NegativeInfinity;

    // The save on its way to the disk; the next one waits for it, so the file's writes keep their order.
    private SettingsSave? saving;

    private SettingsStore(string? folder, Logger log, Func<double> now)
    {
        this.folder = folder;
        path = folder is null ? null : Path.Combine(folder, FileName);
        this.log = log;
        this.now = now;
        health = new SettingsHealth(folder, path, log);
    }

    /// <summary>Where the store lives on disk, or null for a store kept only in memory.</summary>
    public string? FilePath => path;

    public IEnumerable<string> Keys => values.Keys;

    /// <summary>Why progress is not reaching the disk, in one line; null while it is.</summary>
    public string? SaveProblem => health.Problem;

    public static SettingsStore InMemory() => new(null, new Logger(), MonotonicSeconds);

    /// <summary>
    /// Opens the store in a folder. A damaged file is set aside and the backup read in its place; a value of
    /// the wrong kind reads as its default and the rest stands.
    /// </summary>
    public static SettingsStore Open(string folder, Logger log, Func<double>? clock = null)
    {
        var store = new SettingsStore(folder, log, clock ?? MonotonicSeconds);
        store.Load();
        return store;
    }

    public bool HasKey(string key) => values.ContainsKey(key);

    /// <summary>Whether the key holds a text (rather than an integer or a value of another kind).</summary>
    public bool HoldsText(string key) => values.TryGetValue(key, out var value) && value.IsText;

    public bool HoldsInt(string key) => values.TryGetValue(key, out var value) && value.IsInt;

    /// <summary>The integer under the key, or the default when it is missing or holds something else.</summary>
    public int GetInt(string key, int defaultValue = 0) =>
        values.TryGetValue(key, out var value) && value.IsInt ? value.Int : defaultValue;

    /// <summary>The text under the key, or the default when it is missing or holds something else.</summary>
    public string GetString(string key, string defaultValue = "") =>
        values.TryGetValue(key, out var value) && value.Text is { } text ? text : defaultValue;

    public void SetInt(string key, int value) => Set(key, new StoredValue(value, null));

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Set(key, new StoredValue(0, value));
    }

    /// <summary>
    /// A key two games on one folder may both change, such as a balance: their changes add up when the
    /// saves meet, where any other key keeps the later write.
    /// </summary>
    public void MergeAsCounter(string key) => counters.Add(key);

    /// <summary>A moment that matters (a completion, a purchase): the frame's writes leave for the disk when it ends.</summary>
    public void SaveAtFrameEnd() => saveSoon = true;

    /// <summary>
    /// Sends pending changes to the disk when the batch is due or a save was asked for, and takes in how the
    /// last save went; the runtime calls this at the end of every frame.
    /// </summary>
    public void Flush()
    {
        TakeFinishedSave();
        if (!dirty || path is null || !health.MayWrite)
        {
            saveSoon = false;
            return;
        }
        if (saving is null && (saveSoon || now() - lastWrite >= SaveInterval))
        {
            Prepare(FramePatience);
            if (saving is { } save)
            {
                writer.Add(save.Run);
            }
        }
    }

    /// <summary>Writes pending changes at once, as when the game quits; true when everything is on disk.</summary>
    public bool SaveNow()
    {
        AwaitWriter();
        if (!dirty || path is null)
        {
            return true;
        }
        if (!health.MayWrite || !Prepare(QuitPatience))
        {
            return false;
        }
        saving?.Run();
        return TakeFinishedSave();
    }

    /// <summary>
    /// Returns once the save on its way, if any, is on disk or has failed, for a reader of the file. A save
    /// asked for while another was still being written (it would leave with the next frame) is made now.
    /// </summary>
    public void WaitForSave()
    {
        AwaitWriter();
        if (saveSoon && dirty)
        {
            SaveNow();
        }
    }

    private void AwaitWriter()
    {
        writer.WaitForAll();
        TakeFinishedSave();
    }

    private void Set(string key, StoredValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (values.TryGetValue(key, out var old) && old.SameAs(value))
        {
            return;
        }
        values[key] = value;
        dirty = true;
    }

    /// <summary>
    /// Takes the folder's lock, merges in what another game saved and leaves the save in <see cref="saving"/>
    /// when the file needs writing; false when the lock or the file could not be had.
    /// </summary>
    private bool Prepare(TimeSpan patience)
    {
        lastWrite = now();
        saveSoon = false;
        FolderLock? held = null;
        try
        {
            held = FolderLock.Take(folder!, patience);
            if (held is null)
            {
                // Another game on the folder is saving; this one tries again with the next batch.
                return false;
            }
            MergeFromDisk();
            if (fileBytes is not null && Agrees())
            {
                held.Dispose();
                dirty = false;
                return health.Saved();
            }
            var bytes = SettingsFile.Write(values);
            var save = new SettingsSave(held, path!, Path.Combine(folder!, BackupName), bytes, agreed, fileBytes);
            fileBytes = bytes;
            agreed = new Dictionary<string, StoredValue>(values, StringComparer.Ordinal);
            dirty = false;
            saving = save;
            return true;
        }
        catch (Exception e) when (StorageErrors.IsExpected(e))
        {
            held?.Dispose();
            health.CannotSave(health.CannotSaveLine(e));
            return false;
        }
    }

    /// <summary>Takes in how the save on its way went once it is done; false when it failed or is still going.</summary>
    private bool TakeFinishedSave()
    {
        if (saving is not { Done: true } save)
        {
            return saving is null;
        }
        saving = null;
        if (save.Failure is { } failure)
        {
            // The file still holds what it held before; the changes go with the next batch.
            agreed = save.AgreedBefore;
            fileBytes = save.FileBefore;
            dirty = true;
            health.CannotSave(health.CannotSaveLine(failure));
            return false;
        }
        health.TakeBackupOutcome(save.BackupFailure);
        return health.Saved();
    }

    /// <summary>Takes in what another game wrote to the file since this store last read or wrote it.</summary>
    private void MergeFromDisk()
    {
        var disk = File.Exists(path) ? File.ReadAllBytes(path!) : null;
        if (disk is null || (fileBytes is not null && disk.AsSpan().SequenceEqual(fileBytes)))
        {
            return;
        }
        Dictionary<string, StoredValue> theirs;
        try
        {
            theirs = SettingsFile.Read(disk, new List<string>());
        }
        catch (InvalidDataException e)
        {
            var aside = DamagedFile.SetAside(path!);
            log.Warning(SettingsHealth.OneLine($"Settings file {path} was damaged by another writer ({e.Message}); kept as {aside}, this game's settings replace it."));
            return;
        }
        SettingsMerge.Apply(values, agreed, theirs, counters);
        agreed = theirs;
        fileBytes = disk;
    }

    private bool Agrees()
    {
        if (agreed.Count != values.Count)
        {
            return false;
        }
        foreach (var (key, value) in values)
        {
            if (!agreed.TryGetValue(key, out var other) || !other.SameAs(value))
            {
                return false;
            }
        }
        return true;
    }

    private void Load()
    {
        var load = new SettingsLoad(folder, path, log, health, values);
        load.Run();
        agreed = load.Agreed;
        fileBytes = load.FileBytes;
        dirty = load.Dirty;
    }

    private static double MonotonicSeconds() => Stopwatch.GetTimestamp() / (double)Stopwatch.Frequency;
}
