using System.Numerics;
using Propwash.Game;
using Propwash.Platform;
using Propwash.Scenes;

namespace Propwash.Tests.Game.Flight;

/// <summary>
/// Every aircraft with the lever closed in flight: from cruise, with the nose held down for a sink it can
/// be landed from, it settles into a steady glide above its stall warning instead of bleeding its speed away.
/// </summary>
public sealed class GlideTests
{
    private const float Frame = LevelFlight.Frame;
    private const float CruiseLever = 0.4f;
    // Held with the nose down, as the autopilot flies a glide: a sink the gear takes with room to spare.
    private const float LandableSink = 4f;
    private const float GlideSeconds = 120f;

    // The speed of the cruise takes a while to bleed off into the glide.
    private const float SettleSeconds = 90f;

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void With_the_lever_closed_every_aircraft_glides_down_steadily_above_its_stall_warning(int aircraft)
    {
        var spec = AircraftSpecs.ByNumber(aircraft);
        var flight = Cruising(aircraft);
        var cruise = flight.Plane.ForwardSpeed;
        var hands = new PilotHands(flight.Runtime);
        var hold = new AttitudeHold();
        var heading = flight.Plane.Transform.EulerAngles.Y;
        var warnings = flight.Runtime.Shared<FlightWarnings>();
        hands.Lever(0f);
        var slowest = float.MaxValue;
        var warned = false;
        var settled = flight.Plane.Transform.Position;
        var settledSpeed = 0f;
        for (var t = 0f; t < GlideSeconds; t += Frame)
        {
            var (roll, pitch) = hold.Steer(flight.Plane, heading, -LandableSink, Frame);
            hands.Stick(roll, pitch);
            flight.Runtime.Tick(Frame);
            slowest = MathF.Min(slowest, flight.Plane.ForwardSpeed);
            warned |= warnings.Stall;
            if (t < SettleSeconds)
            {
                settled = flight.Plane.Transform.Position;
                settledSpeed = flight.Plane.ForwardSpeed;
            }
        }
        var sink = (settled.Y - flight.Plane.Transform.Position.Y) / (GlideSeconds - SettleSeconds);
        var speed = flight.Plane.ForwardSpeed;

        var figures = $"{spec.Name}: cruise {cruise:0.0}, glide {settledSpeed:0.0} to {speed:0.0}, slowest {slowest:0.0} against a stall warning at {spec.StallSpeed:0.0}, sink {sink:0.0}";
        Assert.True(slowest > spec.StallSpeed && !warned, figures);
        Assert.True(MathF.Abs(speed - settledSpeed) < 2f, figures);
        Assert.True(MathF.Abs(sink - LandableSink) < 1f, figures);
    }

    // The rivals of a race fly at a share of the top speed the aircraft is said to have.
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Every_aircraft_holds_its_top_speed_in_level_flight_at_full_lever(int aircraft)
    {
        var spec = AircraftSpecs.ByNumber(aircraft);

        var flight = Cruising(aircraft, lever: 1f, seconds: 60f);

        Assert.True(MathF.Abs(flight.Plane.ForwardSpeed - spec.TopSpeed) < spec.TopSpeed * 0.03f, $"{spec.Name} holds {flight.Plane.ForwardSpeed:0.0}, its top speed says {spec.TopSpeed}");
    }

    /// <summary>The aircraft well clear of the ground, flown level at a lever until its speed has settled.</summary>
    private static LevelFlight Cruising(int aircraft, float lever = CruiseLever, float seconds = 30f)
    {
        var flight = new LevelFlight(2, aircraft);
        // The controls come alive a few seconds after the start.
        flight.For(3.5f);
        var plane = flight.Plane;
        var body = flight.Body;
        // Minutes of straight flight leave any level's area far behind.
        plane.GetComponent<FlightWatch>()!.AreaHalfSize = float.MaxValue;
        body.Transform.Position += new Vector3(0f, 600f, 0f);
        body.Velocity = body.Forward * 90f;
        // Past take-off speed the take-off rule lets the whole lift in, as on a take-off run; then it is flying.
        flight.For(2f * Frame);
        plane.OnTakeOffRun = false;
        var hands = new PilotHands(flight.Runtime);
        hands.Lever(lever);
        var hold = new AttitudeHold();
        var heading = plane.Transform.EulerAngles.Y;
        for (var t = 0f; t < seconds; t += Frame)
        {
            var (roll, pitch) = hold.Steer(plane, heading, 0f, Frame);
            hands.Stick(roll, pitch);
            flight.Runtime.Tick(Frame);
        }
        return flight;
    }
}
