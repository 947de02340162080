namespace Propwash.Platform;

/// <summary>The errors a file system gives for a bad, full, read-only or missing place.</summary>
internal static class StorageErrors
{
    public static bool IsExpected(Exception e) =>
        e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException;

    /// <summary>The reason in a few words, without the path the message already names.</summary>
    public static string Reason(Exception e) => e switch
    {
        UnauthorizedAccessException => "permission denied",
        DirectoryNotFoundException => "the folder does not exist",
        PathTooLongException => "the path is too long",
        IOException io when io.HResult == DiskFullHResult || io.Message.Contains("space", StringComparison.OrdinalIgnoreCase) => "the disk is full",
        _ => e.Message,
    };

    // ENOSPC as .NET reports it on Unix.
    private const int DiskFullHResult = 28;
}
