namespace Propwash.Platform;

/// <summary>The flight actions a player can bind to keys and gamepad inputs.</summary>
public enum ControlAction
{
    StickLeft,
    StickRight,
    StickForward,
    StickBack,
    RudderLeft,
    RudderRight,
    ThrottleUp,
    ThrottleDown,
    AirBrake,
    Camera,
    Gear,

    /// <summary>Drops the water or the goods (the DROP button).</summary>
    Drop,
}
