namespace Propwash.Platform;

/// <summary>Maps language codes ("de", "pt_BR.UTF-8", "zh-Hans") to the languages a device reports.</summary>
public static class Languages
{
    private static readonly Dictionary<string, SystemLanguage> ByCode = new(StringComparer.OrdinalIgnoreCase)
    {
        ["ar"] = SystemLanguage.Arabic,
        ["zh"] = SystemLanguage.Chinese,
        ["nl"] = SystemLanguage.Dutch,
        ["en"] = SystemLanguage.English,
        ["fr"] = SystemLanguage.French,
        ["de"] = SystemLanguage.German,
        ["hi"] = SystemLanguage.Hindi,
        ["id"] = SystemLanguage.Indonesian,
        ["in"] = SystemLanguage.Indonesian,
        ["it"] = SystemLanguage.Italian,
        ["ja"] = SystemLanguage.Japanese,
        ["ko"] = SystemLanguage.Korean,
        ["fa"] = SystemLanguage.Persian,
        ["pl"] = SystemLanguage.Polish,
        ["pt"] = SystemLanguage.Portuguese,
        ["ru"] = SystemLanguage.Russian,
        ["es"] = SystemLanguage.Spanish,
        ["sv"] = SystemLanguage.Swedish,
        ["th"] = SystemLanguage.Thai,
        ["tr"] = SystemLanguage.Turkish,
        ["uk"] = SystemLanguage.Ukrainian,
        ["vi"] = SystemLanguage.Vietnamese,
    };

    /// <summary>The language of a code; the region and encoding after it are ignored.</summary>
    public static SystemLanguage FromCode(string? code)
    {
        var primary = Primary(code);
        return primary.Length > 0 && ByCode.TryGetValue(primary, out var language) ? language : SystemLanguage.Unknown;
    }

    /// <summary>The two- or three-letter language part of a code, lower case; empty for none.</summary>
    public static string Primary(string? code)
    {
        if (string.IsNullOrWhiteSpace(code))
        {
            return "";
        }
        var end = code.AsSpan().IndexOfAny("_-.@:");
        var primary = (end < 0 ? code : code[..end]).Trim().ToLowerInvariant();
        return primary is "c" or "posix" ? "" : primary;
    }

    /// <summary>The user's language as the environment gives it (LANGUAGE, LC_ALL, LC_MESSAGES, LANG), else English.</summary>
    public static string CodeFromEnvironment(Func<string, string?> variable)
    {
        foreach (var name in new[] { "LANGUAGE", "LC_ALL", "LC_MESSAGES", "LANG" })
        {
            var primary = Primary(variable(name));
            if (primary.Length > 0)
            {
                return primary;
            }
        }
        return "en";
    }
}
