using System.Numerics;

namespace Propwash.Platform;

/// <summary>
/// Text in the object's rectangle: aligned on both axes, wrapped at word breaks to the width, with an
/// optional drop shadow that keeps it readable over a bright sky. Lines are laid out again only when
/// the text, the size or the width changes.
/// </summary>
public sealed class Label : Widget
{
    private readonly List<string> lines = new();
    private string laidOutText = "";
    private float laidOutSize = -1f;
    private float laidOutWidth = -1f;
    private bool laidOutWrap;

    public Label() => BlocksPointer = false;

    public string Text { get; set; } = "";

    public Colour Colour { get; set; } = Colour.White;

    /// <summary>Letter height in canvas units.</summary>
    public float FontSize { get; set; } = 28f;

    public TextAlign Horizontal { get; set; } = TextAlign.Center;

    public TextAlign Vertical { get; set; } = TextAlign.Center;

    public bool Wrap { get; set; } = true;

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
        var size = FontSize * scale;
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
        if (string.Equals(Text, laidOutText, StringComparison.Ordinal) && size == laidOutSize && width == laidOutWidth && Wrap == laidOutWrap)
        {
            return;
        }
        laidOutText = Text;
        laidOutSize = size;
        laidOutWidth = width;
        laidOutWrap = Wrap;
        lines.Clear();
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

    private void WrapParagraph(IUiPainter painter, string paragraph, float size, float width)
    {
        var words = paragraph.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (words.Length == 0)
        {
            lines.Add("");
            return;
        }
        var line = words[0];
        for (var i = 1; i < words.Length; i++)
        {
            var longer = line + " " + words[i];
            if (painter.MeasureText(longer, size).X <= width)
            {
                line = longer;
            }
            else
            {
                lines.Add(line);
                line = words[i];
            }
        }
        lines.Add(line);
    }
}
