using System.Numerics;
using Propwash.Platform;
using Raylib_cs;
using Color = Propwash.Platform.Color;
using Rect = Propwash.Platform.Rect;
using RaylibColor = Raylib_cs.Color;

namespace Propwash.Desktop;

/// <summary>Draws widgets with Raylib's 2D calls, in window pixels.</summary>
internal sealed class RaylibPainter : IUiPainter, IDisposable
{
    private const int CornerSegments = 8;

    private readonly FontSet fonts = new();
    private readonly Stack<Rect> clips = new();

    public void FillRect(Rect rect, Color color) => Raylib.DrawRectangleRec(ToRaylib(rect), ToRaylib(color));

    public void FillRoundedRect(Rect rect, float radius, Color color) =>
        Raylib.DrawRectangleRounded(ToRaylib(rect), Roundness(rect, radius), CornerSegments, ToRaylib(color));

    public void StrokeRoundedRect(Rect rect, float radius, float thickness, Color color)
    {
        // Raylib strokes outside the rectangle; move the line inside so borders never grow the widget.
        var inner = rect.Inset(thickness);
        Raylib.DrawRectangleRoundedLinesEx(ToRaylib(inner), Roundness(inner, MathF.Max(radius - thickness, 0f)), CornerSegments, thickness, ToRaylib(color));
    }

    public void FillCircle(Vector2 center, float radius, Color color) => Raylib.DrawCircleV(center, radius, ToRaylib(color));

    public void StrokeCircle(Vector2 center, float radius, float thickness, Color color) =>
        Raylib.DrawRing(center, MathF.Max(radius - thickness, 0f), radius, 0f, 360f, 48, ToRaylib(color));

    public void DrawText(string text, Vector2 position, float size, Color color)
    {
        var font = fonts.For(text, out var spacing);
        Raylib.DrawTextEx(font, text, position, size, size * spacing, ToRaylib(color));
    }

    public Vector2 MeasureText(string text, float size)
    {
        var font = fonts.For(text, out var spacing);
        return Raylib.MeasureTextEx(font, text, size, size * spacing);
    }

    public void PushClip(Rect rect)
    {
        var clip = clips.Count > 0 ? clips.Peek().Intersect(rect) : rect;
        clips.Push(clip);
        Scissor(clip);
    }

    public void PopClip()
    {
        clips.Pop();
        Raylib.EndScissorMode();
        if (clips.Count > 0)
        {
            Scissor(clips.Peek());
        }
    }

    public void Dispose() => fonts.Dispose();

    private static void Scissor(Rect clip) =>
        Raylib.BeginScissorMode((int)MathF.Floor(clip.X), (int)MathF.Floor(clip.Y), (int)MathF.Ceiling(clip.Width), (int)MathF.Ceiling(clip.Height));

    // Raylib rounds by a fraction of the shorter side; widgets give a radius in pixels.
    private static float Roundness(Rect rect, float radius)
    {
        var shorter = MathF.Min(rect.Width, rect.Height);
        return shorter <= 0f ? 0f : Math.Clamp(2f * radius / shorter, 0f, 1f);
    }

    private static Rectangle ToRaylib(Rect rect) => new(rect.X, rect.Y, rect.Width, rect.Height);

    private static RaylibColor ToRaylib(Color color) => new(color.R, color.G, color.B, color.A);
}
