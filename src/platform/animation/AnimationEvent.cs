namespace Propwash.Platform;

/// <summary>At <see cref="Time"/> into a clip, every script on the animated object that has the named method gets it called.</summary>
public sealed record AnimationEvent(float Time, string MethodName);
