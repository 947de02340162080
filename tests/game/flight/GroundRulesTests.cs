/*
 * Checks the rules for an aircraft on or near the ground, and for leaving the area or flying too
 * slowly, in full levels run by LevelFlight. Each test first lets about three seconds pass, beyond
 * the gear's two-second hold, unless it is the standing start itself that is tested. It then
 * places the body or sets its speed directly, moves time on with For and reads the panels, the
 * shared FlightWarnings or the position.
 */
using System.Numerics;
using Propwash.Game;
using Propwash.Platform;
using Propwash.Scenes;

namespace Propwash.Tests.Game.Flight;

public class GroundRulesTests
{
    /// <summary>
    /// An index counted from zero, so this is the sixth level, which is why its runway is under
    /// Site6 and its failure event is m_6.
    /// </summary>
    private const int TouchAndStop = 5;

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    public void With_the_lever_closed_an_aircraft_on_the_runway_stays_where_it_stands(int aircraft)
    {
        // Level 3: no automatic throttle after the start.
        var level = new LevelFlight(whichLevel: 2, plane: aircraft);
        level.For(3f);
        var start = level.Plane.Transform.Position;

        level.For(10f);

        // A body still held would pass the distance check without proving anything, so it must be
        // free to move.
        Assert.False(level.Body.IsKinematic);
        Assert.True(Vector3.Distance(start, level.Plane.Transform.Position) < 0.3f, $"crept to {level.Plane.Transform.Position} from {start}");
    }

    [Fact]
    public void Standing_on_the_landing_runway_after_Start_is_no_landing()
    {
        var level = new LevelFlight(whichLevel: TouchAndStop);
        // The runway already carries the landing tag at the start, so standing on it must not be
        // enough to complete the level.
        Assert.Equal(LandingGear.RunwayTag, level.Runtime.Find("Site6/Runway")!.Tag);

        level.For(10f);

        Assert.True(level.Run.OnGround);
        Assert.True(level.Plane.OutcomePending);
        Assert.False(level.Run.CompletePanel.IsShown);
    }

    // From the threshold at landing speed, lever closed and gear down: the wheel brake stops every
    // aircraft on the 700-unit runway; without it the aircraft rolls on past its end.
    [Theory]
    [InlineData(1, true, true)]
    [InlineData(2, true, true)]
    [InlineData(3, true, true)]
    [InlineData(4, true, true)]
    [InlineData(1, false, false)]
    public void The_wheel_brake_stops_an_aircraft_from_landing_speed_within_the_runway(int aircraft, bool brake, bool stopsOnRunway)
    {
        var level = new LevelFlight(whichLevel: TouchAndStop, plane: aircraft);
        level.For(3f);
        // The runway is centred on Z = 0, so its end lies at half its length: 350 for 700 units.
        var runwayEnd = LevelFiles.All[TouchAndStop].Airfield.RunwayLength / 2f;
        level.Body.Transform.Position += new Vector3(0f, 0f, 60f);
        // Landing speed: a third above the stall warning, as the approach is flown.
        level.Body.Velocity = level.Body.Forward * AircraftSpecs.ByNumber(aircraft).StallSpeed * 1.3f;
        if (brake)
        {
            level.Runtime.Find("WheelBrake")!.GetComponent<Button>()!.Click();
        }

        level.For(25f);

        // Both conditions flip together: without the brake the aircraft must be past the end and
        // still rolling after 25 s.
        Assert.Equal(stopsOnRunway, level.Plane.Transform.Position.Z < runwayEnd);
        Assert.Equal(stopsOnRunway, level.Plane.ForwardSpeed < 0.5f);
    }

    [Fact]
    public void A_landing_with_the_gear_up_is_a_crash_with_the_failure_panel_after_it()
    {
        var level = new LevelFlight(whichLevel: TouchAndStop, vibration: 1);
        level.For(3f);
        level.Coast(60f);
        level.Gear.GearUp();
        level.Body.UseGravity = true;
        // Sets the aircraft 49.5 units lower, just above the runway, moving at 60 forwards and 2
        // down with gravity on, so that it touches within the next second.
        level.Body.Transform.Position = new Vector3(0f, level.Body.Transform.Position.Y - 49.5f, 0f);
        level.Body.Velocity = level.Body.Forward * 60f - Vector3.UnitY * 2f;

        level.For(1f);
        Assert.False(level.Plane.SceneObject.IsShown);
        Assert.Equal(1, level.Runtime.Device.VibrationCount);
        level.For(2f);

        Assert.True(level.Run.FailPanel.IsShown);
        Assert.Contains("m_6_fail_oa", level.Events);
    }

    /// <summary>
    /// With the 0.1 s before the first check the aircraft is outside for 11.1 s or 8.1 s, and the
    /// time allowed lies between the two.
    /// </summary>
    [Theory]
    [InlineData(11f, true)]
    [InlineData(8f, false)]
    public void Outside_the_area_the_pilot_is_told_to_turn_back_and_the_level_fails_if_he_does_not(float secondsOutside, bool fails)
    {
        var level = new LevelFlight(whichLevel: 0);
        level.For(3f);
        var warnings = level.Runtime.Shared<FlightWarnings>();
        var line = level.Runtime.FindOfType<HudReadouts>()!;
        var inside = level.Plane.Transform.Position;
        level.Plane.Transform.Position = new Vector3(LevelFiles.FieldLimit + 200f, 300f, 0f);
        // A kinematic body stays where it is put, so the aircraft cannot fly back or fall during
        // the wait.
        level.Body.IsKinematic = true;

        level.For(0.1f);
        Assert.True(warnings.TurnBack);
        Assert.True(line.TurnBack.IsShown);
        level.For(secondsOutside);
        // Coming back clears the warning in both cases but does not undo a failure; the further
        // 2.5 s leaves time for the panel to appear.
        level.Plane.Transform.Position = inside;
        level.For(2.5f);

        Assert.False(warnings.TurnBack);
        Assert.Equal(fails, level.Run.FailPanel.IsShown);
    }

    [Theory]
    [InlineData(1, 30f, true)]
    [InlineData(1, 90f, false)]
    [InlineData(4, 25f, true)]
    [InlineData(4, 100f, false)]
    public void Below_its_flying_speed_in_the_air_the_aircraft_warns_of_the_stall(int aircraft, float speed, bool stall)
    {
        var level = new LevelFlight(whichLevel: 0, plane: aircraft);
        level.For(3f);

        level.Coast(speed);

        // The watch's own flag and the shared warning that other code reads must agree.
        Assert.Equal(stall, level.Plane.GetComponent<FlightWatch>()!.Stall);
        Assert.Equal(stall, level.Runtime.Shared<FlightWarnings>().Stall);
    }
}
