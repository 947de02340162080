using Propwash.Platform;

namespace Propwash.Game;

/// <summary>
/// Keeps the shown aircraft's engine and the wind in step with the flight every frame: the engine
/// follows the power and the airspeed and falters while the run's engine failure is on; the wind
/// follows the airspeed.
/// </summary>
public sealed class FlightSounds : Script
{
    /// <summary>Forward speed, in units a second, at which the engine and the wind sound their fastest.</summary>
    public const float FastSpeed = 140f;

    /// <summary>The engine power of the top band, with the throttle open.</summary>
    private static readonly float FullPower = EnginePowerBands.Of(1f, 0f);

    public AeroplaneController[] Planes { get; init; } = [];

    public WindSound? Wind { get; init; }

    private RunControllers? runs;

    protected override void OnStart() => runs = new RunControllers(Runtime);

    protected override void OnFrame()
    {
        var failing = runs?.Current is { EngineFailing: true };
        foreach (var plane in Planes)
        {
            if (!plane.SceneObject.IsShownInHierarchy)
            {
                continue;
            }
            var airspeed = Math.Clamp(plane.ForwardSpeed / FastSpeed, 0f, 1f);
            if (plane.SceneObject.GetComponent<EngineSound>() is { } engine)
            {
                engine.Throttle = plane.EnginePower / FullPower;
                engine.Airspeed = airspeed;
                engine.Failing = failing;
            }
            if (Wind is not null)
            {
                Wind.Airspeed = airspeed;
            }
        }
    }
}
