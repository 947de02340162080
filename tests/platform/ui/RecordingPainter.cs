/*
 * Stands in for a real painter and turns drawing calls into data that tests can compare. Shapes
 * and textures become strings in Calls in the order they arrive, texts go to a list of their own,
 * and clips are counted.
 */
using System.Numerics;
using Propwash.Platform;

namespace Propwash.Tests.Platform.Ui;

/// <summary>A painter that keeps what it was asked to draw; text is 0.5 of its size wide per character.</summary>
public sealed class RecordingPainter : IUiPainter
{
    /// <summary>
    /// Colours, line thickness and the corner radius are left out of the strings, so tests cannot
    /// check them here.
    /// </summary>
    public List<string> Calls { get; } = new();

    /// <summary>
    /// Kept apart from Calls, so the order between a text and a shape is not recorded.
    /// </summary>
    public List<(string Text, Vector2 At, float Size)> Texts { get; } = new();

    /// <summary>
    /// Back at zero when each push had its pop. Clipping is counted but filters nothing out of the
    /// lists.
    /// </summary>
    public int ClipDepth { get; private set; }

    public void FillRect(Rect rect, Colour colour) => Calls.Add($"rect {rect}");

    public void FillRoundedRect(Rect rect, float radius, Colour colour) => Calls.Add($"rounded {rect}");

    public void StrokeRoundedRect(Rect rect, float radius, float thickness, Colour colour) => Calls.Add($"stroke {rect}");

    public void FillCircle(Vector2 center, float radius, Colour colour) => Calls.Add($"circle {center} {radius}");

    public void StrokeCircle(Vector2 center, float radius, float thickness, Colour colour) => Calls.Add($"ring {center} {radius}");

    public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Colour colour) => Calls.Add($"triangle {a} {b} {c}");

    public void DrawTexture(Texture texture, Rect rect, Colour tint) => Calls.Add($"texture {texture.Name} {rect}");

    public void DrawText(string text, Vector2 position, float size, Colour colour) => Texts.Add((text, position, size));

    /// <summary>
    /// "one two" at size 20 gives 7 * 20 * 0.5 = 70 wide and 20 high. Label wrapping and alignment
    /// rest on these widths, so a change here moves the expected values in the label tests.
    /// </summary>
    public Vector2 MeasureText(string text, float size) => new(text.Length * size * 0.5f, size);

    public void PushClip(Rect rect) => ClipDepth++;

    public void PopClip() => ClipDepth--;
}
