using System.Numerics;

namespace Propwash.Game;

/// <summary>
/// The landing cues of an approach: above, on or below the glide path (by the angle seen from the
/// touchdown point, with a tolerance that widens near the ground) and left of, on or right of the
/// centre line (by the angle off it, seen from the touchdown point).
/// </summary>
public readonly record struct LandingCue(GlidePath Path, Alignment Line, float Distance)
{
    /// <summary>How far out, along the centre line, the cues are shown.</summary>
    public const float Range = 2200f;

    /// <summary>Degrees off the glide path still counted as on it.</summary>
    public const float PathTolerance = 1.2f;

    /// <summary>Degrees off the centre line still counted as lined up.</summary>
    public const float LineTolerance = 2.5f;

    /// <summary>Metres off the centre line always counted as lined up, so the cue stays calm over the threshold.</summary>
    private const float LineSlack = 6f;

    /// <summary>Height above the path always counted as on it near the threshold.</summary>
    private const float PathSlack = 4f;

    /// <summary>Headings farther than this from the runway's are not yet an approach: left and right would mislead.</summary>
    public const float MaxHeadingOff = 75f;

    /// <summary>
    /// The cues for an aircraft at <paramref name="aircraft"/> heading along <paramref name="heading"/>; none when it is
    /// not before the touchdown point within range, or not heading the way the runway lands.
    /// </summary>
    public static LandingCue? Judge(Vector3 aircraft, Vector3 heading, Vector3 touchdown, Vector3 direction, float slopeDegrees)
    {
        var along = Vector3.Normalize(new Vector3(direction.X, 0f, direction.Z));
        var right = new Vector3(along.Z, 0f, -along.X);
        var offset = aircraft - touchdown;
        var before = -Vector3.Dot(offset, along);
        var flat = new Vector3(heading.X, 0f, heading.Z);
        var facing = flat.LengthSquared() > 1e-6f && Vector3.Dot(Vector3.Normalize(flat), along) >= MathF.Cos(MaxHeadingOff * MathF.PI / 180f);
        if (before <= 0f || before > Range || !facing)
        {
            return null;
        }
        var height = offset.Y;
        var pathHeight = before * MathF.Tan(slopeDegrees * MathF.PI / 180f);
        var pathBand = MathF.Max(PathSlack, before * MathF.Tan(PathTolerance * MathF.PI / 180f));
        var path = height > pathHeight + pathBand ? GlidePath.High : height < pathHeight - pathBand ? GlidePath.Low : GlidePath.OnPath;
        var side = Vector3.Dot(offset, right);
        var lineBand = MathF.Max(LineSlack, before * MathF.Tan(LineTolerance * MathF.PI / 180f));
        var line = side > lineBand ? Alignment.GoLeft : side < -lineBand ? Alignment.GoRight : Alignment.Centred;
        return new LandingCue(path, line, before);
    }
}
