using Propwash.Platform;

namespace Propwash.Game;

/// <summary>
/// The take-off run of the player's aircraft: on the runway it cannot turn between taxiing speed and
/// take-off speed; at take-off speed, or at the lift-off line, lift is let in and the heading lock ends.
/// </summary>
public static class GroundRoll
{
    private const float TakeOffSpeed = 70f;
    private const float TaxiSpeed = 5f;
    private const float LiftOffZeroLiftSpeed = 1000f;

    /// <summary>The rule of one physics step, while the aircraft is still on its take-off run.</summary>
    public static void Step(AeroplaneController aircraft)
    {
        if (!aircraft.OnTakeOffRun)
        {
            return;
        }
        if (aircraft.ForwardSpeed >= TakeOffSpeed)
        {
            LetLiftIn(aircraft);
        }
        else if (aircraft.ForwardSpeed > TaxiSpeed)
        {
            aircraft.GroundRollBody.Locks = BodyLocks.Rotation;
        }
        else
        {
            aircraft.GroundRollBody.Locks = BodyLocks.None;
        }
    }

    public static void LetLiftIn(AeroplaneController aircraft)
    {
        aircraft.ZeroLiftSpeed = LiftOffZeroLiftSpeed;
        aircraft.GroundRollBody.Locks = BodyLocks.None;
        aircraft.HoldHeading = false;
    }
}
