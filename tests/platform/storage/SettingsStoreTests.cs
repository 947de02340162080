using Propwash.Platform;
using Propwash.Tests.Support;

namespace Propwash.Tests.Platform.Storage;

public sealed class SettingsStoreTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    private string SettingsFile => folder.File(SettingsStore.FileName);

    private Runtime Open(Logger? log = null) => new(new RuntimeOptions { DataFolder = folder.Path, Logger = log });

    [Fact]
    public void A_missing_key_or_one_of_the_other_type_reads_as_the_default()
    {
        var store = SettingsStore.InMemory();
        store.SetString("HasPlaystore", "True");
        store.SetInt("TotalScore", 5000);

        Assert.Equal(0, store.GetInt("WhichLevel"));
        Assert.Equal(3, store.GetInt("Water", 3));
        Assert.Equal("", store.GetString("name"));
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

        runtime.Settings.SetString("currentplane", "three");
        Assert.Equal(0, runtime.Settings.GetInt("currentplane"));
        Assert.Equal("three", runtime.Settings.GetString("currentplane"));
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
        Assert.False(File.Exists(SettingsFile));
        first.Tick(0.02f);
        Assert.True(File.Exists(SettingsFile));

        var second = Open();
        Assert.Equal(2000, second.Settings.GetInt("TotalScore"));
        Assert.Equal("True", second.Settings.GetString("HasPlaystore"));
        Assert.Equal("a \"line\"\nwith ünïcode", second.Settings.GetString("quote"));
        Assert.Equal(int.MinValue, second.Settings.GetInt("min"));
        Assert.Equal(["HasPlaystore", "TotalScore", "min", "quote"], second.Settings.Keys);
    }

    [Fact]
    public void Every_frame_s_writes_are_on_disk_when_the_frame_ends()
    {
        var runtime = Open();
        for (var level = 1; level <= 3; level++)
        {
            runtime.Settings.SetInt("WhichLevel", level);
            runtime.Tick(0.02f);
            // A crash here, between frames, must lose nothing.
            Assert.Equal(level, SettingsStore.Open(folder.Path, new Logger()).GetInt("WhichLevel"));
        }
    }

    public static TheoryData<string, string> DamagedFiles => new()
    {
        { "truncated", "{\"TotalScore\": 50" },
        { "empty", "" },
        { "not json", "TotalScore=5000" },
        { "binary", "\0\u0001\u00ff\u00fe" },
        { "a list, not settings", "[1, 2, 3]" },
        { "a nested value", "{\"TotalScore\": {\"coins\": 1}}" },
        { "good values, then a bad one", "{\"TotalScore\": 5000, \"Sound\": [1]}" },
        { "a fraction", "{\"TotalScore\": 1.5}" },
        { "a number too big", "{\"TotalScore\": 99999999999}" },
        { "a name with a line break", "{\"Total\\nScore\": [1]}" },
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_or_foreign_file_is_set_aside_named_in_one_line_and_the_store_starts_empty(string why, string content)
    {
        File.WriteAllText(SettingsFile, content);
        var log = new Logger();
        var lines = new LogLines(log);

        var runtime = Open(log);

        Assert.Empty(runtime.Settings.Keys);
        var aside = Assert.Single(Directory.GetFiles(folder.Path, SettingsStore.FileName + ".damaged-*"));
        Assert.Equal(content, File.ReadAllText(aside));
        Assert.False(File.Exists(SettingsFile));
        var (level, text) = Assert.Single(lines.Lines);
        Assert.Equal(LogLevel.Warning, level);
        Assert.Contains(aside, text);
        Assert.DoesNotContain('\n', text);
        Assert.DoesNotContain('\r', text);

        runtime.Settings.SetInt("TotalScore", 5000);
        runtime.Tick(0.02f);
        Assert.Equal(5000, Open().Settings.GetInt("TotalScore"));
        Assert.True(File.Exists(aside), why);
    }

    [Fact]
    public void A_second_damaged_file_does_not_overwrite_the_first_one_set_aside()
    {
        File.WriteAllText(SettingsFile, "first");
        Open();
        File.WriteAllText(SettingsFile, "second");
        Open();

        var kept = Directory.GetFiles(folder.Path, SettingsStore.FileName + ".damaged-*").Select(File.ReadAllText).Order();
        Assert.Equal(["first", "second"], kept);
    }

    [Fact]
    public void A_crash_between_writing_the_temporary_file_and_renaming_it_leaves_the_last_good_file()
    {
        var first = Open();
        first.Settings.SetInt("TotalScore", 5000);
        first.Tick(0.02f);
        // What a crash mid-flush leaves: a half-written temporary file beside the last good one.
        File.WriteAllText(SettingsFile + ".tmp", "{\"TotalScore\": 9");

        var log = new Logger();
        var lines = new LogLines(log);
        var second = Open(log);

        Assert.Equal(5000, second.Settings.GetInt("TotalScore"));
        Assert.Empty(lines.Lines);
        Assert.Empty(Directory.GetFiles(folder.Path, "*.damaged-*"));
        second.Settings.SetInt("TotalScore", 7000);
        second.Tick(0.02f);
        Assert.Equal(7000, Open().Settings.GetInt("TotalScore"));
        Assert.False(File.Exists(SettingsFile + ".tmp"));
    }

    private sealed class StoreUser : Script
    {
        public int ReadAfterFrame;

        protected override void OnFrame() => Runtime.Settings.SetInt("currentplane", 3);

        protected override void OnAfterFrame() => ReadAfterFrame = Runtime.Settings.GetInt("currentplane");
    }
}
