using System.Numerics;

namespace Propwash.Platform;

/// <summary>A filled panel: a flat or rounded rectangle with an optional border and a drop shadow.</summary>
public sealed class Image : Widget
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Corner radius in canvas units; 0 gives square corners.</summary>
    public float CornerRadius { get; set; }

    public Color BorderColor { get; set; } = Color.Clear;

    public float BorderWidth { get; set; }

    /// <summary>How far below the face its shadow lies, in canvas units; 0 draws none.</summary>
    public float ShadowDepth { get; set; }

    public Color ShadowColor { get; set; } = new(0, 0, 0, 90);

    /// <summary>Multiplies <see cref="Color"/>; buttons set it for their hover, pressed and disabled looks.</summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>Moves the face towards its shadow, 0..1 of the depth: a pressed button sinks in.</summary>
    public float Sink { get; set; }

    protected internal override Vector2 ChildOffset => new(0f, ShadowDepth * Math.Clamp(Sink, 0f, 1f));

    protected internal override void Draw(IUiPainter painter, Rect screen, float scale)
    {
        var radius = CornerRadius * scale;
        var depth = ShadowDepth * scale;
        if (depth > 0f && ShadowColor.A > 0)
        {
            Fill(painter, screen.Offset(new Vector2(0f, depth)), radius, ShadowColor);
        }
        var face = screen.Offset(ChildOffset * scale);
        var color = Color.Multiply(Tint);
        if (color.A > 0)
        {
            Fill(painter, face, radius, color);
        }
        if (BorderWidth > 0f && BorderColor.A > 0)
        {
            painter.StrokeRoundedRect(face, radius, BorderWidth * scale, BorderColor.Multiply(Tint));
        }
    }

    private static void Fill(IUiPainter painter, Rect rect, float radius, Color color)
    {
        if (radius > 0f)
        {
            painter.FillRoundedRect(rect, radius, color);
        }
        else
        {
            painter.FillRect(rect, color);
        }
    }
}
