namespace Propwash.Game;

/// <summary>What the objective arrow points at.</summary>
public enum ObjectiveKind
{
    None,
    Ring,
    Gate,
    Lake,
    DropZone,
    Approach,
    Runway,
    Spot,
}
