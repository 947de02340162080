namespace Propwash.Scenes;

/// <summary>
/// The automatic landing: the volume that starts it stands on the extended centre line this far before
/// the runway's threshold and this high above the field, where the landing rig's glide begins.
/// </summary>
public sealed record LevelLanding(float Distance, float Height);
