using System.Numerics;

namespace Propwash.Platform;

/// <summary>
/// Keyboard and gamepad through the widgets. The arrows (or the pad's d-pad and left stick) move a
/// visible focus between the buttons and horizontal sliders a click could reach on navigable canvases;
/// Tab walks them in reading order. Enter, Space or the pad's south button press the focused button,
/// or the reachable <see cref="FocusRole.Main"/> one when none is focused; Escape or the pad's Start
/// press the topmost reachable <see cref="FocusRole.Back"/> button; a button's shortcut key or action
/// presses it wherever it is reachable. The focus shows once a key or the pad is used and hides when the mouse moves.
/// </summary>
public sealed class UiFocus
{
    /// <summary>How far the pad's left stick must go to step the focus.</summary>
    public const float StickStep = 0.6f;

    private static readonly Colour RingDark = Colour.FromBytes(8, 12, 20, 220);
    private static readonly Colour RingLight = Colour.FromBytes(255, 214, 90);

    private readonly Runtime runtime;
    private readonly List<FocusTarget> targets = new();
    private readonly List<FocusTarget> navigable = new();
    private readonly bool[] padBefore = new bool[Enum.GetValues<GamepadButton>().Length];
    private readonly bool[] padNow = new bool[Enum.GetValues<GamepadButton>().Length];
    private Vector2 stickBefore;
    private Func<List<FocusTarget>>? source;

    internal UiFocus(Runtime runtime) => this.runtime = runtime;

    /// <summary>The focused button or slider, or null.</summary>
    public Widget? Focused { get; private set; }

    /// <summary>Whether the focus ring is drawn: after a key or pad press, until the mouse moves.</summary>
    public bool Visible { get; private set; }

    /// <summary>While set, keys and the pad go to something else (a binding being changed) and the focus leaves them alone.</summary>
    public bool Suspended { get; set; }

    /// <summary>Puts the focus on a widget (which must be reachable by the next frame to keep it) and shows it.</summary>
    public void Focus(Widget widget)
    {
        Focused = widget;
        Visible = true;
    }

    /// <summary>The widgets the arrows can reach now, in drawing order.</summary>
    public IReadOnlyList<Widget> Navigable()
    {
        if (source is not null)
        {
            Refresh(source());
        }
        var list = new List<Widget>();
        foreach (var target in navigable)
        {
            list.Add(target.Widget);
        }
        return list;
    }

    internal void Update(Func<List<FocusTarget>> reachable)
    {
        source = reachable;
        var input = runtime.Input;
        ReadPad(input);
        // With no focus and nothing pressed nothing below can happen, so the walk of what is reachable, the costly part, is skipped.
        if (!Visible && Focused is null && !input.AnyPressed && !input.Actions.AnyWentDown() && !StickCrossed(input))
        {
            stickBefore = PadStick(input);
            return;
        }
        Refresh(reachable());
        if (Suspended)
        {
            return;
        }
        if (input.MouseDelta != Vector2.Zero || input.GetMouseButtonDown(MouseButton.Left))
        {
            Visible = false;
        }
        if (Focused is not null && IndexOf(navigable, Focused) < 0)
        {
            Focused = null;
        }
        if (Visible && Focused is null)
        {
            Focused = Default();
        }
        Shortcuts(input);
        if (KeyOrPad(input, Key.Escape, GamepadButton.Start))
        {
            Visible = true;
            PressTopmost(FocusRole.Back);
        }
        if (Pressed(input))
        {
            if (Focused is Button focused && Visible)
            {
                focused.Click();
            }
            else
            {
                PressTopmost(FocusRole.Main);
            }
            Visible = true;
        }
        Navigate(input);
    }

    private void Refresh(List<FocusTarget> reachable)
    {
        targets.Clear();
        targets.AddRange(reachable);
        navigable.Clear();
        foreach (var target in targets)
        {
            if (target.Navigable && CanFocus(target.Widget))
            {
                navigable.Add(target);
            }
        }
    }

    internal void Draw(IUiPainter painter)
    {
        if (!Visible || Focused is not { IsActive: true } widget)
        {
            return;
        }
        var rect = widget.Rect.Scaled(widget.Scale);
        var gap = 5f * widget.Scale;
        var ring = new Rect(rect.X - gap, rect.Y - gap, rect.Width + 2f * gap, rect.Height + 2f * gap);
        var radius = MathF.Min(18f * widget.Scale, ring.Height * 0.5f);
        painter.StrokeRoundedRect(ring, radius, 6f * widget.Scale, RingDark);
        painter.StrokeRoundedRect(ring, radius, 3.5f * widget.Scale, RingLight);
    }

    internal void Clear() => Focused = null;

    private static bool CanFocus(Widget widget) => widget switch
    {
        Button button => button.Interactable,
        Slider slider => slider.Interactable && slider.Orientation == SliderOrientation.Horizontal,
        _ => false,
    };

    private void Shortcuts(Input input)
    {
        for (var i = targets.Count - 1; i >= 0; i--)
        {
            if (targets[i].Widget is not Button { Interactable: true } button)
            {
                continue;
            }
            var key = button.ShortcutKey != Key.None && input.GetKeyDown(button.ShortcutKey);
            var action = button.ShortcutAction is { } bound && input.Actions.WentDown(bound);
            if (key || action)
            {
                button.Click();
                return;
            }
        }
    }

    private void PressTopmost(FocusRole role)
    {
        for (var i = targets.Count - 1; i >= 0; i--)
        {
            if (targets[i].Widget is Button { Interactable: true } button && button.Role.HasFlag(role))
            {
                button.Click();
                return;
            }
        }
    }

    private bool Pressed(Input input)
    {
        var alt = input.GetKey(Key.LeftAlt) || input.GetKey(Key.RightAlt);
        return (!alt && input.GetKeyDown(Key.Enter)) || input.GetKeyDown(Key.Space) || PadDown(GamepadButton.South);
    }

    private void Navigate(Input input)
    {
        var shift = input.GetKey(Key.LeftShift) || input.GetKey(Key.RightShift);
        if (input.GetKeyDown(Key.Tab))
        {
            Step(shift ? -1 : 1);
            return;
        }
        var stick = PadStick(input);
        var direction = Vector2.Zero;
        if (KeyOrPad(input, Key.Left, GamepadButton.DpadLeft) || Crossed(stick.X, stickBefore.X, -1f))
        {
            direction = new Vector2(-1f, 0f);
        }
        else if (KeyOrPad(input, Key.Right, GamepadButton.DpadRight) || Crossed(stick.X, stickBefore.X, 1f))
        {
            direction = new Vector2(1f, 0f);
        }
        else if (KeyOrPad(input, Key.Up, GamepadButton.DpadUp) || Crossed(stick.Y, stickBefore.Y, 1f))
        {
            direction = new Vector2(0f, -1f);
        }
        else if (KeyOrPad(input, Key.Down, GamepadButton.DpadDown) || Crossed(stick.Y, stickBefore.Y, -1f))
        {
            direction = new Vector2(0f, 1f);
        }
        stickBefore = stick;
        if (direction == Vector2.Zero || navigable.Count == 0)
        {
            return;
        }
        var shown = Visible;
        Visible = true;
        if (Focused is null || !shown)
        {
            Focused ??= Default();
            return;
        }
        if (Focused is Slider slider && direction.Y == 0f)
        {
            slider.Value += direction.X * slider.KeyStep;
            return;
        }
        if (Nearest(direction) is { } next)
        {
            Focused = next;
        }
    }

    /// <summary>The closest target whose centre lies that way, favouring those in line with the focus.</summary>
    private Widget? Nearest(Vector2 direction)
    {
        var from = navigable[IndexOf(navigable, Focused!)].Screen;
        Widget? best = null;
        var bestScore = float.MaxValue;
        foreach (var target in navigable)
        {
            if (target.Widget == Focused)
            {
                continue;
            }
            var offset = target.Screen.Center - from.Center;
            var along = Vector2.Dot(offset, direction);
            if (along <= 1f)
            {
                continue;
            }
            var across = MathF.Abs(direction.X != 0f ? offset.Y : offset.X);
            // Targets overlapping the focus across the move are in line with it and come first.
            var inLine = direction.X != 0f
                ? target.Screen.Y < from.Bottom && target.Screen.Bottom > from.Y
                : target.Screen.X < from.Right && target.Screen.Right > from.X;
            var score = along + across * (inLine ? 0.5f : 3f) + (inLine ? 0f : 200f);
            if (score < bestScore)
            {
                bestScore = score;
                best = target.Widget;
            }
        }
        return best;
    }

    private void Step(int by)
    {
        if (navigable.Count == 0)
        {
            return;
        }
        var ordered = new List<FocusTarget>(navigable);
        ordered.Sort(static (a, b) => MathF.Abs(a.Screen.Y - b.Screen.Y) > 4f ? a.Screen.Y.CompareTo(b.Screen.Y) : a.Screen.X.CompareTo(b.Screen.X));
        var at = Focused is null || !Visible ? -by : IndexOf(ordered, Focused);
        Focused = ordered[((at + by) % ordered.Count + ordered.Count) % ordered.Count].Widget;
        Visible = true;
    }

    /// <summary>The topmost reachable main button, else the first target in reading order that is not a way back.</summary>
    private Widget? Default()
    {
        for (var i = navigable.Count - 1; i >= 0; i--)
        {
            if (navigable[i].Widget is Button button && button.Role.HasFlag(FocusRole.Main))
            {
                return navigable[i].Widget;
            }
        }
        FocusTarget? first = null;
        foreach (var target in navigable)
        {
            if (first is not { } f || Before(target, f))
            {
                first = target;
            }
        }
        return first?.Widget;
    }

    private static bool IsBack(FocusTarget target) => target.Widget is Button button && button.Role.HasFlag(FocusRole.Back);

    private static bool Before(FocusTarget a, FocusTarget b)
    {
        if (IsBack(a) != IsBack(b))
        {
            return !IsBack(a);
        }
        return a.Screen.Y < b.Screen.Y - 4f || (MathF.Abs(a.Screen.Y - b.Screen.Y) <= 4f && a.Screen.X < b.Screen.X);
    }

    private static int IndexOf(List<FocusTarget> list, Widget widget)
    {
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i].Widget == widget)
            {
                return i;
            }
        }
        return -1;
    }

    private void ReadPad(Input input)
    {
        Array.Copy(padNow, padBefore, padNow.Length);
        var pad = input.FirstGamepad();
        for (var i = 0; i < padNow.Length; i++)
        {
            padNow[i] = pad is not null && pad.GetButton((GamepadButton)i);
        }
    }

    private bool PadDown(GamepadButton button) => padNow[(int)button] && !padBefore[(int)button];

    private bool KeyOrPad(Input input, Key key, GamepadButton button) => input.GetKeyDown(key) || PadDown(button);

    private static Vector2 PadStick(Input input) =>
        input.FirstGamepad() is { } pad ? new Vector2(pad.GetAxis(GamepadAxis.LeftX), pad.GetAxis(GamepadAxis.LeftY)) : Vector2.Zero;

    private bool StickCrossed(Input input)
    {
        var stick = PadStick(input);
        return Crossed(stick.X, stickBefore.X, -1f) || Crossed(stick.X, stickBefore.X, 1f) || Crossed(stick.Y, stickBefore.Y, -1f) || Crossed(stick.Y, stickBefore.Y, 1f);
    }

    private static bool Crossed(float now, float before, float sign) => now * sign >= StickStep && before * sign < StickStep;
}
