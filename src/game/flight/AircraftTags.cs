namespace Propwash.Game;

/// <summary>The tag the player's aircraft carries in every play scene.</summary>
public static class AircraftTags
{
    public const string Player = "Player";
}
