using Propwash.Game;
using Propwash.Platform;

namespace Propwash.Scenes;

/// <summary>
/// Dust an aircraft raises near the ground: a puff where the wheels meet the runway on touchdown, and
/// the propeller's wash blowing a stream of it back along the ground when the throttle is open low down.
/// </summary>
public sealed class GroundDust : Script
{
    public const float WashHeight = 3f;
    public const float TouchdownBurst = 26;

    public ParticleEmitter? Wash;
    public ParticleEmitter? Touchdown;

    private AeroplaneController? flight;
    private bool airborne;

    protected override void OnStart() => flight = GetComponent<AeroplaneController>();

    protected override void OnFrame()
    {
        if (flight is null)
        {
            return;
        }
        var low = flight.Altitude < WashHeight;
        if (Wash is not null)
        {
            Wash.Rate = low ? 40f * flight.Throttle * MathF.Min(1f, 0.3f + flight.ForwardSpeed / 60f) : 0f;
        }
        if (flight.Altitude > WashHeight * 1.5f)
        {
            airborne = true;
        }
        else if (airborne && flight.Altitude < WashHeight * 0.5f)
        {
            airborne = false;
            Touchdown?.Burst((int)TouchdownBurst);
        }
    }
}
