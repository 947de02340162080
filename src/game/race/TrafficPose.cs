using System.Numerics;
using Propwash.Platform;

namespace Propwash.Game;

/// <summary>
/// The look of a traffic aircraft in flight, on the model under the object its traffic controller moves:
/// it banks into its turns as far as a coordinated turn at its speed needs, pitches with its climb, eases
/// into both so a corner of its line never shows as a jerk, raises its gear once clear of the runway, and
/// lowers it for the landing that ends some races.
/// </summary>
public sealed class TrafficPose : Script
{
    public const float Gravity = 9.81f;
    public const string GearDown = "Gear";

    public float MaxBank { get; init; } = 55f;
    public float MaxPitch { get; init; } = 25f;

    /// <summary>How quickly the pose follows: per second, the share of the gap closed is about this much.</summary>
    public float Easing { get; init; } = 2.5f;

    /// <summary>Degrees per second the model may roll or pitch at most, as a real aircraft's controls allow.</summary>
    public float MaxTurnRate { get; init; } = 40f;

    /// <summary>Height above the start at which the gear comes up.</summary>
    public float GearUpHeight { get; init; } = 8f;

    public required TrafficController Traffic { get; init; }
    public Animator? Gear { get; init; }

    /// <summary>Waypoints from the end of the line at which the gear comes down again; 0 keeps it up for good.</summary>
    public int GearDownForLast { get; init; }

    private Vector3 lastPosition;
    private float lastHeading;
    private float startHeight;
    private float turnRate;
    private bool gearUp;

    public float Bank { get; private set; }

    public float Pitch { get; private set; }

    protected override void OnStart()
    {
        var mover = Traffic.Transform;
        lastPosition = mover.Position;
        lastHeading = mover.EulerAngles.Y;
        startHeight = lastPosition.Y;
        Gear?.SetBool(GearDown, true);
    }

    protected override void OnFrame()
    {
        var dt = Runtime.Clock.DeltaTime;
        if (dt <= 0f)
        {
            return;
        }
        var mover = Traffic.Transform;
        var position = mover.Position;
        var heading = mover.EulerAngles.Y;
        var moved = (position - lastPosition) / dt;
        var ease = 1f - MathF.Exp(-Easing * dt);
        turnRate += (Angles.Delta(lastHeading, heading) * Rotations.Deg2Rad / dt - turnRate) * ease;
        lastPosition = position;
        lastHeading = heading;

        var flat = MathF.Sqrt(moved.X * moved.X + moved.Z * moved.Z);
        // A right turn (heading growing) puts the right wing down, which is a negative roll about forward.
        var bank = -MathF.Atan(flat * turnRate / Gravity) * Rotations.Rad2Deg;
        // Nose up is a negative turn about the right axis.
        var pitch = flat > 1f ? -MathF.Atan2(moved.Y, flat) * Rotations.Rad2Deg : 0f;
        var most = MaxTurnRate * dt;
        Bank += Math.Clamp((Math.Clamp(bank, -MaxBank, MaxBank) - Bank) * ease, -most, most);
        Pitch += Math.Clamp((Math.Clamp(pitch, -MaxPitch, MaxPitch) - Pitch) * ease, -most, most);
        Transform.LocalEulerAngles = new Vector3(Pitch, 0f, Bank);
        MoveGear(position.Y);
    }

    private void MoveGear(float height)
    {
        if (Gear is null)
        {
            return;
        }
        var landing = GearDownForLast > 0 && Traffic.Waypoints.Count > 0 && Traffic.NextWaypoint >= Traffic.Waypoints.Count - GearDownForLast;
        if (!gearUp && !landing && height > startHeight + GearUpHeight)
        {
            gearUp = true;
            Gear.SetBool(GearDown, false);
        }
        else if (gearUp && landing)
        {
            gearUp = false;
            Gear.SetBool(GearDown, true);
        }
    }
}
