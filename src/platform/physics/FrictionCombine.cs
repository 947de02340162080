namespace Propwash.Platform;

/// <summary>How the frictions of two touching surfaces are combined. When the two differ, the later one in this list wins.</summary>
public enum FrictionCombine
{
    Average,
    Minimum,
    Multiply,
    Maximum,
}
