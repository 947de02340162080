/*
 * Carries position and size as an immutable value, so each operation returns a new rectangle;
 * sizes cut by Inset or Intersect stop at zero.
 */
using System.Numerics;

namespace Propwash.Platform;

/// <summary>An axis-aligned rectangle with Y down: canvas units for layout, window pixels for painting.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public float Right => X + Width;

    public float Bottom => Y + Height;

    public Vector2 Position => new(X, Y);

    public Vector2 Size => new(Width, Height);

    public Vector2 Center => new(X + Width * 0.5f, Y + Height * 0.5f);

    /// <summary>
    /// Left and top edges count, right and bottom do not, so rectangles sharing an edge never both
    /// claim a point on it.
    /// </summary>
    public bool Contains(Vector2 point) => point.X >= X && point.X < Right && point.Y >= Y && point.Y < Bottom;

    public Rect Scaled(float factor) => new(X * factor, Y * factor, Width * factor, Height * factor);

    public Rect Offset(Vector2 by) => new(X + by.X, Y + by.Y, Width, Height);

    public Rect Inset(float by) => new(X + by, Y + by, MathF.Max(Width - 2f * by, 0f), MathF.Max(Height - 2f * by, 0f));

    public Rect Intersect(Rect other)
    {
        var x = MathF.Max(X, other.X);
        var y = MathF.Max(Y, other.Y);
        var right = MathF.Min(Right, other.Right);
        var bottom = MathF.Min(Bottom, other.Bottom);
        // Rectangles that miss each other give zero, not negative, size: spans 0..10 and 20..30
        // give x 20, width 0.
        return new Rect(x, y, MathF.Max(right - x, 0f), MathF.Max(bottom - y, 0f));
    }
}
