/*
 * Names the pointer buttons; their values 0 to 2 index InputSnapshot's mouse button array.
 */
namespace Propwash.Platform;

public enum MouseButton
{
    Left,
    Right,
    Middle,
}
