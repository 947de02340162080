using System.Numerics;

namespace Propwash.Scenes;

/// <summary>
/// A level's par time when its file names none: the length of its course, from the start through
/// every ring to the finish gate or the runway, flown at an easy cruise with room for the take-off
/// and the landing, and some slack on top, rounded up to five seconds.
/// </summary>
public static class ParTime
{
    public const float CruiseSpeed = 80f;
    public const float TakeOffSeconds = 15f;
    public const float LandingSeconds = 30f;
    public const float Slack = 1.3f;

    /// <summary>The range a file's own par may take, in seconds.</summary>
    public const float Shortest = 10f;
    public const float Longest = 3600f;

    public static float Of(LevelData level, bool endsWithLanding)
    {
        if (level.Par is { } par)
        {
            return par;
        }
        var layout = level.Airfield;
        var at = new Vector3(level.Aircraft1.X, level.Aircraft1.Altitude, level.Aircraft1.Z);
        var distance = 0f;
        var rings = level.Finish is { } finish ? level.Route.Append(finish) : level.Route;
        foreach (var ring in rings)
        {
            var next = new Vector3(ring.X, ring.Height, ring.Z);
            distance += Vector3.Distance(at, next);
            at = next;
        }
        var seconds = distance / CruiseSpeed;
        if (endsWithLanding)
        {
            distance = Vector3.Distance(at, new Vector3(0f, 0f, -layout.RunwayLength / 2f));
            seconds += distance / CruiseSpeed + LandingSeconds;
        }
        if (!level.InAir)
        {
            seconds += TakeOffSeconds;
        }
        return MathF.Ceiling(seconds * Slack / 5f) * 5f;
    }
}
