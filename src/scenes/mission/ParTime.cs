using System.Numerics;

namespace Propwash.Scenes;

/// <summary>
/// A level's par time when its file names none: the length of its course, from the start through
/// every ring (to the drop zone's, where one drops by itself), the lake and the fires to the finish
/// gate or the runway, but never less than a circuit
/// of the field, flown at an easy cruise with room for the take-off and the landing and some slack on
/// top, rounded up to five seconds; on a level against the clock, well inside the clock.
/// </summary>
public static class ParTime
{
    public const float CruiseSpeed = 80f;
    public const float TakeOffSeconds = 15f;
    public const float LandingSeconds = 30f;
    public const float Slack = 1.3f;

    /// <summary>Out, round and back to a runway of this length: the shortest course a level can have.</summary>
    public const float CircuitBeyondRunway = 2000f;

    /// <summary>The share of a level's clock that par allows.</summary>
    public const float ShareOfTimer = 0.8f;

    /// <summary>The range a file's own par may take, in seconds.</summary>
    public const float Shortest = 10f;
    public const float Longest = 3600f;

    public static float Of(LevelData level, bool endsWithLanding)
    {
        if (level.Par is { } par)
        {
            return par;
        }
        var distance = MathF.Max(CourseLength(level, endsWithLanding), 2f * level.Airfield.RunwayLength + CircuitBeyondRunway);
        var seconds = distance / CruiseSpeed + (endsWithLanding ? LandingSeconds : 0f) + (level.InAir ? 0f : TakeOffSeconds);
        seconds = MathF.Ceiling(seconds * Slack / 5f) * 5f;
        return level.Timer ? MathF.Min(seconds, MathF.Floor(level.TimerSeconds * ShareOfTimer / 5f) * 5f) : seconds;
    }

    private static float CourseLength(LevelData level, bool endsWithLanding)
    {
        var points = new List<Vector3>();
        var start = level.Aircraft1;
        points.Add(new Vector3(start.X, start.Altitude, start.Z));
        var drop = level.Route.ToList().FindIndex(r => r.Name == LevelCourse.DropZoneName);
        // A drop-zone ring makes the drop by itself: the level is won there.
        var flown = drop < 0 ? level.Route : level.Route.Take(drop + 1);
        points.AddRange(flown.Select(r => new Vector3(r.X, r.Height, r.Z)));
        if (drop >= 0)
        {
            return Length(points);
        }
        if (level.Lake is { } lake)
        {
            points.Add(new Vector3(lake.X, 0f, lake.Z));
        }
        points.AddRange(level.Fires.Select(f => new Vector3(f.X, 0f, f.Z)));
        if (level.Finish is { } finish)
        {
            points.Add(new Vector3(finish.X, finish.Height, finish.Z));
        }
        if (endsWithLanding)
        {
            points.Add(new Vector3(0f, 0f, -level.Airfield.RunwayLength / 2f));
        }
        return Length(points);
    }

    private static float Length(List<Vector3> points)
    {
        var length = 0f;
        for (var i = 1; i < points.Count; i++)
        {
            length += Vector3.Distance(points[i - 1], points[i]);
        }
        return length;
    }
}
