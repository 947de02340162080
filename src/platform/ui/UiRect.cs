using System.Numerics;

namespace Propwash.Platform;

/// <summary>
/// Where a widget sits inside its parent's rectangle, in canvas units with Y down. The anchors pick a
/// point (or a stretch) of the parent as fractions 0..1 from its top-left corner; the pivot is the
/// widget's own point that sits there, offset by <see cref="Position"/>. Along an axis where the two
/// anchors differ, <see cref="Size"/> adds to the stretched span instead of giving the full size.
/// </summary>
public sealed class UiRect : Component
{
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);

    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);

    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    public Vector2 Size { get; set; } = new(100f, 100f);

    public Vector2 Position { get; set; }

    private Rect rect;

    /// <summary>The rectangle in canvas units, laid out for this frame when first asked.</summary>
    public Rect Rect
    {
        get
        {
            Runtime.Ui.EnsureLaidOut();
            return rect;
        }
        internal set => rect = value;
    }

    /// <summary>Pins the widget to one point of its parent.</summary>
    public UiRect Anchor(Vector2 anchor, Vector2 pivot, Vector2 position, Vector2 size)
    {
        AnchorMin = anchor;
        AnchorMax = anchor;
        Pivot = pivot;
        Position = position;
        Size = size;
        return this;
    }

    /// <summary>Fills the parent, less a margin on every side.</summary>
    public UiRect Stretch(float margin = 0f)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        Pivot = new Vector2(0.5f, 0.5f);
        Position = Vector2.Zero;
        Size = new Vector2(-2f * margin, -2f * margin);
        return this;
    }

    public Rect Layout(Rect parent)
    {
        var min = new Vector2(parent.X + AnchorMin.X * parent.Width, parent.Y + AnchorMin.Y * parent.Height);
        var max = new Vector2(parent.X + AnchorMax.X * parent.Width, parent.Y + AnchorMax.Y * parent.Height);
        var size = Vector2.Max(max - min + Size, Vector2.Zero);
        var reference = Vector2.Lerp(min, max, Pivot);
        var topLeft = reference + Position - Pivot * size;
        return new Rect(topLeft.X, topLeft.Y, size.X, size.Y);
    }
}
