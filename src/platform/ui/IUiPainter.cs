using System.Numerics;

namespace Propwash.Platform;

/// <summary>
/// What widgets need of a backend to be drawn, in window pixels with Y down. Text is measured through
/// the same painter that draws it, so wrapping matches what appears on screen.
/// </summary>
public interface IUiPainter
{
    void FillRect(Rect rect, Colour colour);

    /// <summary>A rectangle with its corners rounded by <paramref name="radius"/> pixels.</summary>
    void FillRoundedRect(Rect rect, float radius, Colour colour);

    void StrokeRoundedRect(Rect rect, float radius, float thickness, Colour colour);

    void FillCircle(Vector2 center, float radius, Colour colour);

    void StrokeCircle(Vector2 center, float radius, float thickness, Colour colour);

    /// <summary>A filled triangle; the corners may come in either winding.</summary>
    void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Colour colour);

    /// <summary>Stretches a picture over a rectangle, its colours multiplied by <paramref name="tint"/>.</summary>
    void DrawTexture(Texture texture, Rect rect, Colour tint);

    /// <summary>Draws one line of text with its top-left corner at <paramref name="position"/>.</summary>
    void DrawText(string text, Vector2 position, float size, Colour colour);

    Vector2 MeasureText(string text, float size);

    /// <summary>Limits drawing to a rectangle (intersected with any outer clip) until the matching pop.</summary>
    void PushClip(Rect rect);

    void PopClip();
}
