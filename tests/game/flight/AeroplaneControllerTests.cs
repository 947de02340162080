/*
 * Pins down the flight model of the aircraft: engine bands, lift, drag, control signs, throttle,
 * the ground roll and altitude. Most tests build a FlightFixture high above the origin, call
 * Start, set the pilot's inputs or the body's velocity, and step the simulation with Run or FlyAt.
 * They then compare the plane's state, or the force and torque seen by the pilot, with a formula
 * written out in the test. World +Z is the nose direction of an unrotated aircraft, and the ground
 * roll rules apply from Start until speed or the lift-off line ends them.
 */
using System.Numerics;
using Propwash.Game;
using Propwash.Platform;

namespace Propwash.Tests.Game.Flight;

public class AeroplaneControllerTests
{
    private const float Deg = MathF.PI / 180f;

    /// <summary>
    /// Cases sit on each bound or one float beside it. Upper bounds belong to their band: 0.5f is
    /// exact and gives 15, while the next float gives 18. Above 1 the result is the limit passed
    /// in, here 40. NaN fails every comparison and so ends there too.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(-0.5f, 0f)]
    [InlineData(1e-6f, 3f)]
    [InlineData(0.05f, 3f)]
    [InlineData(0.099999994f, 3f)]
    [InlineData(0.1f, 6f)]
    [InlineData(0.2f, 9f)]
    [InlineData(0.25f, 9f)]
    [InlineData(0.3f, 12f)]
    [InlineData(0.35f, 12f)]
    [InlineData(0.4f, 15f)]
    [InlineData(0.5f, 15f)]
    [InlineData(0.50000006f, 18f)]
    [InlineData(0.6f, 21f)]
    [InlineData(0.7f, 21f)]
    [InlineData(0.8f, 27f)]
    [InlineData(0.9f, 27f)]
    [InlineData(0.90000004f, 30f)]
    [InlineData(1f, 30f)]
    [InlineData(1.0000001f, 40f)]
    [InlineData(float.NaN, 40f)]
    public void The_lever_picks_the_engine_power_band_with_the_bounds_compared_as_written(float lever, float power)
    {
        // In single precision 0.1f, 0.2f, 0.3f, 0.4f, 0.6f and 0.8f lie just above their tenths, while
        // 0.7f and 0.9f lie just below, so each falls in the band the widened value says.
        Assert.Equal(power, EnginePowerBands.Of(lever, 40f));
    }

    [Fact]
    public void A_body_at_rest_gets_engine_force_only_no_lift_and_no_torque()
    {
        var f = new FlightFixture(new Vector3(0f, 500f, 0f)).Start();
        f.Pilot.Throttle = 1f;
        // Full roll and pitch are asked for so that the zero torque below proves the controls do
        // nothing without forward speed.
        f.Pilot.Roll = 1f;
        f.Pilot.Pitch = 1f;

        f.Run(1);

        Assert.Equal(0f, f.Plane.ForwardSpeed);
        Assert.Equal(f.Plane.EnginePower * Vector3.UnitZ, f.Pilot.Force);
        Assert.True(f.Plane.EnginePower > 0f);
        Assert.Equal(Vector3.Zero, f.Pilot.Torque);
    }

    [Fact]
    public void Flying_backwards_counts_as_no_forward_speed()
    {
        var f = new FlightFixture(new Vector3(0f, 500f, 0f)).Start();
        // The nose points along +Z, so this is flight straight backwards, and the speed must read
        // 0 rather than -20.
        f.Body.Velocity = new Vector3(0f, 0f, -20f);

        f.Run(1);

        Assert.Equal(0f, f.Plane.ForwardSpeed);
    }

    /// <summary>
    /// The fade is 1 - speed / zeroLiftSpeed held between 0 and 1: 150 of 300 leaves 0.5, 300 of
    /// 1000 leaves 0.7, and 450 of 300 stays at 0 instead of turning negative. A limit of 0 gives
    /// no lift.
    /// </summary>
    [Theory]
    [InlineData(300f, 150f, 0.5f)]
    [InlineData(300f, 0f, 1f)]
    [InlineData(300f, 300f, 0f)]
    [InlineData(300f, 450f, 0f)]
    [InlineData(1000f, 300f, 0.7f)]
    [InlineData(0f, 100f, 0f)]
    public void Lift_fades_to_nothing_at_the_zero_lift_speed(float zeroLiftSpeed, float speed, float fade)
    {
        var f = new FlightFixture(new Vector3(0f, 500f, 0f)).Start();
        f.Plane.ZeroLiftSpeed = zeroLiftSpeed;

        f.FlyAt(speed);

        // Level and aligned with the air: the whole lift is up, and with the throttle at 0 it is all the force.
        var unfaded = speed * speed * f.Plane.Lift;
        Assert.Equal(unfaded * fade, f.Pilot.Force.Y, 3);
        Assert.Equal(0f, f.Pilot.Force.Z, 4);
    }

    [Fact]
    public void With_no_pitch_input_in_a_30_degree_bank_the_nose_is_pulled_up()
    {
        // Euler Z is about the nose, counter-clockwise seen from behind, so -30 banks to the right.
        var f = new FlightFixture(new Vector3(0f, 500f, 0f), new Vector3(10f, 0f, -30f)).Start();

        f.FlyAt(50f);

        var plane = f.Plane;
        Assert.Equal(30f * Deg, plane.RollAngle, 3);
        Assert.True(plane.PitchAngle > 0f);
        // Two terms add up: one levels the pitch in proportion to its angle, the other is a
        // constant pull for this bank. The nose starts 10 degrees down, so PitchAngle is positive
        // and both terms are negative, which raises the nose.
        Assert.Equal(-0.2f * plane.PitchAngle - 0.125f, plane.PitchInput, 5);
        // At 30 degrees, about 0.524 radians, this is roughly -0.105, a gentle roll back towards
        // level.
        Assert.Equal(-0.2f * plane.RollAngle, plane.RollInput, 5);
    }

    [Theory]
    [InlineData(1f, 0f, 0f)]
    [InlineData(-1f, 0f, 0f)]
    [InlineData(0f, 1f, 0f)]
    [InlineData(0f, -1f, 0f)]
    [InlineData(0f, 0f, 1f)]
    [InlineData(0f, 0f, -1f)]
    public void Positive_inputs_roll_right_wing_down_lower_the_nose_and_turn_right(float roll, float pitch, float yaw)
    {
        var f = new FlightFixture(new Vector3(0f, 500f, 0f)).Start().Airborne();
        // Banking normally feeds into turn and pitch. Both couplings are switched off so that each
        // input moves its own axis and the other two can be expected to stay at zero.
        f.Plane.BankedTurnEffect = 0f;
        f.Plane.AutoTurnPitch = 0f;
        f.Pilot.Roll = roll;
        f.Pilot.Pitch = pitch;
        f.Pilot.Yaw = yaw;

        // Several steps let the angle grow beyond what the rounding below removes.
        for (var i = 0; i < 10; i++)
        {
            f.FlyAt(60f);
        }

        // With X over Z, a heading to the right of +Z is positive.
        var heading = MathF.Atan2(f.Body.Forward.X, f.Body.Forward.Z);
        // Rounding to three decimals turns tiny drift into exactly 0, whose sign is 0. Without it,
        // the axes that got no input would fail on noise.
        Assert.Equal(MathF.Sign(roll), MathF.Sign(MathF.Round(f.Plane.RollAngle, 3)));
        Assert.Equal(MathF.Sign(pitch), MathF.Sign(MathF.Round(f.Plane.PitchAngle, 3)));
        Assert.Equal(MathF.Sign(yaw), MathF.Sign(MathF.Round(heading, 3)));
    }

    [Fact]
    public void Inputs_are_clamped_and_the_throttle_follows_its_axis_at_the_change_speed()
    {
        var f = new FlightFixture(new Vector3(0f, 500f, 0f)).Start();
        f.Pilot.Roll = 5f;
        // Far out of range on purpose: the input is cut to 1, so the throttle climbs no faster
        // than at full axis.
        f.Pilot.Throttle = 109f;

        f.Run(50);

        Assert.Equal(1f, f.Plane.RollInput);
        Assert.Equal(1f, f.Plane.ThrottleInput);
        // The throttle is integrated, not set: 0.3 a second at full input, over 50 steps.
        Assert.Equal(50 * FlightFixture.Step * 0.3f, f.Plane.Throttle, 4);
        Assert.Equal(f.Plane.Throttle * f.Plane.EnginePowerLimit, f.Plane.EnginePower, 4);

        f.Pilot.Throttle = -1f;
        // Four times as many steps down as up, so only a lower bound of 0 can explain the result.
        f.Run(200);
        Assert.Equal(0f, f.Plane.Throttle);
    }

    [Fact]
    public void An_immobilized_engine_winds_down_at_half_the_change_speed_whatever_the_pilot_asks()
    {
        var f = new FlightFixture(new Vector3(0f, 500f, 0f)).Start();
        f.Pilot.Throttle = 1f;
        // Builds up enough throttle that the ten slower steps down do not reach 0, where the clamp
        // would hide the rate.
        f.Run(100);
        var throttle = f.Plane.Throttle;

        f.Plane.Immobilize();
        f.Run(10);

        // The pilot still asks for 1, but the engine gets -0.5, hence half the usual rate of
        // change.
        Assert.Equal(-0.5f, f.Plane.ThrottleInput);
        Assert.Equal(throttle - 10 * FlightFixture.Step * 0.3f * 0.5f, f.Plane.Throttle, 4);

        // The pilot's axis counts again from the next step, with nothing to reset by hand.
        f.Plane.RestoreEngine();
        f.Run(1);
        Assert.Equal(1f, f.Plane.ThrottleInput);
    }

    [Fact]
    public void Drag_grows_with_speed_and_the_air_brake_multiplies_it()
    {
        var f = new FlightFixture(new Vector3(0f, 500f, 0f)).Start();

        f.FlyAt(100f);
        // A base of 0.05 plus 0.001 for each unit of speed: 0.15 at 100.
        Assert.Equal(0.05f + 100f * 0.001f, f.Body.LinearDamping, 3);
        Assert.Equal(0.05f * f.Plane.ForwardSpeed, f.Body.AngularDamping, 3);

        f.Pilot.AirBrakes = true;
        f.FlyAt(100f);
        Assert.True(f.Plane.AirBrakes);
        // The brake triples the whole sum, base included: 0.45 at 100.
        Assert.Equal((0.05f + 100f * 0.001f) * 3f, f.Body.LinearDamping, 3);
    }

    [Fact]
    public void The_air_bends_a_sideways_slip_towards_the_nose()
    {
        var f = new FlightFixture(new Vector3(0f, 500f, 0f)).Start().Airborne();
        // A slip to the right of atan(1/4), about 0.245 radians, at a speed of 80.
        f.Body.Velocity = Vector3.Normalize(new Vector3(1f, 0f, 4f)) * 80f;

        f.Run(1);

        var slip = MathF.Atan2(f.Body.Velocity.X, f.Body.Velocity.Z);
        var nose = MathF.Atan2(f.Body.Forward.X, f.Body.Forward.Z);
        // One step must shrink the slip by at least 0.005 radians without swinging it past the
        // nose line. The nose meanwhile turns towards the slip.
        Assert.InRange(slip, 0f, MathF.Atan2(1f, 4f) - 0.005f);
        Assert.True(nose > 0f);
    }

    /// <summary>
    /// Three speed ranges of the ground roll: slow holds only the heading, middle also locks
    /// rotation, fast drops both and lifts ZeroLiftSpeed from 300 to 1000.
    /// </summary>
    [Theory]
    [InlineData(4f, BodyLocks.None, true)]
    [InlineData(40f, BodyLocks.Rotation, true)]
    [InlineData(70f, BodyLocks.None, false)]
    public void On_the_runway_the_rotation_locks_follow_the_forward_speed(float speed, BodyLocks locks, bool heading)
    {
        var f = new FlightFixture(new Vector3(0f, 500f, 0f)).Start();

        f.FlyAt(speed);
        f.FlyAt(speed);

        Assert.Equal(locks, f.Body.Locks);
        Assert.Equal(heading, f.Plane.HoldHeading);
        Assert.Equal(heading ? 300f : 1000f, f.Plane.ZeroLiftSpeed);
    }

    [Fact]
    public void At_40_the_aircraft_cannot_turn_and_once_released_at_70_only_the_locks_come_back()
    {
        var f = new FlightFixture(new Vector3(0f, 500f, 0f)).Start();
        f.Pilot.Roll = 1f;
        f.Pilot.Yaw = 1f;

        for (var i = 0; i < 20; i++)
        {
            f.FlyAt(40f);
        }
        // Exact zero is expected despite full roll and yaw, because the rotation is locked and not
        // merely damped.
        Assert.Equal(Vector3.Zero, f.Body.AngularVelocity);

        f.FlyAt(70f);
        f.FlyAt(70f);
        Assert.NotEqual(Vector3.Zero, f.Body.AngularVelocity);

        // Slowing down again brings back the rotation locks, while the heading hold and the low
        // ZeroLiftSpeed are gone for good once released.
        f.FlyAt(40f);
        f.FlyAt(40f);
        Assert.Equal(BodyLocks.Rotation, f.Body.Locks);
        Assert.False(f.Plane.HoldHeading);
        Assert.Equal(1000f, f.Plane.ZeroLiftSpeed);
    }

    [Fact]
    public void The_lift_off_line_ends_the_ground_roll_for_good()
    {
        var f = new FlightFixture(new Vector3(0f, 500f, 0f)).Start();
        var line = f.Runtime.CreateObject("LiftOff");
        line.Tag = "LN";
        line.Transform.Position = new Vector3(0f, 500f, 3f);
        // A thin trigger just ahead, 50 units wide and high so that the aircraft cannot miss it.
        line.AddComponent(new BoxCollider { Size = new Vector3(50f, 50f, 1f), IsTrigger = true });

        for (var i = 0; i < 20; i++)
        {
            f.FlyAt(40f);
        }

        Assert.False(f.Plane.OnTakeOffRun);
        Assert.False(f.Plane.HoldHeading);
        Assert.Equal(1000f, f.Plane.ZeroLiftSpeed);
        // At 40 the locks would otherwise be Rotation, so None shows that the line ended the
        // ground roll and not the speed.
        Assert.Equal(BodyLocks.None, f.Body.Locks);
        Assert.False(line.IsShown);
    }

    [Fact]
    public void The_heading_lock_puts_the_yaw_back_every_frame_until_it_is_released()
    {
        var f = new FlightFixture(new Vector3(0f, 500f, 0f), new Vector3(0f, 30f, 0f)).Start();
        f.Pilot.Flying = false;
        // One radian a second, enough to carry the yaw well away from 30 within ten steps if
        // nothing put it back.
        f.Body.AngularVelocity = new Vector3(0f, 1f, 0f);

        f.Run(10);
        Assert.Equal(30f, f.Plane.HeldHeading, 3);
        Assert.Equal(30f, f.Aircraft.Transform.EulerAngles.Y, 2);

        // No new spin is given. The yaw moves on from the spin set earlier, so the lock corrects
        // the angle and leaves the angular velocity alone.
        f.Plane.HoldHeading = false;
        f.Run(10);
        Assert.True(f.Aircraft.Transform.EulerAngles.Y > 35f);
    }

    [Theory]
    [InlineData(50f, 50f)]
    [InlineData(5f, 5f)]
    [InlineData(-3.4f, -3.4f)]
    public void Altitude_is_measured_down_to_the_ground_or_is_the_height_when_none_is_below(float height, float altitude)
    {
        var f = new FlightFixture(new Vector3(0f, height, 0f));
        var ground = f.Runtime.CreateObject("Ground");
        // A box 1 unit thick centred at -0.5 has its top at 0, so altitude equals height above it.
        // At -3.4 the aircraft is under the box, nothing lies below, and the height itself is
        // returned.
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent(new BoxCollider { Size = new Vector3(1000f, 1f, 1000f) });
        f.Start();

        f.Run(1);

        Assert.Equal(altitude, f.Plane.Altitude, 3);
    }

    [Fact]
    public void Set_up_hides_the_pointer_and_gives_every_wheel_below_the_aircraft_its_motor_torque()
    {
        var f = new FlightFixture(new Vector3(0f, 500f, 0f));
        var pointer = f.Runtime.CreateObject("Arrow");
        pointer.Tag = "Pointer";
        var gear = f.Aircraft.AddChild("Gear");
        var leg = gear.AddChild("Leg");
        // One wheel on a child and one on a grandchild, to show the search goes deeper than one
        // level. The trolley's wheel is outside the aircraft and must keep 0.
        var wheels = new[] { gear.AddComponent<WheelCollider>(), leg.AddComponent<WheelCollider>() };
        var other = f.Runtime.CreateObject("Trolley").AddComponent<WheelCollider>();

        f.Start();

        Assert.False(pointer.IsShown);
        Assert.All(wheels, w => Assert.Equal(0.18f, w.MotorTorque));
        Assert.Equal(0f, other.MotorTorque);
        Assert.Equal(0.05f, f.Body.AngularDamping);
    }
}
