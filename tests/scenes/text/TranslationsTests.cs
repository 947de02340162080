/*
 * Covers the translations from parsing to the text on a label. Parse refuses bad JSON with a
 * ContentException that names file and field, OrEnglish turns such a refusal into a warning and an
 * English fallback, and Attach gives a label its translations. The label tests set the device
 * language first and tick once before they read the text.
 */
using Propwash.Game;
using Propwash.Platform;
using Propwash.Scenes;

namespace Propwash.Tests.Scenes.Text;

public class TranslationsTests
{
    [Fact]
    public void The_shipped_file_passes_its_checks()
    {
        Assert.NotEmpty(Translations.Load().EnglishTexts);
    }

    /// <summary>
    /// Each row breaks the file in its own way and names the field expected. An unknown language is
    /// reported ahead of missing ones: the "ru" row lacks the rest too. The blank "es" row fills in
    /// every other language, so only the blank can be at fault.
    /// </summary>
    [Theory]
    [InlineData("""{ "PLAY": { "zh": "开始" } }""", "\"PLAY\".es", "missing")]
    [InlineData("""{ "PLAY": { "zh": "开始", "es": " ", "de": "x", "fr": "x", "pt": "x", "tr": "x", "ja": "x", "ar": "x", "ko": "x", "id": "x", "th": "x", "it": "x" } }""", "\"PLAY\".es", "empty")]
    [InlineData("""{ "PLAY": { "ru": "Играть" } }""", "\"PLAY\".ru", "not a language")]
    [InlineData("""{ "PLAY": "JOUER" }""", "\"PLAY\"", "not an object")]
    [InlineData("""{ "PLAY": """, "line 1", "not valid JSON")]
    [InlineData("""{ }""", "(top)", "no entries")]
    public void A_broken_file_is_refused_with_the_field_named(string json, string field, string problem)
    {
        var error = Assert.Throws<ContentException>(() => Translations.Parse(json));

        Assert.Equal(Translations.FileName, error.File);
        Assert.Equal(field, error.Field);
        Assert.Contains(problem, error.Message);
    }

    [Fact]
    public void A_damaged_file_leaves_every_label_in_english_with_one_line_naming_file_and_field()
    {
        var log = new Logger();
        var lines = new Propwash.Tests.Support.LogLines(log);

        // Parsing is passed as a delegate, so that its exception is thrown inside OrEnglish and
        // can be handled there.
        var translations = Translations.OrEnglish(() => Translations.Parse("""{ "PLAY": { "ru": "Играть" } }"""), log);
        var runtime = new Runtime();
        runtime.Device.LanguageCode = "it";
        var label = runtime.CreateObject("Label").AddComponent<Label>();
        label.Text = "PLAY";
        translations.Attach(label);
        runtime.Tick(0.02f);

        // The device is set to Italian, so English here shows the fallback at work and not merely
        // the default language.
        Assert.Equal("PLAY", label.Text);
        var line = Assert.Single(lines.At(LogLevel.Warning));
        Assert.StartsWith($"{Translations.FileName}: \"PLAY\".ru: not a language", line);
        Assert.EndsWith("every label stays in English.", line);
    }

    [Fact]
    public void An_attached_label_carries_the_english_text_and_every_translation()
    {
        var runtime = new Runtime();
        runtime.Device.LanguageCode = "it";
        var label = runtime.CreateObject("Label").AddComponent<Label>();
        label.Text = PrivacyDialogText;

        LanguageLabels.Attach(label);
        runtime.Tick(0.02f);

        var translated = label.GetComponent<LanguageLabel>()!;
        // The English text is kept on the component, since the label's own text has become Italian
        // after the tick.
        Assert.Equal(PrivacyDialogText, translated.EnglishText);
        Assert.Equal("接受", translated.ChineseText);
        Assert.Equal("موافق", translated.ArabicText);
        Assert.Equal("동의", translated.KoreanText);
        Assert.Equal("ACCETTA", label.Text);
    }

    [Fact]
    public void A_label_with_no_entry_is_a_mistake_of_the_scene_and_says_which_text()
    {
        var label = new Runtime().CreateObject("Label").AddComponent<Label>();
        label.Text = "NOT TRANSLATED";

        // Unlike a damaged file, a missing entry throws as soon as the label is attached.
        var error = Assert.Throws<KeyNotFoundException>(() => LanguageLabels.Attach(label));

        Assert.Contains("\"NOT TRANSLATED\"", error.Message);
    }

    /// <summary>
    /// Refers to the dialog's own constant, so the test follows its wording; the expected
    /// translations above must then change with it.
    /// </summary>
    private const string PrivacyDialogText = PrivacyDialog.AcceptText;
}
