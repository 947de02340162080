/*
 * Selects which script callback PhysicsWorld.SendTo makes for a queued event.
 */
namespace Propwash.Platform;

internal enum PhysicsEventKind
{
    TriggerEnter,
    TriggerExit,
    CollisionBegin,
    CollisionStay,
    CollisionEnd,
}
