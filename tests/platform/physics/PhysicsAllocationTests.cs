/*
 * Builds one scene with terrain, runway, trigger gates, a crate and a motorised three-wheeled
 * cart, and asserts that 600 warmed-up steps allocate no managed memory on the test's thread.
 * Counter and Prober work inside those steps and tally callbacks and ray hits, which proves that
 * the zero was measured while the scene was busy.
 */
using System.Numerics;
using Propwash.Platform;
using static Propwash.Tests.Platform.Physics.PhysicsScene;

namespace Propwash.Tests.Platform.Physics;

public class PhysicsAllocationTests
{
    [Fact]
    public void Steps_with_wheels_contacts_triggers_rays_and_callbacks_allocate_nothing()
    {
        var runtime = NewRuntime();
        var terrain = runtime.CreateObject("Terrain");
        // The field is 32 × 10 = 320 wide, so -160 centres it, just below the runway's surface.
        terrain.Transform.Position = new Vector3(-160f, -0.01f, -160f);
        terrain.AddComponent(new TerrainCollider { Heights = new HeightField(32, 32, 10f, Vector2.Zero) });
        Ground(runtime, "Runway", "LandingRunWay");
        // This places six gates, at z = 5, 15 and so on to 55.
        for (var z = 5; z < 60; z += 10)
        {
            var gate = runtime.CreateObject("Gate");
            gate.Transform.Position = new Vector3(0f, 1f, z);
            gate.AddComponent(new BoxCollider { Size = new Vector3(6f, 4f, 1f), IsTrigger = true });
        }
        var (crate, _) = Box(runtime, new Vector3(3f, 0.5f, 0f));
        crate.AddComponent<Counter>();
        var cart = runtime.CreateObject("Cart");
        cart.Transform.Position = new Vector3(0f, 0.8f, 0f);
        var body = cart.AddComponent(new Body());
        cart.AddComponent(new BoxCollider { Size = new Vector3(2f, 0.4f, 3f) });
        foreach (var (x, zz) in new[] { (-1f, 1.2f), (1f, 1.2f), (0f, -1.2f) })
        {
            var hub = cart.AddChild("Wheel");
            hub.Transform.LocalPosition = new Vector3(x, -0.2f, zz);
            hub.AddComponent(new WheelCollider { MotorTorque = 0.2f });
        }
        var prober = cart.AddComponent<Prober>();
        var counter = cart.AddComponent<Counter>();
        // A first run through the gates fills the pools; the second, from the start again, is measured.
        Run(runtime, 600);
        // The move keeps the cart's velocity; the single step afterwards lets the world take in
        // the jump before measuring starts.
        cart.Transform.Position = new Vector3(0f, 0.8f, 0f);
        Run(runtime, 1);

        var before = GC.GetAllocatedBytesForCurrentThread();
        Run(runtime, 600);
        // The difference is taken before the assertions, whose own allocations would otherwise
        // count.
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(body.Velocity.Z > 2f);
        Assert.True(prober.Hits > 1100);
        // Six gates entered in each of the two runs.
        Assert.Equal(12, counter.Entered);
        Assert.True(counter.Stayed > 1100);
        Assert.Equal(0, allocated);
    }

    private sealed class Counter : Script
    {
        public int Entered { get; private set; }

        public int Stayed { get; private set; }

        /// <summary>
        /// Reading the name puts that string access inside the measured steps too.
        /// </summary>
        protected override void OnTriggerEnter(Collider other) => Entered += other.Name.Length > 0 ? 1 : 0;

        protected override void OnCollisionStay(Contact contact) => Stayed += contact.OtherTag.Length > 0 ? 1 : 0;
    }

    private sealed class Prober : Script
    {
        public int Hits { get; private set; }

        protected override void OnPhysicsStep()
        {
            if (Runtime.Physics.RayCast(Transform.Position, -Vector3.UnitY, out _))
            {
                Hits++;
            }
        }
    }
}
