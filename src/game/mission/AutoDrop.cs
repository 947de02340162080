namespace Propwash.Game;

/// <summary>What the aircraft drops by itself once past a level's drop-zone checkpoint.</summary>
public enum AutoDrop
{
    None,
    Water,
    Goods,
}
