using System.Numerics;
using Propwash.Platform;

namespace Propwash.Game;

/// <summary>
/// A level's objectives as the scene laid them out: the rings in flying order (each hidden once passed,
/// the later ones hidden until revealed), the finish gate, the lake, and for a level that ends with a
/// landing the approach volume, the touchdown point on the runway and the spot area.
/// </summary>
public sealed class GuideCourse : Script
{
    /// <summary>The ring over a drop zone, and the ring over the lake that fills the tank.</summary>
    public const string DropZoneName = "Drop";
    public const string WaterRingName = "NW";

    /// <summary>The glow round each ring that pulses while it is the next one.</summary>
    public const string HaloName = "Halo";

    public SceneObject[] Rings { get; init; } = [];
    public SceneObject? Gate { get; init; }
    public SceneObject? Lake { get; init; }
    public SceneObject? Approach { get; init; }

    /// <summary>The marked landing area; the site's spot mark sets it once the site is built.</summary>
    public SceneObject? Spot { get; set; }

    /// <summary>What the course shows in the world only while the guides are on: halos, approach lights, the lit path.</summary>
    public SceneObject? Marks { get; init; }

    /// <summary>The level ends with a landing at <see cref="Touchdown"/>; a site's spot mark sets it too.</summary>
    public bool Landing { get; set; }

    public Vector3 Touchdown { get; init; }

    /// <summary>The way the landing runs along the runway, level and of unit length.</summary>
    public Vector3 LandingDirection { get; init; } = Vector3.UnitZ;

    /// <summary>The glide path's angle, in degrees, of a course without a landing approach of its own.</summary>
    public const float StandardGlideSlope = 4f;

    /// <summary>The glide path's angle above the ground, in degrees.</summary>
    public float GlideSlope { get; init; } = StandardGlideSlope;

    /// <summary>Half the size of the approach volume, for telling when the aircraft has been in it.</summary>
    public Vector3 ApproachHalfSize { get; init; }

    /// <summary>The first ring still on show, or none once every ring is passed.</summary>
    public int NextRingIndex()
    {
        for (var i = 0; i < Rings.Length; i++)
        {
            if (Rings[i].IsShown)
            {
                return i;
            }
        }
        return -1;
    }

    /// <summary>Whether a point lies inside the approach volume.</summary>
    public bool InApproach(Vector3 point)
    {
        if (Approach is null)
        {
            return false;
        }
        var local = Vector3.Transform(point - Approach.Transform.Position, Quaternion.Conjugate(Approach.Transform.Rotation));
        return MathF.Abs(local.X) <= ApproachHalfSize.X && MathF.Abs(local.Y) <= ApproachHalfSize.Y && MathF.Abs(local.Z) <= ApproachHalfSize.Z;
    }
}
