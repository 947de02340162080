namespace Propwash.Scenes;

/// <summary>An unseen trigger volume the aircraft flies into, recognised by its tag; its height is that of its centre above the field.</summary>
public sealed record LevelVolume(string Tag, float X, float Z, float Height, float Width, float Tall, float Depth);
