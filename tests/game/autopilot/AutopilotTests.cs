/*
 * Flies each of four aircraft round a bare field in process, without a window. FlatField registers
 * and loads the scene, the test then adds the autopilot, and Fly ticks the runtime in fixed steps
 * until the rollout begins or time runs out. The phases seen on the way and the touchdown point
 * decide the result.
 */
using System.Numerics;
using Propwash.Game;
using Propwash.Platform;
using Propwash.Scenes;

namespace Propwash.Tests.Game.AutopilotFlights;

public class AutopilotTests
{
    private const float Frame = 1f / 60f;

    /// <summary>A flat field with a 600-unit runway, its lift-off line, the flying screen and the aircraft with its stall watch.</summary>
    private static Runtime FlatField(int aircraft)
    {
        var runtime = new Runtime();
        runtime.Settings.SetInt(StoreKeys.CurrentAircraft, aircraft);
        runtime.Settings.SetInt(StoreKeys.ControlMode, 1);
        runtime.Scenes.Register(2, "flat field", r =>
        {
            var ground = r.CreateObject("Ground");
            // Two units thick and centred at -1, so its top lies at Y = 0.
            ground.AddComponent(new BoxCollider { Size = new Vector3(30000f, 2f, 30000f), Center = new Vector3(0f, -1f, 0f) });
            var runway = r.CreateObject("Runway");
            runway.Tag = "LandingRunWay";
            runway.Transform.Position = new Vector3(0f, 0.01f, 0f);
            // Centred on the origin, it covers X from -18 to 18 and Z from -300 to 300, the ranges
            // the touchdown is checked against.
            runway.AddComponent(new BoxCollider { Size = new Vector3(36f, 0.02f, 600f) });
            var line = r.CreateObject("LiftOffLine");
            line.Tag = "LN";
            // The trigger spans Z 318 to 322, just past the runway's end at 300, and reaches from
            // the ground up to 300.
            line.Transform.Position = new Vector3(0f, 150f, 320f);
            line.AddComponent(new BoxCollider { Size = new Vector3(600f, 300f, 4f), IsTrigger = true });
            var spec = AircraftSpecs.ByNumber(aircraft);
            // Starts 20 units inside the runway's near end, which leaves 580 units ahead of it.
            var plane = AircraftPrefab.Create(r, spec, new Vector3(0f, 0.05f, -280f));
            // The autopilot flies its approach by the aircraft's stall warning, as on a level.
            plane.AddComponent(new FlightWatch { StallSpeed = spec.StallSpeed });
            plane.Show();
            FlightHud.Build(r);
        });
        runtime.Scenes.LoadNow(2);
        return runtime;
    }

    /// <summary>
    /// Running out of time raises no failure here, so the caller must assert the state it waited
    /// for.
    /// </summary>
    private static void Fly(Runtime runtime, float seconds, Func<bool> done)
    {
        for (var t = 0f; t < seconds && !done(); t += Frame)
        {
            runtime.Tick(Frame);
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void It_takes_off_flies_the_circuit_and_touches_down_on_the_runway(int aircraft)
    {
        var runtime = FlatField(aircraft);
        var pilot = runtime.CreateObject("Autopilot").AddComponent<Autopilot>();
        var phases = new HashSet<AutopilotPhase>();

        Fly(runtime, 420f, () =>
        {
            // The condition is asked before each tick, so it also serves to record the phases
            // passed through.
            phases.Add(pilot.Phase);
            return pilot.Phase == AutopilotPhase.Rollout;
        });

        Assert.Contains(AutopilotPhase.Circuit, phases);
        Assert.Contains(AutopilotPhase.Final, phases);
        Assert.Equal(AutopilotPhase.Rollout, pilot.Phase);
        var touchdown = Assert.NotNull(pilot.Touchdown);
        Assert.InRange(touchdown.X, -18f, 18f);
        Assert.InRange(touchdown.Z, -300f, 300f);
    }
}
