namespace Propwash.Game;

/// <summary>The stars a run earned and, for each star it missed, why.</summary>
public sealed record StarRating(int Stars, IReadOnlyList<string> Reasons);
