namespace Propwash.Platform;

/// <summary>One tile of terrain: its full mesh, and a coarser stand-in for afar whose border matches the full mesh's.</summary>
/// <param name="Far">Half the resolution inside, every grid point along the border; null where the tile is too small to halve.</param>
public sealed record TerrainTile(Mesh Near, Mesh? Far);
