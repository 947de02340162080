using System.Text.Json;

namespace Propwash.Platform;

/// <summary>
/// The persistent store of integers and texts by exact key. Writes are seen at once and reach the disk
/// at the end of the frame, by a temporary file renamed over the last good one.
/// </summary>
public sealed class SettingsStore
{
    public const string FileName = "settings.json";

    private readonly SortedDictionary<string, StoredValue> values = new(StringComparer.Ordinal);
    private readonly string? path;
    private bool dirty;

    private SettingsStore(string? path) => this.path = path;

    /// <summary>Where the store lives on disk, or null for a store kept only in memory.</summary>
    public string? FilePath => path;

    public IEnumerable<string> Keys => values.Keys;

    public static SettingsStore InMemory() => new(null);

    /// <summary>Opens the store in a folder; a file that cannot be read is set aside and the store starts empty.</summary>
    public static SettingsStore Open(string folder, Logger log)
    {
        Directory.CreateDirectory(folder);
        var store = new SettingsStore(Path.Combine(folder, FileName));
        store.Load(log);
        return store;
    }

    public bool HasKey(string key) => values.ContainsKey(key);

    /// <summary>The integer under the key, or the default when it is missing or holds a text.</summary>
    public int GetInt(string key, int defaultValue = 0) =>
        values.TryGetValue(key, out var value) && value.Text is null ? value.Int : defaultValue;

    /// <summary>The text under the key, or the default when it is missing or holds an integer.</summary>
    public string GetString(string key, string defaultValue = "") =>
        values.TryGetValue(key, out var value) && value.Text is not null ? value.Text : defaultValue;

    public void SetInt(string key, int value) => Set(key, new StoredValue(value, null));

    public void SetString(string key, string value) => Set(key, new StoredValue(0, value));

    /// <summary>Writes pending changes to disk; the runtime calls this at the end of every frame.</summary>
    public void Flush()
    {
        if (!dirty || path is null)
        {
            return;
        }
        var temp = path + ".tmp";
        using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            WriteJson(stream);
            stream.Flush(flushToDisk: true);
        }
        File.Move(temp, path, overwrite: true);
        dirty = false;
    }

    private void Set(string key, StoredValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (values.TryGetValue(key, out var old) && old == value)
        {
            return;
        }
        values[key] = value;
        dirty = true;
    }

    private void WriteJson(Stream stream)
    {
        using var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true });
        writer.WriteStartObject();
        foreach (var (key, value) in values)
        {
            if (value.Text is null)
            {
                writer.WriteNumber(key, value.Int);
            }
            else
            {
                writer.WriteString(key, value.Text);
            }
        }
        writer.WriteEndObject();
    }

    private void Load(Logger log)
    {
        var file = path!;
        // A temporary file left by a crash before its rename is an unfinished write; the last good file stands.
        File.Delete(file + ".tmp");
        if (!File.Exists(file))
        {
            return;
        }
        try
        {
            ReadJson(File.ReadAllBytes(file));
        }
        catch (Exception e) when (e is JsonException or InvalidDataException)
        {
            values.Clear();
            var aside = SetAside(file);
            log.Warning(OneLine($"Settings file {file} could not be read ({e.Message}); kept as {aside}, starting with empty settings."));
        }
    }

    private void ReadJson(byte[] bytes)
    {
        using var document = JsonDocument.Parse(bytes);
        if (document.RootElement.ValueKind != JsonValueKind.Object)
        {
            throw new InvalidDataException("the file does not hold an object of settings");
        }
        foreach (var property in document.RootElement.EnumerateObject())
        {
            values[property.Name] = property.Value.ValueKind switch
            {
                JsonValueKind.Number when property.Value.TryGetInt32(out var number) => new StoredValue(number, null),
                JsonValueKind.String => new StoredValue(0, property.Value.GetString()!),
                _ => throw new InvalidDataException($"the value of '{property.Name}' is neither an integer nor a text"),
            };
        }
    }

    // A foreign file can bring line breaks in through a key name; the report stays one line.
    private static string OneLine(string text) => new(text.Select(c => char.IsControl(c) ? ' ' : c).ToArray());

    private static string SetAside(string file)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss");
        var aside = $"{file}.damaged-{stamp}";
        for (var n = 2; File.Exists(aside); n++)
        {
            aside = $"{file}.damaged-{stamp}-{n}";
        }
        File.Move(file, aside);
        return aside;
    }
}
