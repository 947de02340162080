namespace Propwash.Platform;

/// <summary>
/// One save of the settings on its way to the disk: the file, then its backup, written while the folder's lock
/// is held, which the store took for it, and how each write went, for the store to take in once it is done.
/// </summary>
internal sealed class SettingsSave
{
    private readonly FolderLock held;
    private readonly string path;
    private readonly string backup;
    private readonly byte[] bytes;
    private volatile bool done;

    public SettingsSave(FolderLock held, string path, string backup, byte[] bytes, Dictionary<string, StoredValue> agreedBefore, byte[]? fileBefore)
    {
        this.held = held;
        this.path = path;
        this.backup = backup;
        this.bytes = bytes;
        AgreedBefore = agreedBefore;
        FileBefore = fileBefore;
    }

    /// <summary>What the store and the file agreed on before this save: still so when the save fails.</summary>
    public Dictionary<string, StoredValue> AgreedBefore { get; }

    public byte[]? FileBefore { get; }

    public bool Done => done;

    public Exception? Failure { get; private set; }

    public Exception? BackupFailure { get; private set; }

    /// <summary>Writes both files and lets the lock go; on the file writer's thread, or on the store's when it cannot wait.</summary>
    public void Run()
    {
        try
        {
            AtomicFile.Write(path, bytes);
            try
            {
                AtomicFile.Write(backup, bytes);
            }
            catch (Exception e) when (StorageErrors.IsExpected(e))
            {
                BackupFailure = e;
            }
        }
        catch (Exception e) when (StorageErrors.IsExpected(e))
        {
            Failure = e;
        }
        finally
        {
            held.Dispose();
            done = true;
        }
    }
}
