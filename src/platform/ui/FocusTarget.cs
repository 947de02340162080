namespace Propwash.Platform;

/// <summary>A button or slider a press could reach now, with where it lies in window pixels.</summary>
internal readonly record struct FocusTarget(Widget Widget, Rect Screen, bool Navigable);
