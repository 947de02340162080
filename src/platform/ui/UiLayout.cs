using System.Numerics;

namespace Propwash.Platform;

/// <summary>
/// The shown canvases laid out for the window and the rectangles of their widgets that presses can hit,
/// as the last walk over them left them.
/// </summary>
internal sealed class UiLayout
{
    private readonly UiSystem ui;
    private readonly List<Canvas> canvases = new();
    private readonly List<Hit> hits = new();
    private readonly List<FocusTarget> reachable = new();
    private int layoutStamp;

    // The layout is made when something first needs it in a frame (pointers to route, a rectangle read, a
    // draw), not every frame: a headless run that nobody points at or reads lays nothing out.
    private int frame;
    private int laidOutFrame = -1;
    private Vector2 laidOutFor;
    private bool drawn;

    internal UiLayout(UiSystem ui) => this.ui = ui;

    public void Layout() => Walk(null);

    public void Draw(IUiPainter painter)
    {
        Walk(painter);
        drawn = true;
    }

    public void EnsureLaidOut()
    {
        if (laidOutFrame != frame || laidOutFor != ui.ScreenSize)
        {
            Layout();
        }
    }

    /// <summary>Starts a frame; true when a draw after the last frame's scripts laid out what it starts from.</summary>
    public bool BeginFrame()
    {
        var drawnJustBefore = drawn && laidOutFrame == frame;
        drawn = false;
        frame++;
        if (drawnJustBefore)
        {
            laidOutFrame = frame;
        }
        return drawnJustBefore;
    }

    public bool Overlaps(Rect screen, Canvas except)
    {
        EnsureLaidOut();
        var window = ui.ScreenSize;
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

    public Vector2? VisibleCentre(Widget widget)
    {
        if (!widget.IsActive || widget.LayoutStamp != layoutStamp)
        {
            return null;
        }
        var visible = widget.Rect.Scaled(widget.Scale).Intersect(widget.Clip);
        return visible.Width > 0f && visible.Height > 0f ? visible.Center : null;
    }

    public void Register(Canvas canvas)
    {
        if (!canvases.Contains(canvas))
        {
            canvases.Add(canvas);
        }
    }

    public void Unregister(Canvas canvas) => canvases.Remove(canvas);

    /// <summary>Every button and slider a press at its visible centre would reach, in drawing order.</summary>
    public List<FocusTarget> Reachable()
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

    private void Walk(IUiPainter? painter)
    {
        laidOutFrame = frame;
        laidOutFor = ui.ScreenSize;
        hits.Clear();
        layoutStamp++;
        SortCanvases();
        var screen = ui.ScreenSize;
        var full = new Rect(0f, 0f, screen.X, screen.Y);
        foreach (var canvas in canvases)
        {
            if (!canvas.IsActive)
            {
                continue;
            }
            canvas.Fit(screen, ui.HudSize);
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

    private readonly record struct Hit(Widget Widget, Rect Screen, Rect Clip, Canvas Canvas);
}
