/*
 * Checks how the settings store keeps typed values, batches its saves and recovers from bad files.
 * Tests of one store drive it directly with SetInt, Flush and a hand-moved clock, while tests of
 * whole runs open a Runtime and let Tick do the saving. Saves finish in the background, so
 * WaitForSave comes before a look at the disk, except after SaveNow, which returns the outcome
 * itself. What is on disk is read through a second store on the same folder, because the first
 * answers from memory.
 */
using Propwash.Platform;
using Propwash.Tests.Support;

namespace Propwash.Tests.Platform.Storage;

public sealed class SettingsStoreTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    private string SettingsFile => folder.File(SettingsStore.FileName);

    private string BackupFile => folder.File(SettingsStore.BackupName);

    /// <summary>
    /// Each call stands for a new run of the game on the same folder; earlier runtimes are left as
    /// they are.
    /// </summary>
    private Runtime Open(Logger? log = null) => new(new RuntimeOptions { DataFolder = folder.Path, Logger = log });

    /// <summary>
    /// Lists the folder afresh at each use, so the result follows what the last opening did.
    /// </summary>
    private string[] SetAside => Directory.GetFiles(folder.Path, SettingsStore.FileName + ".damaged-*");

    [Fact]
    public void A_missing_key_or_one_of_the_other_type_reads_as_the_default()
    {
        var store = SettingsStore.InMemory();
        store.SetString("HasPlaystore", "True");
        store.SetInt("TotalScore", 5000);

        Assert.Equal(0, store.GetInt("WhichLevel"));
        Assert.Equal(3, store.GetInt("Water", 3));
        Assert.Equal("", store.GetString("name"));
        // The key exists but holds a text, so the caller's default of 7 comes back; no conversion
        // is tried, and the same goes for the number read as a text below.
        Assert.Equal(7, store.GetInt("HasPlaystore", 7));
        Assert.Equal("-", store.GetString("TotalScore", "-"));
    }

    [Fact]
    public void Keys_are_exact_and_case_sensitive()
    {
        var store = SettingsStore.InMemory();
        store.SetInt("Plane2", 1);
        store.SetInt("Wing", 4);

        Assert.Equal(0, store.GetInt("plane2"));
        // The trailing space counts: keys are not trimmed before they are compared.
        Assert.Equal(0, store.GetInt("Plane2 "));
        Assert.Equal(0, store.GetInt("wing"));
        Assert.Equal(1, store.GetInt("Plane2"));
    }

    [Fact]
    public void A_write_is_seen_at_once_in_the_same_frame_and_a_later_write_of_the_other_type_replaces_it()
    {
        var runtime = new Runtime();
        var user = runtime.CreateObject("menu").AddComponent<StoreUser>();
        runtime.Tick(0.02f);
        Assert.Equal(3, user.ReadAfterFrame);

        // A key holds one value of one type, so the text displaces the number 3 the script wrote,
        // and reading it as a number gives 0.
        runtime.Settings.SetString("currentplane", "three");
        Assert.Equal(0, runtime.Settings.GetInt("currentplane"));
        Assert.Equal("three", runtime.Settings.GetString("currentplane"));
    }

    [Fact]
    public void A_save_asked_for_while_the_last_one_is_still_being_written_is_on_disk_once_the_store_is_waited_for()
    {
        var seconds = 0.0;
        // The clock moves on by a full save interval whenever it is read, so batching does not
        // hold back the first save of a round.
        var store = SettingsStore.Open(folder.Path, new Logger(), () => seconds += SettingsStore.SaveInterval);
        for (var completion = 1; completion <= 50; completion++)
        {
            // A batched save leaves, and a completion asks for one straight after it.
            store.SetInt("TotalScore", completion);
            store.Flush();
            // A new key for each round, \"1\" to \"50\": finding it on disk cannot be explained by
            // an earlier round's save.
            store.SetInt(completion.ToString(System.Globalization.CultureInfo.InvariantCulture), 1);
            store.SaveAtFrameEnd();
            store.Flush();

            store.WaitForSave();
            Assert.Equal(1, SettingsStore.Open(folder.Path, new Logger()).GetInt(completion.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        }
    }

    [Fact]
    public void What_one_run_writes_the_next_run_on_the_same_folder_reads()
    {
        var first = Open();
        first.Settings.SetInt("TotalScore", 5000);
        first.Settings.SetInt("TotalScore", 2000);
        first.Settings.SetString("HasPlaystore", "True");
        first.Settings.SetString("quote", "a \"line\"\nwith ünïcode");
        first.Settings.SetInt("min", int.MinValue);
        // Setting values touches no file; the tick below is what hands them to the disk.
        Assert.False(File.Exists(SettingsFile));
        first.Tick(0.02f);
        first.Settings.WaitForSave();
        Assert.True(File.Exists(SettingsFile));

        var second = Open();
        Assert.Equal(2000, second.Settings.GetInt("TotalScore"));
        Assert.Equal("True", second.Settings.GetString("HasPlaystore"));
        Assert.Equal("a \"line\"\nwith ünïcode", second.Settings.GetString("quote"));
        Assert.Equal(int.MinValue, second.Settings.GetInt("min"));
        // The keys come in ordinal order, capitals before small letters, not in the order they
        // were set.
        Assert.Equal(["HasPlaystore", "TotalScore", "min", "quote"], second.Settings.Keys);
        // A finished save leaves the backup with the same content as the settings file, so either
        // one alone restores everything.
        Assert.Equal(File.ReadAllText(SettingsFile), File.ReadAllText(BackupFile));
    }

    [Fact]
    public void Writes_are_batched_but_a_moment_that_matters_and_quitting_go_to_disk_at_once()
    {
        var clock = new FakeClock();
        var store = SettingsStore.Open(folder.Path, new Logger(), clock.Now);
        // Waits for a save under way, then reads the folder through a fresh store. A key not on
        // disk gives -1, which no frame number equals.
        int OnDisk(string key = "frame")
        {
            store.WaitForSave();
            return SettingsStore.Open(folder.Path, new Logger()).GetInt(key, -1);
        }

        // Sixty frames of a second with a write in each: the first at once, then one a batch.
        var writes = 0;
        // Starts at the value for a missing key, so a frame with nothing on disk yet is not
        // counted as a write.
        var lastSeen = -1;
        for (var frame = 0; frame < 60; frame++)
        {
            store.SetInt("frame", frame);
            store.Flush();
            clock.Seconds += 1.0 / 60;
            if (OnDisk() != lastSeen)
            {
                writes++;
                lastSeen = OnDisk();
            }
        }
        // At most one write at the start and one for each interval that fits in the second: an
        // interval of 0.25 seconds would allow 5. At least two are needed to show that batches go
        // on after the first.
        Assert.InRange(writes, 2, (int)(1 / SettingsStore.SaveInterval) + 1);

        store.SetInt("7", 1);
        // Only marks the save as urgent; the flush after it does the work, though the clock has
        // not moved since the loop.
        store.SaveAtFrameEnd();
        store.Flush();
        Assert.Equal(1, OnDisk("7"));

        store.SetInt("frame", 999);
        // No time has passed since the urgent save, so this flush leaves 999 in memory until
        // SaveNow writes it.
        store.Flush();
        Assert.NotEqual(999, OnDisk());
        Assert.True(store.SaveNow());
        Assert.Equal(999, OnDisk());
    }

    [Fact]
    public void Request_flags_raised_and_cleared_between_two_saves_write_nothing()
    {
        var clock = new FakeClock();
        var store = SettingsStore.Open(folder.Path, new Logger(), clock.Now);
        store.SetInt("TotalScore", 5000);
        store.SaveNow();
        var written = File.GetLastWriteTimeUtc(SettingsFile);
        // Leaves a gap so that a later write gets a file time that differs from this one.
        Thread.Sleep(20);

        store.SetInt("RewardAdCallDB", 1);
        store.SetInt("RewardAdCallDB", 0);
        store.SetInt("RewardAdCallDB", 1);
        // Far beyond the save interval, so a flush that writes nothing does so because nothing
        // changed and not because a batch is still waiting.
        clock.Seconds += 10;
        store.Flush();
        store.WaitForSave();
        var afterRaise = File.GetLastWriteTimeUtc(SettingsFile);
        Assert.NotEqual(written, afterRaise);

        // The file already holds 1. Going to 0 and back to 1 ends at the saved value, so the flush
        // finds no difference and the file time stays.
        store.SetInt("RewardAdCallDB", 0);
        store.SetInt("RewardAdCallDB", 1);
        clock.Seconds += 10;
        store.Flush();
        store.WaitForSave();
        Assert.Equal(afterRaise, File.GetLastWriteTimeUtc(SettingsFile));
    }

    /// <summary>
    /// Each text fails as a whole, even where part of it could be read: two complete objects in a
    /// row are not one settings file. The escaped line break in the last name checks that file
    /// content cannot split the log line.
    /// </summary>
    public static TheoryData<string, string> DamagedFiles => new()
    {
        { "truncated", "{\"TotalScore\": 50" },
        { "empty", "" },
        { "not json", "TotalScore=5000" },
        { "binary", "\0\u0001\u00ff\u00fe" },
        { "a list, not settings", "[1, 2, 3]" },
        { "more after the settings", "{\"TotalScore\": 5000} {\"TotalScore\": 1}" },
        { "a name with a line break", "{\"Total\\nScore\": [1]" },
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_file_with_no_backup_is_set_aside_named_in_one_line_and_the_store_starts_empty(string why, string content)
    {
        File.WriteAllText(SettingsFile, content);
        var log = new Logger();
        var lines = new LogLines(log);

        var runtime = Open(log);

        Assert.Empty(runtime.Settings.Keys);
        var aside = Assert.Single(SetAside);
        Assert.Equal(content, File.ReadAllText(aside));
        // The bad file is moved and not copied, which frees its name for the next save.
        Assert.False(File.Exists(SettingsFile));
        var (level, text) = Assert.Single(lines.Lines);
        Assert.Equal(LogLevel.Warning, level);
        Assert.Contains(aside, text);
        Assert.Contains("empty settings", text);
        Assert.DoesNotContain('\n', text);
        Assert.DoesNotContain('\r', text);

        // Starting empty must not leave the store read-only: a new value is saved under the usual
        // name and the file set aside stays.
        runtime.Settings.SetInt("TotalScore", 5000);
        runtime.Tick(0.02f);
        runtime.Settings.WaitForSave();
        Assert.Equal(5000, Open().Settings.GetInt("TotalScore"));
        Assert.True(File.Exists(aside), why);
    }

    [Fact]
    public void A_damaged_file_loads_the_backup_of_the_last_good_save_and_is_rewritten_from_it()
    {
        var first = Open();
        first.Settings.SetInt("TotalScore", 8000);
        first.Settings.SetInt("7", 1);
        first.Settings.SaveNow();
        // Cut off inside the number, so a reader that tried to mend the text would give 80 and not
        // the 8000 of the backup.
        File.WriteAllText(SettingsFile, "{\"TotalScore\": 80");
        var log = new Logger();
        var lines = new LogLines(log);

        var second = Open(log);

        Assert.Equal(8000, second.Settings.GetInt("TotalScore"));
        Assert.Equal(1, second.Settings.GetInt("7"));
        var text = Assert.Single(lines.At(LogLevel.Warning));
        Assert.Contains(SettingsFile, text);
        Assert.Contains("loaded the backup " + BackupFile, text);
        Assert.Equal("{\"TotalScore\": 80", File.ReadAllText(Assert.Single(SetAside)));
        // Nothing is set before this tick, so any rewriting of the settings file has to come from
        // the load itself.
        second.Tick(0.02f);
        second.Settings.WaitForSave();
        Assert.Equal(8000, SettingsStore.Open(folder.Path, new Logger()).GetInt("TotalScore"));
    }

    [Fact]
    public void When_the_backup_is_damaged_too_the_line_says_so_and_the_store_starts_empty()
    {
        File.WriteAllText(SettingsFile, "{");
        File.WriteAllText(BackupFile, "}");
        var log = new Logger();
        var lines = new LogLines(log);

        var runtime = Open(log);

        Assert.Empty(runtime.Settings.Keys);
        Assert.Contains("the backup " + BackupFile + " is damaged too", Assert.Single(lines.At(LogLevel.Warning)));
    }

    /// <summary>
    /// Each row puts a good TotalScore after the odd entry, to show that reading goes on past it.
    /// The text after \"holds \" is the value exactly as the file spells it, and the test searches
    /// the saved bytes for it. 0xFF occurs nowhere in UTF-8, and 0xC3 needs a second byte that the
    /// closing quote does not supply.
    /// </summary>
    public static TheoryData<string, byte[], string> OddValues => new()
    {
        { "a huge number", Json("{\"WhichLevel\": 1e30, \"TotalScore\": 8000}"), "'WhichLevel' holds 1e30" },
        { "a fraction of a whole", Json("{\"WhichLevel\": 3.0, \"TotalScore\": 8000}"), "'WhichLevel' holds 3.0" },
        { "a fraction", Json("{\"WhichLevel\": 1.5, \"TotalScore\": 8000}"), "'WhichLevel' holds 1.5" },
        { "past the integers", Json("{\"WhichLevel\": 99999999999, \"TotalScore\": 8000}"), "'WhichLevel' holds 99999999999" },
        { "true", Json("{\"WhichLevel\": true, \"TotalScore\": 8000}"), "'WhichLevel' holds true" },
        { "null", Json("{\"WhichLevel\": null, \"TotalScore\": 8000}"), "'WhichLevel' holds null" },
        { "a nested object", Json("{\"WhichLevel\": {\"a\": [1]}, \"TotalScore\": 8000}"), "'WhichLevel' holds {\"a\": [1]}" },
        { "a lone surrogate in a text", Json("{\"WhichLevel\": \"\\ud800\", \"TotalScore\": 8000}"), "'WhichLevel' holds \"\\ud800\"" },
        { "a byte that is not UTF-8 in a text", [.. Json("{\"WhichLevel\": \"a"), 0xFF, .. Json("\", \"TotalScore\": 8000}")], "'WhichLevel' holds \"a" },
        { "a key that is not UTF-8", [.. Json("{\""), 0xC3, .. Json("\": 4, \"TotalScore\": 8000}")], "a key that is not valid text was dropped" },
    };

    [Theory]
    [MemberData(nameof(OddValues))]
    public void A_value_of_the_wrong_kind_reads_as_its_default_the_rest_stands_and_it_is_kept_in_the_file(string why, byte[] content, string message)
    {
        File.WriteAllBytes(SettingsFile, content);
        var log = new Logger();
        var lines = new LogLines(log);

        var runtime = Open(log);

        Assert.Equal(8000, runtime.Settings.GetInt("TotalScore"));
        Assert.Equal(0, runtime.Settings.GetInt("WhichLevel"));
        Assert.Equal("", runtime.Settings.GetString("WhichLevel"));
        // Recognises the one row whose key itself is unreadable; the other rows keep key and
        // value, so nothing is set aside for them.
        var dropsAKey = message.StartsWith("a key", StringComparison.Ordinal);
        // Only a key that cannot be written back leaves a copy of the file as it was.
        Assert.Equal(dropsAKey ? [content] : [], SetAside.Select(File.ReadAllBytes));
        var text = Assert.Single(lines.At(LogLevel.Warning));
        Assert.Contains(SettingsFile, text);
        Assert.Contains(message, text);
        Assert.DoesNotContain('\n', text);

        runtime.Settings.SetInt("TotalScore", 9000);
        runtime.Settings.SaveNow();
        var saved = File.ReadAllBytes(SettingsFile);
        Assert.Equal(9000, Open().Settings.GetInt("TotalScore"));
        if (!dropsAKey)
        {
            // Skips the six characters of \"holds \" to get the raw value: \"'WhichLevel' holds
            // 3.0\" gives 3.0, which must not come back as 3. The search runs over bytes because
            // one row holds a byte that does not decode.
            var odd = message[(message.IndexOf("holds ", StringComparison.Ordinal) + 6)..];
            Assert.True(saved.AsSpan().IndexOf(Json(odd)) >= 0, $"{why}: the odd value is kept as written");
        }
    }

    [Theory]
    [InlineData("a byte-order mark", "\uFEFF{\"TotalScore\": 8000, \"11\": 1}")]
    [InlineData("a comma after the last value", "{\"TotalScore\": 8000, \"11\": 1,}")]
    [InlineData("a comment of a hand edit", "{\"TotalScore\": 8000, // coins\n \"11\": 1}")]
    public void Hand_edited_text_is_read_as_settings(string why, string text)
    {
        // The encoder adds no byte-order mark of its own, so only the row that spells one out
        // begins with it.
        File.WriteAllText(SettingsFile, text, new System.Text.UTF8Encoding(encoderShouldEmitUTF8Identifier: false));
        var log = new Logger();
        var lines = new LogLines(log);

        var runtime = Open(log);

        Assert.Equal(8000, runtime.Settings.GetInt("TotalScore"));
        Assert.Equal(1, runtime.Settings.GetInt("11"));
        Assert.Empty(lines.Lines);
        Assert.True(SetAside.Length == 0, why);
    }

    [Fact]
    public void A_backup_that_cannot_be_written_is_said_once_and_the_save_still_counts()
    {
        // A folder under the backup's name makes each backup write fail while the settings file
        // itself can still be saved.
        Directory.CreateDirectory(BackupFile);
        var log = new Logger();
        var lines = new LogLines(log);
        var store = SettingsStore.Open(folder.Path, log);

        store.SetInt("TotalScore", 8000);
        Assert.True(store.SaveNow());
        // A second save meets the same obstacle, yet the log must still hold a single warning at
        // the end.
        store.SetInt("TotalScore", 9000);
        Assert.True(store.SaveNow());

        // A failed backup is not a failed save, so it raises no problem for the notice on screen.
        Assert.Null(store.SaveProblem);
        Assert.Equal(9000, SettingsStore.Open(folder.Path, new Logger()).GetInt("TotalScore"));
        Assert.Contains("The backup " + BackupFile + " cannot be written", Assert.Single(lines.At(LogLevel.Warning)));
    }

    [Fact]
    public void A_second_damaged_file_does_not_overwrite_the_first_one_set_aside()
    {
        File.WriteAllText(SettingsFile, "first");
        Open();
        File.WriteAllText(SettingsFile, "second");
        Open();

        // Sorted by content, because the listing's order need not follow the order of the two
        // openings.
        Assert.Equal(["first", "second"], SetAside.Select(File.ReadAllText).Order());
    }

    [Fact]
    public void A_crash_between_writing_a_temporary_file_and_renaming_it_leaves_the_last_good_files()
    {
        var first = Open();
        first.Settings.SetInt("TotalScore", 5000);
        first.Tick(0.02f);
        first.Settings.WaitForSave();
        // What a crash mid-save leaves: half-written temporary files beside the last good ones.
        File.WriteAllText(SettingsFile + ".tmp", "{\"TotalScore\": 9");
        // Both leftovers are cut short at 9, so reading either would show as a wrong score or a
        // damage warning.
        File.WriteAllText(BackupFile + ".tmp", "{\"TotalScore\": 9");

        var log = new Logger();
        var lines = new LogLines(log);
        var second = Open(log);

        Assert.Equal(5000, second.Settings.GetInt("TotalScore"));
        Assert.Empty(lines.Lines);
        Assert.Empty(Directory.GetFiles(folder.Path, "*.damaged-*"));
        second.Settings.SetInt("TotalScore", 7000);
        second.Tick(0.02f);
        second.Settings.WaitForSave();
        Assert.Equal(7000, Open().Settings.GetInt("TotalScore"));
        // Neither leftover survives, and the save of 7000 has left no temporary file of its own.
        Assert.Empty(Directory.GetFiles(folder.Path, "*.tmp"));
    }

    private static byte[] Json(string text) => System.Text.Encoding.UTF8.GetBytes(text);

    /// <summary>
    /// Writes in one phase of the frame and reads in the next, so a single tick shows whether a
    /// value is visible before any save.
    /// </summary>
    private sealed class StoreUser : Script
    {
        public int ReadAfterFrame;

        protected override void OnFrame() => Runtime.Settings.SetInt("currentplane", 3);

        protected override void OnAfterFrame() => ReadAfterFrame = Runtime.Settings.GetInt("currentplane");
    }
}
