using System.Text.Json;

namespace Propwash.Scenes;

/// <summary>Reads the JSON content files built into the scenes assembly, with errors that name the file and field.</summary>
public static class ContentFile
{
    public static string Read(string name)
    {
        using var stream = typeof(ContentFile).Assembly.GetManifestResourceStream(name)
            ?? throw new ContentException(name, "(file)", "not built into the program");
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }

    public static JsonDocument Parse(string file, string json)
    {
        try
        {
            return JsonDocument.Parse(json, new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
        }
        catch (JsonException e)
        {
            throw new ContentException(file, $"line {e.LineNumber + 1}", "not valid JSON: " + e.Message);
        }
    }

    /// <summary>The object under <paramref name="name"/>; <paramref name="path"/> is the field's place, for errors.</summary>
    public static JsonElement Object(string file, JsonElement parent, string name, string path)
    {
        if (!parent.TryGetProperty(name, out var value) || value.ValueKind != JsonValueKind.Object)
        {
            throw new ContentException(file, path, "missing, or not an object");
        }
        return value;
    }

    /// <summary>The text under <paramref name="name"/>, which must not be empty.</summary>
    public static string Text(string file, JsonElement parent, string name, string path)
    {
        if (!parent.TryGetProperty(name, out var value) || value.ValueKind != JsonValueKind.String)
        {
            throw new ContentException(file, path, "missing, or not a text");
        }
        var text = value.GetString()!;
        if (text.Trim().Length == 0)
        {
            throw new ContentException(file, path, "empty");
        }
        return text;
    }
}
