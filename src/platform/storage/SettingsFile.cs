using System.Text;
using System.Text.Json;

namespace Propwash.Platform;

/// <summary>
/// The settings file's JSON: an object of integers and texts. Reading is lenient value by value: a value of
/// another kind, or a text that is not valid Unicode, reads as missing and is kept as it was written.
/// </summary>
internal static class SettingsFile
{
    /// <summary>The note of a key that cannot become a string: the only thing a later save does not write back.</summary>
    public const string DroppedKey = "a key that is not valid text was dropped";

    private static ReadOnlySpan<byte> ByteOrderMark => [0xEF, 0xBB, 0xBF];

    /// <summary>Reads a whole file; throws <see cref="InvalidDataException"/> when it is not an object of settings.</summary>
    public static Dictionary<string, StoredValue> Read(ReadOnlySpan<byte> bytes, List<string> notes)
    {
        if (bytes.StartsWith(ByteOrderMark))
        {
            bytes = bytes[ByteOrderMark.Length..];
        }
        var values = new Dictionary<string, StoredValue>(StringComparer.Ordinal);
        try
        {
            var reader = new Utf8JsonReader(bytes, new JsonReaderOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
            {
                throw new InvalidDataException("the file does not hold an object of settings");
            }
            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                var name = Decoded(ref reader);
                reader.Read();
                var value = ReadValue(ref reader, bytes);
                if (name is null)
                {
                    notes.Add(DroppedKey);
                    continue;
                }
                if (!value.IsInt && !value.IsText)
                {
                    notes.Add($"'{name}' holds {Excerpt(value.Raw!)}, not an integer or a text, and reads as its default");
                }
                values[name] = value;
            }
            if (reader.Read())
            {
                throw new InvalidDataException("there is more after the settings");
            }
        }
        catch (JsonException e)
        {
            throw new InvalidDataException(e.Message, e);
        }
        return values;
    }

    /// <summary>The settings as a file, in the order given.</summary>
    public static byte[] Write(IEnumerable<KeyValuePair<string, StoredValue>> values)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            foreach (var (key, value) in values)
            {
                writer.WritePropertyName(key);
                if (value.Raw is { } raw)
                {
                    // Kept exactly as read: it came from a token the reader accepted.
                    writer.WriteRawValue(raw, skipInputValidation: true);
                }
                else if (value.Text is { } text)
                {
                    writer.WriteStringValue(text);
                }
                else
                {
                    writer.WriteNumberValue(value.Int);
                }
            }
            writer.WriteEndObject();
        }
        return buffer.ToArray();
    }

    private static StoredValue ReadValue(ref Utf8JsonReader reader, ReadOnlySpan<byte> bytes)
    {
        var start = (int)reader.TokenStartIndex;
        switch (reader.TokenType)
        {
            case JsonTokenType.Number when reader.TryGetInt32(out var number):
                return new StoredValue(number, null);
            case JsonTokenType.String when Decoded(ref reader) is { } text:
                return new StoredValue(0, text);
            case JsonTokenType.StartObject or JsonTokenType.StartArray:
                reader.Skip();
                break;
        }
        return new StoredValue(0, null, bytes[start..(int)reader.BytesConsumed].ToArray());
    }

    // Text with a lone surrogate or a byte that is not UTF-8 cannot become a string.
    private static string? Decoded(ref Utf8JsonReader reader)
    {
        try
        {
            return reader.GetString();
        }
        catch (InvalidOperationException)
        {
            return null;
        }
    }

    private static string Excerpt(byte[] raw)
    {
        var text = Encoding.UTF8.GetString(raw);
        return text.Length <= 24 ? text : text[..24] + "…";
    }
}
