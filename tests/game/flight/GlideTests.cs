using System.Numerics;
using Propwash.Game;
using Propwash.Platform;
using Propwash.Scenes;
using Xunit.Abstractions;

namespace Propwash.Tests.Game.Flight;

public sealed class GlideTests(ITestOutputHelper output)
{
    private static LevelFlight Aloft(int aircraft, float speed, float lever)
    {
        var flight = new LevelFlight(2, aircraft);
        flight.For(3.5f);
        var plane = flight.Plane;
        var body = flight.Body;
        plane.onGround = false;
        plane.GiveRot = false;
        body.Locks = BodyLocks.None;
        body.Transform.Position += new Vector3(0f, 600f, 0f);
        body.Velocity = body.Forward * speed;
        new PilotHands(flight.Runtime).Lever(lever);
        return flight;
    }

    private static (float Speed, float Climb, float MinSpeed) Hold(LevelFlight flight, float seconds, float? climb, float? stick)
    {
        var hands = new PilotHands(flight.Runtime);
        var hold = new AttitudeHold();
        var heading = flight.Plane.Transform.EulerAngles.Y;
        var min = float.MaxValue;
        for (var t = 0f; t < seconds; t += LevelFlight.Frame)
        {
            var (r, p) = hold.Steer(flight.Plane, heading, climb ?? 0f, LevelFlight.Frame);
            hands.Stick(r, stick ?? p);
            flight.Runtime.Tick(LevelFlight.Frame);
            if (t > 3f) min = MathF.Min(min, flight.Plane.ForwardSpeed);
        }
        return (flight.Plane.ForwardSpeed, flight.Body.Velocity.Y, min);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Explore(int aircraft)
    {
        var spec = AircraftSpecs.ByNumber(aircraft);
        var lines = new List<string> { $"{spec.Name} flying {spec.FlyingSpeed:0} stall {spec.StallSpeed:0}" };
        {
            var f = new LevelFlight(2, aircraft);
            var hands = new PilotHands(f.Runtime);
            hands.Lever(1f);
            var start = f.Plane.Transform.Position;
            var t = 0f;
            while (f.Plane.ForwardSpeed < 70f && t < 60f) { f.Runtime.Tick(LevelFlight.Frame); t += LevelFlight.Frame; }
            lines.Add($"  take-off: 70 after {t:0.0}s {(f.Plane.Transform.Position - start).Length():0}u");
        }
        foreach (var lever in new[] { 0.2f, 0.4f, 1f })
        {
            var f = Aloft(aircraft, 90f, lever);
            var r = Hold(f, 40f, 0f, null);
            lines.Add($"  level lever {lever}: {r.Speed:0} climb {r.Climb:0.0}");
        }
        foreach (var sink in new[] { 3f, 4f, 5f })
        {
            var f = Aloft(aircraft, 90f, 0f);
            var r = Hold(f, 30f, -sink, null);
            lines.Add($"  glide sink {sink}: {r.Speed:0} (min {r.MinSpeed:0}) climb {r.Climb:0.0}");
        }
        foreach (var stick in new[] { 0f, 0.1f, 0.2f })
        {
            var f = Aloft(aircraft, 90f, 0f);
            var r = Hold(f, 30f, null, stick);
            lines.Add($"  glide stick {stick}: {r.Speed:0} (min {r.MinSpeed:0}) climb {r.Climb:0.0}");
        }
        output.WriteLine(string.Join("\n", lines));
    }
}
