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

    /// <summary>The touchdown of a run as the star rules take it, or null when the level has no landing to judge.</summary>
    public static Touchdown? Judge(Runtime runtime, float sinkRate, Vector3 touchdown, Vector3 stoppedAt, bool spotLanding, bool inSpot)
    {
        if (spotLanding && runtime.Find(SpotName) is { } spot)
        {
            return new Touchdown(sinkRate, OffSpot(spot.Transform, touchdown), inSpot);
        }
        if (runtime.Find(RunwayName) is not { } runway)
        {
            return null;
        }
        var box = runway.GetComponent<BoxCollider>();
        var size = box is null ? Vector2.Zero : new Vector2(box.Size.X, box.Size.Z);
        return new Touchdown(sinkRate, OffCentreLine(runway.Transform, touchdown), OnRunway(runway.Transform, size, stoppedAt));
    }

    private static Vector3 Local(Transform frame, Vector3 point) =>
        Vector3.Transform(point - frame.Position, Quaternion.Inverse(frame.Rotation));
}
