using System.Numerics;

namespace Propwash.Platform;

/// <summary>
/// A viewport onto a larger content rectangle: dragging or the mouse wheel moves the content, kept
/// so that it never leaves a gap at either end. Everything below the view is clipped to it.
/// </summary>
public sealed class ScrollView : Widget
{
    /// <summary>Canvas units the content moves per wheel notch.</summary>
    public const float WheelStep = 60f;

    /// <summary>The rectangle that scrolls, a child of the view's object.</summary>
    public UiRect? Content { get; set; }

    public bool Vertical { get; set; } = true;

    public bool Horizontal { get; set; }

    private Vector2 last;

    protected internal override bool HandlesPointer => true;

    protected internal override bool KeepsDrag => true;

    /// <summary>Moves the content by an amount in canvas units, as far as its ends allow.</summary>
    public void ScrollBy(Vector2 delta)
    {
        if (Content is null)
        {
            return;
        }
        var view = Rect;
        var content = Content.Rect;
        var move = Vector2.Zero;
        if (Horizontal)
        {
            move.X = Allowed(content.X, content.Width, view.X, view.Width, delta.X);
        }
        if (Vertical)
        {
            move.Y = Allowed(content.Y, content.Height, view.Y, view.Height, delta.Y);
        }
        if (move != Vector2.Zero)
        {
            Content.Position += move;
            Content.Rect = content.Offset(move);
        }
    }

    protected internal override void PointerDown(UiPointer pointer) => last = pointer.Position;

    protected internal override void PointerMove(UiPointer pointer)
    {
        ScrollBy(pointer.Position - last);
        last = pointer.Position;
    }

    protected internal override bool Wheel(float notches)
    {
        ScrollBy(Vertical ? new Vector2(0f, notches * WheelStep) : new Vector2(notches * WheelStep, 0f));
        return true;
    }

    // Content start may run from view start (nothing hidden before) to view end less content length.
    private static float Allowed(float start, float length, float viewStart, float viewLength, float delta)
    {
        var lowest = MathF.Min(viewStart + viewLength - length, viewStart);
        var target = Math.Clamp(start + delta, lowest, viewStart);
        return target - start;
    }
}
