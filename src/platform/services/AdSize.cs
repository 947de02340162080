namespace Propwash.Platform;

/// <summary>The banner formats the game asks for.</summary>
public enum AdSize
{
    /// <summary>The standard strip, 320 × 50.</summary>
    Banner,

    /// <summary>The medium rectangle, 300 × 250.</summary>
    MediumRectangle,
}
