/*
 * Checks the text of the speed and altitude labels against the motion of the aircraft.
 * WithReadouts adds the tagged labels, and a ground if asked, before it starts the flight; a test
 * then sets a velocity or a position, runs frames and reads the label. The last test also checks
 * that steady flight keeps the same strings and allocates no memory.
 */
using System.Numerics;
using Propwash.Game;
using Propwash.Platform;

namespace Propwash.Tests.Game.Flight;

public class ReadoutTests
{
    private static (FlightFixture Flight, Label Speed, Label Altitude) WithReadouts(Vector3 position, bool ground)
    {
        var f = new FlightFixture(position);
        var speed = f.Runtime.CreateObject("SpeedValue");
        // No reference to the labels is passed to the aircraft, so the tags must be in place
        // before Start.
        speed.Tag = "Speed";
        var altitude = f.Runtime.CreateObject("AltitudeValue");
        altitude.Tag = "Alti";
        if (ground)
        {
            var field = f.Runtime.CreateObject("Ground");
            // The box is 1 unit high and centred at -0.5, so its top lies at 0 and the height
            // above ground equals the Y position.
            field.Transform.Position = new Vector3(0f, -0.5f, 0f);
            field.AddComponent(new BoxCollider { Size = new Vector3(1000f, 1f, 1000f) });
        }
        var labels = (speed.AddComponent<Label>(), altitude.AddComponent<Label>());
        f.Start().Airborne();
        return (f, labels.Item1, labels.Item2);
    }

    /// <summary>
    /// The speed is doubled before the fraction is dropped: 12.7 gives 25.4 and so 25, not 24.
    /// Backward flight reads 0.
    /// </summary>
    [Theory]
    [InlineData(12.7f, "25")]
    [InlineData(0.4f, "0")]
    [InlineData(150f, "300")]
    [InlineData(-20f, "0")]
    public void The_speed_readout_shows_twice_the_forward_speed_as_a_whole_number(float speed, string text)
    {
        var (f, label, _) = WithReadouts(new Vector3(0f, 300f, 0f), ground: true);

        f.Body.Velocity = new Vector3(0f, 0f, speed);
        f.Run(1);

        Assert.Equal(text, label.Text);
    }

    [Fact]
    public void A_kinematic_aircraft_carried_forward_shows_the_speed_it_is_carried_at()
    {
        var (f, label, _) = WithReadouts(new Vector3(0f, 300f, 0f), ground: true);
        // No velocity is set in this test, so the reading has to come from the change of position.
        f.Body.IsKinematic = true;

        for (var i = 0; i < 10; i++)
        {
            // One unit a 1/50 s frame: 50 units a second, read as 100.
            f.Aircraft.Transform.Position += new Vector3(0f, 0f, 1f);
            f.Run(1);
        }

        Assert.Equal("100", label.Text);
    }

    /// <summary>
    /// The height is rounded down, not towards zero, so -3.4 reads -4. That row has no ground below
    /// the aircraft.
    /// </summary>
    [Theory]
    [InlineData(99.9f, true, "99")]
    [InlineData(250f, true, "250")]
    [InlineData(-3.4f, false, "-4")]
    public void The_altitude_readout_shows_the_whole_units_below_the_height(float height, bool ground, string text)
    {
        var (f, _, label) = WithReadouts(new Vector3(0f, height, 0f), ground);
        f.Pilot.Flying = true;

        f.Run(1);

        Assert.Equal(text, label.Text);
    }

    [Fact]
    public void Readouts_keep_their_text_while_the_whole_number_stays_and_build_nothing_in_steady_flight()
    {
        var (f, speed, altitude) = WithReadouts(new Vector3(0f, 300f, 0f), ground: true);
        void Cruise(int steps)
        {
            for (var i = 0; i < steps; i++)
            {
                // Speed and height are set again before each frame so that neither number can
                // drift; only Z moves on.
                f.Body.Velocity = new Vector3(0f, 0f, 40f);
                f.Aircraft.Transform.Position = new Vector3(0f, 300f, f.Aircraft.Transform.Position.Z);
                f.Run(1);
            }
        }
        // Past the hand-over to the pilot at 3 s, which runs once, and through a stretch like the measured one.
        Cruise(360);
        var (shownSpeed, shownAltitude) = (speed.Text, altitude.Text);

        // The counter covers this thread only. The first cruise has already taken the one-time
        // allocations out of the measured stretch.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Cruise(200);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Compares the string objects, so a label rebuilt with equal text would fail.
        Assert.Same(shownSpeed, speed.Text);
        Assert.Same(shownAltitude, altitude.Text);
        Assert.Equal("80", speed.Text);
        Assert.Equal(0, allocated);
    }
}
