/*
 * Follows a Jitter world by comparing it at each step with what was last written, and records the
 * differences. Stepping numbers new bodies, rewrites shape lists that changed, drops bodies that
 * have left, and closes with a Step record of the moving bodies' state; RayCast puts rays in
 * between. Numbers are written before anything refers to them, so a replay can read the file from
 * front to back. Dispose must be called to flush and close the file.
 */
using System.Numerics;
using Jitter2;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using Propwash.Platform;

namespace Propwash.Desktop;

/// <summary>
/// Writes what the game asks of Jitter while it runs (--record-physics): bodies and shapes as they join,
/// change and leave, every ray, and each step with the moving bodies' state, for the bench to replay.
/// </summary>
internal sealed class PhysicsRecorder : IPhysicsObserver, IDisposable
{
    private readonly BinaryWriter writer;
    /// <summary>
    /// What was last written about each body, with the pass in which it was last met in the world.
    /// </summary>
    private readonly Dictionary<RigidBody, Known> bodies = new();
    private readonly Dictionary<TriangleMesh, int> meshes = new();
    /// <summary>
    /// This list and the next are cleared and refilled by each Stepping call, which saves
    /// allocating new ones per step.
    /// </summary>
    private readonly List<RigidBody> gone = new();
    private readonly List<RigidBody> moving = new();
    /// <summary>
    /// Kept as a field so that WriteShape can be handed the same delegate each time instead of a
    /// new one per shape.
    /// </summary>
    private readonly Func<TriangleMesh, int> meshId;
    /// <summary>
    /// Numbers only rise: after bodies 0, 1 and 2, removing 1 still gives the next body 3.
    /// </summary>
    private int nextBody;
    private int pass;

    public PhysicsRecorder(string path)
    {
        writer = new BinaryWriter(File.Create(path));
        writer.Write(PhysicsTape.Version);
        meshId = MeshId;
    }

    public void Dispose() => writer.Dispose();

    public void Stepping(World world, float seconds)
    {
        pass++;
        moving.Clear();
        foreach (var body in world.RigidBodies)
        {
            if (body == world.NullBody)
            {
                continue;
            }
            if (!bodies.TryGetValue(body, out var known))
            {
                known = new Known(nextBody++, -1, null, pass);
                writer.Write((byte)PhysicsTape.Record.Body);
                writer.Write(known.Id);
                PhysicsTape.WriteBody(writer, body);
                PhysicsTape.WriteState(writer, body);
                WriteShapesOf(body, known.Id);
            }
            else if (known.ShapeCount != body.Shapes.Count || (body.Shapes.Count > 0 && known.FirstShape != body.Shapes[0]))
            {
                // A different shape count or a different first shape triggers this, and the whole
                // list is written again, not just the change.
                WriteShapesOf(body, known.Id);
            }
            bodies[body] = new Known(known.Id, body.Shapes.Count, body.Shapes.Count > 0 ? body.Shapes[0] : null, pass);
            if (body.MotionType != MotionType.Static)
            {
                // Kinematic bodies count as moving too. A static body's state is written only in
                // its Body record.
                moving.Add(body);
            }
        }
        gone.Clear();
        foreach (var (body, known) in bodies)
        {
            // Bodies met above carry the current pass, so in pass 7 an entry still at 6 belongs to
            // a body that has left the world.
            if (known.Pass != pass)
            {
                gone.Add(body);
            }
        }
        foreach (var body in gone)
        {
            writer.Write((byte)PhysicsTape.Record.Remove);
            writer.Write(bodies[body].Id);
            bodies.Remove(body);
        }
        writer.Write((byte)PhysicsTape.Record.Step);
        writer.Write(seconds);
        writer.Write(moving.Count);
        foreach (var body in moving)
        {
            writer.Write(bodies[body].Id);
            PhysicsTape.WriteState(writer, body);
        }
    }

    public void RayCast(Vector3 origin, Vector3 direction, float maxDistance)
    {
        writer.Write((byte)PhysicsTape.Record.Ray);
        PhysicsTape.Write(writer, new JVector(origin.X, origin.Y, origin.Z));
        PhysicsTape.Write(writer, new JVector(direction.X, direction.Y, direction.Z));
        writer.Write(maxDistance);
    }

    private void WriteShapesOf(RigidBody body, int id)
    {
        // Mesh records must go out before the Shapes record begins: WriteShape stores only a
        // mesh's number, and a Mesh record inside the shape list would break its layout.
        foreach (var shape in body.Shapes)
        {
            NewMeshes(shape);
        }
        writer.Write((byte)PhysicsTape.Record.Shapes);
        writer.Write(id);
        writer.Write(body.Shapes.Count);
        foreach (var shape in body.Shapes)
        {
            PhysicsTape.WriteShape(writer, shape, meshId);
        }
    }

    private void NewMeshes(RigidBodyShape shape)
    {
        var inner = shape is TransformedShape placed ? placed.OriginalShape : shape;
        if (inner is TriangleShape { Mesh: var mesh } && !meshes.ContainsKey(mesh))
        {
            // The count before adding is the number, so meshes get 0, 1, 2 in the order of their
            // Mesh records, which lets a reader look them up by position in a list.
            meshes.Add(mesh, meshes.Count);
            writer.Write((byte)PhysicsTape.Record.Mesh);
            PhysicsTape.WriteMesh(writer, mesh);
        }
    }

    private int MeshId(TriangleMesh mesh) => meshes[mesh];

    private readonly record struct Known(int Id, int ShapeCount, RigidBodyShape? FirstShape, int Pass);
}
