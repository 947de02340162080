namespace Propwash.Game;

/// <summary>The tags of the play-screen objects that the flight scripts look up.</summary>
public static class HudTags
{
    /// <summary>The throttle lever.</summary>
    public const string ThrottleLever = "Power";

    public const string SpeedLabel = "Speed";

    public const string AltitudeLabel = "Alti";

    /// <summary>The finger that points at the gear buttons.</summary>
    public const string GearPointer = "Pointer";

    /// <summary>The gear's sound.</summary>
    public const string GearSound = "LGS";
}
