using System.Numerics;

namespace Propwash.Platform;

/// <summary>
/// An arrow filling its rectangle's inscribed circle, turned to <see cref="Angle"/>: degrees clockwise
/// from pointing up the screen. A head and a shorter, narrower shaft, both in <see cref="Colour"/>,
/// over a dark outline so it reads against sky and ground alike.
/// </summary>
public sealed class ArrowMark : Widget
{
    public ArrowMark() => BlocksPointer = false;

    public float Angle { get; set; }

    public Colour Colour { get; set; } = Colour.White;

    public Colour OutlineColour { get; set; } = Colour.FromBytes(0, 0, 0, 150);

    protected internal override void Draw(IUiPainter painter, Rect screen, float scale)
    {
        var centre = screen.Center;
        var radius = MathF.Min(screen.Width, screen.Height) * 0.5f;
        var outline = MathF.Max(1.5f, 2.5f * scale);
        Shape(painter, centre, radius, OutlineColour, outline);
        Shape(painter, centre, radius, Colour, 0f);
    }

    private void Shape(IUiPainter painter, Vector2 centre, float radius, Colour colour, float grow)
    {
        var turn = Angle * MathF.PI / 180f;
        var up = new Vector2(MathF.Sin(turn), -MathF.Cos(turn));
        var side = new Vector2(-up.Y, up.X);
        Vector2 At(float along, float across) => centre + up * along + side * across;
        var r = radius + grow;
        painter.FillTriangle(At(r, 0f), At(-0.05f * r, -0.75f * r), At(-0.05f * r, 0.75f * r), colour);
        var shaft = 0.28f * r;
        painter.FillTriangle(At(0f, -shaft), At(-0.95f * r, -shaft), At(-0.95f * r, shaft), colour);
        painter.FillTriangle(At(0f, -shaft), At(-0.95f * r, shaft), At(0f, shaft), colour);
    }
}
