namespace Propwash.Platform;

/// <summary>Where a banner sits on the screen.</summary>
public enum AdPosition
{
    TopLeft,
    BottomLeft,
}
