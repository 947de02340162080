using System.Numerics;
using Propwash.Platform;

namespace Propwash.Game;

/// <summary>
/// A built-in player. It presses start, opens the throttle, takes off, flies the checkpoint on show
/// (a route reveals one ring at a time) and then the finish gate, going round to line up again on a ring
/// it missed, presses the gear-up and drop buttons
/// when the screen offers them, and lands by a circuit and a glide path: through the automatic-landing
/// volume when the level has one (the gear stays up and the landing rig carries the aircraft down),
/// else with the gear lowered on final onto the landing runway. It works the same stick, lever and
/// buttons a person would and never moves the aircraft or calls the game's scripts.
/// </summary>
public sealed class Autopilot : Script
{
    private const string StartButton = "Start";
    private const string AutoLandingTag = "OffLandButton";
    private const string DropButton = "DropButton";
    private const string GearUpButton = "GearUp";
    private const string GearDownButton = "GearDown";
    private const string BrakeButton = "WheelBrake";
    private const float CruiseHeight = 120f;
    private const float LegReached = 400f;

    // The approach is flown this far above the stall warning, on a lever that starts from a trickle of power.
    private const float ApproachMargin = 1.3f;
    private const float ApproachLever = 0.1f;
    private const float FastOnApproach = 3f;
    private const float RouteThrottle = 0.4f;

    // Steering along a ring's axis: how far ahead on the axis the aim is taken, and where a missed ring is approached again from.
    private const float AxisLead = 600f;
    private const float MissedBy = 20f;
    private const float ReapproachDistance = 2200f;
    private const float ReapproachReached = 400f;

    private readonly AttitudeHold hold = new();
    private PilotHands hands = null!;
    private AeroplaneController? plane;
    private float approachSpeed;
    private Circuit? circuit;
    private int leg;

    // The route ended in a finish gate: the level ends there, so there is nothing to land on.
    private bool finished;

    // The gate flown at, and whether it was missed so that the aircraft is flying out to line up on it again.
    private SceneObject? gateFlown;
    private bool reapproaching;
    private bool lineUp;

    // A race is flown at its own lever and on its own line.
    private bool racing;

    // What the altimeter reads with the wheels on the ground; it differs from aircraft to aircraft.
    private float groundReading;

    // The brake button was tapped on the rollout; a second tap would let it go.
    private bool braked;

    public AutopilotPhase Phase { get; private set; }

    /// <summary>A lever held through the whole route in place of the autopilot's own choice, as a player who dawdles would.</summary>
    public float? HeldLever { get; set; }

    /// <summary>Where the wheels met the ground at the end of the last approach.</summary>
    public Vector3? Touchdown { get; private set; }

    protected override void OnCreate()
    {
        hands = new PilotHands(Runtime);
        SceneObject.Persist();
    }

    protected override void OnFrame()
    {
        if (plane is null || plane.IsDestroyed || !plane.IsActive)
        {
            FindAircraft();
            if (plane is null)
            {
                return;
            }
        }
        if (Phase == AutopilotPhase.WaitingToStart)
        {
            hands.Press(StartButton);
            Phase = AutopilotPhase.TakeOff;
        }
        var dt = Runtime.Clock.DeltaTime;
        if (dt <= 0f)
        {
            return;
        }
        if (plane.Transform.Parent is not null)
        {
            // Riding the landing rig: hands off until it sets the aircraft down.
            hands.Stick(0f, 0f);
            Phase = AutopilotPhase.Rollout;
            return;
        }
        PressOfferedButtons();
        switch (Phase)
        {
            case AutopilotPhase.TakeOff:
                TakeOff();
                break;
            case AutopilotPhase.Route:
                Route(dt);
                break;
            case AutopilotPhase.Circuit:
                FlyCircuit(dt);
                break;
            case AutopilotPhase.Final:
                Final(dt);
                break;
            case AutopilotPhase.Flare:
                Flare(dt);
                break;
            case AutopilotPhase.Rollout:
                // Nose held a touch down so the aircraft stays on its wheels, and the brake on to a stop.
                hands.Lever(0f);
                hands.AirBrake(true);
                hands.Stick(0f, 0.05f);
                braked = braked || hands.Press(BrakeButton);
                break;
        }
    }

    protected override void OnDestroyed() => hands.LetGo();

    private void FindAircraft()
    {
        var found = Runtime.FindOfType<AeroplaneController>();
        if (found != plane)
        {
            plane = found;
            circuit = null;
            leg = 0;
            finished = false;
            gateFlown = null;
            groundReading = 0f;
            braked = false;
            hands.AirBrake(false);
            approachSpeed = (plane?.GetComponent<FlightWatch>()?.StallSpeed ?? FlightWatch.DefaultStallSpeed) * ApproachMargin;
            hold.Reset();
            racing = RaceLine.IsRacing(Runtime);
            hold.BankPerDegreeOfHeading = racing ? RaceLine.BankPerDegreeOfHeading : new AttitudeHold().BankPerDegreeOfHeading;
            Phase = AutopilotPhase.WaitingToStart;
        }
    }

    private void TakeOff()
    {
        if (groundReading <= 0f)
        {
            // The first reading comes with the first physics step of the controls, still on the runway.
            groundReading = plane!.Altitude;
        }
        hands.Lever(1f);
        hands.Stick(0f, 0f);
        if (groundReading > 0f && plane!.Altitude > groundReading + 15f && plane.ForwardSpeed > 60f)
        {
            Phase = AutopilotPhase.Route;
        }
    }

    /// <summary>The gear comes up once the screen offers it in flight, and the load goes as soon as the drop button shows.</summary>
    private void PressOfferedButtons()
    {
        hands.Press(DropButton);
        if (Phase is AutopilotPhase.Route or AutopilotPhase.Circuit)
        {
            hands.Press(GearUpButton);
        }
        else if (Phase is AutopilotPhase.Final && Runtime.FindWithTag(AutoLandingTag) is null)
        {
            hands.Press(GearDownButton);
        }
    }

    private void Route(float dt)
    {
        var engineRuns = hands.Lever(HeldLever ?? (racing ? RaceLine.Lever : RouteThrottle));
        var gate = Runtime.FindWithTag(CourseTags.Checkpoint) ?? Runtime.FindWithTag(CourseTags.Finish);
        if (gate is not null && engineRuns)
        {
            finished |= gate.Tag == CourseTags.Finish;
            FlyTowards(ThroughGate(gate), dt);
            return;
        }
        // The landing runway if the level marks one, else the runway the level started from.
        var runway = Runtime.FindWithTag(LandingGear.RunwayTag) ?? Runtime.Find(LandingJudge.RunwayName);
        if (runway is not null && !finished)
        {
            circuit = new Circuit(runway);
            leg = circuit.JoinAt(plane!.Transform.Position, FlatForward());
            Phase = AutopilotPhase.Circuit;
            return;
        }
        var ahead = plane!.Transform.Position + FlatForward() * 1000f;
        FlyTowards(ahead with { Y = plane.Transform.Position.Y - plane.Altitude + CruiseHeight }, dt);
    }

    /// <summary>
    /// Where to aim to pass through a gate: a point on the line through its centre along the way it faces,
    /// so the aircraft lines up before it arrives; a gate missed is left behind and approached again from far out.
    /// </summary>
    private Vector3 ThroughGate(SceneObject gate)
    {
        if (gate != gateFlown)
        {
            gateFlown = gate;
            reapproaching = false;
            lineUp = racing;
        }
        var centre = gate.Transform.Position;
        var facing = Flat(gate.Transform.Forward);
        facing = facing.LengthSquared() > 1e-6f ? Vector3.Normalize(facing) : Vector3.UnitZ;
        var along = Vector3.Dot(Flat(plane!.Transform.Position - centre), facing);
        var outFar = centre - facing * (racing ? RaceLine.ReapproachDistance : ReapproachDistance);
        if (reapproaching && Flat(outFar - plane.Transform.Position).Length() < ReapproachReached)
        {
            reapproaching = false;
        }
        else if (!reapproaching && along > MissedBy)
        {
            reapproaching = true;
        }
        if (reapproaching)
        {
            lineUp = true;
            return outFar;
        }
        // First time straight at it; coming back after a miss, along its axis so the second pass is square.
        return lineUp ? centre + facing * (along + MathF.Min(AxisLead, -along)) : centre;
    }

    private void FlyCircuit(float dt)
    {
        if (!hands.Lever(RouteThrottle))
        {
            // The engine has gone: no power for the rest of the circuit, so straight down the glide path.
            Phase = AutopilotPhase.Final;
            return;
        }
        var target = circuit!.Legs[leg];
        var position = plane!.Transform.Position;
        if (Flat(target - position).Length() < LegReached)
        {
            leg++;
            if (leg == circuit.Legs.Count)
            {
                Phase = AutopilotPhase.Final;
                return;
            }
        }
        FlyTowards(target, dt);
    }

    private void Final(float dt)
    {
        var position = plane!.Transform.Position;
        var aim = circuit!.AheadOnCentreLine(position, 700f);
        var heading = HeadingTo(aim);
        var height = position.Y - circuit.RunwayHeight;
        var pathHeight = circuit.GlidePathHeight(position);
        var descent = plane.ForwardSpeed * MathF.Tan(Circuit.GlideSlopeDegrees * Rotations.Deg2Rad);
        var climb = Math.Clamp(-descent + (pathHeight - height) * 0.3f, -12f, 3f);
        var slow = approachSpeed - plane.ForwardSpeed;
        if (slow > 0f)
        {
            // Speed before the glide path: without power, climbing back onto it would stall.
            climb = MathF.Min(climb, -slow * 0.5f);
        }
        var clearance = plane.Altitude - groundReading;
        if (!circuit.IsNearRunway(position) && clearance < 40f)
        {
            // Hills under the approach: keep clear of them until the runway is close.
            climb = MathF.Max(climb, (40f - clearance) * 0.5f);
        }
        hands.Lever(Math.Clamp(ApproachLever + (approachSpeed - plane.ForwardSpeed) * 0.05f, 0f, 1f));
        // With the lever closed a clean aircraft still gathers speed down the glide path.
        hands.AirBrake(plane.ForwardSpeed > approachSpeed + FastOnApproach);
        Steer(heading, climb, dt);
        if (circuit.IsPastTouchdown(position))
        {
            Phase = clearance < 12f ? AutopilotPhase.Flare : GoAround();
        }
        else if (circuit.IsNearRunway(position) && clearance < 4f)
        {
            Phase = AutopilotPhase.Flare;
        }
    }

    private void Flare(float dt)
    {
        hands.Lever(0f);
        hands.AirBrake(true);
        var aim = circuit!.AheadOnCentreLine(plane!.Transform.Position, 400f);
        Steer(HeadingTo(aim), -1.5f, dt);
        if (plane.Altitude < groundReading + 0.3f)
        {
            Phase = AutopilotPhase.Rollout;
            Touchdown = plane.Transform.Position;
        }
    }

    /// <summary>Too high over the runway: climb away and fly the circuit again.</summary>
    private AutopilotPhase GoAround()
    {
        hands.AirBrake(false);
        leg = 0;
        hold.Reset();
        return AutopilotPhase.Circuit;
    }

    private void FlyTowards(Vector3 target, float dt)
    {
        var position = plane!.Transform.Position;
        var climb = Math.Clamp((target.Y - position.Y) * 0.25f, -15f, 15f);
        if (plane.Altitude < groundReading + 35f)
        {
            // Near the ground, climb away before anything else.
            climb = MathF.Max(climb, 6f);
        }
        Steer(HeadingTo(target), climb, dt);
    }

    private void Steer(float heading, float climb, float dt)
    {
        var (roll, pitch) = hold.Steer(plane!, heading, climb, dt);
        hands.Stick(roll, pitch);
    }

    private float HeadingTo(Vector3 target)
    {
        var to = Flat(target - plane!.Transform.Position);
        return Rotations.WrapDegrees(MathF.Atan2(to.X, to.Z) * Rotations.Rad2Deg);
    }

    private Vector3 FlatForward()
    {
        var forward = Flat(plane!.Transform.Forward);
        return forward.LengthSquared() > 1e-6f ? Vector3.Normalize(forward) : Vector3.UnitZ;
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
