namespace Propwash.Platform;

/// <summary>Which volume a sound answers to, besides the master volume.</summary>
public enum SoundCategory
{
    Effects,
    Music,
}
