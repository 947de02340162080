namespace Propwash.Game;

/// <summary>
/// The drag state that every orbit camera of one <see cref="OrbitDragGroup"/> shares (per runtime): a drag
/// seen by one camera's GUI pass swings them all.
/// </summary>
public sealed class OrbitDragFlags
{
    internal bool Dragging;
    internal bool Pressed;
}
