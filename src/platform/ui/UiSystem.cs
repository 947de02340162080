using System.Numerics;

namespace Propwash.Platform;

/// <summary>
/// Lays out the shown canvases, draws them through a painter and routes pointers to their widgets.
/// Before each frame every pointer that went down is given to the topmost widget under it (last drawn,
/// highest canvas first), which keeps it until it is lifted: moves go to it, and lifting it over the
/// same widget is a click. A press inside a scroll view that starts to travel becomes a scroll.
/// </summary>
public sealed class UiSystem : IEngineSystem
{
    /// <summary>Window pixels a press may travel before a scroll view takes it.</summary>
    public const float DragThreshold = 8f;

    private readonly Runtime runtime;
    private readonly UiLayout layout;
    private readonly UiPointers pointers;
    private readonly List<VirtualJoystick> joysticks = new();
    private readonly Func<List<FocusTarget>> reachableNow;
    private float hudSize = 1f;
    private float textSize = 1f;

    internal UiSystem(Runtime runtime)
    {
        this.runtime = runtime;
        layout = new UiLayout(this);
        pointers = new UiPointers(runtime, layout);
        Focus = new UiFocus(runtime);
        reachableNow = layout.Reachable;
    }

    /// <summary>Size of the heads-up canvases against the design, such as 1.2 for a fifth larger.</summary>
    public float HudSize
    {
        get => hudSize;
        set => hudSize = Math.Clamp(float.IsFinite(value) ? value : 1f, 0.5f, 2f);
    }

    /// <summary>Size of every label's text against its design size.</summary>
    public float TextSize
    {
        get => textSize;
        set => textSize = Math.Clamp(float.IsFinite(value) ? value : 1f, 0.5f, 2f);
    }

    /// <summary>The keyboard and gamepad focus through the widgets.</summary>
    public UiFocus Focus { get; }

    /// <summary>The window size the canvases are fitted to; the backend keeps it current.</summary>
    public Vector2 ScreenSize => runtime.Device.ScreenSize;

    /// <summary>The on-screen joysticks that are shown now.</summary>
    public IReadOnlyList<VirtualJoystick> Joysticks => joysticks;

    /// <summary>Lays every shown canvas out for the current window size.</summary>
    public void Layout() => layout.Layout();

    /// <summary>Lays out and draws every shown canvas, lowest order first, and the focus ring over them.</summary>
    public void Draw(IUiPainter painter)
    {
        layout.Draw(painter);
        Focus.Draw(painter);
    }

    /// <summary>Lays the canvases out unless that was done already in this frame for this window size.</summary>
    public void EnsureLaidOut() => layout.EnsureLaidOut();

    /// <summary>
    /// Whether anything of another canvas lies under a window rectangle, as laid out for this frame: a control
    /// or a panel that stops presses, leaving out layers that cover the whole window (a dialog's dim backdrop).
    /// </summary>
    public bool Overlaps(Rect screen, Canvas except) => layout.Overlaps(screen, except);

    /// <summary>The widget a press at a window point would go to, or null when no widget is there.</summary>
    public Widget? HitTest(Vector2 screen) => layout.HitTest(screen);

    /// <summary>
    /// The centre, in window pixels, of the part of a widget that the last layout put on screen and no
    /// scroll view cut away; null when none of it shows (hidden, off screen, scrolled out of view).
    /// </summary>
    public Vector2? VisibleCentre(Widget widget) => layout.VisibleCentre(widget);

    internal void Register(Canvas canvas) => layout.Register(canvas);

    internal void Unregister(Canvas canvas) => layout.Unregister(canvas);

    internal void Register(VirtualJoystick joystick)
    {
        if (!joysticks.Contains(joystick))
        {
            joysticks.Add(joystick);
        }
    }

    internal void Unregister(VirtualJoystick joystick) => joysticks.Remove(joystick);

    void IEngineSystem.BeforeFrame()
    {
        pointers.Route(layout.BeginFrame());
        Focus.Update(reachableNow);
    }

    void IEngineSystem.SceneLoaded(int buildIndex)
    {
        pointers.Clear();
        Focus.Clear();
    }
}
