namespace Propwash.Platform;

/// <summary>The machine's physical memory.</summary>
internal static class MemoryInfo
{
    public static int TotalMegabytes()
    {
        // /proc/meminfo gives the machine's memory; the runtime's figure may be a container's limit.
        try
        {
            foreach (var line in File.ReadLines("/proc/meminfo"))
            {
                if (line.StartsWith("MemTotal:", StringComparison.Ordinal))
                {
                    var digits = line["MemTotal:".Length..].Trim().Split(' ')[0];
                    if (long.TryParse(digits, out var kilobytes))
                    {
                        return (int)(kilobytes / 1024);
                    }
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // No /proc here: the runtime's own figure has to do.
        }
        return (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / (1024 * 1024));
    }
}
