namespace Propwash.Platform;

/// <summary>
/// Reads the settings store's folder when it opens: clears writes a crash left unfinished, sets a damaged
/// file aside and reads the backup in its place, and says what it found.
/// </summary>
internal sealed class SettingsLoad
{
    private readonly string? folder;
    private readonly string? path;
    private readonly Logger log;
    private readonly SettingsHealth health;
    private readonly SortedDictionary<string, StoredValue> values;

    internal SettingsLoad(string? folder, string? path, Logger log, SettingsHealth health, SortedDictionary<string, StoredValue> values)
    {
        this.folder = folder;
        this.path = path;
        this.log = log;
        this.health = health;
        this.values = values;
    }

    /// <summary>What the file held as read, the values before any change of this game.</summary>
    public Dictionary<string, StoredValue> Agreed { get; private set; } = new(StringComparer.Ordinal);

    /// <summary>The file's bytes as read; null when there was none or it could not be read.</summary>
    public byte[]? FileBytes { get; private set; }

    /// <summary>Whether the values read must be written back, as after the backup stood in for the file.</summary>
    public bool Dirty { get; private set; }

    /// <summary>Reads the folder into the values; a folder or file that cannot be used stops the store's writes.</summary>
    public void Run()
    {
        if (string.IsNullOrWhiteSpace(folder))
        {
            health.CannotUse("The data folder has an empty name");
            return;
        }
        if (File.Exists(folder))
        {
            health.CannotUse($"Data folder {folder} is a file, not a folder");
            return;
        }
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (StorageErrors.IsExpected(e))
        {
            health.CannotUse($"Data folder {folder} cannot be used ({StorageErrors.Reason(e)})");
            return;
        }
        var file = path!;
        // A game on the folder that is saving right now holds the lock until its file is in place: wait for
        // it, so this read sees that save and no temporary of it is cleared away mid-write. With no lock file
        // nothing has ever saved here, and none is made just to read.
        using var held = File.Exists(Path.Combine(folder, FolderLock.FileName)) ? FolderLock.Take(folder, SettingsStore.QuitPatience) : null;
        ClearUnfinishedWrites();
        if (Directory.Exists(file))
        {
            health.CannotUse($"{file} is a folder, not a settings file");
            return;
        }
        byte[] bytes;
        try
        {
            if (!File.Exists(file))
            {
                return;
            }
            bytes = File.ReadAllBytes(file);
        }
        catch (Exception e) when (StorageErrors.IsExpected(e))
        {
            health.CannotUse($"Settings file {file} cannot be read ({StorageErrors.Reason(e)})");
            return;
        }
        var notes = new List<string>();
        try
        {
            Adopt(SettingsFile.Read(bytes, notes));
            FileBytes = bytes;
            if (notes.Contains(SettingsFile.DroppedKey))
            {
                // What the next save cannot write back stays readable in a copy.
                notes.Add("a copy of the file is kept as " + CopyAside(file));
            }
            if (notes.Count > 0)
            {
                log.Warning(SettingsHealth.OneLine($"Settings file {file}: {string.Join("; ", notes)}."));
            }
        }
        catch (InvalidDataException e)
        {
            LoadInsteadOfDamaged(file, e.Message);
        }
    }

    /// <summary>
    /// Temporary files left by a crash before their rename are unfinished writes; the last good files stand.
    /// While another game on the folder holds the lock, they are its save in progress and stay.
    /// </summary>
    private void ClearUnfinishedWrites()
    {
        FolderLock? held = null;
        try
        {
            held = FolderLock.Take(folder!, SettingsStore.FramePatience);
            if (held is null)
            {
                return;
            }
        }
        catch (Exception e) when (StorageErrors.IsExpected(e))
        {
            // A folder that takes no lock takes no saves either; what stands in the way is said at the first save.
        }
        using (held)
        {
            AtomicFile.TryDelete(path + AtomicFile.TempSuffix);
            AtomicFile.TryDelete(Path.Combine(folder!, SettingsStore.BackupName) + AtomicFile.TempSuffix);
        }
    }

    private void LoadInsteadOfDamaged(string file, string why)
    {
        string aside;
        try
        {
            aside = DamagedFile.SetAside(file);
        }
        catch (Exception e) when (StorageErrors.IsExpected(e))
        {
            health.CannotUse($"Settings file {file} could not be read ({why}) nor set aside ({StorageErrors.Reason(e)})");
            return;
        }
        var backup = Path.Combine(folder!, SettingsStore.BackupName);
        var from = "starting with empty settings";
        try
        {
            if (File.Exists(backup))
            {
                Adopt(SettingsFile.Read(File.ReadAllBytes(backup), new List<string>()));
                from = $"loaded the backup {backup}";
                // The main file is rewritten from the backup with the first batch.
                Dirty = true;
            }
        }
        catch (Exception e) when (e is InvalidDataException || StorageErrors.IsExpected(e))
        {
            values.Clear();
            from = $"the backup {backup} is damaged too, starting with empty settings";
        }
        log.Warning(SettingsHealth.OneLine($"Settings file {file} could not be read ({why}); kept as {aside}, {from}."));
    }

    private void Adopt(Dictionary<string, StoredValue> read)
    {
        values.Clear();
        foreach (var (key, value) in read)
        {
            values[key] = value;
        }
        Agreed = read;
    }

    private string CopyAside(string file)
    {
        try
        {
            var aside = DamagedFile.AsideName(file);
            File.Copy(file, aside);
            return aside;
        }
        catch (Exception e) when (StorageErrors.IsExpected(e))
        {
            // Nothing must be lost: with no copy the file is never written over.
            health.KeepInMemory($"Settings file {file} holds a key that is not valid text and no copy can be made ({StorageErrors.Reason(e)}); progress of this run is kept in memory only.");
            return "nothing (" + StorageErrors.Reason(e) + ")";
        }
    }
}
