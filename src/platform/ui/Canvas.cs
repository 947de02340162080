using System.Numerics;

namespace Propwash.Platform;

/// <summary>
/// The root of a UI tree. Its children are laid out in a 1280 × 720 design space fitted to the window:
/// the scale is the largest that keeps the whole design space visible, and the canvas then spans the
/// window, so on a wider (or taller) window widgets anchored to the edges move out with them.
/// </summary>
public sealed class Canvas : Component
{
    public static readonly Vector2 DesignSize = new(1280f, 720f);

    /// <summary>Canvases with a higher order are drawn later, on top, and get pointers first.</summary>
    public int SortOrder { get; set; }

    /// <summary>
    /// The arrow keys and the pad move a focus through this canvas's buttons. A flying screen sets it
    /// false: there the arrows fly and its buttons answer only to their shortcuts.
    /// </summary>
    public bool Navigable { get; set; } = true;

    /// <summary>A heads-up canvas grows and shrinks with the player's HUD size; its widgets keep to the window's edges.</summary>
    public bool FollowsHudSize { get; set; }

    /// <summary>Window pixels per canvas unit, from the last layout.</summary>
    public float Scale { get; private set; } = 1f;

    /// <summary>The canvas in its own units, from the last layout.</summary>
    public Rect Rect { get; private set; } = new(0f, 0f, DesignSize.X, DesignSize.Y);

    public static float ScaleFor(Vector2 screen) =>
        screen.X <= 0f || screen.Y <= 0f ? 1f : MathF.Min(screen.X / DesignSize.X, screen.Y / DesignSize.Y);

    internal void Fit(Vector2 screen, float hudSize)
    {
        Scale = ScaleFor(screen) * (FollowsHudSize ? hudSize : 1f);
        Rect = new Rect(0f, 0f, screen.X / Scale, screen.Y / Scale);
    }

    protected internal override void Activated() => Runtime.Ui.Register(this);

    protected internal override void Deactivated() => Runtime.Ui.Unregister(this);
}
