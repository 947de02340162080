/*
 * Pairs a time in seconds with a track's value there.
 */
namespace Propwash.Platform;

public readonly record struct Keyframe<T>(float Time, T Value);
