namespace Propwash.Game;

/// <summary>
/// The drag state that every orbit camera of one class shares (class-wide per runtime): a drag seen by
/// one camera's GUI pass swings them all.
/// </summary>
public sealed class OrbitDragFlags<TCamera>
{
    public bool isDrag;
    public bool isMousePressed;
}
