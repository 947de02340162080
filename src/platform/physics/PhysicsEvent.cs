/*
 * Queues one pair's news until PhysicsWorld delivers it after the step.
 */
namespace Propwash.Platform;

internal readonly record struct PhysicsEvent(PhysicsEventKind Kind, ContactPair Pair);
