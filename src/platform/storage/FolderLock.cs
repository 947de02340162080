namespace Propwash.Platform;

/// <summary>
/// A lock file beside the settings, held only while a save reads, merges and writes, so two games on one
/// folder take turns. The system drops it with the process, so a killed game never leaves it held.
/// </summary>
internal sealed class FolderLock : IDisposable
{
    public const string FileName = "settings.lock";

    private readonly FileStream stream;

    private FolderLock(FileStream stream) => this.stream = stream;

    /// <summary>The lock, or null when another holder keeps it longer than <paramref name="patience"/>.</summary>
    public static FolderLock? Take(string folder, TimeSpan patience)
    {
        var path = Path.Combine(folder, FileName);
        var until = DateTime.UtcNow + patience;
        while (true)
        {
            try
            {
                return new FolderLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
            }
            catch (IOException e) when (e is not FileNotFoundException and not DirectoryNotFoundException && DateTime.UtcNow < until)
            {
                Thread.Sleep(2);
            }
            catch (IOException e) when (e.GetType() == typeof(IOException))
            {
                return null;
            }
        }
    }

    public void Dispose() => stream.Dispose();
}
