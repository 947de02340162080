using System.Text.Json;

namespace Propwash.Scenes;

/// <summary>What mission and race files share: finding a shipped file, reading its JSON and checking the number it claims.</summary>
internal static class ShippedLevelFile
{
    private const string Folder = "levels/";

    public static string Read(string file)
    {
        using var stream = typeof(ShippedLevelFile).Assembly.GetManifestResourceStream(Folder + file)
            ?? throw new LevelDataException(file, "(file)", "is not among the shipped level files");
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }

    public static JsonDocument Open(string json, string file)
    {
        try
        {
            return JsonDocument.Parse(json, new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
        }
        catch (JsonException e)
        {
            throw new LevelDataException(file, "(file)", "is not valid JSON: " + e.Message);
        }
    }

    /// <summary>The file's own number under <paramref name="field"/>, which must be the one its name gives.</summary>
    public static int Number(LevelReader root, string field, int count, int expected)
    {
        var number = root.Int(field, 1, count);
        if (number != expected)
        {
            throw root.Bad(field, $"is {number}, but this file is {field} {expected}");
        }
        return number;
    }
}
