namespace Propwash.Game;

/// <summary>The kinds of ground the aircraft can touch.</summary>
public enum GroundSurface
{
    /// <summary>Not ground at all: another aircraft, a landing rig, a volume.</summary>
    Other,

    /// <summary>A runway, strip or landing spot.</summary>
    Prepared,

    /// <summary>Terrain off the runway.</summary>
    Rough,

    Water,
}
