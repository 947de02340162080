using System.Text.Json;
using Propwash.Game;
using Propwash.Platform;

namespace Propwash.Scenes;

/// <summary>
/// The translations of every fixed label, from translations.json: keyed by the English text, one text
/// for each of the twelve other languages a label carries. Every entry must have all twelve.
/// </summary>
public sealed class Translations
{
    public const string FileName = "translations.json";

    /// <summary>The language codes of the file, in the order of <see cref="LanguageLabel"/>'s texts after English.</summary>
    public static readonly IReadOnlyList<string> Codes = ["zh", "es", "de", "fr", "pt", "tr", "ja", "ar", "ko", "id", "th", "it"];

    private readonly Dictionary<string, string[]> entries;
    private readonly bool englishOnly;

    private Translations(Dictionary<string, string[]> entries, bool englishOnly = false)
    {
        this.entries = entries;
        this.englishOnly = englishOnly;
    }

    public IEnumerable<string> EnglishTexts => entries.Keys;

    public static Translations Load() => Parse(ContentFile.Read(FileName));

    /// <summary>The translations <paramref name="load"/> reads, or when the file does not hold up, every label in English and one line saying why.</summary>
    public static Translations OrEnglish(Func<Translations> load, Logger log)
    {
        try
        {
            return load();
        }
        catch (ContentException e)
        {
            log.Warning($"{e.Message}; every label stays in English.");
            return new Translations(new Dictionary<string, string[]>(StringComparer.Ordinal), englishOnly: true);
        }
    }

    public static Translations Parse(string json, string file = FileName)
    {
        using var document = ContentFile.Parse(file, json);
        if (document.RootElement.ValueKind != JsonValueKind.Object)
        {
            throw new ContentException(file, "(top)", "not an object");
        }
        var entries = new Dictionary<string, string[]>(StringComparer.Ordinal);
        foreach (var entry in document.RootElement.EnumerateObject())
        {
            var where = $"\"{entry.Name}\"";
            if (entry.Value.ValueKind != JsonValueKind.Object)
            {
                throw new ContentException(file, where, "not an object of texts by language");
            }
            foreach (var field in entry.Value.EnumerateObject())
            {
                if (!Codes.Contains(field.Name))
                {
                    throw new ContentException(file, $"{where}.{field.Name}", $"not a language of the game (expected one of {string.Join(", ", Codes)})");
                }
            }
            if (!entries.TryAdd(entry.Name, [.. Codes.Select(code => ContentFile.Text(file, entry.Value, code, $"{where}.{code}"))]))
            {
                throw new ContentException(file, where, "given twice");
            }
        }
        return entries.Count > 0 ? new Translations(entries) : throw new ContentException(file, "(top)", "no entries");
    }

    public bool Has(string english) => entries.ContainsKey(english);

    /// <summary>Gives the label a <see cref="LanguageLabel"/> with the translations of its current text.</summary>
    public LanguageLabel Attach(Label label) => label.SceneObject.AddComponent(Translated(label.Text));

    /// <summary>An entry's text in a language (shaped for display when it reads right to left), or the English for one the file lacks.</summary>
    public string Text(string english, SystemLanguage language) =>
        entries.ContainsKey(english) ? Translated(english).TextFor(language) ?? english : english;

    private LanguageLabel Translated(string english)
    {
        var texts = Entry(english);
        return new LanguageLabel
        {
            EnglishText = english,
            ChineseText = texts[0],
            SpanishText = texts[1],
            GermanText = texts[2],
            FrenchText = texts[3],
            PortugueseText = texts[4],
            TurkishText = texts[5],
            JapaneseText = texts[6],
            ArabicText = texts[7],
            KoreanText = texts[8],
            IndonesianText = texts[9],
            ThaiText = texts[10],
            ItalianText = texts[11],
        };
    }

    private string[] Entry(string english) => entries.TryGetValue(english, out var texts)
        ? texts
        : englishOnly ? [.. Codes.Select(_ => english)]
        : throw new KeyNotFoundException($"{FileName} has no translations of \"{english}\"");
}
