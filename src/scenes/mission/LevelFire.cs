namespace Propwash.Scenes;

/// <summary>A fire burning on the ground.</summary>
public sealed record LevelFire(float X, float Z);
