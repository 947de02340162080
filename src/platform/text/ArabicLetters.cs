/*
 * Looks up how an Arabic letter is drawn from whether it connects to its neighbours. ArabicShaper
 * walks the text in logical order, asks JoinsForward about the previous letter and JoinsBackward
 * about the next, tries TryLamAlef when the letter is a lam, and otherwise passes both answers to
 * Shape. The joining rules have no table of their own: they follow from which forms are '\0'.
 * IsArabic serves the later step that puts the shaped text in visual order.
 */
namespace Propwash.Platform;

/// <summary>
/// The presentation forms of the Arabic letters (isolated, final, initial, medial); letters that join
/// only to the letter before them have no initial or medial form (0).
/// </summary>
internal static class ArabicLetters
{
    public const char Lam = '\u0644';
    /// <summary>
    /// Has no entry in Forms, so IsLetter and both join tests name it explicitly, and Shape returns
    /// it unchanged.
    /// </summary>
    public const char Tatweel = '\u0640';

    /// <summary>
    /// Initial and Medial must be both set or both '\0', because Shape tests only Initial before it
    /// returns Medial.
    /// </summary>
    private static readonly Dictionary<char, (char Isolated, char Final, char Initial, char Medial)> Forms = new()
    {
        ['\u0621'] = ('\uFE80', '\0', '\0', '\0'),
        ['\u0622'] = ('\uFE81', '\uFE82', '\0', '\0'),
        ['\u0623'] = ('\uFE83', '\uFE84', '\0', '\0'),
        ['\u0624'] = ('\uFE85', '\uFE86', '\0', '\0'),
        ['\u0625'] = ('\uFE87', '\uFE88', '\0', '\0'),
        ['\u0626'] = ('\uFE89', '\uFE8A', '\uFE8B', '\uFE8C'),
        ['\u0627'] = ('\uFE8D', '\uFE8E', '\0', '\0'),
        ['\u0628'] = ('\uFE8F', '\uFE90', '\uFE91', '\uFE92'),
        ['\u0629'] = ('\uFE93', '\uFE94', '\0', '\0'),
        ['\u062A'] = ('\uFE95', '\uFE96', '\uFE97', '\uFE98'),
        ['\u062B'] = ('\uFE99', '\uFE9A', '\uFE9B', '\uFE9C'),
        ['\u062C'] = ('\uFE9D', '\uFE9E', '\uFE9F', '\uFEA0'),
        ['\u062D'] = ('\uFEA1', '\uFEA2', '\uFEA3', '\uFEA4'),
        ['\u062E'] = ('\uFEA5', '\uFEA6', '\uFEA7', '\uFEA8'),
        ['\u062F'] = ('\uFEA9', '\uFEAA', '\0', '\0'),
        ['\u0630'] = ('\uFEAB', '\uFEAC', '\0', '\0'),
        ['\u0631'] = ('\uFEAD', '\uFEAE', '\0', '\0'),
        ['\u0632'] = ('\uFEAF', '\uFEB0', '\0', '\0'),
        ['\u0633'] = ('\uFEB1', '\uFEB2', '\uFEB3', '\uFEB4'),
        ['\u0634'] = ('\uFEB5', '\uFEB6', '\uFEB7', '\uFEB8'),
        ['\u0635'] = ('\uFEB9', '\uFEBA', '\uFEBB', '\uFEBC'),
        ['\u0636'] = ('\uFEBD', '\uFEBE', '\uFEBF', '\uFEC0'),
        ['\u0637'] = ('\uFEC1', '\uFEC2', '\uFEC3', '\uFEC4'),
        ['\u0638'] = ('\uFEC5', '\uFEC6', '\uFEC7', '\uFEC8'),
        ['\u0639'] = ('\uFEC9', '\uFECA', '\uFECB', '\uFECC'),
        ['\u063A'] = ('\uFECD', '\uFECE', '\uFECF', '\uFED0'),
        ['\u0641'] = ('\uFED1', '\uFED2', '\uFED3', '\uFED4'),
        ['\u0642'] = ('\uFED5', '\uFED6', '\uFED7', '\uFED8'),
        ['\u0643'] = ('\uFED9', '\uFEDA', '\uFEDB', '\uFEDC'),
        ['\u0644'] = ('\uFEDD', '\uFEDE', '\uFEDF', '\uFEE0'),
        ['\u0645'] = ('\uFEE1', '\uFEE2', '\uFEE3', '\uFEE4'),
        ['\u0646'] = ('\uFEE5', '\uFEE6', '\uFEE7', '\uFEE8'),
        ['\u0647'] = ('\uFEE9', '\uFEEA', '\uFEEB', '\uFEEC'),
        ['\u0648'] = ('\uFEED', '\uFEEE', '\0', '\0'),
        ['\u0649'] = ('\uFEEF', '\uFEF0', '\0', '\0'),
        ['\u064A'] = ('\uFEF1', '\uFEF2', '\uFEF3', '\uFEF4'),
        ['\u067E'] = ('\uFB56', '\uFB57', '\uFB58', '\uFB59'),
        ['\u0686'] = ('\uFB7A', '\uFB7B', '\uFB7C', '\uFB7D'),
        ['\u0698'] = ('\uFB8A', '\uFB8B', '\0', '\0'),
        ['\u06A9'] = ('\uFB8E', '\uFB8F', '\uFB90', '\uFB91'),
        ['\u06AF'] = ('\uFB92', '\uFB93', '\uFB94', '\uFB95'),
        ['\u06CC'] = ('\uFBFC', '\uFBFD', '\uFBFE', '\uFBFF'),
    };

    // Lam followed by an alef becomes one ligature: (isolated, final).
    private static readonly Dictionary<char, (char Isolated, char Final)> LamAlef = new()
    {
        ['\u0622'] = ('\uFEF5', '\uFEF6'),
        ['\u0623'] = ('\uFEF7', '\uFEF8'),
        ['\u0625'] = ('\uFEF9', '\uFEFA'),
        ['\u0627'] = ('\uFEFB', '\uFEFC'),
    };

    public static bool IsLetter(char c) => Forms.ContainsKey(c) || c == Tatweel;

    /// <summary>Joins to the letter after it (dual-joining letters and the tatweel).</summary>
    public static bool JoinsForward(char c) => c == Tatweel || (Forms.TryGetValue(c, out var f) && f.Initial != '\0');

    /// <summary>Joins to the letter before it (every letter but the hamza).</summary>
    public static bool JoinsBackward(char c) => c == Tatweel || (Forms.TryGetValue(c, out var f) && f.Final != '\0');

    /// <summary>
    /// The caller checks that the letter before the alef is a lam, and skips the alef on true.
    /// joinedBefore tells whether the lam joins the letter before it: lam and U+0627 give U+FEFC
    /// after a beh, but U+FEFB at the start of a word.
    /// </summary>
    public static bool TryLamAlef(char alef, bool joinedBefore, out char ligature)
    {
        if (LamAlef.TryGetValue(alef, out var forms))
        {
            ligature = joinedBefore ? forms.Final : forms.Isolated;
            return true;
        }
        ligature = '\0';
        return false;
    }

    public static char Shape(char c, bool joinedBefore, bool joinedAfter)
    {
        if (!Forms.TryGetValue(c, out var f))
        {
            return c;
        }
        // joinedAfter only says that the next letter can join, so it counts only if this letter
        // has an initial form. In beh, alef, beh the alef gets (true, false) and becomes U+FE8E,
        // not '\0'; the last beh then stands isolated as U+FE8F. A hamza after a joining letter
        // has no final form and falls back to its isolated one.
        return (joinedBefore, joinedAfter && f.Initial != '\0') switch
        {
            (true, true) => f.Medial,
            (true, false) => f.Final != '\0' ? f.Final : f.Isolated,
            (false, true) => f.Initial,
            _ => f.Isolated,
        };
    }

    /// <summary>Harakat, tanwin, shadda, sukun and the superscript alef: marks the shaped text leaves out.</summary>
    public static bool IsDiacritic(char c) => c is >= '\u064B' and <= '\u065F' or '\u0670' or >= '\u06D6' and <= '\u06ED';

    /// <summary>
    /// The two upper ranges hold presentation forms, needed because ArabicShaper orders text that
    /// is already shaped; without them shaped letters would count as left-to-right. The first range
    /// also covers the digits U+0660 to U+0669, which ArabicShaper tests for before calling this.
    /// </summary>
    public static bool IsArabic(char c) => c is >= '\u0600' and <= '\u06FF' or >= '\uFB50' and <= '\uFDFF' or >= '\uFE70' and <= '\uFEFF';
}
