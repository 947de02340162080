using Propwash.Game;
using Propwash.Platform;

namespace Propwash.Scenes;

/// <summary>Turns the cockpit's needles with the flight: airspeed, altitude, bank on the horizon and the throttle.</summary>
public sealed class CockpitInstruments : Script
{
    public const float FullSpeed = 320f;
    public const float FullAltitude = 600f;

    // Needles sweep clockwise from the bottom left to the bottom right.
    private const float Start = 135f;
    private const float Sweep = 270f;

    public SceneObject? Aircraft;
    public Transform? Speed;
    public Transform? Altitude;
    public Transform? Horizon;
    public Transform? Throttle;

    private AeroplaneController? flight;

    protected override void OnStart() => flight = Aircraft?.GetComponent<AeroplaneController>();

    protected override void OnFrame()
    {
        if (flight is null)
        {
            return;
        }
        Point(Speed, flight.ForwardSpeed / FullSpeed);
        Point(Altitude, flight.Altitude / FullAltitude);
        Point(Throttle, flight.Throttle);
        if (Horizon is not null)
        {
            // The bar stays with the real horizon: it turns against the bank.
            Horizon.LocalEulerAngles = new System.Numerics.Vector3(0f, 0f, 90f - flight.RollAngle * Rotations.Rad2Deg);
        }
    }

    private static void Point(Transform? needle, float fraction)
    {
        if (needle is not null)
        {
            needle.LocalEulerAngles = new System.Numerics.Vector3(0f, 0f, Start - Math.Clamp(fraction, 0f, 1f) * Sweep);
        }
    }
}
