namespace Propwash.Platform;

/// <summary>How much the renderer spends: particles drawn and how far the world is drawn; a backend may cut more (shadows) at the lower steps.</summary>
public enum GraphicsQuality
{
    Low,
    Medium,
    High,
}
