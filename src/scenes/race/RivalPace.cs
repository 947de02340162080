namespace Propwash.Scenes;

/// <summary>How fast a rival flies: its pace times the top speed of the aircraft the player flies, so a race is as close in the airliner as in the jet.</summary>
public static class RivalPace
{
    public static float Speed(float pace, AircraftSpec player) => pace * player.TopSpeed;
}
