/*
 * Names a house ad's load stages; new ads start at Idle.
 */
namespace Propwash.Platform;

internal enum HouseAdState
{
    Idle,
    Loading,
    Loaded,
    Destroyed,
}
