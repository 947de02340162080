using Propwash.Platform;

namespace Propwash.Game;

/// <summary>The colour choices of one aircraft, in the order of their buttons.</summary>
public sealed class PaintSchemes
{
    public required Texture[] Textures { get; init; }
}
