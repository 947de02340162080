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
    private readonly List<Canvas> canvases = new();
    private readonly List<VirtualJoystick> joysticks = new();
    private readonly List<Hit> hits = new();
    private readonly Pointer[] pointers = new Pointer[InputSnapshot.MaxTouches];
    private readonly List<FocusTarget> reachable = new();
    private readonly Func<List<FocusTarget>> reachableNow;
    private Widget? hovered;
    private int layoutStamp;
    private float hudSize = 1f;
    private float textSize = 1f;

    // The layout is made when something first needs it in a frame (pointers to route, a rectangle read, a
    // draw), not every frame: a headless run that nobody points at or reads lays nothing out.
    private int frame;
    private int laidOutFrame = -1;
    private Vector2 laidOutFor;
    private bool drawn;

    // Where the mouse was when hover was last looked at: a still mouse over an unchanged screen hovers the same.
    private Vector2 hoverMouse = new(float.NaN);

    internal UiSystem(Runtime runtime)
    {
        this.runtime = runtime;
        Focus = new UiFocus(runtime);
        reachableNow = Reachable;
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
    public void Layout() => Walk(null);

    /// <summary>Lays out and draws every shown canvas, lowest order first, and the focus ring over them.</summary>
    public void Draw(IUiPainter painter)
    {
        Walk(painter);
        drawn = true;
        Focus.Draw(painter);
    }

    /// <summary>Lays the canvases out unless that was done already in this frame for this window size.</summary>
    public void EnsureLaidOut()
    {
        if (laidOutFrame != frame || laidOutFor != ScreenSize)
        {
            Layout();
        }
    }

    /// <summary>
    /// Whether anything of another canvas lies under a window rectangle, as laid out for this frame: a control
    /// or a panel that stops presses, leaving out layers that cover the whole window (a dialog's dim backdrop).
    /// </summary>
    public bool Overlaps(Rect screen, Canvas except)
    {
        EnsureLaidOut();
        var window = ScreenSize;
        foreach (var hit in hits)
        {
            if (hit.Canvas == except || !hit.Widget.IsActive)
            {
                continue;
            }
            var seen = hit.Screen.Intersect(hit.Clip).Intersect(screen);
            var wholeWindow = hit.Screen.Width >= window.X * 0.95f && hit.Screen.Height >= window.Y * 0.95f;
            if (seen.Width > 0f && seen.Height > 0f && (hit.Widget.HandlesPointer || !wholeWindow))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>The widget a press at a window point would go to, or null when no widget is there.</summary>
    public Widget? HitTest(Vector2 screen)
    {
        EnsureLaidOut();
        for (var i = hits.Count - 1; i >= 0; i--)
        {
            var hit = hits[i];
            if (hit.Screen.Contains(screen) && hit.Clip.Contains(screen) && hit.Widget.IsActive)
            {
                return hit.Widget;
            }
        }
        return null;
    }

    /// <summary>
    /// The centre, in window pixels, of the part of a widget that the last layout put on screen and no
    /// scroll view cut away; null when none of it shows (hidden, off screen, scrolled out of view).
    /// </summary>
    public Vector2? VisibleCentre(Widget widget)
    {
        if (!widget.IsActive || widget.LayoutStamp != layoutStamp)
        {
            return null;
        }
        var visible = widget.Rect.Scaled(widget.Scale).Intersect(widget.Clip);
        return visible.Width > 0f && visible.Height > 0f ? visible.Center : null;
    }

    internal void Register(Canvas canvas)
    {
        if (!canvases.Contains(canvas))
        {
            canvases.Add(canvas);
        }
    }

    internal void Unregister(Canvas canvas) => canvases.Remove(canvas);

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
        // A draw after the last frame's scripts laid out what this frame starts from.
        var drawnJustBefore = drawn && laidOutFrame == frame;
        drawn = false;
        frame++;
        if (drawnJustBefore)
        {
            laidOutFrame = frame;
        }
        var input = runtime.Input;
        for (var i = 0; i < input.TouchCount; i++)
        {
            var touch = input.GetTouch(i);
            switch (touch.Phase)
            {
                case TouchPhase.Began:
                    Press(touch);
                    break;
                case TouchPhase.Moved:
                    Move(touch);
                    break;
                case TouchPhase.Ended:
                    Lift(touch, cancel: false);
                    break;
                case TouchPhase.Canceled:
                    Lift(touch, cancel: true);
                    break;
            }
        }
        if (input.MouseWheel != 0f)
        {
            Wheel(input.MousePosition, input.MouseWheel);
        }
        if (drawnJustBefore || input.MousePosition != hoverMouse)
        {
            UpdateHover(input);
            hoverMouse = input.MousePosition;
        }
        DropHiddenCaptures();
        Focus.Update(reachableNow);
    }

    void IEngineSystem.SceneLoaded(int buildIndex)
    {
        Array.Clear(pointers);
        hovered = null;
        Focus.Clear();
    }

    /// <summary>Every button and slider a press at its visible centre would reach, in drawing order.</summary>
    private List<FocusTarget> Reachable()
    {
        // The focus follows what is on screen now; laid out first, so the hit tests below do not lay out under the walk.
        EnsureLaidOut();
        reachable.Clear();
        foreach (var hit in hits)
        {
            if (hit.Widget is not (Button or Slider) || !hit.Widget.IsActive || Contains(reachable, hit.Widget))
            {
                continue;
            }
            var seen = hit.Screen.Intersect(hit.Clip);
            if (seen.Width > 0f && seen.Height > 0f && HitTest(seen.Center) == hit.Widget)
            {
                reachable.Add(new FocusTarget(hit.Widget, seen, hit.Canvas.Navigable));
            }
        }
        return reachable;
    }

    private static bool Contains(List<FocusTarget> list, Widget widget)
    {
        foreach (var target in list)
        {
            if (target.Widget == widget)
            {
                return true;
            }
        }
        return false;
    }

    private void Press(Touch touch)
    {
        var slot = Slot(touch.Id, create: true);
        if (slot < 0)
        {
            return;
        }
        var target = HitTest(touch.Position);
        pointers[slot] = new Pointer(true, touch.Id, target, touch.Position, false);
        if (target is null)
        {
            return;
        }
        runtime.Input.ClaimPointer(touch.Id);
        if (target.HandlesPointer)
        {
            target.PointerDown(ToCanvas(target, touch.Id, touch.Position, Vector2.Zero));
        }
    }

    private void Move(Touch touch)
    {
        var slot = Slot(touch.Id, create: false);
        if (slot < 0 || pointers[slot].Target is not { } target)
        {
            return;
        }
        var pointer = pointers[slot];
        if (!pointer.Travelled && Vector2.Distance(touch.Position, pointer.Start) >= DragThreshold)
        {
            pointers[slot] = pointer with { Travelled = true };
            if (!target.KeepsDrag && FindScrollView(target) is { } scroll)
            {
                target.PointerCancel();
                pointers[slot] = pointers[slot] with { Target = scroll };
                scroll.PointerDown(ToCanvas(scroll, touch.Id, pointer.Start, Vector2.Zero));
                target = scroll;
            }
        }
        if (target.HandlesPointer)
        {
            target.PointerMove(ToCanvas(target, touch.Id, touch.Position, touch.DeltaPosition));
        }
    }

    private void Lift(Touch touch, bool cancel)
    {
        var slot = Slot(touch.Id, create: false);
        if (slot < 0)
        {
            return;
        }
        var target = pointers[slot].Target;
        pointers[slot] = default;
        if (target is null || !target.HandlesPointer)
        {
            return;
        }
        if (cancel)
        {
            target.PointerCancel();
            return;
        }
        target.PointerUp(ToCanvas(target, touch.Id, touch.Position, Vector2.Zero), HitTest(touch.Position) == target);
    }

    private void Wheel(Vector2 at, float notches)
    {
        for (var w = HitTest(at); w is not null; w = FindScrollView(w))
        {
            if (w.Wheel(notches))
            {
                return;
            }
        }
    }

    private void UpdateHover(Input input)
    {
        var now = input.MouseIsTouch ? HitTest(input.MousePosition) : null;
        if (now is { HandlesPointer: false })
        {
            now = null;
        }
        if (now == hovered)
        {
            return;
        }
        hovered?.HoverChanged(false);
        hovered = now;
        hovered?.HoverChanged(true);
    }

    // A widget hidden in the middle of a press hears no more of it.
    private void DropHiddenCaptures()
    {
        for (var i = 0; i < pointers.Length; i++)
        {
            if (pointers[i].Used && pointers[i].Target is { IsActive: false })
            {
                pointers[i] = pointers[i] with { Target = null };
            }
        }
        if (hovered is { IsActive: false })
        {
            hovered = null;
        }
    }

    private int Slot(int id, bool create)
    {
        var free = -1;
        for (var i = 0; i < pointers.Length; i++)
        {
            if (pointers[i].Used && pointers[i].Id == id)
            {
                return i;
            }
            if (!pointers[i].Used && free < 0)
            {
                free = i;
            }
        }
        return create ? free : -1;
    }

    private static ScrollView? FindScrollView(Widget from)
    {
        for (var o = from.SceneObject.Parent; o is not null; o = o.Parent)
        {
            if (o.GetComponent<ScrollView>() is { IsActive: true } scroll)
            {
                return scroll;
            }
            if (o.GetComponent<Canvas>() is not null)
            {
                return null;
            }
        }
        return null;
    }

    private static UiPointer ToCanvas(Widget widget, int id, Vector2 screen, Vector2 delta) =>
        new(id, screen / widget.Scale, delta / widget.Scale);

    private void Walk(IUiPainter? painter)
    {
        laidOutFrame = frame;
        laidOutFor = ScreenSize;
        hits.Clear();
        layoutStamp++;
        SortCanvases();
        var screen = ScreenSize;
        var full = new Rect(0f, 0f, screen.X, screen.Y);
        foreach (var canvas in canvases)
        {
            if (!canvas.IsActive)
            {
                continue;
            }
            canvas.Fit(screen, hudSize);
            var root = canvas.SceneObject;
            for (var i = 0; i < root.Transform.ChildCount; i++)
            {
                WalkObject(canvas, root.Transform.GetChild(i).SceneObject, canvas.Rect, full, canvas.Scale, painter);
            }
        }
    }

    private void WalkObject(Canvas canvas, SceneObject node, Rect parent, Rect clip, float scale, IUiPainter? painter)
    {
        if (!node.IsShownInHierarchy)
        {
            return;
        }
        var rect = parent;
        var components = node.ComponentList;
        if (UiRectOf(components) is { } uiRect)
        {
            rect = uiRect.Layout(parent);
            uiRect.Rect = rect;
        }
        var screen = rect.Scaled(scale);
        var childOffset = Vector2.Zero;
        var clipsChildren = false;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not Widget { IsActive: true } widget)
            {
                continue;
            }
            widget.Rect = rect;
            widget.Scale = scale;
            widget.Clip = clip;
            widget.LayoutStamp = layoutStamp;
            if (painter is not null)
            {
                widget.Draw(painter, screen, scale);
            }
            if (widget.BlocksPointer || widget.HandlesPointer)
            {
                hits.Add(new Hit(HandlerFor(widget), screen, clip, canvas));
            }
            childOffset += widget.ChildOffset;
            clipsChildren |= widget is ScrollView;
        }
        var childClip = clipsChildren ? clip.Intersect(screen) : clip;
        if (clipsChildren)
        {
            painter?.PushClip(childClip);
        }
        var childRect = rect.Offset(childOffset);
        for (var i = 0; i < node.Transform.ChildCount; i++)
        {
            WalkObject(canvas, node.Transform.GetChild(i).SceneObject, childRect, childClip, scale, painter);
        }
        if (clipsChildren)
        {
            painter?.PopClip();
        }
    }

    // A press on a mere picture goes to the nearest widget at or above it that takes pointers.
    private static Widget HandlerFor(Widget hit)
    {
        if (hit.HandlesPointer)
        {
            return hit;
        }
        for (var o = hit.SceneObject; o is not null; o = o.Parent)
        {
            var components = o.ComponentList;
            var canvas = false;
            for (var i = 0; i < components.Count; i++)
            {
                var component = components[i];
                if (component is Widget { IsActive: true, HandlesPointer: true } handler)
                {
                    return handler;
                }
                canvas |= component is Canvas { IsDestroyed: false };
            }
            if (canvas)
            {
                break;
            }
        }
        return hit;
    }

    // The object's rectangle as GetComponent finds it, with a plain type test: the walk asks for it on every node.
    private static UiRect? UiRectOf(List<Component> components)
    {
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is UiRect { IsDestroyed: false } rect)
            {
                return rect;
            }
        }
        return null;
    }

    private void SortCanvases()
    {
        // Insertion sort: stable, and the list is short and nearly always in order already.
        for (var i = 1; i < canvases.Count; i++)
        {
            var item = canvases[i];
            var j = i - 1;
            while (j >= 0 && canvases[j].SortOrder > item.SortOrder)
            {
                canvases[j + 1] = canvases[j];
                j--;
            }
            canvases[j + 1] = item;
        }
    }

    private readonly record struct Pointer(bool Used, int Id, Widget? Target, Vector2 Start, bool Travelled);

    private readonly record struct Hit(Widget Widget, Rect Screen, Rect Clip, Canvas Canvas);
}
