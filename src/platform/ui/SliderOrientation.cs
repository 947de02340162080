namespace Propwash.Platform;

public enum SliderOrientation
{
    /// <summary>0 at the left, 1 at the right.</summary>
    Horizontal,

    /// <summary>0 at the bottom, 1 at the top, like a throttle lever.</summary>
    Vertical,
}
