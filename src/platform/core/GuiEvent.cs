using System.Numerics;

namespace Propwash.Platform;

public enum GuiEventKind
{
    PointerDown,
    PointerDrag,
    PointerUp,
}

/// <summary>One pointer event of the immediate-mode GUI pass, in window pixels with Y down.</summary>
public readonly record struct GuiEvent(GuiEventKind Kind, Vector2 Position, Vector2 Delta, int PointerId);
