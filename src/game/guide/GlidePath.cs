namespace Propwash.Game;

/// <summary>Where the aircraft is against the glide path down to the runway.</summary>
public enum GlidePath
{
    High,
    OnPath,
    Low,
}
