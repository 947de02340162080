/*
 * Gives the store places it cannot use and checks that the game keeps its values in memory, says
 * so in one log line and shows the same text on screen. Arrange builds the fault and records a
 * snapshot of the test folder, the Runtime opens the place, and FillDiskIf adds the full disk only
 * after that. A last test lets the fault pass and expects the next save to succeed and the notice
 * to hide. The faults rest on /proc and /dev/full, so the tests need Linux.
 */
using Propwash.Platform;
using Propwash.Tests.Support;

namespace Propwash.Tests.Platform.Storage;

/// <summary>A data folder or settings file that cannot be used: one line naming the place, the game going on in memory.</summary>
public sealed class SettingsPlaceFaultTests : IDisposable
{
    private readonly TempFolder temp = new();

    public void Dispose() => temp.Dispose();

    public enum Outcome
    {
        /// <summary>Nothing is ever written there, so nothing that is there is lost.</summary>
        NeverWritten,

        /// <summary>The save fails and is tried again with a later batch.</summary>
        SaveFails,
    }

    /// <summary>
    /// The first column is the key that Arrange and FillDiskIf compare with, so its spelling must
    /// match theirs exactly. The last is a fragment looked for in SaveProblem.
    /// </summary>
    public static TheoryData<string, Outcome, string> Places => new()
    {
        { "the settings file is a folder", Outcome.NeverWritten, "settings.json is a folder, not a settings file" },
        { "the temporary file is a folder", Outcome.SaveFails, "Progress cannot be saved to" },
        { "the data folder is a file", Outcome.NeverWritten, "a-file is a file, not a folder" },
        { "the data folder has an empty name", Outcome.NeverWritten, "The data folder has an empty name" },
        { "the data folder cannot be made", Outcome.NeverWritten, "Data folder /proc/propwash-data cannot be used" },
        { "the data folder takes no files", Outcome.SaveFails, "Progress cannot be saved to /proc/settings.json" },
        { "the disk is full", Outcome.SaveFails, "(the disk is full)" },
    };

    [Theory]
    [MemberData(nameof(Places))]
    public void The_game_goes_on_in_memory_with_one_line_and_a_notice_on_screen(string place, Outcome outcome, string message)
    {
        var dataFolder = Arrange(place);
        var log = new Logger();
        var lines = new LogLines(log);

        var runtime = new Runtime(new RuntimeOptions { DataFolder = dataFolder, Logger = log });
        // Must follow the opening of the Runtime: a link made earlier would be cleared as an old
        // temporary file and the save would succeed.
        FillDiskIf(place, dataFolder);
        runtime.Settings.SetInt("TotalScore", 8000);
        // Asks for the save with this frame, so the tick below hands it over and WaitForSave has a
        // result to wait for.
        runtime.Settings.SaveAtFrameEnd();
        runtime.Tick(0.02f);
        runtime.Settings.WaitForSave();
        // The notice comes up with the frame after the failed save.
        runtime.Tick(0.02f);

        Assert.Equal(8000, runtime.Settings.GetInt("TotalScore"));
        var problem = runtime.Settings.SaveProblem;
        Assert.NotNull(problem);
        Assert.Contains(message, problem);
        var line = Assert.Single(lines.At(LogLevel.Warning));
        Assert.Equal(problem, line);
        Assert.DoesNotContain('\n', line);
        var notice = runtime.Find(SaveNotice.ObjectName);
        Assert.NotNull(notice);
        // The label must carry the whole problem text and be visible through all its parents, not
        // merely exist.
        Assert.Contains(runtime.FindAllOfType<Label>(), l => l.Text == problem && l.SceneObject.IsShownInHierarchy);
        if (outcome == Outcome.NeverWritten)
        {
            Assert.Contains("kept in memory only", problem);
            Assert.False(runtime.Settings.SaveNow());
        }
        // Compares names and contents below the test folder with those before opening. With the
        // full disk this also shows that the failed save removed its link, because the snapshot
        // was taken before the link was made.
        Assert.Equal(Untouched, Snapshot());
    }

    [Fact]
    public void Once_the_disk_has_room_again_the_next_batch_saves_and_the_notice_goes()
    {
        var dataFolder = Arrange("the disk is full");
        var runtime = new Runtime(new RuntimeOptions { DataFolder = dataFolder });
        FillDiskIf("the disk is full", dataFolder);
        runtime.Settings.SetInt("TotalScore", 8000);
        runtime.Tick(0.02f);
        runtime.Settings.WaitForSave();
        runtime.Tick(0.02f);
        Assert.NotNull(runtime.Settings.SaveProblem);
        Assert.True(runtime.Find(SaveNotice.ObjectName)!.IsShownInHierarchy);

        // The failed write took its temporary file away again: room for the next one.
        Assert.False(File.Exists(Path.Combine(dataFolder, SettingsStore.FileName + ".tmp")));
        // The failed save deleted the link to the full device, so this one creates an ordinary
        // temporary file and goes through.
        Assert.True(runtime.Settings.SaveNow());
        runtime.Tick(0.02f);

        Assert.Null(runtime.Settings.SaveProblem);
        // The notice object stays among the roots and is only hidden; Single also shows that no
        // second one was made.
        Assert.False(runtime.Roots.Single(r => r.Name == SaveNotice.ObjectName).IsShownInHierarchy);
        Assert.Equal(8000, SettingsStore.Open(dataFolder, new Logger()).GetInt("TotalScore"));
    }

    /// <summary>
    /// Set at the end of Arrange, so it holds the state before any store has opened the folder.
    /// </summary>
    private string Untouched { get; set; } = "";

    // A temporary file that leads to a device which is always full; made after opening, which clears old temporaries.
    private static void FillDiskIf(string place, string dataFolder)
    {
        if (place == "the disk is full")
        {
            // The device opens normally but refuses each write for lack of space, so the save gets
            // past creating its file and fails while writing.
            File.CreateSymbolicLink(Path.Combine(dataFolder, SettingsStore.FileName + ".tmp"), "/dev/full");
        }
    }

    /// <summary>
    /// Builds the named fault and returns the path to open as the data folder. The ordinary data
    /// folder is made in each case, even where another path is returned.
    /// </summary>
    private string Arrange(string place)
    {
        var data = temp.File("data");
        Directory.CreateDirectory(data);
        var settings = Path.Combine(data, SettingsStore.FileName);
        string folder;
        switch (place)
        {
            case "the settings file is a folder":
                // The inner folder appears in the snapshot, so a store that cleared or replaced
                // the folder would be noticed.
                Directory.CreateDirectory(Path.Combine(settings, "inside"));
                folder = data;
                break;
            case "the temporary file is a folder":
                // A good file holding 100 must survive on disk while the game reads 8000 from
                // memory.
                File.WriteAllText(settings, "{\"TotalScore\": 100}");
                Directory.CreateDirectory(settings + ".tmp");
                folder = data;
                break;
            case "the data folder is a file":
                folder = temp.File("a-file");
                File.WriteAllText(folder, "not a folder");
                break;
            case "the data folder has an empty name":
                folder = "";
                break;
            case "the data folder cannot be made":
                // The kernel lets nobody create a folder here, not even root, so the fault holds
                // whatever user runs the tests.
                folder = "/proc/propwash-data";
                break;
            case "the data folder takes no files":
                // Unlike the case above, this folder exists and can be opened; the fault shows
                // only when a save tries to create a file in it.
                folder = "/proc";
                break;
            case "the disk is full":
                File.WriteAllText(settings, "{\"TotalScore\": 100}");
                folder = data;
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(place), place, null);
        }
        Untouched = Snapshot();
        return folder;
    }

    // Every file below the test's folder with its content but the saves' lock: a failing store leaves them as they were.
    private string Snapshot() => string.Join('\n', Directory.GetFileSystemEntries(temp.Path, "*", SearchOption.AllDirectories)
        .Where(p => Path.GetFileName(p) != "settings.lock")
        .Order(StringComparer.Ordinal)
        .Select(p => File.Exists(p) && new FileInfo(p).LinkTarget is null ? p + "=" + File.ReadAllText(p) : p));
}
