/*
 * Checks how PilotControl turns stick, tilt, button and lever input into commands for the flight
 * model. Steered replaces the fixture's test pilot with the control script, stores the wanted mode
 * and gets the aircraft airborne before enabling the script. The tests then hold axis values,
 * advance the flight and read the inputs that arrived at the aeroplane. The last test leaves the
 * enabling to the flight model itself.
 */
using System.Numerics;
using Propwash.Game;
using Propwash.Platform;

namespace Propwash.Tests.Game.Flight;

public class PilotControlTests
{
    private const float Deg = MathF.PI / 180f;

    /// <summary>An aircraft in level flight steered by the control script instead of the test pilot.</summary>
    private static (FlightFixture Flight, PilotControl Control) Steered(int? mode)
    {
        var f = new FlightFixture(new Vector3(0f, 500f, 0f));
        f.Pilot.Flying = false;
        var control = f.Aircraft.AddComponent(new PilotControl { Enabled = false });
        // A null mode leaves the key unwritten, so that row covers a player who never chose a
        // mode, with the same result as mode 0.
        if (mode is { } m)
        {
            f.Runtime.Settings.SetInt(StoreKeys.ControlMode, m);
        }
        f.Start().Airborne();
        control.Enabled = true;
        return (f, control);
    }

    [Theory]
    [InlineData(null, -1f)]
    [InlineData(0, -1f)]
    [InlineData(1, 1f)]
    [InlineData(2, 1f)]
    [InlineData(5, 1f)]
    public void The_stored_mode_picks_the_joystick_or_the_tilt_and_the_rudder_comes_from_the_shared_axis(int? mode, float side)
    {
        // The joystick and tilt values have opposite signs, so the sign of the result tells which
        // source was read. Horizontal1 exists in both axis sets: 0.5 in the joystick set drives
        // roll, 0.3 in the shared set drives the rudder.
        var (f, _) = Steered(mode);
        var input = f.Runtime.Input;
        input.JoystickAxes.Hold("Horizontal1", 0.5f);
        input.JoystickAxes.Hold("Vertical1", 0.25f);
        input.Axes.Hold("Mouse X", -0.5f);
        input.Axes.Hold("Mouse Y", -0.25f);
        input.Axes.Hold("Horizontal1", 0.3f);
        input.Axes.Hold("Vertical", 109f);

        f.FlyAt(60f);

        // Half a stick asks for 40 degrees of bank and a quarter for 20 degrees of pitch, from level flight.
        Assert.Equal(side * 40f * Deg, f.Plane.RollInput, 3);
        // The commands equal the angle error in radians: 40 degrees is about 0.698 and 20 degrees
        // about 0.349.
        Assert.Equal(side * 20f * Deg, f.Plane.PitchInput, 3);
        Assert.Equal(0.3f, f.Plane.YawInput);
        // The axis value of 109, a fully open lever, arrives limited to 1.
        Assert.Equal(1f, f.Plane.ThrottleInput);
    }

    [Fact]
    public void A_full_stick_asks_for_80_degrees_and_the_input_saturates_then_dies_away_as_the_bank_comes()
    {
        var (f, control) = Steered(1);
        f.Runtime.Input.JoystickAxes.Hold("Horizontal1", 1f);

        f.FlyAt(80f);
        // An error of 80 degrees is about 1.4 radians, which is cut to 1.
        Assert.Equal(1f, f.Plane.RollInput);

        // Banked to 75 degrees the error left is about 5 degrees; the script sees the bank the flight
        // model measured in the step before.
        f.Aircraft.Transform.EulerAngles = new Vector3(0f, 0f, -75f);
        f.FlyAt(80f);
        f.FlyAt(80f);
        Assert.InRange(f.Plane.RollInput, 0f, 8f * Deg);
        Assert.Equal(80f, control.MaxRollAngle);
    }

    [Fact]
    public void Holding_the_air_brake_button_reaches_the_flight_model()
    {
        var (f, _) = Steered(1);
        f.Runtime.Input.Buttons.Set("Fire1", true);

        f.FlyAt(80f);

        Assert.True(f.Plane.AirBrakes);
    }

    [Fact]
    public void Until_the_flight_model_hands_over_after_3_s_no_input_reaches_it_but_the_lever_sets_the_power()
    {
        var f = new FlightFixture(new Vector3(0f, 500f, 0f));
        f.Pilot.Flying = false;
        var control = f.Aircraft.AddComponent(new PilotControl { Enabled = false });
        var lever = f.Runtime.CreateObject("Throttle");
        lever.Tag = "Power";
        var slider = lever.AddComponent<Slider>();
        var link = lever.AddComponent<InputAxisScrollbar>();
        slider.OnValueChanged.AddListener(link.HandleInput);
        f.Start();
        slider.Value = 1f;

        // Steps 145 and 155 bracket the hand-over. Before it the full lever has already set the
        // power limit to 30, although the throttle is still 0.
        f.Run(145);
        Assert.False(control.Enabled);
        Assert.Equal(0f, f.Plane.Throttle);
        Assert.Equal(30f, f.Plane.EnginePowerLimit);

        f.Run(10);
        Assert.True(control.Enabled);
        Assert.True(f.Plane.Throttle > 0f);
    }
}
