namespace Propwash.Desktop;

/// <summary>The surface shader's variants, each compiled on its own so that none pays for another's work.</summary>
internal enum SurfaceKind
{
    /// <summary>Lit per vertex, the light folded into the vertex colour.</summary>
    Smooth,

    /// <summary>One shade per triangle, taken from its last corner.</summary>
    Faceted,

    /// <summary>Smooth, and mirroring the sky.</summary>
    Water,
}
