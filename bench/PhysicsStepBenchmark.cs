/*
 * Measures one physics tick in a world that Setup builds once. Step advances that same world on
 * every call, so positions and speeds carry over from one measured call to the next. Autopilot
 * runs inside the tick and steers the aircraft, so its work is part of the figure.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Propwash.Game;
using Propwash.Platform;

namespace Propwash.Bench;

/// <summary>
/// One physics step of a flight-test field: a 128 × 128-cell terrain, a runway, 20 trigger gates,
/// 50 buildings, a wheeled cart rolling on the runway and an aircraft flown by its flight model.
/// </summary>
[MemoryDiagnoser]
public class PhysicsStepBenchmark
{
    private Runtime runtime = null!;

    [GlobalSetup]
    public void Setup()
    {
        runtime = new Runtime();
        // 128 cells of 20 span 2560, so the object's offset of -1280 centres the terrain on the
        // origin. Heights stay between -45 and -5, below the runway's top at 0.
        var field = HeightField.FromFunction(128, 128, 20f, Vector2.Zero, (x, z) => 20f * MathF.Sin(x * 0.005f) * MathF.Cos(z * 0.0065f) - 25f);
        var terrain = runtime.CreateObject("Terrain");
        terrain.Transform.Position = new Vector3(-1280f, 0f, -1280f);
        terrain.AddComponent(new TerrainCollider { Heights = field });
        var runway = runtime.CreateObject("Runway");
        runway.Tag = "LandingRunWay";
        runway.Transform.Position = new Vector3(0f, -0.5f, 300f);
        runway.AddComponent(new BoxCollider { Size = new Vector3(40f, 1f, 600f) });
        for (var i = 0; i < 50; i++)
        {
            var house = runtime.CreateObject("House");
            // Rows of ten, by integer division: house 23 stands at x = 100 + 3 * 30 = 190, z = 2 *
            // 40 = 80.
            house.Transform.Position = new Vector3(100f + i % 10 * 30f, 5f, i / 10 * 40f);
            house.AddComponent(new BoxCollider { Size = new Vector3(10f, 10f, 10f) });
        }
        for (var i = 0; i < 20; i++)
        {
            var gate = runtime.CreateObject("Gate");
            gate.Tag = "checkpoint";
            gate.Transform.Position = new Vector3(0f, 60f, 200f + i * 150f);
            gate.AddComponent(new BoxCollider { Size = new Vector3(30f, 30f, 2f), IsTrigger = true });
        }

        var cart = runtime.CreateObject("Cart");
        cart.Transform.Position = new Vector3(0f, 0.8f, 0f);
        cart.AddComponent(new Body());
        cart.AddComponent(new BoxCollider { Size = new Vector3(2f, 0.4f, 3f) });
        foreach (var (x, z) in new[] { (-1f, 1.2f), (1f, 1.2f), (0f, -1.2f) })
        {
            var hub = cart.AddChild("Wheel");
            hub.Transform.LocalPosition = new Vector3(x, -0.2f, z);
            hub.AddComponent(new WheelCollider { MotorTorque = 0.05f });
        }

        // Stays hidden until its body, collider, controller and autopilot are all attached; the
        // autopilot relies on finding the controller on its own object.
        var plane = runtime.CreateObject("Plane", shown: false);
        plane.Transform.Position = new Vector3(0f, 60f, 0f);
        var body = plane.AddComponent(new Body { LinearDamping = 0.05f, Velocity = new Vector3(0f, 0f, 90f) });
        plane.AddComponent(new BoxCollider { Size = new Vector3(8f, 1f, 6f) });
        plane.AddComponent(new AeroplaneController { GroundRollBody = body, OnTakeOffRun = false, HoldHeading = false, EnginePowerLimit = 30f });
        plane.AddComponent<Autopilot>();
        plane.Show();
        // Takes the first step here, so its one-off work stays out of the measurement.
        runtime.Tick(Clock.PhysicsStep);
    }

    [Benchmark]
    public void Step() => runtime.Tick(Clock.PhysicsStep);

    /// <summary>Holds the wings level with the throttle open.</summary>
    private sealed class Autopilot : Script
    {
        protected override void OnPhysicsStep()
        {
            var plane = GetComponent<AeroplaneController>()!;
            // Steers against the present error, limited to full deflection: a roll of 0.3 gives
            // -0.3, one of 2.5 gives -1.
            plane.Move(Math.Clamp(-plane.RollAngle, -1f, 1f), Math.Clamp(-plane.PitchAngle, -1f, 1f), 0f, 1f, false);
        }
    }
}
