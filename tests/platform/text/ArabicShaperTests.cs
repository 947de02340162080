using Propwash.Platform;

namespace Propwash.Tests.Platform.Text;

public class ArabicShaperTests
{
    [Theory]
    // بيت (house): beh initial, yeh medial, teh final; read right to left, so drawn teh-yeh-beh.
    [InlineData("\u0628\u064A\u062A", "\uFE96\uFEF4\uFE91")]
    // دار (house): dal and alef never join forward, so all three letters stand isolated.
    [InlineData("\u062F\u0627\u0631", "\uFEAD\uFE8D\uFEA9")]
    // لا (no): lam and alef become one ligature.
    [InlineData("\u0644\u0627", "\uFEFB")]
    // سلام (peace): the lam-alef ligature takes its final form after seen.
    [InlineData("\u0633\u0644\u0627\u0645", "\uFEE1\uFEFC\uFEB3")]
    public void Letters_take_their_contextual_forms_in_right_to_left_order(string logical, string visual) =>
        Assert.Equal(visual, ArabicShaper.Shape(logical));

    [Fact]
    public void Diacritics_are_dropped()
    {
        // كَتَبَ with fathas shapes like كتب.
        Assert.Equal(ArabicShaper.Shape("\u0643\u062A\u0628"), ArabicShaper.Shape("\u0643\u064E\u062A\u064E\u0628\u064E"));
    }

    [Fact]
    public void Digits_become_eastern_arabic_and_keep_their_reading_order()
    {
        // "المستوى 12" (level 12): the number stays 1 then 2, to the left of the word.
        var shaped = ArabicShaper.Shape("\u0627\u0644\u0645\u0633\u062A\u0648\u0649 12");
        Assert.StartsWith("\u0661\u0662 ", shaped);
        Assert.DoesNotContain('1', shaped);
        Assert.Equal(ArabicShaper.Shape("\u0627\u0644\u0645\u0633\u062A\u0648\u0649"), shaped[3..]);
    }

    [Fact]
    public void Latin_words_inside_arabic_text_keep_their_order()
    {
        // "طائرة Propwash 2" keeps "Propwash ٢" readable left to right.
        var shaped = ArabicShaper.Shape("\u0637\u0627\u0626\u0631\u0629 Propwash 2");
        Assert.StartsWith("Propwash \u0662 ", shaped);
    }

    [Fact]
    public void Text_without_arabic_letters_only_has_its_digits_changed() =>
        Assert.Equal("Go \u0663", ArabicShaper.Shape("Go 3"));
}
