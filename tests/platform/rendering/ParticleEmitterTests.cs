/*
 * Checks the life of particles: births at a rate or in a burst, ageing, the capacity limit,
 * motion, pausing and copying, and that running frames allocate no memory. Emitter builds a
 * runtime with one configured emitter, and Run advances it in ticks of 0.05 seconds, so the
 * expected counts follow from rate, lifetime and time elapsed. Simulation happens inside
 * Runtime.Tick; Burst adds its particles at once, without waiting for a tick.
 */
using System.Numerics;
using Propwash.Platform;

namespace Propwash.Tests.Platform.Rendering;

public class ParticleEmitterTests
{
    private static (Runtime, ParticleEmitter) Emitter(Action<ParticleEmitter> setUp)
    {
        var runtime = new Runtime();
        var emitter = runtime.CreateObject("emitter").AddComponent<ParticleEmitter>();
        setUp(emitter);
        return (runtime, emitter);
    }

    private static void Run(Runtime runtime, float seconds)
    {
        // The small margin absorbs rounding in the running sum of 0.05 steps. Without it, one
        // second could take 21 ticks instead of 20 and upset the exact counts.
        for (var t = 0f; t < seconds - 1e-4f; t += 0.05f)
        {
            runtime.Tick(0.05f);
        }
    }

    [Fact]
    public void Emits_at_its_rate_and_each_particle_dies_at_the_end_of_its_life()
    {
        var (runtime, emitter) = Emitter(e =>
        {
            e.Rate = 10f;
            // A lifetime of 1.52 falls between two ticks, 1.50 and 1.55, so rounding cannot decide
            // whether a particle is still alive when counted.
            e.Lifetime = 1.52f;
        });

        Run(runtime, 1f);
        Assert.Equal(10, emitter.Count);
        Run(runtime, 2f);
        // The last 1.52 s of births: fifteen at a tenth of a second apart, plus the one born this frame.
        Assert.Equal(16, emitter.Count);
        foreach (var p in emitter.Particles)
        {
            Assert.InRange(p.LifeFraction, 0f, 1f);
        }
    }

    [Fact]
    public void Stopping_lets_the_live_particles_run_out()
    {
        var (runtime, emitter) = Emitter(e =>
        {
            e.Rate = 20f;
            e.Lifetime = 1f;
        });
        Run(runtime, 0.5f);

        emitter.Stop();
        Run(runtime, 0.5f);
        // About ten particles were born in the first half second, and by now the oldest are close
        // to one second old. Some may have gone, but the youngest are only about half way through.
        Assert.InRange(emitter.Count, 1, 10);
        Run(runtime, 0.6f);
        Assert.Equal(0, emitter.Count);
    }

    [Fact]
    public void Never_holds_more_than_its_capacity()
    {
        var (runtime, emitter) = Emitter(e =>
        {
            // A thousand births a second with a ten-second life would far exceed 32, and none die
            // during the test. The burst then meets an emitter that is already full.
            e.Rate = 1000f;
            e.Lifetime = 10f;
            e.MaxParticles = 32;
        });

        Run(runtime, 1f);
        emitter.Burst(100);

        Assert.Equal(32, emitter.Count);
    }

    [Fact]
    public void Particles_leave_along_the_emitter_forward_and_feel_acceleration()
    {
        var (runtime, emitter) = Emitter(e =>
        {
            e.Transform.EulerAngles = new Vector3(0f, 90f, 0f);
            e.Spread = 0f;
            e.Speed = 4f;
            e.Acceleration = new Vector3(0f, -10f, 0f);
            e.Lifetime = 5f;
            // Stopping the steady emission leaves the burst's particle as the only one. Burst
            // still works on a stopped emitter.
            e.Stop();
        });
        emitter.Burst(1);

        runtime.Tick(0.1f);

        var p = Assert.Single(emitter.Particles.ToArray());
        // A yaw of 90 degrees turns forward to +X, and zero spread keeps the direction exact.
        // After 0.1 s the acceleration of -10 gives a Y velocity of -1, while X stays at 4.
        Assert.Equal(4f, p.Velocity.X, 3);
        Assert.Equal(-1f, p.Velocity.Y, 3);
        Assert.Equal(0f, p.Velocity.Z, 3);
        Assert.True(p.Position.X > 0.3f && p.Position.Y < 0f);
    }

    [Fact]
    public void A_paused_game_freezes_its_particles()
    {
        var (runtime, emitter) = Emitter(e => e.Rate = 10f);
        Run(runtime, 1f);
        var before = emitter.Particles[0].Age;

        runtime.Clock.TimeScale = 0f;
        Run(runtime, 1f);

        Assert.Equal(10, emitter.Count);
        Assert.Equal(before, emitter.Particles[0].Age);
    }

    [Fact]
    public void A_copy_has_particles_of_its_own()
    {
        var (runtime, emitter) = Emitter(e => e.Rate = 10f);
        Run(runtime, 1f);

        var copy = runtime.Copy(emitter.SceneObject).GetComponent<ParticleEmitter>()!;
        copy.Burst(3);

        // A count of exactly 3 shows that the copy began empty and did not take over the ten live
        // particles.
        Assert.Equal(3, copy.Count);
        Assert.Equal(10, emitter.Count);
    }

    [Fact]
    public void Colour_and_size_run_from_start_to_end_over_a_life()
    {
        var (_, emitter) = Emitter(e =>
        {
            e.StartColour = new Colour(1f, 0f, 0f, 1f);
            e.EndColour = new Colour(0f, 0f, 1f, 0f);
            e.StartSize = 2f;
            e.EndSize = 6f;
        });

        Assert.Equal(new Colour(0.5f, 0f, 0.5f, 0.5f), emitter.ColourAt(0.5f));
        Assert.Equal(4f, emitter.SizeAt(0.5f));
        // A life fraction past 1 is clamped: continuing the line from 2 to 6 would give 10 at 2.
        Assert.Equal(6f, emitter.SizeAt(2f));
    }

    [Fact]
    public void Running_emitters_renderers_and_cameras_allocate_nothing_per_frame()
    {
        var runtime = new Runtime();
        for (var i = 0; i < 20; i++)
        {
            var smoke = runtime.CreateObject("smoke" + i).AddComponent<ParticleEmitter>();
            smoke.Rate = 50f;
            smoke.Acceleration = Vector3.UnitY;
            runtime.CreateObject("box" + i).AddComponent<MeshRenderer>().Mesh = Mesh.Box(Vector3.One);
            // Falling depths make the drawing order the reverse of the creation order, so the
            // camera list has real sorting to do.
            runtime.CreateObject("eye" + i).AddComponent<Camera>().Depth = -i;
        }
        // These warm-up frames let one-time costs, such as compiling methods and growing buffers,
        // happen before the measurement starts.
        for (var i = 0; i < 200; i++)
        {
            runtime.Tick(1f / 60f);
        }

        // The counter covers this thread only, so tests running on other threads do not disturb
        // the result.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 200; i++)
        {
            runtime.Tick(1f / 60f);
            _ = runtime.Rendering.Cameras[0];
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
