using System.Numerics;

namespace Propwash.Platform;

/// <summary>
/// Text in the object's rectangle: aligned on both axes, wrapped at word breaks to the width (and
/// between Chinese and Japanese characters, which have no spaces), with an optional drop shadow that
/// keeps it readable over a bright sky. Lines are laid out again only when the text, the size or the
/// width changes.
/// </summary>
public sealed class Label : Widget
{
    private readonly List<string> lines = new();
    private string laidOutText = "";
    private float laidOutSize = -1f;
    private float laidOutWidth = -1f;
    private bool laidOutWrap;
    private bool laidOutRightToLeft;

    public Label() => BlocksPointer = false;

    public string Text { get; set; } = "";

    public Colour Colour { get; set; } = Colour.White;

    /// <summary>Letter height in canvas units.</summary>
    public float FontSize { get; set; } = 28f;

    public TextAlign Horizontal { get; set; } = TextAlign.Center;

    public TextAlign Vertical { get; set; } = TextAlign.Center;

    public bool Wrap { get; set; } = true;

    /// <summary>
    /// The text is right-to-left text already in visual order (shaped Arabic): lines are filled from the
    /// end of the string, so they read top to bottom.
    /// </summary>
    public bool RightToLeft { get; set; }

    /// <summary>Distance between baselines, in letter heights.</summary>
    public float LineSpacing { get; set; } = 1.2f;

    public Colour ShadowColour { get; set; } = Colour.Clear;

    /// <summary>The lines of the last layout.</summary>
    public IReadOnlyList<string> Lines => lines;

    protected internal override void Draw(IUiPainter painter, Rect screen, float scale)
    {
        if (Text.Length == 0 || Colour.A == 0)
        {
            return;
        }
        var size = FontSize * scale * Runtime.Ui.TextSize;
        LayOut(painter, size, screen.Width);
        var lineHeight = size * LineSpacing;
        var blockHeight = size + lineHeight * (lines.Count - 1);
        var y = Vertical switch
        {
            TextAlign.Start => screen.Y,
            TextAlign.End => screen.Bottom - blockHeight,
            _ => screen.Y + (screen.Height - blockHeight) * 0.5f,
        };
        var shadow = MathF.Max(1f, size * 0.06f);
        foreach (var line in lines)
        {
            var width = painter.MeasureText(line, size).X;
            var x = Horizontal switch
            {
                TextAlign.Start => screen.X,
                TextAlign.End => screen.Right - width,
                _ => screen.X + (screen.Width - width) * 0.5f,
            };
            var at = new Vector2(MathF.Round(x), MathF.Round(y));
            if (ShadowColour.A > 0)
            {
                painter.DrawText(line, at + new Vector2(shadow, shadow), size, ShadowColour);
            }
            painter.DrawText(line, at, size, Colour);
            y += lineHeight;
        }
    }

    private void LayOut(IUiPainter painter, float size, float width)
    {
        if (string.Equals(Text, laidOutText, StringComparison.Ordinal) && size == laidOutSize && width == laidOutWidth && Wrap == laidOutWrap && RightToLeft == laidOutRightToLeft)
        {
            return;
        }
        laidOutText = Text;
        laidOutSize = size;
        laidOutWidth = width;
        laidOutWrap = Wrap;
        laidOutRightToLeft = RightToLeft;
        lines.Clear();
        if (!Text.Contains('\n') && (!Wrap || FitsAsItIs(painter, size, width)))
        {
            // A readout changes its text often; one line needs no splitting.
            lines.Add(Text.TrimEnd('\r'));
            return;
        }
        foreach (var paragraph in Text.Split('\n'))
        {
            if (Wrap)
            {
                WrapParagraph(painter, paragraph.TrimEnd('\r'), size, width);
            }
            else
            {
                lines.Add(paragraph.TrimEnd('\r'));
            }
        }
    }

    /// <summary>Whether the text fits the width whole, with no spaces that wrapping would fold together.</summary>
    private bool FitsAsItIs(IUiPainter painter, float size, float width) =>
        !Text.Contains("  ", StringComparison.Ordinal) && !Text.StartsWith(' ') && !Text.EndsWith(' ') && !Text.EndsWith('\r')
        && painter.MeasureText(Text, size).X <= width;

    private void WrapParagraph(IUiPainter painter, string paragraph, float size, float width)
    {
        var pieces = Pieces(paragraph);
        if (pieces.Count == 0)
        {
            lines.Add("");
            return;
        }
        if (RightToLeft)
        {
            // Visual order: the text's beginning is the string's end, so lines grow leftwards from there.
            var first = lines.Count;
            var line = pieces[^1].Text;
            for (var i = pieces.Count - 2; i >= 0; i--)
            {
                var longer = pieces[i].Text + (pieces[i + 1].SpaceBefore ? " " : "") + line;
                if (painter.MeasureText(longer, size).X <= width)
                {
                    line = longer;
                }
                else
                {
                    lines.Add(line);
                    line = pieces[i].Text;
                }
            }
            lines.Add(line);
            return;
        }
        var current = pieces[0].Text;
        for (var i = 1; i < pieces.Count; i++)
        {
            var longer = current + (pieces[i].SpaceBefore ? " " : "") + pieces[i].Text;
            if (painter.MeasureText(longer, size).X <= width)
            {
                current = longer;
            }
            else
            {
                lines.Add(current);
                current = pieces[i].Text;
            }
        }
        lines.Add(current);
    }

    /// <summary>The paragraph cut where a line may break: at spaces, and around Chinese and Japanese characters.</summary>
    private static List<(string Text, bool SpaceBefore)> Pieces(string paragraph)
    {
        var pieces = new List<(string Text, bool SpaceBefore)>();
        foreach (var word in paragraph.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var start = 0;
            for (var i = 1; i < word.Length; i++)
            {
                if (MayBreakBetween(word[i - 1], word[i]))
                {
                    pieces.Add((word[start..i], start == 0));
                    start = i;
                }
            }
            pieces.Add((word[start..], start == 0));
        }
        return pieces;
    }

    private static bool MayBreakBetween(char before, char after) =>
        (IsIdeographic(before) || IsIdeographic(after)) && !IsClosing(after) && !IsOpening(before) && !char.IsLowSurrogate(after);

    private static bool IsIdeographic(char c) =>
        c is >= '\u3040' and <= '\u30FF' // kana
        or >= '\u3400' and <= '\u4DBF' // CJK extension A
        or >= '\u4E00' and <= '\u9FFF' // CJK ideographs
        or >= '\uF900' and <= '\uFAFF' // compatibility ideographs
        or >= '\u3000' and <= '\u303F' // CJK punctuation
        or >= '\uFF00' and <= '\uFFEF'; // full-width forms

    // Punctuation that must not start a line, and brackets that must not end one.
    private static bool IsClosing(char c) => c is '、' or '。' or '，' or '．' or '：' or '；' or '？' or '！' or '）' or '」' or '』' or '】' or '〉' or '》' or 'ー' or '…'
        or '.' or ',' or '!' or '?' or ')' or ':' or ';' or 'ゃ' or 'ゅ' or 'ょ' or 'っ' or 'ャ' or 'ュ' or 'ョ' or 'ッ' or 'ァ' or 'ィ' or 'ゥ' or 'ェ' or 'ォ';

    private static bool IsOpening(char c) => c is '（' or '「' or '『' or '【' or '〈' or '《' or '(';
}
