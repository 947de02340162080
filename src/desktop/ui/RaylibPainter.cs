using System.Numerics;
using Propwash.Platform;
using Raylib_cs;
using Rect = Propwash.Platform.Rect;
using Texture = Propwash.Platform.Texture;
using RaylibColor = Raylib_cs.Color;

namespace Propwash.Desktop;

/// <summary>Draws widgets with Raylib's 2D calls, in window pixels.</summary>
internal sealed unsafe class RaylibPainter : IUiPainter, IDisposable
{
    // How far a corner's segments may stray inside its true curve, in pixels.
    private const float CornerError = 0.25f;
    // Raylib works out its own count below four.
    private const int FewestCornerSegments = 4;
    private const int MostCornerSegments = 8;

    private readonly FontSet fonts = new();
    private readonly Stack<Rect> clips = new();
    private readonly GpuCache textures;

    // Raylib-cs turns a string into a fresh UTF-8 buffer on every call; texts go through this one instead.
    private byte[] utf8 = new byte[256];

    /// <param name="textures">The renderer's uploads, so a picture shown in the world and on screen is sent once.</param>
    public RaylibPainter(GpuCache textures) => this.textures = textures;

    public void FillRect(Rect rect, Colour colour) => Raylib.DrawRectangleRec(ToRaylib(rect), ToRaylib(colour));

    public void FillRoundedRect(Rect rect, float radius, Colour colour) =>
        Raylib.DrawRectangleRounded(ToRaylib(rect), Roundness(rect, radius), CornerSegments(radius), ToRaylib(colour));

    public void StrokeRoundedRect(Rect rect, float radius, float thickness, Colour colour)
    {
        // Raylib strokes outside the rectangle; move the line inside so borders never grow the widget.
        var inner = rect.Inset(thickness);
        Raylib.DrawRectangleRoundedLinesEx(ToRaylib(inner), Roundness(inner, MathF.Max(radius - thickness, 0f)), CornerSegments(radius), thickness, ToRaylib(colour));
    }

    public void FillCircle(Vector2 center, float radius, Colour colour) => Raylib.DrawCircleV(center, radius, ToRaylib(colour));

    public void StrokeCircle(Vector2 center, float radius, float thickness, Colour colour) =>
        Raylib.DrawRing(center, MathF.Max(radius - thickness, 0f), radius, 0f, 360f, 48, ToRaylib(colour));

    public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Colour colour)
    {
        // Raylib fills only counter-clockwise corners as seen on screen; with Y down that is a negative cross product.
        var cross = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
        if (cross > 0f)
        {
            (b, c) = (c, b);
        }
        Raylib.DrawTriangle(a, b, c, ToRaylib(colour));
    }

    public void DrawTexture(Texture texture, Rect rect, Colour tint)
    {
        var uploaded = textures.Texture(texture);
        // Our pictures keep their bottom row first; a negative source height turns them upright.
        var source = new Rectangle(0f, 0f, texture.Width, -texture.Height);
        Raylib.DrawTexturePro(uploaded, source, ToRaylib(rect), System.Numerics.Vector2.Zero, 0f, ToRaylib(tint));
    }

    public void DrawText(string text, Vector2 position, float size, Colour colour)
    {
        var font = fonts.For(text, out var spacing, out var scale);
        size *= scale;
        fixed (byte* bytes = Utf8(text))
        {
            Raylib.DrawTextEx(font, (sbyte*)bytes, position, size, size * spacing, ToRaylib(colour));
        }
    }

    public Vector2 MeasureText(string text, float size)
    {
        var font = fonts.For(text, out var spacing, out var scale);
        size *= scale;
        fixed (byte* bytes = Utf8(text))
        {
            return Raylib.MeasureTextEx(font, (sbyte*)bytes, size, size * spacing);
        }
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

    /// <summary>The text as NUL-terminated UTF-8 in the painter's own buffer, good until the next call.</summary>
    private byte[] Utf8(string text)
    {
        var needed = System.Text.Encoding.UTF8.GetMaxByteCount(text.Length) + 1;
        if (utf8.Length < needed)
        {
            utf8 = new byte[needed];
        }
        var length = System.Text.Encoding.UTF8.GetBytes(text, utf8);
        utf8[length] = 0;
        return utf8;
    }

    private static void Scissor(Rect clip) =>
        Raylib.BeginScissorMode((int)MathF.Floor(clip.X), (int)MathF.Floor(clip.Y), (int)MathF.Ceiling(clip.Width), (int)MathF.Ceiling(clip.Height));

    /// <summary>Segments enough for a quarter circle of <paramref name="radius"/> pixels to look round: a small corner needs few.</summary>
    private static int CornerSegments(float radius) =>
        radius <= CornerError ? FewestCornerSegments
            : Math.Clamp((int)MathF.Ceiling(MathF.PI / 4f / MathF.Acos(1f - CornerError / radius)), FewestCornerSegments, MostCornerSegments);

    // Raylib rounds by a fraction of the shorter side; widgets give a radius in pixels.
    private static float Roundness(Rect rect, float radius)
    {
        var shorter = MathF.Min(rect.Width, rect.Height);
        return shorter <= 0f ? 0f : Math.Clamp(2f * radius / shorter, 0f, 1f);
    }

    private static Rectangle ToRaylib(Rect rect) => new(rect.X, rect.Y, rect.Width, rect.Height);

    private static RaylibColor ToRaylib(Colour colour) => new(colour.RByte, colour.GByte, colour.BByte, colour.AByte);
}
