using System.Numerics;

namespace Propwash.Platform;

/// <summary>A pointer as a widget sees it: in canvas units, with its movement since the last event.</summary>
public readonly record struct UiPointer(int Id, Vector2 Position, Vector2 Delta);
