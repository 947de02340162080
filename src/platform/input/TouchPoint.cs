using System.Numerics;

namespace Propwash.Platform;

/// <summary>A finger as a backend reports it: an id that stays the same while it is down, and where it is.</summary>
public readonly record struct TouchPoint(int Id, Vector2 Position);
