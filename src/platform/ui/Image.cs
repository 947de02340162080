using System.Numerics;

namespace Propwash.Platform;

/// <summary>
/// A filled panel: a flat or rounded rectangle, or a picture stretched over the rectangle (square
/// corners), with an optional border and a drop shadow.
/// </summary>
public sealed class Image : Widget
{
    public Colour Colour { get; set; } = Colour.White;

    /// <summary>A picture drawn instead of the plain fill, tinted by <see cref="Colour"/>.</summary>
    public Texture? Texture { get; set; }

    /// <summary>Corner radius in canvas units; 0 gives square corners.</summary>
    public float CornerRadius { get; set; }

    public Colour BorderColour { get; set; } = Colour.Clear;

    public float BorderWidth { get; set; }

    /// <summary>How far below the face its shadow lies, in canvas units; 0 draws none.</summary>
    public float ShadowDepth { get; set; }

    public Colour ShadowColour { get; set; } = Colour.FromBytes(0, 0, 0, 90);

    /// <summary>Multiplies <see cref="Colour"/>; buttons set it for their hover, pressed and disabled looks.</summary>
    public Colour Tint { get; set; } = Colour.White;

    /// <summary>Moves the face towards its shadow, 0..1 of the depth: a pressed button sinks in.</summary>
    public float Sink { get; set; }

    protected internal override Vector2 ChildOffset => new(0f, ShadowDepth * Math.Clamp(Sink, 0f, 1f));

    protected internal override void Draw(IUiPainter painter, Rect screen, float scale)
    {
        var radius = CornerRadius * scale;
        var depth = ShadowDepth * scale;
        if (depth > 0f && ShadowColour.A > 0)
        {
            Fill(painter, screen.Offset(new Vector2(0f, depth)), radius, ShadowColour);
        }
        var face = screen.Offset(ChildOffset * scale);
        var colour = Colour * Tint;
        if (Texture is not null)
        {
            painter.DrawTexture(Texture, face, colour);
        }
        else if (colour.A > 0)
        {
            Fill(painter, face, radius, colour);
        }
        if (BorderWidth > 0f && BorderColour.A > 0)
        {
            painter.StrokeRoundedRect(face, radius, BorderWidth * scale, BorderColour * Tint);
        }
    }

    private static void Fill(IUiPainter painter, Rect rect, float radius, Colour colour)
    {
        if (radius > 0f)
        {
            painter.FillRoundedRect(rect, radius, colour);
        }
        else
        {
            painter.FillRect(rect, colour);
        }
    }
}
