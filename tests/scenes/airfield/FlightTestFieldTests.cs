/*
 * Runs a minute of flight at full lever with no stick input and checks the figures it yields.
 * FullLever loads the mission scene, starts the level, sets the lever once and samples the
 * aircraft after each frame. The tests then compare the resulting TakeOff record with the runway's
 * end and with limits on speed, time, bank and height.
 */
using Propwash.Game;
using Propwash.Platform;
using Propwash.Scenes;

namespace Propwash.Tests.Scenes.Airfield;

public class FlightTestFieldTests
{
    private const float Frame = 1f / 60f;
    private const float Deg = 180f / MathF.PI;

    /// <summary>What a take-off at full lever with the stick left centred came to.</summary>
    private sealed record TakeOff(float GroundSpeed, float LiftOffZ, float SecondsTo50, float WorstBankAfterLiftOff, float ClimbAt60);

    private static TakeOff FullLever(int aircraft)
    {
        var runtime = new Runtime();
        SceneCatalog.Register(runtime.Scenes);
        runtime.Settings.SetInt(StoreKeys.CurrentAircraft, aircraft);
        runtime.Scenes.LoadNow(SceneCatalog.MissionPlay);
        runtime.Tick(Frame);
        runtime.Find("Start")!.GetComponent<Button>()!.Click();
        var plane = runtime.FindOfType<AeroplaneController>()!;
        var wheels = plane.SceneObject.GetComponentsInChildren<WheelCollider>();
        runtime.Find(FlightHud.LeverName)!.GetComponent<Slider>()!.Value = 1f;

        // NaN means "has not happened yet", and each of these values is written once, at the first
        // frame that qualifies.
        float groundSpeed = 0f, liftOffZ = float.NaN, to50 = float.NaN, worstBank = 0f;
        // 3600 frames of 1/60 s make the minute after which ClimbAt60 is read.
        for (var frame = 0; frame < 60 * 60; frame++)
        {
            runtime.Tick(Frame);
            var onWheels = wheels.Exists(w => w.IsGrounded);
            if (float.IsNaN(liftOffZ))
            {
                if (onWheels)
                {
                    groundSpeed = MathF.Max(groundSpeed, plane.ForwardSpeed);
                }
                else if (runtime.Clock.Time > 3f)
                {
                    // Counted only after 3 s, so an aircraft with no wheel on the ground at the
                    // start is not taken for one that has lifted off.
                    liftOffZ = plane.Transform.Position.Z;
                }
            }
            else
            {
                worstBank = MathF.Max(worstBank, MathF.Abs(plane.RollAngle * Deg));
            }
            if (float.IsNaN(to50) && plane.Altitude > 50f)
            {
                to50 = runtime.Clock.Time;
            }
        }
        return new TakeOff(groundSpeed, liftOffZ, to50, worstBank, plane.Altitude);
    }

    [Fact]
    public void The_trainer_at_full_lever_with_the_stick_centred_rolls_past_70_lifts_off_and_climbs_wings_level()
    {
        var run = FullLever(1);

        Assert.True(run.GroundSpeed > 70f, $"{run.GroundSpeed} units/s on the wheels");
        // If the aircraft never left the ground this is NaN, and any comparison with NaN is false,
        // so the test fails as it should.
        Assert.True(run.LiftOffZ < LevelFiles.All[0].Airfield.RunwayLength / 2f, $"left the ground at z = {run.LiftOffZ}");
        Assert.True(run.SecondsTo50 < 60f, $"above 50 units after {run.SecondsTo50} s");
        Assert.True(run.WorstBankAfterLiftOff < 5f, $"banked {run.WorstBankAfterLiftOff} degrees");
    }

    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Every_aircraft_leaves_the_600_unit_runway_at_full_lever_and_climbs(int aircraft)
    {
        var run = FullLever(aircraft);

        Assert.True(run.LiftOffZ < LevelFiles.All[0].Airfield.RunwayLength / 2f, $"left the ground at z = {run.LiftOffZ}");
        Assert.True(run.SecondsTo50 < 60f, $"above 50 units after {run.SecondsTo50} s");
        Assert.True(run.ClimbAt60 > 100f, $"{run.ClimbAt60} units up after a minute");
    }
}
