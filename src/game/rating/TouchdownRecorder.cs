using System.Numerics;
using Propwash.Platform;

namespace Propwash.Game;

/// <summary>
/// Watches the aircraft's wheels and keeps the last touchdown after a real spell in the air: how fast
/// it was sinking just before the first wheel met the ground, and where. Short hops of a bounce do not
/// replace the touchdown they follow.
/// </summary>
public sealed class TouchdownRecorder : Script
{
    /// <summary>Time off the ground before a wheel contact counts as a new touchdown.</summary>
    public const float AirborneSeconds = 1.5f;

    private WheelCollider[] wheels = [];
    private Vector3 lastPosition;
    private float sinkBefore;
    private float sinkNow;
    private float airborne;
    private bool sampled;

    /// <summary>The last touchdown, or null while the aircraft has not come down from the air.</summary>
    public (float SinkRate, Vector3 Position)? Last { get; private set; }

    protected override void OnStart() => wheels = SceneObject.GetComponentsInChildren<WheelCollider>().ToArray();

    protected override void OnPhysicsStep()
    {
        var position = Transform.Position;
        var step = Runtime.Clock.DeltaTime;
        if (sampled && step > 0f)
        {
            sinkBefore = sinkNow;
            sinkNow = (lastPosition.Y - position.Y) / step;
        }
        lastPosition = position;
        sampled = true;
        if (!OnGround())
        {
            airborne += step;
            return;
        }
        if (airborne >= AirborneSeconds)
        {
            // The latest step already holds the springs' push; the one before is the fall.
            Last = (MathF.Max(sinkBefore, sinkNow), position);
        }
        airborne = 0f;
    }

    private bool OnGround()
    {
        foreach (var wheel in wheels)
        {
            if (wheel.IsGrounded)
            {
                return true;
            }
        }
        return false;
    }
}
