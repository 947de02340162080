/*
 * Turns a physics recording into a list of delegates at load time and then plays them, in file
 * order, on a fresh Jitter world. Read decodes one record per call; a mesh is stored at once,
 * while bodies, shapes, removals, rays and steps are queued as operations. The bodies dictionary
 * links the recording's ids to live bodies and is filled and emptied only as the operations run.
 * Run times the steps one by one and also the whole stretch after the warm-up.
 */
using System.Diagnostics;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using Propwash.Desktop;

namespace Propwash.Bench;

/// <summary>
/// Bare Jitter2 replaying a physics recording of the program: the same bodies and shapes, the same rays
/// and the same steps with the moving bodies set as the game set them, and nothing of the game around it.
/// The file is read into memory first, so only Jitter's own work is timed.
/// </summary>
public sealed class JitterReplay
{
    // The program's --stats leaves out its first 30 frames; the same half second of steps here.
    private const int WarmUpSteps = 25;

    /// <summary>
    /// In file order, which must be kept: a body has to be created before its shapes, steps or
    /// removal look it up.
    /// </summary>
    private readonly List<Action<World>> ops = new();
    private readonly Dictionary<int, RigidBody> bodies = new();
    private readonly List<TriangleMesh> meshes = new();
    /// <summary>
    /// Counted while loading, so it includes the warm-up steps.
    /// </summary>
    private int steps;

    private JitterReplay()
    {
    }

    public static JitterReplay Load(string path)
    {
        var replay = new JitterReplay();
        SideBySide.ReadTape(path, PhysicsTape.Version, replay.Read);
        return replay;
    }

    /// <summary>Runs the recording once; game seconds per wall second after the warm-up, and the step times.</summary>
    public (double SimSpeed, double StepMicrosMedian, int Steps) Run()
    {
        // Velocities come from the recording before each step; gravity here would be added on top
        // of them.
        using var world = new World { Gravity = JVector.Zero };
        // Keeps Jitter's automatic tree optimization out of the timed run.
        world.DynamicTree.EnableAutomaticOptimization = false;
        var stepTimes = new List<double>();
        long start = 0;
        float timedGame = 0f;
        var step = 0;
        for (var i = 0; i < ops.Count; i++)
        {
            var before = Stopwatch.GetTimestamp();
            ops[i](world);
            // A delegate made from an instance method carries that instance as its Target, which
            // tells steps apart from the lambdas and rays. Queuing a step as a lambda would leave
            // it uncounted.
            if (ops[i].Target is StepOp stepOp)
            {
                step++;
                if (step == WarmUpSteps)
                {
                    // The clock starts when the last warm-up step has ended, so that step is in
                    // neither the game time nor the wall time.
                    start = Stopwatch.GetTimestamp();
                }
                else if (step > WarmUpSteps)
                {
                    timedGame += stepOp.Seconds;
                    // Covers setting the recorded states as well as the world's step, but not the
                    // rays cast between steps.
                    stepTimes.Add((Stopwatch.GetTimestamp() - before) * 1e6 / Stopwatch.Frequency);
                }
            }
        }
        // Unlike the step times, this includes rays and body changes after the warm-up. For
        // example, 100 steps of 0.02 s in 0.5 s of wall time give a speed of 4.
        var wall = (Stopwatch.GetTimestamp() - start) / (double)Stopwatch.Frequency;
        stepTimes.Sort();
        // Takes the upper of the two middle values when the count is even. With no steps past the
        // warm-up, both the median and the speed are 0.
        var median = stepTimes.Count > 0 ? stepTimes[stepTimes.Count / 2] : 0;
        return (wall > 0 ? timedGame / wall : 0, median, steps);
    }

    /// <summary>
    /// Must consume exactly one record, as ReadTape calls it again from wherever the stream then
    /// stands. An unknown kind has to throw, because its length is not known and it can't be
    /// skipped.
    /// </summary>
    private void Read(BinaryReader r)
    {
        switch ((PhysicsTape.Record)r.ReadByte())
        {
            case PhysicsTape.Record.Mesh:
                meshes.Add(PhysicsTape.ReadMesh(r));
                break;
            case PhysicsTape.Record.Body:
                ReadBody(r);
                break;
            case PhysicsTape.Record.Shapes:
                ReadShapes(r);
                break;
            case PhysicsTape.Record.Remove:
                var gone = r.ReadInt32();
                // The body is looked up when the operation runs; while loading, the dictionary is
                // still empty.
                ops.Add(world =>
                {
                    world.Remove(bodies[gone]);
                    bodies.Remove(gone);
                });
                break;
            case PhysicsTape.Record.Ray:
                var origin = PhysicsTape.ReadVector(r);
                var direction = PhysicsTape.ReadVector(r);
                var max = r.ReadSingle();
                ops.Add(new RayOp(origin, direction, max).Cast);
                break;
            case PhysicsTape.Record.Step:
                var seconds = r.ReadSingle();
                var states = new (int, PhysicsTape.BodyState)[r.ReadInt32()];
                for (var i = 0; i < states.Length; i++)
                {
                    states[i] = (r.ReadInt32(), PhysicsTape.ReadState(r));
                }
                ops.Add(new StepOp(this, seconds, states).Step);
                steps++;
                break;
            case var other:
                throw new InvalidDataException($"Unknown record {other} in a physics recording.");
        }
    }

    private void ReadBody(BinaryReader r)
    {
        var id = r.ReadInt32();
        var kind = PhysicsTape.ReadBody(r);
        var state = PhysicsTape.ReadState(r);
        ops.Add(world =>
        {
            // Only the pose is set here; velocities arrive with the steps that list this body.
            var body = world.CreateRigidBody();
            kind.ApplyTo(body);
            body.Position = state.Position;
            body.Orientation = state.Orientation;
            bodies[id] = body;
        });
    }

    private void ReadShapes(BinaryReader r)
    {
        var id = r.ReadInt32();
        var shapes = new RigidBodyShape[r.ReadInt32()];
        for (var i = 0; i < shapes.Length; i++)
        {
            // Shapes are built while loading, from the meshes read so far, which keeps that work
            // out of the timed run.
            shapes[i] = PhysicsTape.ReadShape(r, meshes);
        }
        ops.Add(_ =>
        {
            var body = bodies[id];
            // The record replaces the whole set of shapes. Preserve leaves mass and inertia alone
            // during the swap, and the motion type is put back afterwards in case the swap changes
            // it.
            var motion = body.MotionType;
            body.ClearShapes(MassInertiaUpdateMode.Preserve);
            body.AddShapes(shapes, MassInertiaUpdateMode.Preserve);
            body.MotionType = motion;
        });
    }

    private sealed class RayOp(JVector origin, JVector direction, float max)
    {
        public void Cast(World world)
        {
            // An unlimited ray goes through the overload without a length. Hits are discarded,
            // since only the cost of the cast matters.
            if (float.IsPositiveInfinity(max))
            {
                world.DynamicTree.RayCast(origin, direction, null, null, out _, out _, out _);
            }
            else
            {
                world.DynamicTree.RayCast(origin, direction, max, null, null, out _, out _, out _);
            }
        }
    }

    private sealed class StepOp(JitterReplay replay, float seconds, (int Id, PhysicsTape.BodyState State)[] states)
    {
        public float Seconds => seconds;

        public void Step(World world)
        {
            // Bodies the step does not list keep the state Jitter gave them.
            foreach (var (id, s) in states)
            {
                var body = replay.bodies[id];
                if (body.MotionType != s.Motion)
                {
                    body.MotionType = s.Motion;
                }
                // The game sets a pose when a script placed the object, as the flight model does every step.
                if (body.Position != s.Position || body.Orientation != s.Orientation)
                {
                    body.Position = s.Position;
                    body.Orientation = s.Orientation;
                }
                // Compared with the motion type already applied above; the mass of static and
                // kinematic bodies is left as it is.
                if (s.Motion == MotionType.Dynamic && body.Mass != s.Mass)
                {
                    body.SetMassInertia(s.Mass);
                }
                body.Velocity = s.Velocity;
                body.AngularVelocity = s.AngularVelocity;
            }
            // On one thread, so the step time is not spread over several cores.
            world.Step(seconds, multiThread: false);
        }
    }
}
