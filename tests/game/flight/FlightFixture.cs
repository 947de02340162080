using System.Numerics;
using Propwash.Game;
using Propwash.Platform;

namespace Propwash.Tests.Game.Flight;

/// <summary>A bare aircraft (a box on a body with the flight model) flown by a test pilot.</summary>
internal sealed class FlightFixture
{
    public const float Step = Clock.PhysicsStep;

    public FlightFixture(Vector3 position, Vector3 eulerAngles = default, bool gravity = false)
    {
        Runtime = new Runtime();
        Aircraft = Runtime.CreateObject("Aircraft", shown: false);
        Aircraft.Tag = "Player";
        Aircraft.Transform.Position = position;
        Aircraft.Transform.EulerAngles = eulerAngles;
        Body = Aircraft.AddComponent(new Body { Mass = 1f, LinearDamping = 0.05f, AngularDamping = 0.05f, UseGravity = gravity });
        Aircraft.AddComponent(new BoxCollider { Size = new Vector3(6f, 1f, 5f) });
        Plane = Aircraft.AddComponent(new AeroplaneController { GroundRollBody = Body });
        Pilot = Aircraft.AddComponent<TestPilot>();
    }

    public Runtime Runtime { get; }

    public SceneObject Aircraft { get; }

    public Body Body { get; }

    public AeroplaneController Plane { get; }

    public TestPilot Pilot { get; }

    /// <summary>Shows the aircraft and runs its set-up.</summary>
    public FlightFixture Start()
    {
        Aircraft.Show();
        Runtime.Tick(0f);
        return this;
    }

    /// <summary>As after the lift-off line: no ground roll, no heading lock.</summary>
    public FlightFixture Airborne()
    {
        Plane.OnTakeOffRun = false;
        Plane.HoldHeading = false;
        return this;
    }

    public void Run(int steps)
    {
        for (var i = 0; i < steps; i++)
        {
            Runtime.Tick(Step);
        }
    }

    /// <summary>Gives the aircraft a speed along its nose and flies one step.</summary>
    public void FlyAt(float speed)
    {
        Body.Velocity = Body.Forward * speed;
        Run(1);
    }
}

/// <summary>Calls Move every physics step with fixed inputs and keeps what Move left on the body.</summary>
internal sealed class TestPilot : Script
{
    public float Roll;
    public float Pitch;
    public float Yaw;
    public float Throttle;
    public bool AirBrakes;
    public bool Flying = true;

    public Vector3 Force { get; private set; }

    public Vector3 Torque { get; private set; }

    public int Moves { get; private set; }

    protected override void OnPhysicsStep()
    {
        if (!Flying)
        {
            return;
        }
        var body = GetComponent<Body>()!;
        var before = (body.PendingForce, body.PendingTorque);
        GetComponent<AeroplaneController>()!.Move(Roll, Pitch, Yaw, Throttle, AirBrakes);
        Force = body.PendingForce - before.PendingForce;
        Torque = body.PendingTorque - before.PendingTorque;
        Moves++;
    }
}
