using System.Collections.Concurrent;

namespace Propwash.Platform;

/// <summary>
/// Whole files of the game's own beside the settings, named by a path under the data folder and written
/// atomically. A write returns at once: its bytes are made and written on a pool thread, writes in the order
/// they were made, and a read of a file on its way waits for it. A runtime without a folder keeps the files
/// in memory. A file that cannot be read or written is reported on the log (a failed write with the frame
/// after it) and reads as it was before: nothing the game keeps here is worth stopping for.
/// </summary>
public sealed class DataFiles
{
    private readonly string? folder;
    private readonly Logger log;
    private readonly Dictionary<string, byte[]> memory = new(StringComparer.Ordinal);
    private readonly WriteQueue writer = new();
    private readonly ConcurrentQueue<string> failures = new();

    // How many writes of each file are on their way; shared with the writer's thread.
    private readonly Dictionary<string, int> onTheirWay = new(StringComparer.Ordinal);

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
        if (IsOnItsWay(name))
        {
            WaitForWrites();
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

    /// <summary>Replaces the file with what <paramref name="contents"/> makes, away from the frame when on disk.</summary>
    public void Write(string name, Func<byte[]> contents)
    {
        if (folder is null)
        {
            memory[name] = contents();
            return;
        }
        lock (onTheirWay)
        {
            onTheirWay.TryGetValue(name, out var count);
            onTheirWay[name] = count + 1;
        }
        writer.Add(() => WriteOut(name, contents));
    }

    /// <summary>Returns once every write made so far is on disk or reported, as before the game quits.</summary>
    public void WaitForWrites()
    {
        writer.WaitForAll();
        ReportFailures();
    }

    /// <summary>Says on the log which writes failed since the last call; the runtime calls this every frame.</summary>
    internal void ReportFailures()
    {
        while (failures.TryDequeue(out var line))
        {
            log.Warning(line);
        }
    }

    /// <summary>Where the file is, for messages: its path, or its name when it is kept in memory.</summary>
    public string PathOf(string name) => folder is null ? name : Path.Combine(folder, name);

    private bool IsOnItsWay(string name)
    {
        lock (onTheirWay)
        {
            return onTheirWay.ContainsKey(name);
        }
    }

    // On the writer's thread.
    private void WriteOut(string name, Func<byte[]> contents)
    {
        var path = PathOf(name);
        try
        {
            var bytes = contents();
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            AtomicFile.Write(path, bytes);
        }
        catch (Exception e) when (StorageErrors.IsExpected(e))
        {
            failures.Enqueue($"{path} could not be written ({StorageErrors.Reason(e)}).");
        }
        lock (onTheirWay)
        {
            if (--onTheirWay[name] == 0)
            {
                onTheirWay.Remove(name);
            }
        }
    }
}
