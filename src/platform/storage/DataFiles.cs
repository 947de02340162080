namespace Propwash.Platform;

/// <summary>
/// Whole files of the game's own beside the settings, named by a path under the data folder and written
/// atomically. A runtime without a folder keeps them in memory. A file that cannot be read or written is
/// reported once on the log and reads as missing: nothing the game keeps here is worth stopping for.
/// </summary>
public sealed class DataFiles
{
    private readonly string? folder;
    private readonly Logger log;
    private readonly Dictionary<string, byte[]> memory = new(StringComparer.Ordinal);

    public DataFiles(string? folder, Logger log)
    {
        this.folder = folder;
        this.log = log;
    }

    /// <summary>The file's bytes, or null when there is none.</summary>
    public byte[]? Read(string name)
    {
        if (folder is null)
        {
            return memory.TryGetValue(name, out var kept) ? kept : null;
        }
        var path = PathOf(name);
        try
        {
            return File.Exists(path) ? File.ReadAllBytes(path) : null;
        }
        catch (Exception e) when (StorageErrors.IsExpected(e))
        {
            log.Warning($"{path} could not be read ({StorageErrors.Reason(e)}).");
            return null;
        }
    }

    /// <summary>Replaces the file; says whether it was written.</summary>
    public bool Write(string name, byte[] bytes)
    {
        if (folder is null)
        {
            memory[name] = bytes;
            return true;
        }
        var path = PathOf(name);
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            AtomicFile.Write(path, bytes);
            return true;
        }
        catch (Exception e) when (StorageErrors.IsExpected(e))
        {
            log.Warning($"{path} could not be written ({StorageErrors.Reason(e)}).");
            return false;
        }
    }

    /// <summary>Where the file is, for messages: its path, or its name when it is kept in memory.</summary>
    public string PathOf(string name) => folder is null ? name : Path.Combine(folder, name);
}
