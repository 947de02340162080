namespace Propwash.Scenes;

/// <summary>The aircraft as the player sees them named, by number 1 to 4; each is an entry of the translations.</summary>
public static class AircraftNames
{
    public static readonly IReadOnlyList<string> All = ["TRAINER", "TWIN PROP", "JET", "AIRLINER"];

    public static string Of(int aircraft) => All[aircraft - 1];
}
