namespace Propwash.Platform;

/// <summary>Reads key names as people write them: "c", "1", "Space", "PageUp".</summary>
public static class KeyNames
{
    /// <summary>One past the highest key, for tables indexed by key.</summary>
    public const int Count = (int)Key.F12 + 1;

    private static readonly string[] Names = NameTable();

    /// <summary>The name <see cref="TryParse"/> reads back, without allocating.</summary>
    public static string Name(Key key) => Names[(int)key];

    public static bool TryParse(string text, out Key key)
    {
        key = Key.None;
        if (string.IsNullOrEmpty(text))
        {
            return false;
        }
        if (text.Length == 1)
        {
            var c = char.ToUpperInvariant(text[0]);
            if (c is >= 'A' and <= 'Z')
            {
                key = Key.A + (c - 'A');
                return true;
            }
            if (c is >= '0' and <= '9')
            {
                key = Key.Digit0 + (c - '0');
                return true;
            }
        }
        // Enum.TryParse would also take numbers ("7") and lists ("A,B"); only a plain name counts.
        return char.IsLetter(text[0]) && IsPlainName(text) && Enum.TryParse(text, ignoreCase: true, out key) && key != Key.None;
    }

    private static string[] NameTable()
    {
        var names = new string[Count];
        foreach (var key in Enum.GetValues<Key>())
        {
            names[(int)key] = key.ToString();
        }
        return names;
    }

    private static bool IsPlainName(string text)
    {
        foreach (var c in text)
        {
            if (!char.IsAsciiLetterOrDigit(c))
            {
                return false;
            }
        }
        return true;
    }
}
