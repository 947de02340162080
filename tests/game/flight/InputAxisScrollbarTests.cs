/*
 * Checks the link between the on-screen throttle lever and the input axis that the flight code
 * reads. A slider change calls HandleInput, which writes lever × 110 − 1 to the axis, so a lever
 * below 1/110 gives a negative axis that winds the engine down. The first two tests need just a
 * bare Runtime, while the last feeds the axis to an aircraft in flight.
 */
using System.Numerics;
using Propwash.Game;
using Propwash.Platform;

namespace Propwash.Tests.Game.Flight;

public class InputAxisScrollbarTests
{
    [Theory]
    [InlineData(0f, -1f)]
    [InlineData(0.005f, -0.45f)]
    [InlineData(1f / 110f, 0f)]
    [InlineData(2f / 110f, 1f)]
    [InlineData(0.5f, 54f)]
    [InlineData(1f, 109f)]
    public void The_lever_drives_the_throttle_axis_as_value_times_110_less_1(float lever, float axis)
    {
        var runtime = new Runtime();
        var throttle = runtime.CreateObject("Throttle");
        var slider = throttle.AddComponent<Slider>();
        var link = throttle.AddComponent(new InputAxisScrollbar());
        slider.OnValueChanged.AddListener(link.HandleInput);
        Assert.Equal(-1f, runtime.Input.GetAxis("Vertical"));

        // The axis already reads -1, the answer for a lever of 0. Passing through 0.3 moves it to
        // 32 first, so that row proves a write.
        slider.Value = 0.3f;
        slider.Value = lever;

        Assert.Equal(axis, runtime.Input.GetAxis("Vertical"), 4);
    }

    [Fact]
    public void Starting_in_the_air_opens_the_throttle_axis_at_once_on_the_axis_the_scene_names()
    {
        var runtime = new Runtime();
        var link = runtime.CreateObject("Throttle").AddComponent(new InputAxisScrollbar { Axis = "Lever" });

        link.StartInAir();

        Assert.Equal(109f, runtime.Input.GetAxis("Lever"));
        Assert.Equal(0f, runtime.Input.GetAxis("Vertical"));
    }

    [Theory]
    [InlineData(0f, -1f, 0f)]
    [InlineData(0.005f, -0.45f, 3f)]
    public void A_lever_near_the_bottom_winds_the_throttle_down_at_its_share_of_the_change_speed(float lever, float rate, float power)
    {
        var f = new FlightFixture(new Vector3(0f, 500f, 0f)).Start();
        f.Pilot.Throttle = 1f;
        f.Run(100);
        var before = f.Plane.Throttle;
        var link = f.Aircraft.AddComponent<InputAxisScrollbar>();
        link.HandleInput(lever);
        f.Pilot.Throttle = f.Runtime.Input.GetAxis("Vertical");

        f.Run(10);

        // A lever of 0.005 gives 0.005 × 110 − 1 = -0.45, so the throttle falls at 0.45 of the
        // full 0.3 per second for ten steps.
        Assert.Equal(before + rate * 10 * FlightFixture.Step * 0.3f, f.Plane.Throttle, 4);
        Assert.Equal(power, EnginePowerBands.Of(lever, 30f));
    }
}
