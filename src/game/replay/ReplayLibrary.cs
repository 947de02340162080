using System.Globalization;
using Propwash.Platform;

namespace Propwash.Game;

/// <summary>
/// The replay files of a data folder, in <c>replays/</c>: the last <see cref="RecentKept"/> runs as
/// <c>run-NNNNNN.txt</c> (older ones removed) and the best run of each level as <c>best-mission-NN.txt</c>
/// or <c>best-race-NN.txt</c>. A file that cannot be written is said once in the log and the game goes on.
/// </summary>
public sealed class ReplayLibrary
{
    public const string FolderName = "replays";
    public const int RecentKept = 10;
    private const string RunPrefix = "run-";

    private readonly Logger log;

    public ReplayLibrary(string dataFolder, Logger log)
    {
        Folder = Path.Combine(dataFolder, FolderName);
        this.log = log;
    }

    public string Folder { get; }

    /// <summary>The kept runs, oldest first.</summary>
    public IReadOnlyList<string> RecentRuns() =>
        Directory.Exists(Folder)
            ? Directory.GetFiles(Folder, RunPrefix + "*" + ReplayFile.Extension).Where(f => RunNumber(f) is not null).OrderBy(f => RunNumber(f)).ToList()
            : [];

    public string BestPath(Replay replay) =>
        Path.Combine(Folder, string.Create(CultureInfo.InvariantCulture, $"best-{(replay.Mode == RunMode.Race ? "race" : "mission")}-{replay.Level:00}{ReplayFile.Extension}"));

    /// <summary>Keeps a finished run among the recent ones, and as its level's best when it is that.</summary>
    public void Keep(Replay replay, bool best)
    {
        try
        {
            Directory.CreateDirectory(Folder);
            var text = ReplayFile.Write(replay);
            var recent = RecentRuns();
            var next = recent.Count == 0 ? 1 : RunNumber(recent[^1])!.Value + 1;
            AtomicWrite(Path.Combine(Folder, string.Create(CultureInfo.InvariantCulture, $"{RunPrefix}{next:000000}{ReplayFile.Extension}")), text);
            if (best)
            {
                AtomicWrite(BestPath(replay), text);
            }
            foreach (var old in RecentRuns().SkipLast(RecentKept))
            {
                File.Delete(old);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"The replay of the run could not be kept in {Folder}: {e.Message}");
        }
    }

    private static void AtomicWrite(string path, string text)
    {
        var temporary = path + ".tmp";
        File.WriteAllText(temporary, text);
        File.Move(temporary, path, overwrite: true);
    }

    private static int? RunNumber(string path)
    {
        var name = Path.GetFileNameWithoutExtension(path);
        return name.StartsWith(RunPrefix, StringComparison.Ordinal)
            && int.TryParse(name.AsSpan(RunPrefix.Length), NumberStyles.None, CultureInfo.InvariantCulture, out var number) ? number : null;
    }
}
