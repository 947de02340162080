using Propwash.Platform;

namespace Propwash.Game;

/// <summary>The physics wheels of the player's aircraft, and how long they have all been off the ground.</summary>
public sealed class AircraftWheels
{
    /// <summary>The push of each wheel while the throttle lever is open.</summary>
    public const float MotorTorque = 0.18f;

    // Seconds with every wheel off the ground before the aircraft counts as having flown.
    private const float AirborneAfter = 0.5f;

    private readonly List<WheelCollider> wheels = new();
    private float offGroundFor;

    public IReadOnlyList<WheelCollider> All => wheels;

    /// <summary>Whether any wheel stands on something.</summary>
    public bool AnyGrounded
    {
        get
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

    /// <summary>Takes the wheels found under the aircraft's children and sets them pushing.</summary>
    public void Collect(Transform aircraft)
    {
        for (var i = 0; i < aircraft.ChildCount; i++)
        {
            foreach (var wheel in aircraft.GetChild(i).SceneObject.GetComponentsInChildren<WheelCollider>())
            {
                wheel.MotorTorque = MotorTorque;
                wheels.Add(wheel);
            }
        }
    }

    public void SetMotorTorque(float torque)
    {
        foreach (var wheel in wheels)
        {
            wheel.MotorTorque = torque;
        }
    }

    /// <summary>Counts the time off the ground on; true once it is long enough to count as a flight.</summary>
    public bool AirborneLongEnough(float deltaTime)
    {
        offGroundFor = AnyGrounded ? 0f : offGroundFor + deltaTime;
        return offGroundFor >= AirborneAfter;
    }
}
