/*
 * Turns pointer positions into a value between 0 and 1 and paints a track, a fill and a handle
 * from it. A press starts a drag, and each move until the release recomputes the value from the
 * pointer's absolute position through ValueAt. Every write ends in Set, which clamps, drops
 * repeats and optionally notifies. ValueAt and Draw use the same geometry, in canvas units and
 * window pixels respectively, so a change to one must be matched in the other.
 */
using System.Numerics;

namespace Propwash.Platform;

/// <summary>
/// A value from 0 to 1 set by dragging a handle along a track. Pressing the track moves the handle
/// there at once. Listeners hear every change of the value, whoever makes it.
/// </summary>
public sealed class Slider : Widget
{
    private float value;

    public UiEvent<float> OnValueChanged { get; } = new();

    public SliderOrientation Orientation { get; set; } = SliderOrientation.Horizontal;

    public bool Interactable { get; set; } = true;

    public float Value
    {
        get => value;
        // Inside the setter, value is the incoming argument and hides the field of that name.
        set => Set(value, notify: true);
    }

    public Colour TrackColour { get; set; } = Colour.FromBytes(20, 28, 40, 170);

    public Colour FillColour { get; set; } = Colour.FromBytes(72, 200, 120);

    public Colour HandleColour { get; set; } = Colour.FromBytes(245, 245, 245);

    public Colour HandleEdgeColour { get; set; } = Colour.FromBytes(30, 40, 55);

    /// <summary>Length of the handle along the track, in canvas units.</summary>
    public float HandleLength { get; set; } = 36f;

    /// <summary>Thickness of the track across it, as a fraction of the widget's thickness.</summary>
    public float TrackThickness { get; set; } = 0.35f;

    public bool IsDragged { get; private set; }

    /// <summary>A horizontal slider takes the focus, and Left and Right then move it in these steps.</summary>
    public float KeyStep { get; set; } = 0.05f;

    protected internal override bool HandlesPointer => true;

    /// <summary>
    /// Keeps UiSystem from handing the drag to an enclosing scroll view once the pointer has
    /// travelled its threshold.
    /// </summary>
    protected internal override bool KeepsDrag => true;

    public void SetValueWithoutNotify(float newValue) => Set(newValue, notify: false);

    /// <summary>The value under a point in canvas units, given the widget's last layout.</summary>
    public float ValueAt(Vector2 point)
    {
        var rect = Rect;
        if (Orientation == SliderOrientation.Vertical)
        {
            // The handle's centre stays half a handle from either end, so it travels the track's
            // length less one handle.
            var travel = rect.Height - HandleLength;
            // Y grows downwards, so the distance is measured up from the bottom; a handle as long
            // as the track leaves no travel and yields 0 instead of a division by zero.
            return travel <= 0f ? 0f : Math.Clamp((rect.Bottom - HandleLength * 0.5f - point.Y) / travel, 0f, 1f);
        }
        var span = rect.Width - HandleLength;
        // With X 0, width 236 and handle 36 the span is 200, so a point at 118 gives (118 - 18) /
        // 200 = 0.5.
        return span <= 0f ? 0f : Math.Clamp((point.X - rect.X - HandleLength * 0.5f) / span, 0f, 1f);
    }

    protected internal override void PointerDown(UiPointer pointer)
    {
        if (!Interactable)
        {
            return;
        }
        IsDragged = true;
        Value = ValueAt(pointer.Position);
    }

    protected internal override void PointerMove(UiPointer pointer)
    {
        // Moves still arrive after a press that was refused, and this flag makes them do nothing.
        if (IsDragged)
        {
            Value = ValueAt(pointer.Position);
        }
    }

    protected internal override void PointerUp(UiPointer pointer, bool over) => IsDragged = false;

    protected internal override void PointerCancel() => IsDragged = false;

    protected internal override void Deactivated() => IsDragged = false;

    protected internal override void Draw(IUiPainter painter, Rect screen, float scale)
    {
        var handle = HandleLength * scale;
        var vertical = Orientation == SliderOrientation.Vertical;
        var across = vertical ? screen.Width : screen.Height;
        var thickness = across * TrackThickness;
        Rect track;
        Rect fill;
        Rect grip;
        if (vertical)
        {
            var x = screen.X + (screen.Width - thickness) * 0.5f;
            track = new Rect(x, screen.Y, thickness, screen.Height);
            // The inverse of the vertical case in ValueAt: 0 puts the centre half a handle above
            // the bottom, 1 half a handle below the top.
            var center = screen.Bottom - handle * 0.5f - value * (screen.Height - handle);
            fill = new Rect(x, center, thickness, screen.Bottom - center);
            grip = new Rect(screen.X, center - handle * 0.5f, screen.Width, handle);
        }
        else
        {
            var y = screen.Y + (screen.Height - thickness) * 0.5f;
            track = new Rect(screen.X, y, screen.Width, thickness);
            var center = screen.X + handle * 0.5f + value * (screen.Width - handle);
            fill = new Rect(screen.X, y, center - screen.X, thickness);
            grip = new Rect(center - handle * 0.5f, screen.Y, handle, screen.Height);
        }
        var dim = Interactable ? Colour.White : Colour.FromBytes(160, 160, 160, 200);
        painter.FillRoundedRect(track, thickness * 0.5f, TrackColour * dim);
        // The fill ends at the handle's centre, so the handle, painted later, covers its rounded
        // end.
        painter.FillRoundedRect(fill, thickness * 0.5f, FillColour * dim);
        var gripRadius = MathF.Min(grip.Width, grip.Height) * 0.3f;
        painter.FillRoundedRect(grip.Offset(new Vector2(0f, 3f * scale)), gripRadius, Colour.FromBytes(0, 0, 0, 80));
        painter.FillRoundedRect(grip, gripRadius, HandleColour * dim);
        painter.StrokeRoundedRect(grip, gripRadius, MathF.Max(1f, 2f * scale), HandleEdgeColour * dim);
        var ridge = vertical
            ? new Rect(grip.X + grip.Width * 0.2f, grip.Center.Y - scale, grip.Width * 0.6f, 2f * scale)
            : new Rect(grip.Center.X - scale, grip.Y + grip.Height * 0.2f, 2f * scale, grip.Height * 0.6f);
        painter.FillRect(ridge, HandleEdgeColour * dim);
    }

    private void Set(float newValue, bool notify)
    {
        // Math.Clamp lets NaN through, so non-finite input becomes 0 first; positive infinity also
        // gives 0, not 1.
        var clamped = float.IsFinite(newValue) ? Math.Clamp(newValue, 0f, 1f) : 0f;
        // Comparing after clamping means pushing past an end, such as 1.05 when already at 1,
        // notifies nobody.
        if (clamped == value)
        {
            return;
        }
        // Stored before the event fires, so listeners reading Value see the new one, and writing
        // the same value back stops at the check above.
        value = clamped;
        if (notify)
        {
            OnValueChanged.Invoke(value);
        }
    }
}
