/*
 * Flies a whole circuit with each aircraft in the mission scene and judges the landing from what
 * CircuitPilot recorded. The pilot looks up the aircraft and the lever in its constructor, so the
 * scene is loaded first.
 */
using Propwash.Game;
using Propwash.Platform;
using Propwash.Scenes;

namespace Propwash.Tests.Scenes.Airfield;

public class CircuitTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void With_the_tilt_the_lever_and_the_brake_a_pilot_flies_a_circuit_and_touches_down_on_the_runway(int aircraft)
    {
        var runtime = new Runtime();
        SceneCatalog.Register(runtime.Scenes);
        runtime.Settings.SetInt(StoreKeys.CurrentAircraft, aircraft);
        runtime.Scenes.LoadNow(SceneCatalog.MissionPlay);
        runtime.Tick(1f / 60f);
        runtime.Find("Start")!.GetComponent<Button>()!.Click();
        var pilot = new CircuitPilot(runtime);

        // Fly returns only when the 240 seconds are up, even if the touchdown came early, so the
        // record is read afterwards.
        pilot.Fly(240f);

        Assert.True(pilot.Touchdown is not null, $"no touchdown; ended in phase {pilot.Phase}");
        var (at, sink, speed) = pilot.Touchdown.Value;
        Assert.InRange(at.X, -Propwash.Scenes.Airfield.RunwayWidth / 2f, Propwash.Scenes.Airfield.RunwayWidth / 2f);
        Assert.InRange(at.Z, -LevelFiles.All[0].Airfield.RunwayLength / 2f, LevelFiles.All[0].Airfield.RunwayLength / 2f);
        // Sink is a vertical velocity, negative downwards: -3 passes, -5 fails.
        Assert.True(sink > -4f, $"sank at {sink} units/s, {speed} forward, at {at}");
        Assert.True(pilot.HighestPoint > 80f);
        // Flown onto the wheels, not dropped from a stall: the airliner comes in slowest.
        Assert.True(speed > AircraftSpecs.ByNumber(aircraft).StallSpeed * 0.8f, $"touched down at {speed}");
    }
}
