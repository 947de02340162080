using System.Numerics;

namespace Propwash.Platform;

/// <summary>
/// A component of a UI object: something drawn in the object's rectangle, something that takes
/// pointers there, or both. Widgets are drawn in hierarchy order, so later siblings lie on top.
/// </summary>
public abstract class Widget : Component
{
    /// <summary>Pointers over this widget stop here instead of reaching what lies under it.</summary>
    public bool BlocksPointer { get; set; } = true;

    private Rect rect;
    private float scale = 1f;

    /// <summary>The widget's rectangle in canvas units, laid out for this frame when first asked.</summary>
    public Rect Rect
    {
        get
        {
            Runtime.Ui.EnsureLaidOut();
            return rect;
        }
        internal set => rect = value;
    }

    /// <summary>Window pixels per canvas unit, laid out for this frame when first asked.</summary>
    public float Scale
    {
        get
        {
            Runtime.Ui.EnsureLaidOut();
            return scale;
        }
        internal set => scale = value;
    }

    /// <summary>The window pixels the widget may show in (a scroll view's viewport cuts it), from the last layout.</summary>
    internal Rect Clip { get; set; }

    /// <summary>Which layout last placed the widget; an older one means it was not laid out since.</summary>
    internal int LayoutStamp { get; set; }

    /// <summary>Takes pointer presses (a button, a slider) rather than only blocking them.</summary>
    protected internal virtual bool HandlesPointer => false;

    /// <summary>Keeps a drag for itself; a press on anything else inside a scroll view becomes a scroll once it moves.</summary>
    protected internal virtual bool KeepsDrag => false;

    /// <summary>Moves what lies below this object in the hierarchy, in canvas units (a pressed face carries its text).</summary>
    protected internal virtual Vector2 ChildOffset => Vector2.Zero;

    /// <summary>Draws into <paramref name="screen"/>, the widget's rectangle in window pixels.</summary>
    protected internal virtual void Draw(IUiPainter painter, Rect screen, float scale)
    {
    }

    protected internal virtual void PointerDown(UiPointer pointer)
    {
    }

    protected internal virtual void PointerMove(UiPointer pointer)
    {
    }

    /// <summary>The pointer was lifted; <paramref name="over"/> tells whether it was still over this widget.</summary>
    protected internal virtual void PointerUp(UiPointer pointer, bool over)
    {
    }

    /// <summary>The press was taken away (a scroll view took the drag, or the widget was hidden).</summary>
    protected internal virtual void PointerCancel()
    {
    }

    protected internal virtual void HoverChanged(bool hovered)
    {
    }

    /// <summary>Mouse wheel notches over the widget; true when it used them.</summary>
    protected internal virtual bool Wheel(float notches) => false;
}
