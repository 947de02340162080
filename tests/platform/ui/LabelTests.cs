/*
 * Checks how a label breaks its text into lines, aligns them and scales them. Wrapping needs text
 * widths, which come from the painter, so each test calls Draw before it reads Lines or the
 * recorded text positions. RecordingPainter makes a character half its font size wide, which lets
 * the expected breaks be counted by hand.
 */
using System.Numerics;
using Propwash.Platform;

namespace Propwash.Tests.Platform.Ui;

public class LabelTests
{
    /// <summary>
    /// Puts a label 200 tall at (100, 100) with font size 20, so each character is 10 wide.
    /// Vertical Start makes the first line begin at y 100. The fixture is returned too because the
    /// caller has to draw before Lines can be read.
    /// </summary>
    private static (UiFixture Ui, Label Label) Make(string text, float width, TextAlign horizontal = TextAlign.Start, bool wrap = true)
    {
        var ui = new UiFixture();
        var label = ui.Add("Label", new Vector2(100f, 100f), new Vector2(width, 200f)).AddComponent<Label>();
        label.Text = text;
        label.FontSize = 20f;
        label.Horizontal = horizontal;
        label.Vertical = TextAlign.Start;
        label.Wrap = wrap;
        return (ui, label);
    }

    [Fact]
    public void Text_wraps_at_word_breaks_to_the_width_and_keeps_its_own_line_breaks()
    {
        // 10 units per character at size 20: "one two" is 70 wide, "one two three" 130.
        var (ui, label) = Make("one two three\nfour", 100f);
        var painter = new RecordingPainter();

        ui.Runtime.Ui.Draw(painter);

        Assert.Equal(["one two", "three", "four"], label.Lines);
        // Lines lie 24 apart, which is 1.2 times the font size of 20.
        Assert.Equal([100f, 124f, 148f], painter.Texts.Select(t => t.At.Y));
    }

    [Fact]
    public void Without_wrapping_a_long_line_stays_whole()
    {
        var (ui, label) = Make("one two three", 50f, wrap: false);

        ui.Runtime.Ui.Draw(new RecordingPainter());

        Assert.Equal(["one two three"], label.Lines);
    }

    /// <summary>
    /// "speed" is 50 wide in a 180 wide label, leaving 130 free: none of it goes before the text at
    /// Start, 65 at Center and 130 at End, each added to the left edge at 100.
    /// </summary>
    [Theory]
    [InlineData(TextAlign.Start, 100f)]
    [InlineData(TextAlign.Center, 165f)]
    [InlineData(TextAlign.End, 230f)]
    public void Lines_are_aligned_within_the_rectangle(TextAlign align, float x)
    {
        var (ui, _) = Make("speed", 180f, align);
        var painter = new RecordingPainter();

        ui.Runtime.Ui.Draw(painter);

        Assert.Equal(x, painter.Texts.Single().At.X);
    }

    [Fact]
    public void Text_scales_with_the_canvas()
    {
        var ui = new UiFixture(1920, 1080);
        var label = ui.Add("Label", Vector2.Zero, new Vector2(400f, 100f)).AddComponent<Label>();
        label.Text = "ALT 120";
        label.FontSize = 30f;
        var painter = new RecordingPainter();

        ui.Runtime.Ui.Draw(painter);

        // The 1920 by 1080 window has scale 1.5, so size 30 reaches the painter as 45.
        Assert.Equal(45f, painter.Texts.Single().Size);
    }

    /// <summary>
    /// In the second row a plain cut after five characters would leave the full stop to open the
    /// next line, so the fifth character moves down with it and the first line keeps four. In the
    /// third row the Latin word is 80 wide and overflows the 50 rather than being split.
    /// </summary>
    [Theory]
    // 10 units per character: 5 fit in 50.
    [InlineData("飞行员准备起飞了", new[] { "飞行员准备", "起飞了" })]
    // A full stop never starts a line; it stays with the character before it.
    [InlineData("飞行员准备。起飞", new[] { "飞行员准", "备。起飞" })]
    // Latin words inside CJK text stay whole.
    [InlineData("改进Propwash吧", new[] { "改进", "Propwash", "吧" })]
    public void Chinese_and_Japanese_text_breaks_between_characters(string text, string[] lines)
    {
        var (ui, label) = Make(text, 50f);

        ui.Runtime.Ui.Draw(new RecordingPainter());

        Assert.Equal(lines, label.Lines);
    }

    [Fact]
    public void Right_to_left_text_in_visual_order_fills_lines_from_its_end()
    {
        // Visual order of the words "one two three": the last word is drawn leftmost.
        var (ui, label) = Make("three two one", 100f);
        // The whole text is 130 wide. Filling from the end puts "two one" (70) on the first line
        // and leaves "three". Filling from the start would give "three two" and "one", which reads
        // in the wrong order.
        label.RightToLeft = true;

        ui.Runtime.Ui.Draw(new RecordingPainter());

        Assert.Equal(["two one", "three"], label.Lines);
    }
}
