/*
 * Drives the automatic climb assist in a simulated scene and checks when it may move the aircraft.
 * The nested Assisted fixture pins the aircraft in the air, attaches the assist and keeps a tagged
 * trigger volume that can be swept over it. A test builds the fixture, lets it settle for a
 * second, calls Through to make a crossing, then advances the clock and reads Go, position and
 * angles.
 */
using System.Numerics;
using Propwash.Game;
using Propwash.Platform;
using Propwash.Tests.Game.Flight;
using Propwash.Tests.Support;

namespace Propwash.Tests.Game.Race;

public class AutoFlyingAircraftTests
{
    /// <summary>An aircraft held still at a height above open air, carrying the assist.</summary>
    private sealed class Assisted
    {
        public Assisted(float altitude)
        {
            Flight = new FlightFixture(new Vector3(0f, altitude, 0f), new Vector3(0f, 90f, 0f));
            // A kinematic body ignores gravity and forces, so a change of height or attitude comes
            // from a script setting it.
            Flight.Body.IsKinematic = true;
            Assist = Flight.Aircraft.AddComponent<AutoFlyingAircraft_tovek>();
            Flight.Start();
            Volume = Flight.Runtime.CreateObject("Assist volume");
            Volume.Tag = AutoFlyingAircraft_tovek.TriggerTag;
            Volume.AddComponent(new BoxCollider { Size = new Vector3(10f, 10f, 10f), IsTrigger = true });
            Away();
        }

        public FlightFixture Flight { get; }

        public AutoFlyingAircraft_tovek Assist { get; }

        public SceneObject Volume { get; }

        public Transform Aircraft => Flight.Aircraft.Transform;

        public void Away() => Volume.Transform.Position = new Vector3(500f, 0f, 0f);

        public void Through()
        {
            // Two frames inside let the entry register and two outside the exit, so a later pass
            // is a new entry. At 0.02 s a frame, one crossing takes 0.08 s.
            Volume.Transform.Position = Aircraft.Position;
            Frames.Run(Flight.Runtime, 2);
            Away();
            Frames.Run(Flight.Runtime, 2);
        }

        public void For(float seconds) => Frames.RunFor(Flight.Runtime, seconds);
    }

    [Fact]
    public void Low_down_it_lifts_five_units_once_and_eases_the_nose_up_for_a_second_and_a_half_after_two_seconds()
    {
        var assisted = new Assisted(altitude: 10f);
        assisted.For(1f);

        assisted.Through();
        // Crossing plus wait make 1.88 s, just short of two seconds; the 0.3 s further down bring
        // it to 2.18 s.
        assisted.For(1.8f);
        Assert.False(assisted.Assist.Go);
        Assert.Equal(10f, assisted.Aircraft.Position.Y, 3);

        assisted.For(0.3f);
        Assert.True(assisted.Assist.Go);
        Assert.Equal(15f, assisted.Aircraft.Position.Y, 3);

        assisted.For(1.5f);
        Assert.False(assisted.Assist.Go);
        Assert.Equal(15f, assisted.Aircraft.Position.Y, 3);
        var angles = assisted.Aircraft.EulerAngles;
        // 75 steps closing 2 % each bring the pitch about four fifths of the way to 30 degrees up.
        Assert.InRange(Angles.Delta(0f, angles.X), -25f, -21f);
        Assert.Equal(90f, angles.Y, 1);
        Assert.Equal(0f, Angles.Delta(0f, angles.Z), 1);
    }

    [Theory]
    [InlineData(22f)]
    [InlineData(40f)]
    public void At_twenty_two_units_or_higher_it_does_nothing(float altitude)
    {
        var assisted = new Assisted(altitude);
        assisted.For(1f);

        assisted.Through();
        assisted.For(4f);

        Assert.False(assisted.Assist.OneTimeincrease);
        Assert.Equal(altitude, assisted.Aircraft.Position.Y, 3);
        Assert.Equal(0f, Angles.Delta(0f, assisted.Aircraft.EulerAngles.X), 3);
    }

    [Fact]
    public void A_second_volume_after_the_easing_ended_changes_nothing()
    {
        var assisted = new Assisted(altitude: 10f);
        assisted.For(1f);
        assisted.Through();
        assisted.For(4f);
        var position = assisted.Aircraft.Position;
        var angles = assisted.Aircraft.EulerAngles;

        assisted.Through();
        assisted.For(4f);

        Assert.False(assisted.Assist.Go);
        Assert.Equal(position, assisted.Aircraft.Position);
        Assert.Equal(angles, assisted.Aircraft.EulerAngles);
    }

    [Fact]
    public void Climbing_past_the_limit_while_it_eases_ends_the_easing()
    {
        var assisted = new Assisted(altitude: 10f);
        assisted.For(1f);
        assisted.Through();
        assisted.For(1f);
        assisted.Through();
        // The first crossing is now about 2.36 s old and the second 1.28 s, so Go shows that the
        // second did not restart the wait.
        assisted.For(1.2f);
        Assert.True(assisted.Assist.Go);

        assisted.Aircraft.Position = new Vector3(0f, 50f, 0f);
        // Undisturbed, the easing would last until about 3.5 s after the first crossing. This
        // second ends at 3.36 s, so the height must have ended it.
        assisted.For(1f);

        Assert.False(assisted.Assist.Go);
        var angles = assisted.Aircraft.EulerAngles;
        assisted.For(1f);
        Assert.Equal(angles, assisted.Aircraft.EulerAngles);
    }
}
