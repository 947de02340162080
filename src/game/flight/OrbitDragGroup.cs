namespace Propwash.Game;

/// <summary>The orbit cameras that swing together on one drag.</summary>
public enum OrbitDragGroup
{
    Showcase,
    Wide,
}
