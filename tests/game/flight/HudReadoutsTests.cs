/*
 * Checks the texts and warning lines that HudReadouts shows for an aircraft. WithReadouts adds a
 * ground slab and a canvas of labels to a FlightFixture and then starts it, so the readouts are
 * complete before the first tick. A test changes the body, its position or the shared
 * FlightWarnings, ticks the runtime and reads the result.
 */
using System.Numerics;
using Propwash.Game;
using Propwash.Platform;

namespace Propwash.Tests.Game.Flight;

public class HudReadoutsTests
{
    private static (FlightFixture Flight, HudReadouts Hud) WithReadouts(Vector3 position, Vector3 euler = default)
    {
        var f = new FlightFixture(position, euler);
        var ground = f.Runtime.CreateObject("Ground");
        // Centred at 10 and 20 thick, the slab has its top at 20, so an aircraft at 120 must read
        // 100.
        ground.Transform.Position = new Vector3(0f, 10f, 0f);
        ground.AddComponent(new BoxCollider { Size = new Vector3(5000f, 20f, 5000f) });
        var canvas = f.Runtime.CreateObject("Canvas");
        Label Value(string name) => canvas.AddChild(name).AddComponent<Label>();
        var hud = canvas.AddComponent(new HudReadouts
        {
            Speed = Value("Speed"),
            Altitude = Value("Altitude"),
            Climb = Value("Climb"),
            Heading = Value("Heading"),
            Throttle = Value("Throttle"),
            GearDown = canvas.AddChild("GearDown"),
            GearUp = canvas.AddChild("GearUp"),
            Stall = canvas.AddChild("Stall"),
            TurnBack = canvas.AddChild("TurnBack"),
        });
        f.Start().Airborne();
        f.Pilot.Flying = true;
        return (f, hud);
    }

    [Theory]
    // Speed in km/h along the nose, height above the ground under the aircraft (its top at 20), climb in m/s, compass heading.
    [InlineData(0f, 50f, 0f, 120f, "180", "100", "0", "0")]
    [InlineData(90f, 40f, 6f, 70f, "144", "50", "6", "90")]
    [InlineData(270f, 25f, -3f, 45f, "90", "25", "-3", "270")]
    public void The_readouts_show_speed_height_above_ground_climb_and_heading_in_their_units(float yaw, float speed, float climb, float height, string kmh, string metres, string ms, string heading)
    {
        var (f, hud) = WithReadouts(new Vector3(0f, height, 0f), new Vector3(0f, yaw, 0f));
        // The forward part is shown times 3.6: 50 gives 180, 40 gives 144 and 25 gives 90. The
        // climb is added at right angles to the level nose, so it leaves that figure alone.
        f.Body.Velocity = f.Body.Forward * speed + new Vector3(0f, climb, 0f);
        f.Body.UseGravity = false;
        // A tick of zero length refreshes the texts without giving drag or motion time to change
        // the values just set.
        f.Runtime.Tick(0f);

        Assert.Equal((kmh, metres, ms, heading), (hud.Speed.Text, hud.Altitude.Text, hud.Climb.Text, hud.Heading.Text));
    }

    [Fact]
    public void An_aircraft_carried_by_a_rig_reads_the_speed_it_is_carried_at()
    {
        var (f, hud) = WithReadouts(new Vector3(0f, 300f, 0f));
        f.Body.IsKinematic = true;

        // The test gives the body no velocity, so the speed has to come from how far the aircraft
        // is moved each frame.
        for (var i = 0; i < 10; i++)
        {
            // One unit a 1/50 s frame: 50 m/s, 180 km/h.
            f.Aircraft.Transform.Position += new Vector3(0f, 0f, 1f);
            f.Run(1);
        }

        Assert.Equal("180", hud.Speed.Text);
    }

    [Theory]
    [InlineData(false, false, false, false)]
    [InlineData(true, false, true, false)]
    [InlineData(false, true, false, true)]
    // One line at a time: the stall matters more.
    [InlineData(true, true, true, false)]
    public void The_warning_line_shows_the_stall_before_the_turn_back(bool stall, bool turnBack, bool stallShown, bool turnBackShown)
    {
        var (f, hud) = WithReadouts(new Vector3(0f, 300f, 0f));
        // Setting the shared flags directly tests the choice of line without having to fly into a
        // stall.
        var warnings = f.Runtime.Shared<FlightWarnings>();
        (warnings.Stall, warnings.TurnBack) = (stall, turnBack);

        f.Run(1);

        Assert.Equal((stallShown, turnBackShown), (hud.Stall.IsShown, hud.TurnBack.IsShown));
    }
}
