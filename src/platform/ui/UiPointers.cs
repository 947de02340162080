/*
 * Keeps a small table of pressed pointers that ties each touch id to the widget its press was
 * given to. Route runs the frame's touches through Press, Move and Lift in input order, then
 * handles the wheel and hover, and last lets go of hidden widgets. Press picks the target by a hit
 * test on the layout, while Move and Lift find it again by id, so a drag keeps its widget after
 * leaving it. Input arrives in window pixels and reaches widgets in canvas units.
 */
using System.Numerics;

namespace Propwash.Platform;

/// <summary>
/// Routes the frame's presses, moves, lifts, wheel turns and the hovering mouse to the widgets the layout
/// puts under them, keeping each pointer with the widget it went down on.
/// </summary>
internal sealed class UiPointers
{
    private readonly Runtime runtime;
    private readonly UiLayout layout;
    /// <summary>
    /// One entry per press in progress; a default entry is a free slot.
    /// </summary>
    private readonly Pointer[] pointers = new Pointer[InputSnapshot.MaxTouches];
    private Widget? hovered;

    // Where the mouse was when hover was last looked at: a still mouse over an unchanged screen hovers the same.
    private Vector2 hoverMouse = new(float.NaN);

    internal UiPointers(Runtime runtime, UiLayout layout)
    {
        this.runtime = runtime;
        this.layout = layout;
    }

    /// <summary>Hands the frame's pointers to the widgets; the hover is looked at again after a draw or a mouse move.</summary>
    public void Route(bool drawnJustBefore)
    {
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
        // The NaN that hoverMouse starts with equals no position, so the first call looks at the
        // hover whatever the mouse does.
        if (drawnJustBefore || input.MousePosition != hoverMouse)
        {
            UpdateHover(input);
            hoverMouse = input.MousePosition;
        }
        DropHiddenCaptures();
    }

    /// <summary>
    /// Forgets the presses without telling their widgets; a finger still down then matches no slot,
    /// so its moves and lift are ignored.
    /// </summary>
    public void Clear()
    {
        Array.Clear(pointers);
        hovered = null;
    }

    /// <summary>
    /// A press that finds the table full is dropped, and its moves and lift go unheard too. One
    /// that hits no widget still takes a slot, with a null target, until it is lifted.
    /// </summary>
    private void Press(Touch touch)
    {
        var slot = Slot(touch.Id, create: true);
        if (slot < 0)
        {
            return;
        }
        var target = layout.HitTest(touch.Position);
        pointers[slot] = new Pointer(true, touch.Id, target, touch.Position, false);
        if (target is null)
        {
            return;
        }
        // Claimed even when the target only blocks pointers, so a press on a plain panel counts as
        // taken by the UI.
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
        // Tested until the press first travels 8 pixels from its start, so a scroll view gets one
        // chance to take it. Pressed at (100, 100) and moved to (100, 109), a button is cancelled;
        // the scroll view gets a press at (100, 100), then this move.
        if (!pointer.Travelled && Vector2.Distance(touch.Position, pointer.Start) >= UiSystem.DragThreshold)
        {
            pointers[slot] = pointer with { Travelled = true };
            if (!target.KeepsDrag && FindScrollView(target) is { } scroll)
            {
                target.PointerCancel();
                // Reads the slot again, since the local copy still has Travelled false.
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
        // Freed before any early return, so every lift gives its slot back.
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
        target.PointerUp(ToCanvas(target, touch.Id, touch.Position, Vector2.Zero), layout.HitTest(touch.Position) == target);
    }

    private void Wheel(Vector2 at, float notches)
    {
        // Starts at the widget under the mouse and climbs through the enclosing scroll views until
        // one uses the notches.
        for (var w = layout.HitTest(at); w is not null; w = FindScrollView(w))
        {
            if (w.Wheel(notches))
            {
                return;
            }
        }
    }

    private void UpdateHover(Input input)
    {
        var now = input.MouseIsTouch ? layout.HitTest(input.MousePosition) : null;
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
                // Only the target goes; the slot stays taken until the lift frees it.
                pointers[i] = pointers[i] with { Target = null };
            }
        }
        if (hovered is { IsActive: false })
        {
            hovered = null;
        }
    }

    /// <summary>
    /// Looks through the whole table for the id before settling for a free slot, so one id never
    /// holds two. Gives -1 when nothing fits.
    /// </summary>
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

    /// <summary>
    /// Starts at the parent, so a scroll view never finds itself, and goes no higher than the
    /// canvas.
    /// </summary>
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

    /// <summary>
    /// At scale 1.5, window x 300 becomes canvas x 200.
    /// </summary>
    private static UiPointer ToCanvas(Widget widget, int id, Vector2 screen, Vector2 delta) =>
        new(id, screen / widget.Scale, delta / widget.Scale);

    private readonly record struct Pointer(bool Used, int Id, Widget? Target, Vector2 Start, bool Travelled);
}
