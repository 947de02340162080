namespace Propwash.Game;

/// <summary>The tags the rings of a level's course carry, exactly as the flight contacts and the scene builders use them.</summary>
public static class CourseTags
{
    /// <summary>A ring of the route, flown through in order.</summary>
    public const string Checkpoint = "checkpoint";

    /// <summary>The last ring: the finish gate of a course.</summary>
    public const string Finish = "completelvl";
}
