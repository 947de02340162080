using Propwash.Platform;

namespace Propwash.Game;

/// <summary>
/// Puts the device language's text into the label on its object before its first frame, and again
/// when the player chooses another language. A missing text falls back to English; Arabic is shaped for
/// right-to-left display; Korean and languages without a text of their own keep the text the scene gave the label.
/// </summary>
public sealed class LanguageLabel : Script
{
    public string? EnglishText { get; init; }
    public string? ChineseText { get; init; }
    public string? SpanishText { get; init; }
    public string? GermanText { get; init; }
    public string? FrenchText { get; init; }
    public string? PortugueseText { get; init; }
    public string? TurkishText { get; init; }
    public string? JapaneseText { get; init; }
    public string? ArabicText { get; init; }
    public string? KoreanText { get; init; }
    public string? IndonesianText { get; init; }
    public string? ThaiText { get; init; }
    public string? ItalianText { get; init; }

    /// <summary>The text for a device language, or null to keep the scene's own.</summary>
    public string? TextFor(SystemLanguage language)
    {
        string? picked;
        switch (language)
        {
            case SystemLanguage.English:
                return EnglishText;
            case SystemLanguage.Arabic:
                return ArabicText is null ? EnglishText : ArabicShaper.Shape(ArabicText);
            case SystemLanguage.Chinese:
                picked = ChineseText;
                break;
            case SystemLanguage.German:
                picked = GermanText;
                break;
            case SystemLanguage.French:
                picked = FrenchText;
                break;
            case SystemLanguage.Spanish:
                picked = SpanishText;
                break;
            case SystemLanguage.Portuguese:
                picked = PortugueseText;
                break;
            case SystemLanguage.Turkish:
                picked = TurkishText;
                break;
            case SystemLanguage.Japanese:
                picked = JapaneseText;
                break;
            case SystemLanguage.Indonesian:
                picked = IndonesianText;
                break;
            case SystemLanguage.Italian:
                picked = ItalianText;
                break;
            case SystemLanguage.Thai:
                picked = ThaiText;
                break;
            default:
                return null;
        }
        return picked ?? EnglishText;
    }

    private string? sceneText;

    /// <summary>Shows the text of the device language as it is now.</summary>
    public void Translate()
    {
        if (GetComponent<Label>() is not { } label)
        {
            return;
        }
        sceneText ??= label.Text;
        var language = Runtime.Device.Language;
        label.Text = TextFor(language) ?? sceneText;
        label.RightToLeft = language == SystemLanguage.Arabic && ArabicText is not null;
    }

    protected override void OnStart() => Translate();
}
