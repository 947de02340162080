using System.Numerics;
using Propwash.Platform;

namespace Propwash.Game;

/// <summary>Where a touchdown and a roll-out lie against the runway of the level or its marked spot.</summary>
public static class LandingJudge
{
    /// <summary>The name of every site's runway object, whose box collider is the paved strip.</summary>
    public const string RunwayName = "Runway";

    /// <summary>The name of a level's marked landing area.</summary>
    public const string SpotName = "Spot";

    /// <summary>Sideways distance from the runway's centre line, in the runway's own frame.</summary>
    public static float OffCentreLine(Transform runway, Vector3 point) => MathF.Abs(Local(runway, point).X);

    /// <summary>Level distance from the centre of a spot.</summary>
    public static float OffSpot(Transform spot, Vector3 point)
    {
        var d = point - spot.Position;
        return MathF.Sqrt(d.X * d.X + d.Z * d.Z);
    }

    /// <summary>Whether a point lies over the paved strip of a runway of the given width and length.</summary>
    public static bool OnRunway(Transform runway, Vector2 size, Vector3 point)
    {
        var local = Local(runway, point);
        return MathF.Abs(local.X) <= size.X / 2f && MathF.Abs(local.Z) <= size.Y / 2f;
    }

    /// <summary>
    /// The touchdown as the star rules take it, against the spot on a spot landing, else against the
    /// paved strip the wheels came down on or, off the paving, the level's landing runway; null when
    /// the level has neither.
    /// </summary>
    public static Touchdown? Judge(Runtime runtime, TouchdownSample sample, Vector3 stoppedAt, bool spotLanding, bool inSpot)
    {
        if (spotLanding && runtime.Find(SpotName) is { } spot)
        {
            return new Touchdown(sample.SinkRate, OffSpot(spot.Transform, sample.Position), inSpot);
        }
        var runway = sample.Surface.GetComponent<BoxCollider>() is not null && !sample.Surface.IsDestroyed
            ? sample.Surface
            : runtime.FindWithTag(LandingGear.RunwayTag) ?? runtime.Find(RunwayName);
        if (runway?.GetComponent<BoxCollider>() is not { } box)
        {
            return null;
        }
        var size = new Vector2(box.Size.X, box.Size.Z);
        return new Touchdown(sample.SinkRate, OffCentreLine(runway.Transform, sample.Position), OnRunway(runway.Transform, size, stoppedAt));
    }

    private static Vector3 Local(Transform frame, Vector3 point) =>
        Vector3.Transform(point - frame.Position, Quaternion.Inverse(frame.Rotation));
}
