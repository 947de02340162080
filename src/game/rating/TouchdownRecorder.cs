using System.Numerics;
using Propwash.Platform;

namespace Propwash.Game;

/// <summary>
/// Watches the aircraft's wheels and keeps the last touchdown after a real spell in free flight: how
/// fast it was sinking just before the first wheel met the ground, and where. Short hops of a bounce do
/// not replace the touchdown they follow, and time held still or carried (a kinematic body) is no flight.
/// </summary>
public sealed class TouchdownRecorder : Script
{
    /// <summary>Time off the ground before a wheel contact counts as a new touchdown.</summary>
    public const float AirborneSeconds = 1.5f;

    private WheelCollider[] wheels = [];
    private Body? body;
    private Vector3 lastPosition;
    private float sinkBefore;
    private float sinkNow;
    private float airborne;
    private bool sampled;

    /// <summary>The last touchdown, or null while the aircraft has not come down from the air.</summary>
    public TouchdownSample? Last { get; private set; }

    protected override void OnStart()
    {
        wheels = SceneObject.GetComponentsInChildren<WheelCollider>(includeHidden: true).ToArray();
        body = GetComponent<Body>();
    }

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
        if (body is not { IsKinematic: false })
        {
            airborne = 0f;
            return;
        }
        var ground = Ground();
        if (ground is null)
        {
            airborne += step;
            return;
        }
        if (airborne >= AirborneSeconds)
        {
            // The latest step already holds the springs' push; the one before is the fall.
            Last = new TouchdownSample(MathF.Max(sinkBefore, sinkNow), position, ground.Value.Collider.SceneObject);
        }
        airborne = 0f;
    }

    /// <summary>What the first wheel on the ground stands on, or null while none is.</summary>
    private RayHit? Ground()
    {
        foreach (var wheel in wheels)
        {
            if (wheel.IsGrounded)
            {
                return wheel.GroundHit;
            }
        }
        return null;
    }
}
