using System.Numerics;

namespace Propwash.Game;

/// <summary>
/// Whether a touch of the ground is a landing or a crash. Wheels take a firm landing but not a sink no
/// undercarriage survives, nor a landing with the gear up; rough ground is no place to touch down fast;
/// the airframe itself may only brush the ground slowly; water is no runway for any of the four.
/// </summary>
public static class ImpactRule
{
    /// <summary>Descent, units per second, that the gear takes.</summary>
    public const float MaxWheelSink = 9f;

    /// <summary>Speed over rough ground, units per second, that the gear takes.</summary>
    public const float MaxRoughGroundSpeed = 45f;

    /// <summary>Speed, units per second, at which the airframe may scrape the ground.</summary>
    public const float MaxScrapeSpeed = 12f;

    /// <param name="wheel">The touch is a wheel's rather than the airframe's.</param>
    /// <param name="gearDown">The gear is lowered.</param>
    /// <param name="hasFlown">The aircraft has left the ground since the level began; standing at the start is no landing.</param>
    /// <param name="surface">What was touched.</param>
    /// <param name="velocity">The aircraft's velocity just before the touch.</param>
    /// <param name="normal">The surface's normal at the touch, pointing away from it.</param>
    public static bool IsCrash(bool wheel, bool gearDown, bool hasFlown, GroundSurface surface, Vector3 velocity, Vector3 normal)
    {
        if (!hasFlown || surface == GroundSurface.Other)
        {
            return false;
        }
        if (surface == GroundSurface.Water)
        {
            return true;
        }
        var sink = MathF.Max(0f, -Vector3.Dot(velocity, normal));
        var speed = velocity.Length();
        if (!wheel)
        {
            return speed > MaxScrapeSpeed || sink > MaxWheelSink;
        }
        return !gearDown || sink > MaxWheelSink || (surface == GroundSurface.Rough && speed > MaxRoughGroundSpeed);
    }
}
