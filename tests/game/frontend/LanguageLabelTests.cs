/*
 * Checks how a label picks its text from the device language when it starts. Translate sets the
 * language, builds a label with a LanguageLabel beside it and runs one tick; the tests compare the
 * resulting text. A supported language uses its own text, or English if that text is null, and
 * other languages keep what the scene wrote. Arabic is also shaped for display and marks the label
 * as right to left.
 */
using Propwash.Game;
using Propwash.Platform;

namespace Propwash.Tests.Game.Frontend;

public class LanguageLabelTests
{
    /// <summary>
    /// The holder stays hidden while it is put together, so the language, scene text and
    /// translations are all in place before Show and the tick start the component.
    /// </summary>
    private static Label Translate(string language, LanguageLabel texts)
    {
        var runtime = new Runtime();
        runtime.Device.LanguageCode = language;
        var holder = runtime.CreateObject("Label", shown: false);
        var label = holder.AddComponent<Label>();
        label.Text = "scene text";
        holder.AddComponent(texts);
        holder.Show();
        runtime.Tick(0.02f);
        return label;
    }

    /// <summary>
    /// Each text is its own language code, so a wrong pick names the language it came from.
    /// </summary>
    private static LanguageLabel All() => new()
    {
        EnglishText = "en",
        ChineseText = "zh",
        SpanishText = "es",
        GermanText = "de",
        FrenchText = "fr",
        PortugueseText = "pt",
        TurkishText = "tr",
        JapaneseText = "ja",
        ArabicText = "ar",
        KoreanText = "ko",
        IndonesianText = "id",
        ThaiText = "th",
        ItalianText = "it",
    };

    [Theory]
    [InlineData("en", "en")]
    [InlineData("zh", "zh")]
    [InlineData("zh-Hant", "zh")]
    [InlineData("es", "es")]
    [InlineData("de_DE.UTF-8", "de")]
    [InlineData("fr", "fr")]
    [InlineData("pt-BR", "pt")]
    [InlineData("tr", "tr")]
    [InlineData("ja", "ja")]
    [InlineData("id", "id")]
    [InlineData("th", "th")]
    [InlineData("it", "it")]
    // Korean has a text of its own that is never used; these languages keep what the scene wrote.
    [InlineData("ko", "scene text")]
    [InlineData("ru", "scene text")]
    [InlineData("nl", "scene text")]
    [InlineData("xx", "scene text")]
    public void Each_language_takes_its_own_text_and_others_keep_the_scene_text(string language, string shown)
    {
        // Only the leading language code counts: de_DE.UTF-8 gives de, and zh-Hant gives zh.
        Assert.Equal(shown, Translate(language, All()).Text);
    }

    [Theory]
    [InlineData("de", "en")]
    [InlineData("ja", "en")]
    [InlineData("ar", "en")]
    public void An_absent_text_falls_back_to_unshaped_english(string language, string shown)
    {
        var label = Translate(language, new LanguageLabel { EnglishText = "en" });

        Assert.Equal(shown, label.Text);
        // For ar this shows that direction follows the text used, not the language: the English
        // fallback stays left to right.
        Assert.False(label.RightToLeft);
    }

    [Fact]
    public void An_empty_text_is_used_as_it_is()
    {
        // Only null falls back to English; an empty string counts as a text.
        Assert.Equal("", Translate("fr", new LanguageLabel { EnglishText = "en", FrenchText = "" }).Text);
    }

    [Fact]
    public void Arabic_is_shaped_right_to_left_with_eastern_digits()
    {
        // "level 12": the letters take their joined forms (the last stands alone after a waw, which never joins forward) and 12 turns Eastern.
        var label = Translate("ar", new LanguageLabel { EnglishText = "Level 12", ArabicText = "مستوى 12" });

        // The result is in display order: the digits keep theirs, 1 before 2, and come first, then
        // the word's letters run from last to first.
        Assert.Equal("\u0661\u0662 \uFEEF\uFEEE\uFE98\uFEB4\uFEE3", label.Text);
        Assert.True(label.RightToLeft);
    }

    [Fact]
    public void The_text_is_picked_once_when_the_label_starts()
    {
        var label = Translate("de", All());
        label.Runtime.Device.LanguageCode = "fr";
        label.Runtime.Tick(0.02f);

        Assert.Equal("de", label.Text);
    }
}
