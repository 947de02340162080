namespace Propwash.Game;

/// <summary>The tags of the trigger volumes a level places for the player's aircraft to fly through.</summary>
public static class TriggerTags
{
    /// <summary>The lift-off line at the end of the take-off run.</summary>
    public const string LiftOffLine = "LN";

    /// <summary>Marks the gear as up without moving it.</summary>
    public const string GearUpMark = "OffBoolValue";

    /// <summary>The end of a landing rig's ride: the mission is complete.</summary>
    public const string LandingRigEnd = "Collider";

    /// <summary>Starts the automatic landing.</summary>
    public const string AutomaticLanding = "OffLandButton";

    /// <summary>Where a water bomber scoops up water.</summary>
    public const string WaterIntake = "WaterIns";

    /// <summary>Points the pilot at the gear-up button.</summary>
    public const string GearUpPrompt = "ClickGear";

    /// <summary>Points the pilot at the gear-down button.</summary>
    public const string GearDownPrompt = "ClickGeardown";

    /// <summary>Takes the gear-up button away again.</summary>
    public const string GearUpPromptOff = "autogeardown";

    /// <summary>Sets the aircraft on fire.</summary>
    public const string Fire = "fireon";

    /// <summary>Shows the "hold steady" hint while inside.</summary>
    public const string SteadyHint = "steady";

    /// <summary>Shows the pitch hint while inside.</summary>
    public const string PitchHint = "updowntag";

    /// <summary>Shows the roll hint while inside.</summary>
    public const string RollHint = "lftright";

    /// <summary>Sprays water from the aircraft while inside.</summary>
    public const string WaterSpray = "waterpresureeffect";
}
