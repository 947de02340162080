/*
 * Tests the recorder that writes flight data as comma-separated text, one row per physics step. It
 * is added to the runtime as a system, finds an aircraft through the ITraceSource script in the
 * scene, and writes to a StringWriter the test can read back. The tests cover the format, scenes
 * without an aircraft, and aircraft that come and go.
 */
using System.Numerics;
using Propwash.Platform;

namespace Propwash.Tests.Platform.Diagnostics;

public class TraceRecorderTests
{
    private sealed class FakeAircraft : Script, ITraceSource
    {
        public bool IsTracing { get; set; } = true;

        public Vector3 Position => Transform.Position;

        public float ForwardSpeed { get; set; } = 12.5f;

        public float Altitude => Transform.Position.Y;

        public float Throttle { get; set; } = 0.75f;

        public float RollAngle { get; set; } = -0.125f;

        /// <summary>
        /// A third has no finite decimal form, so it shows the rounding: the row must hold 0.3333.
        /// </summary>
        public float PitchAngle { get; set; } = 1f / 3f;
    }

    [Fact]
    public void Writes_one_row_per_physics_step_of_the_aircraft_in_plain_decimals()
    {
        var runtime = new Runtime();
        var text = new StringWriter();
        var recorder = new TraceRecorder(runtime, text);
        runtime.AddSystem(recorder);
        var aircraft = runtime.CreateObject("aircraft");
        aircraft.Transform.Position = new Vector3(1f, 250f, -3.5f);
        aircraft.AddComponent<FakeAircraft>();

        // One Tick of 0.1 seconds holds five physics steps of 0.02, which gives a header and five
        // rows, timed from 0.02 to 0.1.
        runtime.Tick(0.1f);

        var lines = text.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal("t,x,y,z,forward_speed,altitude,throttle,roll,pitch", lines[0]);
        Assert.Equal(6, lines.Length);
        Assert.Equal("0.02,1,250,-3.5,12.5,250,0.75,-0.125,0.3333", lines[1]);
        Assert.StartsWith("0.1,", lines[5]);
    }

    [Fact]
    public void Writes_nothing_while_there_is_no_aircraft_or_it_is_not_flying()
    {
        var runtime = new Runtime();
        var text = new StringWriter();
        var recorder = new TraceRecorder(runtime, text);
        runtime.AddSystem(recorder);
        runtime.Tick(0.1f);
        Assert.Equal(0, recorder.Rows);

        var aircraft = runtime.CreateObject("aircraft").AddComponent<FakeAircraft>();
        aircraft.IsTracing = false;
        runtime.Scenes.Register(0, "empty", _ => { });
        runtime.Scenes.LoadNow(0);
        runtime.Tick(0.1f);
        Assert.Equal(0, recorder.Rows);
    }

    [Fact]
    public void Picks_up_an_aircraft_that_appears_later_and_drops_a_destroyed_one()
    {
        var runtime = new Runtime();
        var recorder = new TraceRecorder(runtime, new StringWriter());
        runtime.AddSystem(recorder);
        // Lets the recorder run once with nothing to find, so the aircraft really does appear
        // later.
        runtime.Tick(0.02f);

        var aircraft = runtime.CreateObject("aircraft");
        aircraft.AddComponent<FakeAircraft>();
        for (var i = 0; i < 60; i++)
        {
            runtime.Tick(0.02f);
        }
        var rows = recorder.Rows;
        // Sixty steps can give at most sixty rows; the low end is loose because the pick-up need
        // not happen on the first of them.
        Assert.InRange(rows, 1, 60);

        runtime.Destroy(aircraft);
        runtime.Tick(0.02f);
        runtime.Tick(0.02f);
        // The destroyed aircraft lives until the end of the next frame, so one more row is
        // allowed, but the second Tick must add none.
        Assert.InRange(recorder.Rows, rows, rows + 1);
    }
}
