using System.Text;

namespace Propwash.Platform;

/// <summary>
/// Prepares Arabic text for a renderer that draws left to right: letters take their contextual
/// forms, diacritics are dropped, digits become Eastern Arabic digits, and the result is in visual
/// order (right-to-left runs reversed, runs of Latin text and numbers kept as they read).
/// </summary>
public static class ArabicShaper
{
    public static string Shape(string text)
    {
        var joined = JoinLetters(text);
        return ToVisualOrder(joined);
    }

    private static string JoinLetters(string text)
    {
        var letters = new StringBuilder(text.Length);
        foreach (var c in text)
        {
            if (!ArabicLetters.IsDiacritic(c))
            {
                letters.Append(c is >= '0' and <= '9' ? (char)('\u0660' + (c - '0')) : c);
            }
        }
        var shaped = new StringBuilder(letters.Length);
        for (var i = 0; i < letters.Length; i++)
        {
            var c = letters[i];
            if (!ArabicLetters.IsLetter(c))
            {
                shaped.Append(c);
                continue;
            }
            var before = i > 0 && ArabicLetters.JoinsForward(letters[i - 1]) && ArabicLetters.IsLetter(letters[i - 1]);
            if (c == ArabicLetters.Lam && i + 1 < letters.Length && ArabicLetters.TryLamAlef(letters[i + 1], before, out var ligature))
            {
                shaped.Append(ligature);
                i++;
                continue;
            }
            var after = i + 1 < letters.Length && ArabicLetters.JoinsBackward(letters[i + 1]);
            shaped.Append(ArabicLetters.Shape(c, before, after));
        }
        return shaped.ToString();
    }

    private static string ToVisualOrder(string logical)
    {
        // Runs of left-to-right text (Latin letters, digits of either kind) keep their order; the
        // rest reads right to left, so the run order and the right-to-left runs are reversed.
        var runs = new List<(string Text, bool LeftToRight)>();
        var i = 0;
        while (i < logical.Length)
        {
            var start = i;
            var ltr = IsLeftToRight(logical[i]);
            while (i < logical.Length && IsLeftToRight(logical[i]) == ltr && !IsNeutral(logical[i]))
            {
                i++;
            }
            if (i == start)
            {
                // A neutral: part of a left-to-right run only when such text stands on both sides of it.
                var prevLtr = runs.Count > 0 && runs[^1].LeftToRight;
                var nextLtr = NextStrongIsLeftToRight(logical, i + 1);
                AddRun(runs, logical[i].ToString(), prevLtr && nextLtr);
                i++;
                continue;
            }
            AddRun(runs, logical[start..i], ltr);
        }
        var visual = new StringBuilder(logical.Length);
        for (var r = runs.Count - 1; r >= 0; r--)
        {
            var (text, ltr) = runs[r];
            if (ltr)
            {
                visual.Append(text);
                continue;
            }
            for (var k = text.Length - 1; k >= 0; k--)
            {
                visual.Append(Mirror(text[k]));
            }
        }
        return visual.ToString();
    }

    private static void AddRun(List<(string Text, bool LeftToRight)> runs, string text, bool leftToRight)
    {
        if (runs.Count > 0 && runs[^1].LeftToRight == leftToRight)
        {
            runs[^1] = (runs[^1].Text + text, leftToRight);
        }
        else
        {
            runs.Add((text, leftToRight));
        }
    }

    private static bool NextStrongIsLeftToRight(string text, int from)
    {
        for (var i = from; i < text.Length; i++)
        {
            if (!IsNeutral(text[i]))
            {
                return IsLeftToRight(text[i]);
            }
        }
        return false;
    }

    private static bool IsLeftToRight(char c) =>
        c is >= '\u0660' and <= '\u0669' || char.IsDigit(c) || (char.IsLetter(c) && !ArabicLetters.IsArabic(c));

    private static bool IsNeutral(char c) => !char.IsLetterOrDigit(c) && !ArabicLetters.IsArabic(c);

    private static char Mirror(char c) => c switch
    {
        '(' => ')',
        ')' => '(',
        '[' => ']',
        ']' => '[',
        '<' => '>',
        '>' => '<',
        '{' => '}',
        '}' => '{',
        _ => c,
    };
}
