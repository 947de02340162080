using System.Numerics;

namespace Propwash.Platform;

/// <summary>One finger on the screen this frame, in window pixels with Y down. The mouse is touch 0 on desktops.</summary>
public readonly record struct Touch(int Id, Vector2 Position, Vector2 DeltaPosition, TouchPhase Phase);
