using System.Numerics;

namespace Propwash.Platform;

/// <summary>
/// An on-screen stick. While a finger drags it, its knob's offset from the centre (−1..1, X right,
/// Y up) is published as two named joystick axes; letting go centres it. The knob is drawn where the
/// axes stand, so a keyboard or gamepad driving the same axes moves it too.
/// </summary>
public sealed class VirtualJoystick : Widget
{
    public string HorizontalAxis { get; set; } = "Horizontal1";

    public string VerticalAxis { get; set; } = "Vertical1";

    /// <summary>Offsets below this fraction of the radius publish 0.</summary>
    public float DeadZone { get; set; } = 0.08f;

    /// <summary>The knob's size as a fraction of the stick's.</summary>
    public float KnobSize { get; set; } = 0.42f;

    public Colour BaseColour { get; set; } = Colour.FromBytes(15, 22, 35, 120);

    public Colour RingColour { get; set; } = Colour.FromBytes(255, 255, 255, 150);

    public Colour KnobColour { get; set; } = Colour.FromBytes(245, 245, 245, 230);

    public bool IsDragged { get; private set; }

    /// <summary>The published value, as the axes read it now.</summary>
    public Vector2 Value => new(Runtime.Input.GetJoystickAxis(HorizontalAxis), Runtime.Input.GetJoystickAxis(VerticalAxis));

    protected internal override bool HandlesPointer => true;

    protected internal override bool KeepsDrag => true;

    /// <summary>The axes for a point in canvas units, given the widget's last layout.</summary>
    public Vector2 ValueAt(Vector2 point)
    {
        var rect = Rect;
        var radius = Travel(rect);
        if (radius <= 0f)
        {
            return Vector2.Zero;
        }
        var offset = (point - rect.Center) / radius;
        offset.Y = -offset.Y;
        var length = offset.Length();
        if (length < DeadZone)
        {
            return Vector2.Zero;
        }
        return length > 1f ? offset / length : offset;
    }

    protected internal override void PointerDown(UiPointer pointer)
    {
        IsDragged = true;
        Publish(ValueAt(pointer.Position));
    }

    protected internal override void PointerMove(UiPointer pointer)
    {
        if (IsDragged)
        {
            Publish(ValueAt(pointer.Position));
        }
    }

    protected internal override void PointerUp(UiPointer pointer, bool over) => Centre();

    protected internal override void PointerCancel() => Centre();

    protected internal override void Activated() => Runtime.Ui.Register(this);

    protected internal override void Deactivated()
    {
        Runtime.Ui.Unregister(this);
        if (IsDragged)
        {
            Centre();
        }
    }

    protected internal override void Draw(IUiPainter painter, Rect screen, float scale)
    {
        var center = screen.Center;
        var radius = MathF.Min(screen.Width, screen.Height) * 0.5f;
        var travel = Travel(screen);
        painter.FillCircle(center, radius, BaseColour);
        painter.StrokeCircle(center, radius - scale, MathF.Max(1f, 3f * scale), RingColour);
        var value = Value;
        var knob = center + new Vector2(value.X, -value.Y) * travel;
        var knobRadius = radius * KnobSize;
        painter.FillCircle(knob + new Vector2(0f, 3f * scale), knobRadius, Colour.FromBytes(0, 0, 0, 70));
        painter.FillCircle(knob, knobRadius, KnobColour);
        painter.StrokeCircle(knob, knobRadius, MathF.Max(1f, 2f * scale), Colour.FromBytes(30, 40, 55, 200));
    }

    // The knob stays inside the base: its centre travels the radius less the knob's own radius.
    private float Travel(Rect rect) => MathF.Min(rect.Width, rect.Height) * 0.5f * (1f - KnobSize);

    private void Centre()
    {
        IsDragged = false;
        Publish(Vector2.Zero);
    }

    private void Publish(Vector2 value)
    {
        Runtime.Input.SetJoystickAxis(HorizontalAxis, value.X);
        Runtime.Input.SetJoystickAxis(VerticalAxis, value.Y);
    }
}
